using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// Speed made visible: thin bright streaks along the road's edges, its lane lines and the road side, running toward
/// the camera faster than the road. Parallel to the road, they open out of the vanishing point as they come; the
/// faster the road (and under nitro) the more of them, the longer and the thicker. Where each one comes back in is
/// the streaks' own sequence, not the game's random source, so a run plays as it did without them.
/// </summary>
public sealed class RoadStreaks : Behaviour
{
    /// <summary>Streaks come in this far up the road and leave this far behind the camera.</summary>
    public const float FarZ = 150f;
    public const float NearZ = -25f;

    // Across the road: its edges, the lane lines, and the road side up in the air.
    private static readonly float[] Across = { -9.6f, 9.6f, -4.3f, 4.3f, 0f, -12.5f, 12.5f, -15f, 15f };
    private static readonly float[] Heights = { 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 1.2f, 1.8f, 2.6f, 3.4f };

    public Transform[] streaks = Array.Empty<Transform>();
    private uint sequence = 2463534242u;
    private float share;

    /// <summary>The road speed's share of full speed (nitro counts as full) the streaks show, 0 to 1.</summary>
    public float Share => share;

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < streaks.Length; i++)
        {
            Place(streaks[i], NearZ + (FarZ - NearZ) * i / streaks.Length);
        }
    }

    protected override void OnFrame()
    {
        if (ScrollTexture.instance is not { } scroll)
        {
            return;
        }

        var over = GameManager.instance is { gameOver: true } || GameManager.instance is { gameStarted: false };
        var speed = MathF.Abs(scroll.scrollSpeed);
        var target = over ? 0f : Math.Clamp((speed - FeelTuning.SpeedWidenFrom) / (FeelTuning.SpeedWidenTo - FeelTuning.SpeedWidenFrom), 0f, 1f);
        if (!over && ChaseCamera.instance is { } chase)
        {
            target = MathF.Max(target, chase.NitroBlend);
        }

        share += (target - share) * (1f - MathF.Exp(-4f * Clock.Delta));
        var shown = share < FeelTuning.StreakFromShare ? 0 : (int)MathF.Ceiling(streaks.Length * share);
        var length = FeelTuning.StreakLength + (FeelTuning.StreakLengthAtSpeed - FeelTuning.StreakLength) * share;
        var thick = FeelTuning.StreakThickness + (FeelTuning.StreakThicknessAtSpeed - FeelTuning.StreakThickness) * share;
        var step = speed * Clock.Delta * MoveObject.EnvironmentFactor * FeelTuning.StreakPace;
        for (var i = 0; i < streaks.Length; i++)
        {
            var t = streaks[i];
            var visible = i < shown;
            if (t.Owner.ActivatedSelf != visible)
            {
                t.Owner.SetActivated(visible);
            }

            var p = t.Position;
            p.Z -= step;
            if (p.Z < NearZ)
            {
                Place(t, FarZ + (p.Z - NearZ));
                p = t.Position;
            }

            t.Position = p;
            if (visible)
            {
                t.LocalScale = new Vector3(thick, thick, length);
            }
        }
    }

    private void Place(Transform t, float z)
    {
        var slot = (int)(Next() % (uint)Across.Length);
        var jitter = (Next() % 1000u) / 1000f - 0.5f;
        t.Position = new Vector3(Across[slot] + jitter * 0.6f, Heights[slot] + (slot >= 5 ? jitter : 0f), z);
    }

    private uint Next()
    {
        // xorshift: cheap, and the streaks' own.
        sequence ^= sequence << 13;
        sequence ^= sequence >> 17;
        sequence ^= sequence << 5;
        return sequence;
    }
}
