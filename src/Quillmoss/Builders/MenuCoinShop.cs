using System.Globalization;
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

/// <summary>
/// The coin shop panel. Coins are not sold on the desktop, so the shop offers what the desktop can give: the free-coin
/// video and the daily reward, each with its own button, and says where else coins come from.
/// </summary>
public static class MenuCoinShop
{
    public const string VideoButtonName = "CoinShopVideoBtn";
    public const string DailyButtonName = "CoinShopDailyBtn";

    private static readonly Vector2 TileSize = new(220f, 210f);

    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var panel = Panel("CoinShopPanel", canvas, GuiManager.CoinShopAway);
        gui.coinShopPanel = panel;
        var card = Card("CoinShopCard", PanelContent(panel, GuiManager.CoinShopAway), Center, new Vector2(0f, 8f), new Vector2(580f, 332f), MenuStyle.Card).Owner;
        Label("Title", card, "COIN SHOP", Top, new Vector2(0f, -28f), new Vector2(400f, 34f), MenuStyle.Title, MenuStyle.Coin)
            .outline = true;
        var video = Offer(card, "VideoOffer", -124f, MenuIcons.Video, MenuStyle.Accent, "FREE COINS",
            "+" + ShopTuning.FreeCoinReward.ToString(CultureInfo.InvariantCulture), "Watch a video", VideoButtonName, "WATCH");
        video.OnClick(gui.FreeCoins);
        gui.coinShopScreen.videosLeftText = FindLabel(video.Owner.Transform.Parent!.Owner, "How");
        video.Owner.Attach<RewardedReady>().button = video;
        video.focusRank = 2; // the ring skips it while no video is ready
        var daily = Offer(card, "DailyOffer", 124f, MenuIcons.Gift, MenuStyle.Back, "DAILY REWARD",
            "up to " + Largest(DailyPrizeTable.Prizes).ToString(CultureInfo.InvariantCulture), "A prize every day", DailyButtonName, "OPEN");
        daily.OnClick(gui.BottomBtns, "DailyReward");
        gui.coinShopScreen.dailyOffer = daily;
        Label("Earn", card, "More coins come from the road and from each mission's reward.", Bottom,
            new Vector2(0f, 22f), new Vector2(540f, 20f), MenuStyle.Small, MenuStyle.SoftText);
    }

    private static Text FindLabel(SceneObject tile, string name)
    {
        for (var i = 0; i < tile.Transform.ChildCount; i++)
        {
            var child = tile.Transform.GetChild(i).Owner;
            if (child.Name == name && child.Get<Text>() is { } text)
            {
                return text;
            }
        }

        throw new InvalidOperationException("the coin shop's tile has no " + name);
    }

    /// <summary>One tile: an icon on its colour, a name, the coins it gives, a line on how, and its button.</summary>
    private static Button Offer(SceneObject card, string name, float x, Sprite icon, Color color, string title, string coins,
        string how, string buttonName, string caption)
    {
        var tile = Card(name, card, Center, new Vector2(x, 2f), TileSize, MenuStyle.CardInner, 14f).Owner;
        Label("Name", tile, title, Top, new Vector2(0f, -18f), new Vector2(200f, 20f), MenuStyle.Body, MenuStyle.Text).outline = true;
        var badge = Card("Badge", tile, Top, new Vector2(0f, -72f), new Vector2(64f, 64f), color, 32f);
        badge.catchesPointer = false;
        Picture("Icon", badge.Owner, Center, Vector2.Zero, new Vector2(40f, 40f), icon);
        // The coin leads the amount, which reads on from it, a small gap after it, whatever its length.
        Picture("Coin", tile, Top, new Vector2(-66f, -128f), new Vector2(26f, 26f), MenuIcons.Coin);
        Label("Coins", tile, coins, Top, new Vector2(31f, -128f), new Vector2(150f, 26f), MenuStyle.Heading, MenuStyle.Coin,
            TextAnchor.MiddleLeft);
        Label("How", tile, how, Center, new Vector2(0f, -42f), new Vector2(200f, 18f), MenuStyle.Small, MenuStyle.SoftText);
        return Button(buttonName, tile, caption, Bottom, new Vector2(0f, 28f), new Vector2(150f, 38f), MenuStyle.Play);
    }

    private static int Largest(int[] values)
    {
        var largest = 0;
        foreach (var v in values)
        {
            largest = Math.Max(largest, v);
        }

        return largest;
    }
}
