using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Run;

/// <summary>The meters a power-up's effect puts on the run's HUD.</summary>
public static class PowerUpMeters
{
    /// <summary>The nitro's meter: one slot per bolt toward the nitro, and the nitro's time left.</summary>
    public static void NitroCard(Transform panel, GameMenu hud)
    {
        var card = HudKit.Box(panel, "NitroCard", Anchors.TopLeft, new Vector2(102f, -98f), new Vector2(180f, 40f), HudColors.Card, 12f).Transform;
        hud.bolts = new SceneObject[RunTuning.BoltsForNitro];
        for (var i = 0; i < hud.bolts.Length; i++)
        {
            var x = -68f + i * 26f;
            HudKit.Box(card, "BoltSlot" + i, Anchors.Center, new Vector2(x, 0f), new Vector2(20f, 26f), HudColors.Slot, 5f);
            var icon = HudKit.Box(card, "Bolt" + i, Anchors.Center, new Vector2(x, 0f), new Vector2(20f, 26f), HudColors.Nitro, 5f);
            icon.Owner.SetActivated(false);
            hud.bolts[i] = icon.Owner;
        }

        hud.boltSlider = HudKit.Bar(card, "BoltSlider", Anchors.Center, new Vector2(42f, 0f), new Vector2(80f, 12f), HudColors.Nitro, 0f);
    }
}
