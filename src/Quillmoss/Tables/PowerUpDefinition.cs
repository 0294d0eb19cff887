using Quillmoss.Content.Sound;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;

namespace Quillmoss.Tables;

/// <summary>
/// One pick-up of the road: its name (the pool's copies carry it, the sound manager plays by it), its kind, its model,
/// how long it runs once on, its sound, the mission event it counts as, the burst shown where it was taken, and the
/// name of the run's effect that taking it starts.
/// </summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record PowerUpDefinition(string name, PickUpType pickUpType)
#pragma warning restore IDE1006
{
    /// <summary>The pick-up as the road shows it; a row without one (the coin) hands out a coin group instead.</summary>
    public Func<SceneObject>? Model { get; init; }

    /// <summary>Seconds its effect runs once it is on; 0 for one that lasts until it is used up (the shield) or has no time.</summary>
    public float Seconds { get; init; }

    /// <summary>The clip <see cref="Services.SoundManager"/> plays under <see cref="name"/> when it is taken.</summary>
    #pragma warning disable IDE1006 // the game's design gives this name
    public Func<CarFx, AudioClip?>? sound { get; init; }
    #pragma warning restore IDE1006

    /// <summary>The collision-mission event taking it counts as; none for the coin, which counts by its own event.</summary>
    public string? MissionEvent { get; init; }

    /// <summary>The pooled burst shown where it was taken.</summary>
    public string Burst { get; init; } = "PickUp_Coin";

    /// <summary>The run's effect of this name is what taking it does (the run's table of effects holds each by name).</summary>
    public string Effect { get; init; } = "";

    /// <summary>True for one that only adds time: a mode without a clock puts a coin group in its place.</summary>
    public bool NeedsClock { get; init; }
}
