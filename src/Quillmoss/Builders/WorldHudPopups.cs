using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>The HUD's centre: countdown, mission banner, the sliding pop-up texts and the power-up warning.</summary>
public static class WorldHudPopups
{
    /// <summary>Pop-ups rest this far to the left, off screen, until they slide in.</summary>
    public const float Offstage = -1000f;

    /// <summary>The mission banner waits above the screen until the start countdown ends, then drops in.</summary>
    public const float MissionHolderParked = 500f;

    /// <summary>
    /// The banner's dock hangs from the top edge, so on every window shape its resting place (0, 23) puts it in the
    /// sky just under the top cards and between the side cards, above the horizon where traffic comes into view.
    /// </summary>
    public const float MissionDockHeight = -152f;

    public static readonly Vector2 MissionBannerSize = new(400f, 54f);

    /// <summary>The pop-ups' dock sits a little below the middle, over the road ahead.</summary>
    public const float PopUpDockHeight = -50f;

    /// <summary>The close-call pop-up shows above the others, clear of the checkpoint's pair.</summary>
    public const float CloseCallHeight = 150f;

    public static void Build(Transform panel, GameUIManager ui)
    {
        var hud = ui.gameMenu;
        hud.countDownText = HudKit.Label(panel, "CountDownText", Anchors.Center, new Vector2(0f, 30f), new Vector2(300f, 200f),
            150f, "3", HudColors.Gold);
        var popUps = Dock(panel, "PopUps", PopUpDockHeight);
        hud.checkPointText = PopUp(popUps, "CheckPointText", 0f, 52f, RunModeTable.Of(RunMode.TimeTrial).GoalPopUp, HudColors.Progress);
        hud.boltPickUpText = PopUp(popUps, "BoltPickUpText", 82f, 38f, "", HudColors.Nitro);
        hud.extraTimeText = PopUp(popUps, "ExtraTimeText", -82f, 38f, GameUIManager.CheckpointPopUp, HudColors.Time);
        hud.closeCallText = PopUp(popUps, "CloseCallText", CloseCallHeight, 34f, "CLOSE CALL", HudColors.Time);
        MissionHolder(Dock(panel, "MissionDock", MissionDockHeight), hud);
        ui.warningAlert = Warning(panel);
    }

    private static Transform Dock(Transform panel, string name, float height)
    {
        var dock = HudKit.Layer(panel, name);
        dock.Get<Placement>()!.Offset = new Vector2(0f, height);
        return dock.Transform;
    }

    private static Text PopUp(Transform panel, string name, float y, float fontSize, string text, Color color) =>
        HudKit.Label(panel, name, Anchors.Center, new Vector2(Offstage, y), new Vector2(520f, 64f), fontSize, text, color);

    private static void MissionHolder(Transform panel, GameMenu hud)
    {
        var holder = HudKit.Box(panel, "MissionHolder", Anchors.Top, new Vector2(0f, MissionHolderParked), MissionBannerSize,
            HudColors.Card, 14f);
        holder.Placement.Pivot = new Vector2(0.5f, 0f);
        hud.missionHolder = holder.Owner;
        hud.missionInfoText = HudKit.Label(holder.Transform, "MissionInfoText", Anchors.Center, new Vector2(0f, 9f),
            new Vector2(390f, 26f), 18f, "", Color.White);
        hud.missionPregressText = HudKit.Label(holder.Transform, "MissionProgressText", Anchors.Center, new Vector2(0f, -14f),
            new Vector2(390f, 22f), 16f, "", HudColors.Gold);
        holder.Owner.Attach<MissionBanner>().progress = hud.missionPregressText;
    }

    private static SceneObject Warning(Transform panel)
    {
        var box = HudKit.Box(panel, "WarningAlert", Anchors.TopRight, new Vector2(-130f, -98f), new Vector2(240f, 34f), HudColors.Warning, 12f);
        HudKit.Label(box.Transform, "WarningText", Anchors.Center, Vector2.Zero, new Vector2(230f, 30f), 18f,
            "POWER-UP ENDING!", Color.White);
        box.Owner.SetActivated(false);
        return box.Owner;
    }
}
