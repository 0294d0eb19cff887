/*
 * Builds the pause panel and connects its buttons to the run controller. Resume, Home and Settings
 * share one handler, PausePanelBtn, which tells them apart by the word passed along, while END
 * RIDE has a handler of its own. The settings screen comes from the caller and is linked to the
 * controller here. The panel is returned switched on; WorldHud switches it off once the HUD is
 * complete.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>The pause panel: the current mission, "Resume", "Home", a free ride's END RIDE and the settings.</summary>
public static class WorldHudPausePanel
{
    public static SceneObject Build(Transform canvas, GameUIManager ui, SettingsScreen settings)
    {
        var panel = HudKit.Panel(canvas, "PauseMenuPanel", HudColors.Dim);
        var card = HudKit.Box(panel.Transform, "PauseCard", Anchors.Center, new Vector2(0f, 0f), new Vector2(430f, 400f),
            HudColors.Sheet, 20f).Transform;
        HudKit.Label(card, "PauseTitle", Anchors.Center, new Vector2(0f, 160f), new Vector2(400f, 50f), 42f, "PAUSED", Color.White);
        HudKit.Label(card, "PauseMissionTitle", Anchors.Center, new Vector2(0f, 112f), new Vector2(400f, 22f), 16f, "MISSION", HudColors.Gold);
        // Starts empty and is kept on the controller, since the mission's text is not known to
        // this builder.
        ui.missionInfo = HudKit.Label(card, "MissionInfo", Anchors.Center, new Vector2(0f, 78f), new Vector2(400f, 44f), 21f, "", Color.White);
        // Resume spans -190 to -10 across and Home 10 to 190, so the 380 wide END RIDE below them
        // lines up with both outer edges.
        var resume = HudKit.Button(card, "ResumeButton", Anchors.Center, new Vector2(-100f, -6f), new Vector2(180f, 60f),
            HudColors.Go, "RESUME", 26f);
        resume.OnClick(ui.PausePanelBtn, "Resume");
        resume.focusRank = 2;
        var home = HudKit.Button(card, "HomeButton", Anchors.Center, new Vector2(100f, -6f), new Vector2(180f, 60f),
            HudColors.Calm, "HOME", 26f);
        home.OnClick(ui.PausePanelBtn, "Home");
        // Only a free ride has it: the way such a run ends with its results instead of without them.
        ui.endRideButton = HudKit.Button(card, "EndRideButton", Anchors.Center, new Vector2(0f, -82f), new Vector2(380f, 52f),
            HudColors.Gold, "END RIDE", 24f);
        ui.endRideButton.OnClick(ui.EndRideBtn);
        var open = HudKit.Button(card, "PauseSettingsButton", Anchors.Center, new Vector2(0f, -152f), new Vector2(200f, 40f),
            HudColors.Calm, "SETTINGS", 20f);
        open.OnClick(ui.PausePanelBtn, "Settings");
        ui.pauseSettings = settings;
        // The link runs both ways: the controller holds the screen, and the screen reports its
        // closing through this delegate.
        settings.closed = ui.PauseSettingsClosed;
        panel.Attach<OverlayPanel>().back = resume;
        return panel;
    }
}
