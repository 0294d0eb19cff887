namespace Quillmoss.Run;

/// <summary>Where a traffic car is in its one lane change of a trip.</summary>
public enum LaneChangePhase
{
    /// <summary>It keeps its lane this trip.</summary>
    None,

    /// <summary>It will change lane when it comes near enough and there is room.</summary>
    Waiting,
    Signalling,
    Moving,

    /// <summary>Moved, or gave up; it keeps its lane for the rest of the trip.</summary>
    Done,
}
