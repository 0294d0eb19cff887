using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// The score's corner of the HUD, on the right under the coins, as the speedometer is on the left: the score, the
/// combo, and each bonus popping up under them, beside the road rather than over it.
/// </summary>
public static class WorldHudScore
{
    public static RunScoring Build(Transform panel)
    {
        var card = HudKit.Box(panel, "ScoreCard", Anchors.TopRight, new Vector2(-130f, -146f), new Vector2(240f, 44f), HudColors.Card, 12f)
            .Transform;
        var scoring = card.Owner.Attach<RunScoring>();
        HudKit.Label(card, "ScoreLabel", Anchors.Center, new Vector2(-88f, 6f), new Vector2(56f, 18f), 13f, "SCORE", HudColors.Soft,
            TextAnchor.MiddleLeft);
        scoring.scoreText = HudKit.Label(card, "ScoreText", Anchors.Center, new Vector2(-14f, 4f), new Vector2(120f, 32f), 26f, "0",
            Color.White, TextAnchor.MiddleRight);
        scoring.comboText = HudKit.Label(card, "ComboText", Anchors.Center, new Vector2(82f, 4f), new Vector2(70f, 28f), 20f, "",
            HudColors.Gold);
        scoring.comboBar = HudKit.Bar(card, "ComboBar", Anchors.Center, new Vector2(0f, -16f), new Vector2(216f, 5f), HudColors.Gold, 0f);

        var pop = HudKit.Box(panel, "BonusPopUp", Anchors.TopRight, new Vector2(-130f, -194f), new Vector2(240f, 40f), HudColors.Card, 12f)
            .Transform;
        scoring.bonusName = HudKit.Label(pop, "BonusName", Anchors.Center, new Vector2(-32f, 0f), new Vector2(160f, 30f), 20f, "",
            HudColors.Time, TextAnchor.MiddleLeft);
        scoring.bonusPoints = HudKit.Label(pop, "BonusPoints", Anchors.Center, new Vector2(64f, 0f), new Vector2(90f, 30f), 22f, "",
            HudColors.Gold, TextAnchor.MiddleRight);
        scoring.bonusPopUp = pop.Owner;
        pop.Owner.SetActivated(false);
        return scoring;
    }
}
