using System.Numerics;
using Quillmoss.Content;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>
/// A world's weather falling over the road: a block of its pieces in four copies, two deep and two high, sliding down
/// and toward the camera and wrapping round, so the space in front of the car is always full. The pieces drift with
/// the road while the run moves, and hang in the air while it is paused.
/// </summary>
public sealed class WeatherFall : Behaviour
{
    public WeatherLook look = Weathers.Snow;
    public Transform[] copies = Array.Empty<Transform>();
    private float fallen;
    private float drifted;

    protected override void OnFrame()
    {
        var dt = Clock.Delta;
        var road = ScrollTexture.instance;
        var moving = road != null && GameManager.instance is { gameOver: false };
        var drift = moving ? MathF.Abs(road!.scrollSpeed) * MoveObject.EnvironmentFactor * look.DriftShare : 0f;
        fallen = (fallen + look.FallSpeed * dt) % look.Height;
        drifted = (drifted + drift * dt) % look.Depth;
        for (var i = 0; i < copies.Length; i++)
        {
            var high = i % 2;
            var deep = i / 2;
            copies[i].Position = new Vector3(0f, high * look.Height - fallen, look.BaseZ + deep * look.Depth - drifted);
        }
    }
}
