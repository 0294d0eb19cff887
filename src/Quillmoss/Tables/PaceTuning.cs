namespace Quillmoss.Tables;

/// <summary>
/// The pedals' rules that every car shares: where braking stops slowing, how quickly a released pedal settles back
/// on the cruise, and how far above the top speed the nitro always goes. Shares of the car's own speeds.
/// </summary>
public static class PaceTuning
{
    /// <summary>Braking slows toward this share of the cruise and no lower.</summary>
    public const float BrakeFloorShare = 0.55f;

    /// <summary>With no pedal the car eases back to its cruise at this share of its brake (from above) or its acceleration (from below).</summary>
    public const float CoastShare = 0.6f;

    /// <summary>The nitro runs at the car's turbo speed, but never less than this much over its top speed.</summary>
    public const float NitroOverTop = 1.15f;

    /// <summary>
    /// Each level of the speed track adds this to the car's brake, in road speed a second: the track raises the cruise
    /// and the top speed, and a faster car must shed its speed as quickly, or every level would leave it worse at
    /// getting out of trouble than the one before.
    /// </summary>
    public const float BrakePerSpeedLevel = 0.3f;

    /// <summary>The nitro takes hold this fast, in road speed a second: a jolt, not a climb.</summary>
    public const float NitroRate = 8f;
}
