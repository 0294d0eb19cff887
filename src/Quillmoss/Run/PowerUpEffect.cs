using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>
/// What taking a power-up does in the run, by the name its row gives. The steps every pick-up shares (its sound, its
/// mission event, hiding it, its burst, counting it off the road, counting its time down) are the run's; an effect
/// holds only what is its own.
/// </summary>
public sealed record PowerUpEffect(string Name)
{
    /// <summary>True while it runs; a draw of its row gives way to a coin group meanwhile.</summary>
    public Func<GameUIManager, bool>? IsOn { get; init; }

    /// <summary>Another reason for a draw of its row to give way (the shield while the truck runs).</summary>
    public Func<TrafficCarSpawner, bool>? AlsoGivesWay { get; init; }

    /// <summary>True when taking it now would do nothing, so it rides on past the car untouched.</summary>
    public Func<GameUIManager, bool>? Refuses { get; init; }

    /// <summary>Its own step on being taken, after its sound and mission event.</summary>
    public Action<CarController, GameUIManager>? Take { get; init; }

    /// <summary>Each step while its time runs, after the count (its meter follows the time left).</summary>
    public Action<GameUIManager>? Tick { get; init; }

    /// <summary>When its time has run out.</summary>
    public Action<GameUIManager>? End { get; init; }

    /// <summary>Builds its meter on the run's HUD; none for an effect without one.</summary>
    public Action<Transform, GameMenu>? Meter { get; init; }
}
