using System.Numerics;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>
/// Snow falling over the road: a block of flakes in four copies, two deep and two high, sliding down and toward the
/// camera and wrapping round, so the space in front of the car is always full of snow. The flakes drift with the
/// road while the run moves, and hang in the air while it is paused.
/// </summary>
public sealed class Snowfall : Behaviour
{
    public const float Height = 14f;
    public const float Depth = 60f;
    public const float BaseZ = -8f;
    public const float FallSpeed = 2.6f;

    /// <summary>Flakes come toward the car at this share of the scenery's speed: they are light and ride the wind.</summary>
    public const float DriftShare = 0.35f;

    public Transform[] copies = Array.Empty<Transform>();
    private float fallen;
    private float drifted;

    protected override void OnFrame()
    {
        var dt = Clock.Delta;
        var road = ScrollTexture.instance;
        var moving = road != null && GameManager.instance is { gameOver: false };
        var drift = moving ? MathF.Abs(road!.scrollSpeed) * MoveObject.EnvironmentFactor * DriftShare : 0f;
        fallen = (fallen + FallSpeed * dt) % Height;
        drifted = (drifted + drift * dt) % Depth;
        for (var i = 0; i < copies.Length; i++)
        {
            var high = i % 2;
            var deep = i / 2;
            copies[i].Position = new Vector3(0f, high * Height - fallen, BaseZ + deep * Depth - drifted);
        }
    }
}
