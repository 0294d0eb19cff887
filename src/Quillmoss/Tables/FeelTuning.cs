using System.Numerics;

namespace Quillmoss.Tables;

/// <summary>
/// How the run feels, not how it plays: camera follow, lean and shake, nitro's wider view, the crash's throw and slow
/// motion, and the run's sound levels. Seconds, world units, degrees; none of these touch the run's numbers.
/// </summary>
public static class FeelTuning
{
    /// <summary>Share of the car's x the camera slides with, and the share its aim follows: the road stays in view.</summary>
    public const float CameraFollowShare = 0.45f;

    /// <summary>The chase camera looks this much higher than the scene's camera, so the sky shows above the cards.</summary>
    public const float CameraAimLift = 2.2f;
    public const float CameraAimShare = 0.7f;

    /// <summary>The camera closes 1 − e^(−rate·t) of its gap to the car: a lane change settles in about half a second.</summary>
    public const float CameraFollowRate = 5.5f;

    /// <summary>Roll into a lane change, degrees per unit a second of sideways speed, and its limit.</summary>
    public const float CameraLeanPerSpeed = 0.35f;
    public const float CameraMaxLean = 4f;
    public const float CameraLeanRate = 6f;

    /// <summary>Nitro widens the view by this many degrees, easing in and back over the given seconds.</summary>
    public const float NitroWiden = 12f;
    public const float NitroEaseIn = 0.35f;
    public const float NitroEaseOut = 0.8f;
    public const float NitroShake = 0.06f;

    /// <summary>
    /// The view widens with the road speed too: not at all up to <see cref="SpeedWidenFrom"/>, by
    /// <see cref="SpeedWiden"/> degrees at <see cref="SpeedWidenTo"/> and over, easing in and back at these rates a second.
    /// </summary>
    public const float SpeedWidenFrom = 3f;
    public const float SpeedWidenTo = 9f;
    public const float SpeedWiden = 9f;
    public const float SpeedWidenIn = 1.6f;
    public const float SpeedWidenOut = 0.9f;

    /// <summary>
    /// Streaks that rush out of the vanishing point along the road and the road side: how many, how much faster than
    /// the road they run, and their length and thickness at no speed and at full speed (the share above).
    /// </summary>
    public const int StreakCount = 14;
    public const float StreakPace = 1.9f;
    public const float StreakLength = 3f;
    public const float StreakLengthAtSpeed = 20f;
    public const float StreakThickness = 0.08f;
    public const float StreakThicknessAtSpeed = 0.3f;

    /// <summary>Below this share of full speed (nitro counts as full) no streak shows.</summary>
    public const float StreakFromShare = 0.15f;

    public const float CrashShake = 0.7f;
    public const float CrashShakeSeconds = 0.55f;
    public const float ShieldHitShake = 0.3f;
    public const float SmashShake = 0.22f;
    public const float HitShakeSeconds = 0.3f;

    /// <summary>After a crash the world runs at this speed for this many real seconds, then eases back to normal.</summary>
    public const float SlowMotionScale = 0.3f;
    public const float SlowMotionSeconds = 0.7f;
    public const float SlowMotionEaseSeconds = 0.25f;

    /// <summary>The wreck's throw: up, forward (the car's own way) and away from what it hit, and its tumble in radians a second.</summary>
    public static readonly Vector3 WreckThrow = new(4f, 8.5f, 11f);
    public static readonly Vector3 WreckSpin = new(-5.5f, 2.2f, 6.5f);

    /// <summary>Height of the wreck's turning point above the road, about the middle of a car.</summary>
    public const float WreckCentre = 0.6f;
    public const float WreckBounce = 0.35f;
    public const float WreckGrip = 0.6f;

    /// <summary>A traffic car thrown by a crash or a smash turns over this fast, radians a second.</summary>
    public const float TrafficTumble = 4.5f;

    /// <summary>The engine and the nitro's roar run all the time: a bed a few dB under the music, not over it.</summary>
    public const float EngineVolume = 0.13f;
    public const float NitroLoopVolume = 0.16f;
    public const float ImpactVolume = 0.85f;
    public const float WhooshVolume = 0.45f;

    /// <summary>Engine pitch at the slowest car's road speed and its rise per unit of road speed.</summary>
    public const float EngineBasePitch = 0.8f;
    // Road speeds run from 2.6 (the first car) to about 6.4 (the last, fully upgraded): nitro on the first car is
    // still heard, and the fastest car tops out below twice the base.
    public const float EnginePitchPerSpeed = 0.26f;
    public const float EngineIdlePitch = 0.6f;
}
