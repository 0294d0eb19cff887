/*
 * Assembles the canvas and the run controller of a world scene. Build first puts the tuning values
 * on the controller, then passes it to the panel builders, which store their labels and buttons on
 * it and wire clicks back to it. Of the four panels kept on the controller, the start panel is the
 * one not switched off at the end, so the scene opens on it.
 */
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>The UI side of a world scene: the run controller with its HUD, start panel, pause panel and revive offer.</summary>
public static class WorldHud
{
    /// <summary>
    /// Recolours by exact match: a box whose colour equals HudColors.Card turns to NightCard, and a
    /// box in another colour keeps its own.
    /// </summary>
    private static void Darken(SceneObject panel)
    {
        var boxes = new List<Image>();
        panel.GetAllInChildren(boxes);
        foreach (var box in boxes)
        {
            if (box.color == HudColors.Card)
            {
                box.color = HudColors.NightCard;
            }
        }
    }

    public static GameUIManager Build(WorldDefinition world)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Attach<Canvas>();
        var ui = new SceneObject("GameUIManager").Attach<GameUIManager>();
        ui.milestoneTimer = RunTuning.StartTime;
        ui.distanceMultipliers = RoadTuning.DistancePerSpeed;
        ui.reviveTime = RunTuning.ReviveSeconds;
        ui.milestoneIncreaser = RunTuning.FirstCheckpoint;
        ui.checkpointGrowth = RunTuning.CheckpointGrowth;

        ui.gameMenuPanel = WorldHudRunPanel.Build(canvas.Transform, ui);
        ui.startPanel = WorldHudStartPanel.Build(canvas.Transform, world, ui);
        ui.pauseMenuPanel = WorldHudPausePanel.Build(canvas.Transform, ui, SettingsScreenBuilder.Build());
        ui.resumeCountdown = ResumeCountdownBuilder.Build(canvas.Transform, ui);
        ui.reviveMenuPanel = WorldHudRevivePanel.Build(canvas.Transform, ui);
        SaveNoticeSetup.Build(canvas, Anchors.Bottom, new System.Numerics.Vector2(0f, 20f));

        // This has to follow the building of the run panel, because a card added to it later would
        // keep its day colour.
        if (world.nightTime)
        {
            Darken(ui.gameMenuPanel);
        }

        ui.gameMenuPanel.SetActivated(false);
        ui.pauseMenuPanel.SetActivated(false);
        ui.reviveMenuPanel.SetActivated(false);
        return ui;
    }
}
