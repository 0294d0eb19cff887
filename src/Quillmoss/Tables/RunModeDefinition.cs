namespace Quillmoss.Tables;

/// <summary>
/// One way to play a world: its word (command line, records.json, garage.json), the start panel's label, and the rules
/// that set it apart. A mode without a clock has no checkpoints' time to chase; one whose crash does not end it takes
/// <see cref="HitSpeedKept"/> of the road's speed at a hit and is ended by the player from the pause panel.
/// </summary>
public sealed record RunModeDefinition(
    RunMode Mode,
    string Word,
    string Label,
    bool HasClock,
    bool CrashEnds,
    bool KeepsRecords,
    bool CountsMissions)
{
    /// <summary>Traffic's gaps shrink by this share for every kilometre driven, down to <see cref="TightestGap"/> of the start's.</summary>
    public float GapShrinkPerKm { get; init; }

    public float TightestGap { get; init; } = 1f;

    /// <summary>The share of the road's speed a hit leaves, and the seconds it takes to win the speed back.</summary>
    public float HitSpeedKept { get; init; } = 1f;

    public float HitRecoverySeconds { get; init; }

    /// <summary>Running seconds after which the bot ends a run the player must end himself (0: the run ends on its own).</summary>
    public float BotEndsAfterSeconds { get; init; }
}
