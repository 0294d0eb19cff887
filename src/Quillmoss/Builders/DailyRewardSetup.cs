/*
 * Builds the calendar object, the reward hook and the daily reward panel with its row of day
 * tiles. Build puts the hook on the canvas and fills a DailyRewardPanel on an inactive backdrop,
 * and BuildDays adds a tile per row of DailyPrizeTable.Prizes. Amounts and states are left blank
 * for the view to write, and the claim and close buttons call back into that same view.
 * CreateCalendar is separate from Build and takes no canvas.
 */
using System.Globalization;
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>Builds the daily reward panel (inactive until the menu shows it) and the hook that pays its prizes.</summary>
public static class DailyRewardSetup
{

    /// <summary>
    /// The row of tiles must fit this width: seven tiles need 622 of the 660, while eight would
    /// need 712 and run over the edge.
    /// </summary>
    private static readonly Vector2 CardSize = new(660f, 330f);
    private static readonly Vector2 TileSize = new(82f, 120f);
    private const float TileGap = 8f;

    /// <summary>The kept-alive calendar; a copy made by a later menu load removes itself.</summary>
    public static DailyRewardCalendar CreateCalendar()
    {
        return new SceneObject("DailyRewardCalendar").Attach<DailyRewardCalendar>();
    }

    public static SceneObject Build(SceneObject canvas)
    {
        // The hook stays enabled with the menu while the panel comes and goes.
        new SceneObject("GameDailyRewards", canvas.Transform).Attach<GameDailyRewards>();

        var panel = MenuWidgets.Backdrop("DailyRewardPanel", canvas, new Color(0f, 0f, 0f, 0.6f));
        // Switched off before the view is attached, so its fields are filled while the panel is
        // inactive.
        panel.SetActivated(false);
        var card = ShopUi.Box("Card", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize, Color.Rgb(32, 40, 66), 18f);
        ShopUi.Label("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(400f, 40f), "Daily Reward", 30f);

        var view = panel.Attach<DailyRewardPanel>();
        // Fills the view's three arrays; they belong to the view attached just above, so this has
        // to follow the attach.
        BuildDays(card, view);
        view.claimBtn = ShopUi.Button("ClaimBtn", card, new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(260f, 52f), DailyRewardPanel.OpenDay);
        view.claimText = ShopUi.Label("Caption", view.claimBtn.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250f, 44f), "Claim", 24f);
        view.claimText.color = Color.Rgb(40, 30, 10);
        view.claimText.outline = false;
        view.claimBtn.OnClick(view.ClaimBtn);
        view.claimBtn.focusRank = 2;
        var close = ShopUi.Button("CloseBtn", card, new Vector2(1f, 1f), new Vector2(-26f, -26f), new Vector2(40f, 40f), Color.Rgb(200, 60, 60));
        ShopUi.Label("X", close.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f), "X", 24f);
        close.OnClick(view.CloseBtn);
        // Back acts as the close button, so leaving the panel that way does not go through
        // ClaimBtn.
        panel.Attach<OverlayPanel>().back = close;
        return panel;
    }

    private static void BuildDays(SceneObject card, DailyRewardPanel view)
    {
        var count = DailyPrizeTable.Prizes.Length;
        // The three arrays run in parallel: index i in each belongs to prize i, whose tile is
        // captioned Day i + 1.
        view.dayTiles = new Image[count];
        view.dayAmounts = new Text[count];
        view.dayStates = new Text[count];
        // Tiles plus the gaps between them, one gap fewer than tiles: seven give 7 * 82 + 6 * 8 =
        // 622.
        var rowWidth = count * TileSize.X + (count - 1) * TileGap;
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the card. The first tile's middle is half a tile in from the
            // row's left end, and the next ones follow at 90: with seven tiles, x runs from -270
            // through 0 to 270.
            var x = -rowWidth / 2f + TileSize.X / 2f + i * (TileSize.X + TileGap);
            var tile = ShopUi.Box("Day" + (i + 1), card, new Vector2(0.5f, 0.5f), new Vector2(x, 10f), TileSize, DailyRewardPanel.LaterDay, 10f);
            // The view keeps the tile's Image rather than its object, so it can recolour the day;
            // tiles start in the LaterDay colour.
            view.dayTiles[i] = tile.Get<Image>()!;
            ShopUi.Label("Name", tile, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(80f, 24f), "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), 17f);
            ShopUi.Coin("Coin", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), 26f);
            view.dayAmounts[i] = ShopUi.Label("Amount", tile, new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(80f, 24f), "", 19f);
            view.dayStates[i] = ShopUi.Label("State", tile, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(80f, 20f), "", 14f);
        }
    }
}
