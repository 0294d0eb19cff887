/*
 * Lays out a tray on the start panel with one button per row of BoosterTable, followed by a wider
 * free spin button. Build creates the tray, then BoosterButton makes each button with its price,
 * active badge and optional note, and FreeSpinButton makes the last one. Both attach a BoosterBtn
 * to the button's own object and route clicks to it with a command string. The resulting pieces
 * are handed to one BoosterSpin, which Build returns.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>Builds the five booster buttons with their prices and the free spin on a world scene's start panel.</summary>
public static class BoosterSetup
{
    private static readonly Vector2 ButtonSize = new(104f, 112f);
    private const float Gap = 12f;
    // Along the bottom of the start panel, under the play button that sits in its middle.
    private const float RowY = 98f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static BoosterSpin Build(SceneObject startPanel)
    {
        var tray = ShopUi.Box("Boosters", startPanel, new Vector2(0.5f, 0f), new Vector2(0f, RowY), new Vector2(760f, 168f), new Color(0.06f, 0.08f, 0.16f, 0.7f), 18f);
        ShopUi.Label("Title", tray, new Vector2(0.5f, 1f), new Vector2(0f, -17f), new Vector2(300f, 28f), "Boosters", 21f);
        // Both arrays follow the table's order, so the same index means the same booster in each.
        var elements = new BoosterBtnElements[BoosterTable.Boosters.Length];
        var buttons = new BoosterBtn[elements.Length];
        // The last 130 is the free spin button's width. Five boosters give 5 * 104 + 4 * 12 + 12 +
        // 130 = 710, inside the 760 tray; a sixth would make 826 and overrun it.
        var rowWidth = BoosterTable.Boosters.Length * ButtonSize.X + (BoosterTable.Boosters.Length - 1) * Gap + Gap + 130f;
        // Button positions are centres measured from the tray's middle: with five boosters the
        // first is at -355 + 52 = -303.
        var x = -rowWidth / 2f + ButtonSize.X / 2f;
        for (var i = 0; i < BoosterTable.Boosters.Length; i++)
        {
            elements[i] = BoosterButton(tray, BoosterTable.Boosters[i], x, out buttons[i]);
            x += ButtonSize.X + Gap;
        }

        var spinObject = new SceneObject("BoosterSpin", tray.Transform);
        // Kept inactive until the arrays and the free button are assigned, so the component is not
        // active with them unset.
        spinObject.SetActivated(false);
        var spin = spinObject.Attach<BoosterSpin>();
        spin.boosterBtnElements = elements;
        spin.buttons = buttons;
        // After the loop x is the centre of a next booster-sized slot. Taking off half that size
        // gives its left edge, and 65 is half of the 130 wide button: 277 - 52 + 65 = 290.
        spin.freeBoosterBtn = FreeSpinButton(tray, x - ButtonSize.X / 2f + 65f);
        spinObject.SetActivated(true);
        return spin;
    }

    private static BoosterBtnElements BoosterButton(SceneObject tray, BoosterDefinition booster, float x, out BoosterBtn booth)
    {
        var button = ShopUi.Button(booster.Command, tray, Centre, new Vector2(x, -18f), ButtonSize, Color.Rgb(40, 50, 84));
        var face = button.Owner;
        var icon = ShopUi.Box("Icon", face, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(44f, 44f), booster.Color, 12f);
        MenuWidgets.Picture("Mark", icon, Centre, Vector2.Zero, new Vector2(36f, 36f), booster.Icon());
        ShopUi.Label("Caption", face, Centre, new Vector2(0f, -8f), new Vector2(100f, 22f), booster.Caption, 15f);

        var costHolder = new SceneObject("CostHolder", face.Transform);
        ShopUi.Rect(costHolder, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(96f, 26f));
        ShopUi.Coin("Coin", costHolder, Centre, new Vector2(-26f, 0f), 20f);
        var costText = ShopUi.Label("CostText", costHolder, Centre, new Vector2(12f, 0f), new Vector2(60f, 24f), "", 18f);
        PriceLook.On(button, costText);

        // Occupies the same place as the price, so it starts hidden to keep the two from
        // overlapping.
        var selectHolder = ShopUi.Box("SelectHolder", face, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(80f, 24f), Color.Rgb(60, 190, 90), 12f);
        ShopUi.Label("Mark", selectHolder, Centre, Vector2.Zero, new Vector2(80f, 24f), "Active", 16f);
        selectHolder.SetActivated(false);

        booth = face.Attach<BoosterBtn>();
        booth.costHolder = costHolder;
        booth.selectHolder = selectHolder;
        booth.costText = costText;
        booth.cost = booster.cost;
        booth.button = button;
        booth.needsClock = booster.NeedsClock;
        if (booster.NeedsClock)
        {
            // Shares the price's place too and starts hidden; for other boosters noteHolder is not
            // assigned here.
            var note = new SceneObject("NoteHolder", face.Transform);
            ShopUi.Rect(note, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(96f, 26f));
            ShopUi.Label("Note", note, Centre, Vector2.Zero, new Vector2(96f, 24f), BoosterTable.NoClockNote, 15f);
            note.SetActivated(false);
            booth.noteHolder = note;
        }

        button.OnClick(booth.BoosterBtnMethod, booster.Command);
        return new BoosterBtnElements { name = booster.Caption, costHolder = costHolder, selectHolder = selectHolder };
    }

    private static Button FreeSpinButton(SceneObject tray, float x)
    {
        var button = ShopUi.Button("FreeBoosterBtn", tray, Centre, new Vector2(x, -18f), new Vector2(130f, ButtonSize.Y), Color.Rgb(230, 80, 120));
        var face = button.Owner;
        ShopUi.Label("Caption", face, Centre, new Vector2(0f, 18f), new Vector2(124f, 30f), "Free Spin", 22f);
        ShopUi.Label("Hint", face, Centre, new Vector2(0f, -20f), new Vector2(124f, 40f), "Watch a video", 15f);
        var booth = face.Attach<BoosterBtn>();
        // Both holders are the button itself, so deactivating either one hides the whole button.
        booth.costHolder = face;
        booth.selectHolder = face;
        button.OnClick(booth.BoosterBtnMethod, "FreeBoosterBtn");
        return button;
    }
}
