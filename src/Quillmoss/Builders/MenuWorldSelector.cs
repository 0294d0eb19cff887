using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The world selector: a postcard card of one world between two arrows, and its select button.</summary>
public static class MenuWorldSelector
{
    private static readonly Vector2 CardSize = new(400f, 332f);
    private static readonly Vector2 CardCentre = new(0f, 8f);

    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var panel = Panel("WorldSelectorPanel", canvas, GuiManager.WorldSelectorAway);
        gui.worldSelectorPanel = panel;
        var content = PanelContent(panel, GuiManager.WorldSelectorAway);
        gui.world.worldDatas = Worlds();
        var card = Card("WorldCard", content, Center, CardCentre, CardSize, MenuStyle.Card).Owner;
        var w = gui.world;
        w.worldName = Label("WorldName", card, "", Top, new Vector2(0f, -25f), new Vector2(360f, 30f), MenuStyle.Title, MenuStyle.Text);
        w.worldName.outline = true;
        Card("PictureFrame", card, Top, new Vector2(0f, -136f), new Vector2(312f, 180f), MenuStyle.CardInner, 14f);
        w.worldPromoImage = Picture("WorldPromoImage", card, Top, new Vector2(0f, -136f), new Vector2(300f, 169f), null, 10f);
        gui.medalRow = Medals(card);
        LockCover(card, gui, w.worldPromoImage);
        w.worldInfo = Label("WorldInfo", card, "", Top, new Vector2(0f, -248f), new Vector2(372f, 36f), MenuStyle.Small,
            MenuStyle.SoftText);
        w.selectBtn = Button("SelectBtn", card, "PLAY", Bottom, new Vector2(0f, 32f), new Vector2(180f, 44f), MenuStyle.Play);
        w.selectBtnText = CaptionOf(w.selectBtn);
        TintedGreenOrGrey(w.selectBtn);
        w.selectBtn.OnClick(gui.WorldSelectBtn);
        w.selectBtn.focusRank = 2;
        var previous = Arrow(content, "PreviousWorldBtn", MenuIcons.ArrowLeft, -CardSize.X * 0.5f - 46f);
        previous.OnClick(gui.PreviousWorldBtn);
        var next = Arrow(content, "NextWorldBtn", MenuIcons.ArrowRight, CardSize.X * 0.5f + 46f);
        next.OnClick(gui.NextWorldBtn);
        // From PLAY, Left and Right page the worlds, as the arrows beside the card do, not the bottom bar's links.
        w.selectBtn.focusLeft = previous;
        w.selectBtn.focusRight = next;
        // Under the right arrow, outside the card: today's one run on the road everyone drives today. Out here it
        // leaves the arrows and PLAY their ways to each other for the keys.
        gui.dailyRoadBtn = Button("DailyRoadBtn", content, "DAILY ROAD", Center, new Vector2(CardSize.X * 0.5f + 60f, -118f),
            new Vector2(100f, 40f), MenuStyle.Race, MenuStyle.Tiny);
        gui.dailyRoadBtn.OnClick(gui.DailyRoadBtn);
    }

    /// <summary>A dark band over the foot of the postcard with each mode's three medal discs, and the medal count at the top.</summary>
    private static MedalRow Medals(SceneObject card)
    {
        var row = new MedalRow();
        var modes = new List<RunMode>();
        foreach (var mode in RunModeTable.Rows)
        {
            if (mode.KeepsRecords)
            {
                modes.Add(mode.Mode);
            }
        }

        row.modes = modes.ToArray();
        row.discs = new Image[modes.Count][];
        var band = Card("MedalBand", card, Top, new Vector2(0f, -208f), new Vector2(300f, 26f), new Color(0f, 0f, 0f, 0.55f), 0f).Owner;
        band.Get<Image>()!.catchesPointer = false;
        for (var m = 0; m < modes.Count; m++)
        {
            var x = (m - (modes.Count - 1) * 0.5f) * 150f;
            Label("MedalMode" + m, band, RunModeTable.Of(modes[m]).Label, Center, new Vector2(x - 28f, 0f), new Vector2(90f, 16f), MenuStyle.Tiny,
                MenuStyle.Text, TextAnchor.MiddleRight);
            row.discs[m] = new Image[MedalTable.Tiers];
            for (var t = 0; t < MedalTable.Tiers; t++)
            {
                var disc = Card("Medal" + m + "_" + t, band, Center, new Vector2(x + 30f + t * 18f, 0f), new Vector2(14f, 14f), MedalLook.NotWon, 7f);
                disc.catchesPointer = false;
                row.discs[m][t] = disc;
            }
        }

        row.count = Label("MedalCount", card, "", TopLeft, new Vector2(74f, -16f), new Vector2(120f, 16f), MenuStyle.Tiny, MenuStyle.Coin,
            TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>A lock and the opening level over the postcard, shown while the world on show is locked.</summary>
    private static void LockCover(SceneObject card, GuiManager gui, Image picture)
    {
        var cover = new SceneObject("LockCover", card.Transform);
        cover.Attach<Placement>().Place(Top, new Vector2(0f, -136f), new Vector2(300f, 169f));
        Card("LockDisc", cover, Center, new Vector2(0f, 14f), new Vector2(92f, 92f), MenuStyle.Night, 46f).catchesPointer = false;
        Picture("Lock", cover, Center, new Vector2(0f, 16f), new Vector2(58f, 58f), MenuIcons.Lock);
        var ribbon = Card("LevelRibbon", cover, Center, new Vector2(0f, -50f), new Vector2(150f, 30f), MenuStyle.Race, 15f);
        ribbon.catchesPointer = false;
        var level = Label("LevelText", ribbon.Owner, "", Center, Vector2.Zero, new Vector2(150f, 26f), MenuStyle.Heading, MenuStyle.Text);
        level.outline = true;
        cover.SetActivated(false);
        var watch = card.Attach<LockedWorldCover>();
        watch.gui = gui;
        watch.picture = picture;
        watch.cover = cover;
        watch.levelText = level;
    }

    /// <summary>The world table as the selector's records, each with its postcard.</summary>
    public static WorldData[] Worlds()
    {
        var table = WorldTable.Worlds;
        var worlds = new WorldData[table.Length];
        for (var i = 0; i < table.Length; i++)
        {
            var t = table[i];
            worlds[i] = new WorldData
            {
                worldName = t.worldName,
                sceneName = t.sceneName,
                worldDescription = t.description,
                worldUnlockInfo = t.UnlockHint,
                worldImage = WorldArt.Postcard(i),
                twoWay = t.twoWay,
                nightTime = t.nightTime,
                unlockLevel = t.unlockLevel,
            };
        }

        return worlds;
    }

    /// <summary>The button's colour lives in its tints, so a locked world's button turns grey rather than dark green.</summary>
    private static void TintedGreenOrGrey(Button button)
    {
        button.Owner.Get<Image>()!.color = Color.White;
        button.normalTint = MenuStyle.Play;
        button.pressedTint = MenuStyle.Play * 0.8f;
        button.disabledTint = MenuStyle.Locked;
    }

    private static Button Arrow(SceneObject panel, string name, Sprite icon, float x) =>
        IconButton(name, panel, icon, Center, new Vector2(x, CardCentre.Y + 30f), 56f, MenuStyle.Accent);
}
