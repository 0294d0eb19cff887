namespace Quillmoss.Tables;

/// <summary>
/// How traffic changes lanes: how often, how fast it slides across, and how long it signals first. World units,
/// seconds; a closing speed is how fast the car comes toward the player, in units a second.
/// </summary>
public static class TrafficMoves
{
    /// <summary>Share of cars that change lane once on their way down the road; buses and box trucks far fewer.</summary>
    public const float ChangeChance = 0.35f;
    public const float HeavyChangeChance = 0.12f;

    /// <summary>A traffic car this long or longer is a bus or a truck.</summary>
    public const float HeavyLength = 7f;

    /// <summary>Sideways speed of the move, units a second: a car crosses a lane in about a second, a bus in nearly two.</summary>
    public const float ShiftSpeed = 4.5f;
    public const float HeavyShiftSpeed = 2.6f;

    /// <summary>
    /// The indicator blinks at least this long before the car moves; at a faster closing speed than
    /// <see cref="ReferenceClosing"/> it blinks longer in the same proportion, so the warning covers as much road.
    /// </summary>
    public const float LeastSignalSeconds = 1f;
    public const float ReferenceClosing = 35f;

    /// <summary>The move is timed to be over while the car is still this far ahead of the player.</summary>
    public const float FinishAhead = 25f;

    /// <summary>Road kept clear in front of and behind the car, beyond the cars' half lengths, for a lane to count as open.</summary>
    public const float LaneRoom = 6f;

    /// <summary>One blink: lamps on for half of it, off for the other half.</summary>
    public const float BlinkSeconds = 0.4f;

    public static float SignalSeconds(float closing) => LeastSignalSeconds * MathF.Max(1f, closing / ReferenceClosing);
}
