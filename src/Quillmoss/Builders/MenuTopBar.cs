/*
 * Builds the strip along the top of the menu and parks it above the canvas, from where it drops
 * in. Build sets up the bar itself, then fills it: level badge and progress on the left, title and
 * notice in the middle, coins and the free-coin button on the right. The widgets that change go
 * into gui.topHolder, and clicks go straight to GuiManager's methods. The figures set here are
 * placeholders.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The top bar: level points over the level bar, the game's name, the coin total and free coins.</summary>
public static class MenuTopBar
{
    /// <summary>
    /// MenuScene also uses this to place the save notice 10 units below the bar.
    /// </summary>
    public const float Height = 56f;

    /// <summary>Above the canvas; the bar drops in from here.</summary>
    public static readonly Vector3 Parked = new(0f, 90f, 0f);

    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var bar = new SceneObject("TopHolderPanel", canvas.Transform);
        var rect = bar.Attach<Placement>();
        // Anchored to both upper corners, the bar takes the canvas's full width, so the width of 0
        // below adds nothing to it. With the pivot on the top edge, an offset of 0 sits flush with
        // the top, and the parked 90 lifts the 56-high bar wholly out of view.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Size = new Vector2(0f, Height);
        rect.Offset3D = Parked;
        var strip = bar.Attach<Image>();
        strip.color = MenuStyle.Bar;
        gui.topHolderPanel = bar;
        Level(bar, gui.topHolder);
        var title = Label("Title", bar, "QUILLMOSS", Center, new Vector2(0f, 0f), new Vector2(220f, 40f), MenuStyle.Title, MenuStyle.Text);
        title.outline = true;
        // The notice shares the bar's centre with the title and needs the title's object, so the
        // title is made first.
        gui.notice = MenuNoticeSetup.Build(bar, title.Owner);
        Coins(bar, gui);
        FreeCoins(bar, gui);
    }

    /// <summary>
    /// The points text and the slider share one column, 9 above and 9 below the middle, which
    /// leaves 2 units between them.
    /// </summary>
    private static void Level(SceneObject bar, TopHolder top)
    {
        var badge = Card("LevelBadge", bar, Left, new Vector2(34f, 0f), new Vector2(40f, 40f), MenuStyle.Accent, 20f);
        top.playerLevelNumber = Label("PlayerLevelNumber", badge.Owner, "1", Center, Vector2.Zero, new Vector2(40f, 40f),
            MenuStyle.Small, MenuStyle.Text, TextAnchor.MiddleCenter);
        top.playerLevelText = Label("PlayerLevelText", bar, "0/5000", Left, new Vector2(130f, 9f), new Vector2(150f, 20f),
            MenuStyle.Small, MenuStyle.Text, TextAnchor.MiddleLeft);
        top.playerLevelSlider = Bar(WidgetStyle.Menu, "PlayerLevelSlider", bar, Left, new Vector2(130f, -9f), new Vector2(150f, 12f),
            MenuStyle.Coin);
    }

    /// <summary>
    /// The pill spans 283 to 133 units from the right edge and the free-coin button starts at 126,
    /// so widening either one soon closes the gap of 7.
    /// </summary>
    private static void Coins(SceneObject bar, GuiManager gui)
    {
        var pill = Card("CoinPill", bar, Right, new Vector2(-208f, 0f), new Vector2(150f, 36f), Color.Rgb(0, 0, 0, 110), 18f);
        Picture("CoinIcon", pill.Owner, Left, new Vector2(18f, 0f), new Vector2(28f, 28f), MenuIcons.Coin);
        gui.topHolder.totalCoinText = Label("TotalCoinText", pill.Owner, "0", Center, new Vector2(-2f, 0f),
            new Vector2(80f, 30f), MenuStyle.Heading, MenuStyle.Coin);
        var shop = Button("CoinShopBtn", pill.Owner, "+", Right, new Vector2(-18f, 0f), new Vector2(28f, 28f),
            MenuStyle.Play, MenuStyle.Heading);
        // Half of the button's 28-unit side, which makes it a disc.
        shop.Owner.Get<Image>()!.cornerRadius = 14f;
        shop.OnClick(gui.CoinShopBtn);
    }

    /// <summary>
    /// The caption is kept because it can change, while the amount is written once from ShopTuning.
    /// The click runs the same method as the coin shop's video button.
    /// </summary>
    private static void FreeCoins(SceneObject bar, GuiManager gui)
    {
        var free = Plain("FreeCoinRewardBtn", bar, Right, new Vector2(-68f, 0f), new Vector2(116f, 38f), MenuStyle.Accent,
            MenuStyle.ButtonRadius);
        Picture("VideoIcon", free.Owner, Left, new Vector2(20f, 0f), new Vector2(26f, 26f), MenuIcons.Video);
        gui.topHolder.freeVideosText = Label("Caption", free.Owner, "FREE", Center, new Vector2(18f, 7f), new Vector2(70f, 16f), MenuStyle.Small, MenuStyle.Text);
        Label("Amount", free.Owner, "+" + ShopTuning.FreeCoinReward.ToString(System.Globalization.CultureInfo.InvariantCulture), Center, new Vector2(18f, -8f), new Vector2(70f, 16f), MenuStyle.Small, MenuStyle.Coin);
        free.OnClick(gui.FreeCoins);
        gui.topHolder.freeCoinRewardBtn = free;
    }
}
