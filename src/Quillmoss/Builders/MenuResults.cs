/*
 * Builds the results panel at its parked place, with one card that is filled from top to bottom.
 * Build calls a helper for each block, and the helpers store the widgets that change later in
 * gui.gameOver, so the menu code can fill them in without searching for them by name. Texts and
 * figures set here are placeholders. Some steps depend on earlier ones: the caption array comes
 * before Account, the record line before Medal, and the level-up cover last, over the finished
 * card. Parts that show only in some runs are built switched off.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Replay;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The results screen: the run's figures, its mission and reward, sharing, and the level-up panel over it.</summary>
public static class MenuResults
{
    /// <summary>
    /// Shared by the card and the level-up cover, so that the cover hides the whole card; resize
    /// both through this value.
    /// </summary>
    private static readonly Vector2 CardSize = new(540f, 430f);

    /// <summary>The account sits between the figures and the mission; what is below it moves down by its height.</summary>
    private const float AccountHeight = 80f;

    // The longest caption of the row, a size down so that it stays inside its button.
    private const float ReplayCaption = 17f;

    /// <summary>
    /// Offsets from the card's top are negative and run downwards to the centre of each widget. The
    /// fixed heights leave only small gaps, so a taller block means moving the ones below it.
    /// </summary>
    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var panel = Panel("GameOverPanel", canvas, GuiManager.ResultsAway);
        gui.gameOverPanel = panel;
        var card = Card("ResultsCard", PanelContent(panel, GuiManager.ResultsAway), Center, new Vector2(0f, -20f), CardSize, MenuStyle.Card).Owner;
        Label("Title", card, "RUN OVER", Top, new Vector2(0f, -26f), new Vector2(300f, 34f), MenuStyle.Title, MenuStyle.Text)
            .outline = true;
        // The banner is kept on gui itself, not on gameOver with the other widgets.
        gui.missionEffect = Celebration(card);
        var g = gui.gameOver;
        g.bestDistance = Stat(card, "BEST", -172f, "m");
        g.coveredDistance = Stat(card, "DISTANCE", 0f, "m");
        g.coinsEarned = Stat(card, "COINS", 172f, "");
        // Account writes into this array, so it must exist first. Its length comes from the same
        // table that Account loops over, which keeps the indexes in step.
        g.accountCaptions = new Text[GuiManager.AccountCaptions.Length];
        g.account = Account(card, g.accountCaptions);
        Goal(card, gui);
        var share = Button("ShareBtn", card, "SHARE", Bottom, new Vector2(-180f, 32f), new Vector2(140f, 44f), MenuStyle.Accent);
        Picture("ShareIcon", share.Owner, Left, new Vector2(24f, 0f), new Vector2(24f, 24f), MenuIcons.Share);
        CaptionOf(share).Placement.Offset = new Vector2(14f, 0f);
        share.OnClick(gui.ShareMethod);
        share.focusRank = 1;
        // Between the mission and the buttons, where it is read on the way to Play again.
        g.recordText = Label("RecordText", card, "", Top, new Vector2(0f, -279f - AccountHeight), new Vector2(500f, 22f), MenuStyle.Body, MenuStyle.Coin);
        g.recordText.outline = true;
        g.recordText.Owner.SetActivated(false);
        // Has to come after the record line is made, because it moves and narrows that text to
        // make room for the medals.
        Medal(card, gui);
        // Play again, the likeliest next step, in the middle between sharing and the replay.
        ResultsPlayAgain.Build(card, gui);
        WatchReplay(card);
        // Comes last so that the cover lies over everything already placed on the card.
        LevelUp(card, gui);
    }

    /// <summary>
    /// The record line's row, shared: the record (or a daily road's line) on the left, the medals the run won and the
    /// claim of their prize on the right, each shown only when it has something to say.
    /// </summary>
    private static void Medal(SceneObject card, GuiManager gui)
    {
        var g = gui.gameOver;
        // With the account's 80 the row is at -359, just under the mission box, which ends at
        // -346.
        var row = -279f - AccountHeight;
        g.recordText.Placement.Offset = new Vector2(-120f, row);
        g.recordText.Placement.Size = new Vector2(250f, 22f);
        // Same place and size as the record line, so the two would print over each other if both
        // were shown. Both start hidden.
        g.dailyText = Label("DailyText", card, "", Top, new Vector2(-120f, row), new Vector2(250f, 22f), MenuStyle.Small, MenuStyle.Text);
        g.dailyText.Owner.SetActivated(false);
        g.medalText = Label("MedalText", card, "", Top, new Vector2(58f, row), new Vector2(150f, 22f), MenuStyle.Small, MenuStyle.Coin);
        g.medalText.outline = true;
        g.medalClaimBtn = Button("MedalClaimBtn", card, "", Top, new Vector2(196f, row), new Vector2(112f, 28f), MenuStyle.Play,
            MenuStyle.Small);
        g.medalClaimBtn.OnClick(gui.ClaimMedalBtn);
        // The medal text and the claim button are switched off separately, so a medal can be shown
        // without a prize to claim.
        g.medalText.Owner.SetActivated(false);
        g.medalClaimBtn.Owner.SetActivated(false);
    }

    /// <summary>Only a host that keeps the session on tape (the window) can show the run again.</summary>
    private static void WatchReplay(SceneObject card)
    {
        var replay = Button("WatchReplayBtn", card, "WATCH REPLAY", Bottom, new Vector2(175f, 32f), new Vector2(160f, 44f), MenuStyle.Accent,
            ReplayCaption);
        replay.OnClick(ReplayRequest.Ask);
        // Availability is read once, while the menu is being built; a later change does not show
        // or hide this button by itself.
        replay.Owner.SetActivated(ReplayRequest.Available);
    }

    /// <summary>The banner takes the place of a quieter line, which shows only while the mission is still open.</summary>
    private static SceneObject Celebration(SceneObject card)
    {
        // The line and the banner share one spot at -62. The line is a child of the card, not of
        // the banner, so hiding the banner leaves it visible; the celebration gets a reference to
        // it for that reason.
        var pending = Label("MissionPending", card, "THE MISSION GOES ON", Top, new Vector2(0f, -62f), new Vector2(220f, 20f), MenuStyle.Small,
            MenuStyle.SoftText);
        var banner = Card("MissionEffect", card, Top, new Vector2(0f, -62f), new Vector2(250f, 26f), MenuStyle.Play, 13f);
        banner.catchesPointer = false;
        Label("Text", banner.Owner, "MISSION COMPLETE!", Center, Vector2.Zero, new Vector2(240f, 22f), MenuStyle.Body,
            MenuStyle.Text).outline = true;
        var left = Picture("StarLeft", banner.Owner, Left, new Vector2(-18f, 0f), new Vector2(30f, 30f), MenuIcons.Star);
        var right = Picture("StarRight", banner.Owner, Right, new Vector2(18f, 0f), new Vector2(30f, 30f), MenuIcons.Star);
        left.color = MenuStyle.Coin;
        right.color = MenuStyle.Coin;
        var celebration = banner.Owner.Attach<MissionCelebration>();
        celebration.banner = banner.Placement;
        celebration.pending = pending.Owner;
        celebration.stars = new[] { left.Placement, right.Placement };
        // Switched off only after the component has all its references. The component sits on the
        // banner itself, so it is switched on and off with it.
        banner.Owner.SetActivated(false);
        return banner.Owner;
    }

    /// <summary>A tile with a caption and a figure; a unit, if any, follows the figure closely whatever its digits.</summary>
    private static Text Stat(SceneObject card, string caption, float x, string unit)
    {
        var tile = Card(caption + "Tile", card, Top, new Vector2(x, -122f), new Vector2(156f, 70f), MenuStyle.CardInner, 12f)
            .Owner;
        Label("Caption", tile, caption, Top, new Vector2(0f, -14f), new Vector2(140f, 16f), MenuStyle.Small, MenuStyle.SoftText);
        // The colour is chosen by the caption's wording, so renaming the "COINS" tile would also
        // turn its figure to the plain text colour.
        var color = caption == "COINS" ? MenuStyle.Coin : MenuStyle.Text;
        // Without a unit the figure is simply centred. With one, the figure is right-aligned and
        // ends at -22 + 52 = 30, and the unit is left-aligned and starts at 44 - 12 = 32, so the
        // gap stays 2 for any number of digits.
        if (unit.Length == 0)
        {
            return Label("Value", tile, "0", Center, new Vector2(0f, -8f), new Vector2(140f, 30f), MenuStyle.Title, color);
        }

        Label("Unit", tile, unit, Center, new Vector2(44f, -10f), new Vector2(24f, 20f), MenuStyle.Body, MenuStyle.SoftText,
            TextAnchor.MiddleLeft);
        return Label("Value", tile, "0", Center, new Vector2(-22f, -8f), new Vector2(104f, 30f), MenuStyle.Title, color,
            TextAnchor.MiddleRight);
    }

    /// <summary>Two rows of four small figures under the tiles: the run's account.</summary>
    private static Text[] Account(SceneObject card, Text[] captionTexts)
    {
        // Gives its result in two ways: the captions go into the caller's array, which must be at
        // least as long as AccountCaptions, and the figures are returned in the same order.
        var box = Card("AccountCard", card, Top, new Vector2(0f, -204f), new Vector2(500f, 72f), MenuStyle.CardInner, 12f).Owner;
        var captions = GuiManager.AccountCaptions;
        var texts = new Text[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            // Columns are 125 apart, from -187.5 to 187.5. Entry 5 falls in the second column
            // (-62.5) of the second row (-43), with its figure 16 lower at -59. There is room for
            // eight: a ninth would land on top of the fifth.
            var x = -187.5f + i % 4 * 125f;
            var y = i < 4 ? -11f : -43f;
            captionTexts[i] = Label("Caption" + i, box, captions[i], Top, new Vector2(x, y), new Vector2(120f, 14f), MenuStyle.Tiny, MenuStyle.SoftText);
            // Entries from index 6 on take the coin colour, so the order of AccountCaptions
            // matters here.
            var color = i >= 6 ? MenuStyle.Coin : MenuStyle.Text;
            texts[i] = Label("Account" + i, box, "0", Top, new Vector2(x, y - 16f), new Vector2(120f, 20f), MenuStyle.Body, color);
        }

        return texts;
    }

    private static void Goal(SceneObject card, GuiManager gui)
    {
        // Centred at -298 and 96 high, the box starts at -250, 10 below the account's lower edge
        // at -240.
        var box = Card("GoalCard", card, Top, new Vector2(0f, -218f - AccountHeight), new Vector2(500f, 96f), MenuStyle.CardInner, 12f).Owner;
        var g = gui.gameOver;
        Label("GoalCaption", box, "MISSION", TopLeft, new Vector2(170f, -18f), new Vector2(320f, 16f), MenuStyle.Tiny,
            MenuStyle.SoftText, TextAnchor.MiddleLeft);
        g.goalStatus = Label("GoalStatus", box, "RUN GOAL", TopLeft, new Vector2(170f, -40f), new Vector2(320f, 22f),
            MenuStyle.Body, MenuStyle.Coin, TextAnchor.MiddleLeft);
        g.goalInfo = Label("GoalInfo", box, "", TopLeft, new Vector2(170f, -68f), new Vector2(320f, 30f), MenuStyle.Small,
            MenuStyle.Text, TextAnchor.MiddleLeft);
        // The button starts without a caption of its own and gets two lines: the claim text above,
        // the coin and amount below. Both texts are kept so that they can change with the
        // mission's state.
        var claim = Plain("MissionRewardBtn", box, Right, new Vector2(-76f, 0f), new Vector2(132f, 70f), MenuStyle.Play,
            MenuStyle.ButtonRadius);
        g.missionRewardCaption = Label("Claim", claim.Owner, GuiManager.RewardDue, Top, new Vector2(0f, -16f),
            new Vector2(120f, 20f), MenuStyle.Body, MenuStyle.Text);
        g.missionRewardCaption.outline = true;
        Picture("Coin", claim.Owner, Bottom, new Vector2(-34f, 22f), new Vector2(24f, 24f), MenuIcons.Coin);
        g.missionRewardText = Label("MissionRewardText", claim.Owner, "0", Bottom, new Vector2(12f, 22f),
            new Vector2(80f, 24f), MenuStyle.Heading, MenuStyle.Text);
        g.missionRewardText.outline = true;
        claim.OnClick(gui.GetMissionReward);
        claim.focusRank = 3;
        g.missionRewardBtn = claim;
    }

    private static void LevelUp(SceneObject card, GuiManager gui)
    {
        // A child of the card with the card's own size, so it covers the figures and buttons and
        // moves with them.
        var cover = Card("LevelUnlockPanel", card, Center, Vector2.Zero, CardSize, Color.Rgb(20, 27, 56)).Owner;
        Label("Title", cover, "LEVEL UP!", Top, new Vector2(0f, -44f), new Vector2(360f, 40f), 34f, MenuStyle.Coin).outline = true;
        Picture("Star", cover, Top, new Vector2(0f, -124f), new Vector2(96f, 96f), MenuIcons.Star).color = MenuStyle.Coin;
        var g = gui.gameOver;
        g.levelReachedText = Label("LevelReachedText", cover, "", Center, new Vector2(0f, -30f), new Vector2(400f, 30f),
            MenuStyle.Title, MenuStyle.Text);
        g.unlockText = Label("UnlockText", cover, "", Center, new Vector2(0f, -66f), new Vector2(400f, 26f), MenuStyle.Heading,
            MenuStyle.Play);
        // Hidden apart from the cover: showing the cover alone does not bring up this line.
        g.unlockText.Owner.SetActivated(false);
        var close = Button("CloseLevelUpgradeBtn", cover, "GREAT!", Bottom, new Vector2(0f, 40f), new Vector2(180f, 46f),
            MenuStyle.Play);
        close.OnClick(gui.CloseLevelUpgradePanel);
        // The results screen also gets the close button, besides the click handler set above.
        gui.resultsScreen.levelUpClose = close;
        close.focusRank = 4;
        g.LevelUnlockPanel = cover;
        cover.SetActivated(false);
    }
}
