using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>
/// Spots each traffic car that crosses the player's nose close beside it, once per car, while the run is being
/// driven. The whoosh and the close-call bonus both listen here, so what a player hears and what the clock gives
/// are the same passes.
/// </summary>
public sealed class ClosePasses : Behaviour
{
    /// <summary>Traffic passing within this distance across, beside the car, counts; a car a lane away does not.</summary>
    public const float Reach = 3.6f;

    private readonly HashSet<SceneObject> passed = new(64);

    /// <summary>Raised once per close pass with the distance across, 0 to <see cref="Reach"/>.</summary>
    public event Action<float>? Passed;

    protected override void OnFrame()
    {
        var game = GameManager.instance;
        var car = GameUIManager.instance?.PlayerRef;
        if (game == null || car == null || !car.IsActivated || game.gameOver || !game.gameStarted || Clock.Scale <= 0f)
        {
            return;
        }

        Scan(car);
    }

    // Traffic comes down the road toward the car; each one that crosses its nose close beside it counts once and is
    // forgotten again when the pools send it back up the road. The traffic pool is read as it is: a search of the
    // scene by tag each frame would cost more than the scan.
    private void Scan(SceneObject car)
    {
        var traffic = TrafficCarSpawner.instance?.Get<CarPooling>()?.carPooledObjects;
        if (traffic == null)
        {
            return;
        }

        var at = car.Transform.Position;
        for (var i = 0; i < traffic.Count; i++)
        {
            var other = traffic[i];
            var p = other.Transform.Position;
            if (!other.ActivatedSelf || p.Z > at.Z + 20f)
            {
                passed.Remove(other);
                continue;
            }

            var across = MathF.Abs(p.X - at.X);
            if (p.Z < at.Z + 1f && p.Z > at.Z - 6f && across < Reach && passed.Add(other)
                && other.Get<EnemyCars>() is { Exploded: false })
            {
                Passed?.Invoke(across);
            }
        }
    }
}
