using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Quillmoss.Run;
using Quillmoss.Services;

namespace Quillmoss.Tables;

/// <summary>
/// One pick-up of the road: its name (the pool's copies carry it, the sound manager plays by it), its kind, its model,
/// when it gives way to a coin group, what taking it does, its sound and its meter on the HUD.
/// </summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record PowerUpDefinition(string name, PickUpType pickUpType)
#pragma warning restore IDE1006
{
    /// <summary>The pick-up as the road shows it; a row without one (the coin) hands out a coin group instead.</summary>
    public Func<SceneObject>? Model { get; init; }

    /// <summary>Spawn rule: while this holds, a draw of this row places a coin group instead (one is on the road, or it is running).</summary>
    public Func<TrafficCarSpawner, GameUIManager, bool>? GivesWay { get; init; }

    /// <summary>What the car does on touching it; the row's own effect function.</summary>
    public Action<CarController, SceneObject>? Collect { get; init; }

    /// <summary>The clip <see cref="SoundManager.CarFX"/> plays under <see cref="name"/>.</summary>
    #pragma warning disable IDE1006 // the game's design gives this name
    public Func<CarFx, AudioClip?>? sound { get; init; }
    #pragma warning restore IDE1006

    /// <summary>Builds its meter on the run's HUD; none for a pick-up without one.</summary>
    public Action<Transform, GameMenu>? Meter { get; init; }
}
