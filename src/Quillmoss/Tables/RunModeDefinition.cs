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

    /// <summary>The start panel's line of its rules.</summary>
    public string Rules { get; init; } = "";

    /// <summary>The time card's caption: the clock left in a mode with one, the time driven in one without.</summary>
    public string TimeCaption { get; init; } = "TIME";

    /// <summary>
    /// The top card's caption over the distance to the mode's next goal: the checkpoint, or the next kilometre where
    /// the traffic closes up. Empty for a mode without such a goal, whose card shows <see cref="GoalHint"/> instead.
    /// </summary>
    public string GoalCaption { get; init; } = "";

    /// <summary>The top card's caption once the traffic cannot close up any more.</summary>
    public string GoalDoneCaption { get; init; } = "";

    /// <summary>The top card's one line for a mode without a goal ahead: how it ends.</summary>
    public string GoalHint { get; init; } = "";

    /// <summary>
    /// The pop-up of passing the goal: a checkpoint, or the kilometre mark where the traffic closes up (which counts
    /// as the missions' checkpoint, so a mission to pass one can be done in either mode).
    /// </summary>
    public string GoalPopUp { get; init; } = "";

    /// <summary>What the start panel, the pause panel and the results say of the mission in a mode that counts none.</summary>
    public string NoMissionLine => Label + ": NO MISSION COUNTS";

    /// <summary>The revive offer's line: what a revive gives in this mode.</summary>
    public string ReviveHint { get; init; } = "";

    /// <summary>The kilometre from which the traffic closes up no more; 0 for a mode whose traffic never closes up.</summary>
    public int DensestKm => GapShrinkPerKm > 0f ? (int)MathF.Ceiling((1f - TightestGap) / GapShrinkPerKm - 1e-4f) : 0;

    /// <summary>The share of the start's traffic gaps left after <paramref name="metres"/>: one step down each whole kilometre.</summary>
    public float GapScaleAt(float metres) =>
        GapShrinkPerKm > 0f ? MathF.Max(TightestGap, 1f - GapShrinkPerKm * MathF.Floor(metres / 1000f)) : 1f;
}
