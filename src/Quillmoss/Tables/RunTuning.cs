namespace Quillmoss.Tables;

/// <summary>The clock and the pace of a run: its starting seconds, its checkpoints, its revive offer and its draws.</summary>
public static class RunTuning
{
    /// <summary>Seconds on the clock when a run starts.</summary>
    public const float StartTime = 55f;

    /// <summary>Metres to the first checkpoint; later ones come this plus <see cref="CheckpointSpacing"/> metres apart.</summary>
    public const int FirstCheckpoint = 1100;

    /// <summary>Metres added to the gap before each checkpoint after the first.</summary>
    public const int CheckpointSpacing = 500;

    /// <summary>Each checkpoint from the third on lies this many metres further than the gap before it.</summary>
    public const int CheckpointGrowth = 300;

    /// <summary>Seconds a checkpoint adds to the clock.</summary>
    public const int CheckpointSeconds = 15;

    /// <summary>Seconds the revive offer waits for an answer.</summary>
    public const int ReviveSeconds = 3;

    /// <summary>One road object in this many, drawn as a traffic car passes its spawn point, is a pick-up.</summary>
    public const int PickUpOneIn = 4;

    /// <summary>A traffic car's own speed is drawn from this to one under <see cref="TrafficSpeedBelow"/>.</summary>
    public const int TrafficSpeedFrom = 10;
    public const int TrafficSpeedBelow = 15;

    /// <summary>
    /// Seconds a close pass adds to the clock: the most when it all but touched (the cars' sides meet at about
    /// <see cref="CloseCallTouch"/> across), the least at the edge of the close-pass reach.
    /// </summary>
    public const float CloseCallMostSeconds = 0.5f;
    public const float CloseCallLeastSeconds = 0.1f;
    public const float CloseCallTouch = 2f;

    /// <summary>
    /// The road speed at which a close pass pays the seconds above (about the first car's pace, its cruise and its
    /// throttle taken together); faster pays in proportion, slower less. So every bit of speed a car, a level or the
    /// throttle adds buys time, not only each further checkpoint: a level that reaches no further checkpoint still
    /// makes the run longer.
    /// </summary>
    public const float CloseCallPace = 3f;

    /// <summary>Bolts taken to start the nitro.</summary>
    public const int BoltsForNitro = 3;

    /// <summary>
    /// Coins a revive costs (about three times the coins its 1,500 m more bring home, as docs/balance.md measures it), and the
    /// seconds it puts back on the clock.
    /// </summary>
    public const int ReviveCoinPrice = 200;

    public const int ReviveExtraSeconds = 10;

    /// <summary>
    /// Metres between two special trucks becoming due, counted again from the end of each truck's turn, so trucks never
    /// come back to back.
    /// </summary>
    public const int SpecialVehicleStep = 4000;

    /// <summary>Metres at which the first special truck of a run becomes due.</summary>
    public const int FirstSpecialVehicle = 800;
}
