using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// The score's corner of the HUD, on the right under the coins and clear of the mission banner, as the speedometer is
/// on the left: the score and the combo, and under them the combo's bar, which each bonus covers for a moment with
/// its name and points, so nothing of it reaches down over the road.
/// </summary>
public static class WorldHudScore
{
    public static RunScoring Build(Transform panel)
    {
        var card = HudKit.Box(panel, "ScoreCard", Anchors.TopRight, new Vector2(-112f, -156f), new Vector2(204f, 48f), HudColors.Card, 12f)
            .Transform;
        var scoring = card.Owner.Attach<RunScoring>();
        HudKit.Label(card, "ScoreLabel", Anchors.Center, new Vector2(-74f, 9f), new Vector2(52f, 18f), 13f, "SCORE", HudColors.Soft,
            TextAnchor.MiddleLeft);
        scoring.scoreText = HudKit.Label(card, "ScoreText", Anchors.Center, new Vector2(-8f, 8f), new Vector2(104f, 30f), 25f, "0",
            Color.White, TextAnchor.MiddleRight);
        scoring.comboText = HudKit.Label(card, "ComboText", Anchors.Center, new Vector2(72f, 8f), new Vector2(56f, 26f), 19f, "",
            HudColors.Gold);
        scoring.comboBar = HudKit.Bar(card, "ComboBar", Anchors.Center, new Vector2(0f, -14f), new Vector2(184f, 5f), HudColors.Gold, 0f);

        var pop = HudKit.Layer(card, "BonusPopUp").Transform;
        scoring.bonusName = HudKit.Label(pop, "BonusName", Anchors.Center, new Vector2(-34f, -13f), new Vector2(130f, 18f), 15f, "",
            HudColors.Time, TextAnchor.MiddleLeft);
        scoring.bonusPoints = HudKit.Label(pop, "BonusPoints", Anchors.Center, new Vector2(60f, -13f), new Vector2(70f, 18f), 16f, "",
            HudColors.Gold, TextAnchor.MiddleRight);
        scoring.bonusPopUp = pop.Owner;
        pop.Owner.SetActivated(false);
        return scoring;
    }
}
