/*
 * Creates the HUD's central texts, mission banner and power-up warning under one panel and stores
 * the references for the code that animates and fills them. Build puts most of them on
 * ui.gameMenu, which must therefore be set before the call, and the warning on ui itself. The
 * pop-ups and the banner start parked off screen, while the warning starts deactivated.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The HUD's centre: countdown, mission banner, the sliding pop-up texts and the power-up warning.</summary>
public static class WorldHudPopups
{
    /// <summary>Pop-ups rest this far to the left, off screen, until they slide in.</summary>
    public const float Offstage = -1000f;

    /// <summary>The mission banner waits below the screen until the start countdown ends.</summary>
    public const float MissionHolderParked = -200f;

    public static void Build(Transform panel, GameUIManager ui)
    {
        var hud = ui.gameMenu;
        hud.countDownText = HudKit.Label(panel, "CountDownText", HudKit.Center, new Vector2(0f, 30f), new Vector2(300f, 200f),
            150f, "3", HudColors.Gold);
        // The heights of 0, 82 and -82 keep the 64-high boxes 18 apart, so the three can be shown
        // at once without overlapping.
        hud.checkPointText = PopUp(panel, "CheckPointText", 0f, 52f, "CHECKPOINT!", HudColors.Progress);
        hud.boltPickUpText = PopUp(panel, "BoltPickUpText", 82f, 38f, "", HudColors.Nitro);
        hud.extraTimeText = PopUp(panel, "ExtraTimeText", -82f, 38f, "Extra Time", HudColors.Time);
        MissionHolder(panel, hud);
        ui.warningAlert = Warning(panel);
    }

    private static Text PopUp(Transform panel, string name, float y, float fontSize, string text, Color color) =>
        HudKit.Label(panel, name, HudKit.Center, new Vector2(Offstage, y), new Vector2(520f, 64f), fontSize, text, color);

    private static void MissionHolder(Transform panel, GameMenu hud)
    {
        var holder = HudKit.Box(panel, "MissionHolder", HudKit.Bottom, new Vector2(0f, MissionHolderParked), new Vector2(470f, 58f),
            HudColors.Card, 14f);
        // With the pivot on the bottom edge, the parked y of -200 places that edge, and the
        // 58-high box then ends at -142, still below the screen.
        holder.rectTransform.pivot = new Vector2(0.5f, 0f);
        hud.missionHolder = holder.gameObject;
        hud.missionInfoText = HudKit.Label(holder.transform, "MissionInfoText", HudKit.Center, new Vector2(0f, 10f),
            new Vector2(450f, 26f), 19f, "", Color.White);
        hud.missionPregressText = HudKit.Label(holder.transform, "MissionProgressText", HudKit.Center, new Vector2(0f, -15f),
            new Vector2(450f, 22f), 17f, "", HudColors.Gold);
    }

    private static SceneObject Warning(Transform panel)
    {
        var box = HudKit.Box(panel, "WarningAlert", HudKit.Top, new Vector2(0f, -104f), new Vector2(300f, 34f), HudColors.Warning, 12f);
        HudKit.Label(box.transform, "WarningText", HudKit.Center, Vector2.Zero, new Vector2(290f, 30f), 19f,
            "POWER-UP ENDING!", Color.White);
        // Deactivated only after the label is in place; the label is a child, so it hides and
        // shows with the box.
        box.gameObject.SetActive(false);
        return box.gameObject;
    }
}
