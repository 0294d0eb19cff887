/*
 * Builds the HUD seen while driving and leaves its live parts where the run can update them. Build
 * makes one layer and lets a method for each card add its boxes, labels and bars. Most of these
 * are stored on the controller's GameMenu, which has to exist before Build is called; the speed
 * and score cards carry their own components instead. Texts and bars get only starting values
 * here.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>The HUD shown while driving: time, checkpoint progress, coins, distance, nitro, pause and the pop-ups.</summary>
public static class WorldHudRunPanel
{
    public static SceneObject Build(Transform canvas, GameUIManager ui)
    {
        var panel = HudKit.Layer(canvas, "GameMenuPanel");
        var hud = ui.gameMenu;
        TimeCard(panel.Transform, hud);
        ProgressCard(panel.Transform, hud);
        StatsCard(panel.Transform, hud);
        PowerUpMeters(panel.Transform, hud);
        SpeedCard(panel.Transform);
        // The score card keeps its labels on its own RunScoring component, so the GameMenu needs
        // just this one reference to reach them.
        hud.scoring = WorldHudScore.Build(panel.Transform);
        var pause = HudKit.Button(panel.Transform, "PauseButton", Anchors.TopRight, new Vector2(-36f, -40f),
            new Vector2(52f, 52f), HudColors.Card, "II", 26f);
        pause.OnClick(ui.PausePanelBtn, "Pause");
        // Esc, P and the pad's start pause the run; the arrows that steer must not wander onto this button.
        pause.focusable = false;
        // The key listener sits on an object outside the panel and is given the button itself, so
        // keys and clicks share one pause path.
        new SceneObject("PauseKeys").Attach<PauseKeys>().pause = pause;
        // Added after the cards, so the pop-ups and the mission banner lie over them where they
        // overlap.
        WorldHudPopups.Build(panel.Transform, ui);
        return panel;
    }

    private static void TimeCard(Transform panel, GameMenu hud)
    {
        // Offsets run from the anchor to the box's centre: 132 minus half of 240 leaves a margin
        // of 12 at the left edge, and 40 minus half of 60 leaves 10 at the top.
        var card = HudKit.Box(panel, "TimeCard", Anchors.TopLeft, new Vector2(132f, -40f), new Vector2(240f, 60f), HudColors.Card, 14f).Transform;
        hud.timeLabel = HudKit.Label(card, "TimeLabel", Anchors.Center, new Vector2(-56f, 13f), new Vector2(100f, 20f), 15f, "TIME", HudColors.Soft);
        // The time bar starts full at 1, while the checkpoint bar starts empty at 0.
        hud.timeSlider = HudKit.Bar(card, "TimeSlider", Anchors.Center, new Vector2(-36f, -10f), new Vector2(140f, 14f), HudColors.Time, 1f);
        hud.timerText = HudKit.Label(card, "TimerText", Anchors.Center, new Vector2(78f, 0f), new Vector2(70f, 50f), 36f, "30", Color.White);
        // Where no clock runs, the time driven in minutes and seconds fills the clock's and its bar's place.
        hud.elapsedText = HudKit.Label(card, "ElapsedText", Anchors.Center, new Vector2(40f, -2f), new Vector2(140f, 50f), 34f, "0:00",
            Color.White, TextAnchor.MiddleRight);
        // The elapsed text reaches from -30 to 110 across the card, over both the bar (-106 to 34)
        // and the timer (43 to 113). It starts hidden, and whoever shows it must hide those two,
        // or they draw over each other.
        hud.elapsedText.Owner.SetActivated(false);
    }

    private static void ProgressCard(Transform panel, GameMenu hud)
    {
        var card = HudKit.Box(panel, "ProgressCard", Anchors.Top, new Vector2(0f, -40f), new Vector2(270f, 60f), HudColors.Card, 14f).Transform;
        hud.progressLabel = HudKit.Label(card, "ProgressLabel", Anchors.Center, new Vector2(-62f, 14f), new Vector2(130f, 20f), 15f, "CHECKPOINT",
            HudColors.Soft);
        hud.nextMilestoneText = HudKit.Label(card, "NextMilestoneText", Anchors.Center, new Vector2(62f, 14f),
            new Vector2(120f, 22f), 19f, "", Color.White, TextAnchor.MiddleRight);
        hud.progressSlider = HudKit.Bar(card, "ProgressSlider", Anchors.Center, new Vector2(0f, -11f), new Vector2(244f, 14f), HudColors.Progress, 0f);
        // Lies across the middle of the card, over the label row and the bar, so it can only be
        // read with those hidden. It starts switched off, with the checkpoint view showing.
        hud.goalHint = HudKit.Label(card, "GoalHint", Anchors.Center, Vector2.Zero, new Vector2(250f, 30f), 19f, "", Color.White);
        hud.goalHint.Owner.SetActivated(false);
    }

    private static void StatsCard(Transform panel, GameMenu hud)
    {
        var card = HudKit.Box(panel, "StatsCard", Anchors.TopRight, new Vector2(-150f, -40f), new Vector2(150f, 60f), HudColors.Card, 14f).Transform;
        HudKit.Box(card, "CoinIcon", Anchors.Center, new Vector2(-52f, 13f), new Vector2(20f, 20f), HudColors.Gold, 10f);
        hud.coinEarnedText = HudKit.Label(card, "CoinEarnedText", Anchors.Center, new Vector2(14f, 13f), new Vector2(100f, 26f),
            24f, "0", HudColors.Gold, TextAnchor.MiddleRight);
        // Right-aligned so the number grows to the left as digits are added: its right edge stays
        // at 52, next to the unit, which begins at 50.
        hud.distanceTravelledText = HudKit.Label(card, "DistanceTravelledText", Anchors.Center, new Vector2(2f, -14f),
            new Vector2(100f, 24f), 21f, "0", Color.White, TextAnchor.MiddleRight);
        hud.distanceUnit = HudKit.Label(card, "DistanceUnit", Anchors.Center, new Vector2(62f, -15f), new Vector2(24f, 20f), 16f, "",
            HudColors.Soft);
    }

    private static void PowerUpMeters(Transform panel, GameMenu hud)
    {
        var rows = PowerUpTable.Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            // Each power-up brings its own meter builder. A row with no effects entry, or whose
            // entry has no Meter, is skipped and adds nothing to the HUD, so a new power-up needs
            // no change here.
            PowerUpEffects.Of(rows[i])?.Meter?.Invoke(panel, hud);
        }
    }

    /// <summary>The speedometer under the nitro card, beside the road rather than over it.</summary>
    private static void SpeedCard(Transform panel)
    {
        var card = HudKit.Box(panel, "SpeedCard", Anchors.TopLeft, new Vector2(102f, -146f), new Vector2(180f, 44f), HudColors.Card, 12f).Transform;
        // The Speedometer lives on the card and holds its own label, unit and bar, which is why
        // this method takes no GameMenu.
        var meter = card.Owner.Attach<Speedometer>();
        meter.number = HudKit.Label(card, "SpeedText", Anchors.Center, new Vector2(-30f, 4f), new Vector2(90f, 34f), 30f, "0", Color.White,
            TextAnchor.MiddleRight);
        // The unit's label is read from the preference at the moment the HUD is built.
        meter.unit = HudKit.Label(card, "SpeedUnit", Anchors.Center, new Vector2(50f, 6f), new Vector2(60f, 22f), 16f,
            Speeds.UnitLabel(Speeds.Unit), HudColors.Soft, TextAnchor.MiddleLeft);
        meter.bar = HudKit.Bar(card, "SpeedBar", Anchors.Center, new Vector2(0f, -15f), new Vector2(156f, 6f), HudColors.Progress, 0f);
    }
}
