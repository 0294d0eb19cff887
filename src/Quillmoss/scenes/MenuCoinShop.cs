/*
 * Fills the coin shop panel with a card holding a title, a row of pack tiles and a line on how
 * coins are earned. The tiles come from one table, so its length sets how many are built and how
 * the row is centred. They are display only: their buttons get no listener and are switched off.
 */
using System.Globalization;
using System.Numerics;
using Quillmoss.Platform;
using static Quillmoss.MenuWidgets;
using static Quillmoss.Platform.Anchors;

namespace Quillmoss;

/// <summary>
/// The coin shop panel. Coins are not sold on the desktop: the packs are shown for what they are, with their
/// buttons disabled, and the card says where coins come from instead.
/// </summary>
public static class MenuCoinShop
{
    private static readonly (string name, int coins)[] Packs =
    {
        ("HANDFUL", 5000),
        ("POUCH", 15000),
        ("CHEST", 40000),
        ("VAULT", 100000),
    };

    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var panel = Panel("CoinShopPanel", canvas, GuiManager.CoinShopAway);
        gui.coinShopPanel = panel;
        // The content gets the same parked place as the panel, because the guard attached to the
        // panel works from that value.
        var card = Card("CoinShopCard", Content(panel, GuiManager.CoinShopAway), Center, new Vector2(0f, 8f), new Vector2(580f, 332f), MenuStyle.Card).Owner;
        Label("Title", card, "COIN SHOP", Top, new Vector2(0f, -28f), new Vector2(400f, 34f), MenuStyle.Title, MenuStyle.Coin)
            .outline = true;
        for (var i = 0; i < Packs.Length; i++)
        {
            // Centres the row around zero: four packs land at -204, -68, 68 and 204. With tiles
            // 124 wide that leaves gaps of 12 and ends at 266, inside the card's half width of
            // 290; a fifth pack would not fit.
            Pack(card, i, (i - (Packs.Length - 1) * 0.5f) * 136f);
        }

        Label("Earn", card, "Coins come from the road, missions, daily rewards and free videos.", Bottom,
            new Vector2(0f, 22f), new Vector2(540f, 20f), MenuStyle.Small, MenuStyle.SoftText);
    }

    private static void Pack(SceneObject card, int index, float x)
    {
        var tile = Card("Pack" + index, card, Center, new Vector2(x, 2f), new Vector2(124f, 196f), MenuStyle.CardInner, 14f)
            .Owner;
        Label("Name", tile, Packs[index].name, Top, new Vector2(0f, -18f), new Vector2(110f, 20f), MenuStyle.Body, MenuStyle.Text);
        // Draws one coin more than the index, so a later pack looks richer. The offsets stay
        // centred while each coin sits 4 higher than the last: index 3 gives -21, -7, 7 and 21.
        for (var c = 0; c <= index; c++)
        {
            var offset = (c - index * 0.5f) * 14f;
            Picture("Coin" + c, tile, Center, new Vector2(offset, 18f + c * 4f), new Vector2(46f, 46f), MenuIcons.Coin);
        }

        // The invariant culture fixes the separator, so 5000 reads 5,000 on any system language.
        Label("Amount", tile, Packs[index].coins.ToString("N0", CultureInfo.InvariantCulture), Center, new Vector2(0f, -30f),
            new Vector2(110f, 24f), MenuStyle.Heading, MenuStyle.Coin);
        var buy = Button("Buy", tile, "NOT FOR SALE", Bottom, new Vector2(0f, 32f), new Vector2(108f, 32f), MenuStyle.Locked,
            MenuStyle.Tiny);
        buy.interactable = false;
        Label("Desktop", tile, "on the desktop", Bottom, new Vector2(0f, 8f), new Vector2(110f, 14f), MenuStyle.Tiny,
            MenuStyle.SoftText);
    }
}
