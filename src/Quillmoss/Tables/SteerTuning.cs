namespace Quillmoss.Tables;

/// <summary>Steering by keys and the pad's cross: how a lane step eases and when a held key takes the next lane.</summary>
public static class SteerTuning
{
    /// <summary>Share of a lane's width a step spends speeding up, and again slowing down onto the lane's middle.</summary>
    public const float LaneEaseShare = 0.3f;

    /// <summary>Lane width the easing is measured on: the gap between two lanes' middles.</summary>
    public const float LaneWidth = 4.3f;

    /// <summary>A key held this long past its last step takes the next lane; a shorter tap moves exactly one.</summary>
    public const float LaneRepeatSeconds = 0.3f;

    /// <summary>Lane change speed, units a second, of a car whose run set none (a test scene's).</summary>
    public const float DefaultLaneChangeSpeed = 16f;

    /// <summary>The slowest a step ever slides: a lane change always finishes.</summary>
    public const float LeastSlide = 0.5f;
}
