using System.Numerics;
using Quillmoss.Content;

namespace Quillmoss.Tables;

/// <summary>
/// The tuning of every world's road, in world units (1 unit ≈ 1 metre across the road), seconds and degrees.
/// The road speed S is the car's normal speed (4 for the first car); scenery passes at 15 S, traffic closes at 10 S to 14 S
/// (oncoming at twice that), and the distance meter counts 5 S metres a second.
/// </summary>
public static class RoadTuning
{
    /// <summary>World x of each lane; the player starts on the second.</summary>
    public static readonly float[] Lanes = { -6.45f, -2.15f, 2.15f, 6.45f };

    /// <summary>Where traffic, pick-ups and coins appear: far enough to be read, inside the fog's clear part.</summary>
    public const float SpawnZ = 160f;

    /// <summary>Where road-side pieces appear; a little farther, so the sides are never empty ahead of the traffic.</summary>
    public const float SceneryZ = 185f;

    /// <summary>Paved width: four lanes of 4.3 and a shoulder on each side, as the road texture is painted.</summary>
    public const float RoadWidth = RoadTextures.Width;

    /// <summary>The road surface runs from behind the camera to past the fog's end.</summary>
    public const float RoadStartZ = -45f;
    public const float RoadEndZ = 300f;

    /// <summary>Road-side pieces move at this many times the road speed, the pace of the road surface.</summary>
    public const float EnvironmentFactor = 15f;

    /// <summary>The distance meter counts this many metres a second per unit of road speed: the car's true speed.</summary>
    public const int DistancePerSpeed = (int)EnvironmentFactor;

    /// <summary>One repeat of the road texture spans the ground the scenery covers in one unit of road speed (15 units).</summary>
    public const float RoadTextureRepeat = EnvironmentFactor;

    /// <summary>The ground reaches well past the far road-side rows on both sides.</summary>
    public const float GroundWidth = 400f;

    // Behind and above the car, looking down the road: the car sits in the lower third, clear of the HUD's bottom banner.
    public static readonly Vector3 CameraPosition = new(0f, 8.6f, -22f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 13f);
    public const float CameraFieldOfView = 58f;

    // The player car: touch slides 5 × moveSpeed units a second (a lane in 0.4 s), full tilt 15 ×.
    public const float CarMoveSpeed = 2.2f;
    public const float CarMoveRange = 6.6f;
    public const int CarMaxSteerRotation = 18;
    public const float CarSteerRotationSpeed = 140f;
    public static readonly Vector3 CarColliderSize = new(1.7f, 1.4f, 3.9f);
    public const float ShieldScrollSpeed = 0.8f;

    // Gaps after each object before its successor is asked for (plus the random margin below).
    public const float TrafficGap = 18f;

    /// <summary>
    /// The margin a car or pick-up, and a road-side piece, travels past its gap before its successor is asked for:
    /// a whole number from the first up to one under the second, drawn once as it is placed. (Drawn afresh each
    /// frame, as it once was, it packed traffic tighter the more frames a stretch took, so braking brought more
    /// cars; these ranges keep the spacing the first car had then, some 7 and 6.5 units.)
    /// </summary>
    public const int TrafficMarginFrom = 5;
    public const int TrafficMarginBelow = 10;
    public const int SceneryMarginFrom = 5;
    public const int SceneryMarginBelow = 9;

    /// <summary>
    /// Oncoming lanes are harder to read: two-way roads leave more room, but not so much that the first car's runs
    /// there all end by the clock (at 32 some 80 % did, docs/balance.md): a crash must stay a real end of a run.
    /// </summary>
    public const float TwoWayTrafficGap = 27f;

    /// <summary>
    /// Traffic thins out on faster cars: the gap above is the first car's, and it grows with the road speed to this
    /// power. Cars still come quicker and close faster the faster the car, so speed stays the difficulty, but each
    /// kilometre holds fewer of them, so a faster car goes further before its crash. Each world row names its power;
    /// oncoming traffic closes at the road speed plus twice its own, so two-way roads take the larger one.
    /// </summary>
    public const float TrafficGapGrowth = 1.5f;
    public const float TwoWayTrafficGapGrowth = 1.5f;

    public static float TrafficGapAt(float roadSpeed, WorldDefinition world)
    {
        var first = CarTable.Cars[0].carSpeed;
        return world.TrafficGap * MathF.Pow(MathF.Max(roadSpeed, first) / first, world.TrafficGapGrowth);
    }

    public const float TruckGap = 22f;
    public const float PowerUpLength = 2f;
    public const float CoinGroupGap = 2f;
    public const float SceneryGap = 3f;

    /// <summary>
    /// The close road side, against which speed reads: poles, a guard rail and signs just off the shoulder, in
    /// stretches of <see cref="RoadsideStretch"/> units moving with the scenery, one pole every <see cref="PoleSpacing"/>.
    /// </summary>
    public const float RoadsideX = RoadTextures.Width * 0.5f + 1.1f;
    public const float RoadsideStretch = 60f;
    public const float PoleSpacing = 7.5f;
    public const int RoadsideStretches = 4;

    /// <summary>Reach of a traffic car's forward ray: it falls in behind a slower car this close ahead.</summary>
    public const float SlowDownDistance = 12f;

    public const float TrafficHeight = 1.5f;

    /// <summary>The magnet pulls coins within this reach, at this speed (faster than they come).</summary>
    public const float MagnetRange = 14f;
    public const float MagnetPullSpeed = 40f;

    public const float CoinHeight = 0.8f;
    public const float PowerUpHeight = 1f;

    /// <summary>The checkpoint cross travels about 70 units before it recycles, so it never asks for a successor.</summary>
    public const float CheckpointLength = 120f;

    public const float ExplosionSeconds = 1.2f;
    public const float PickUpEffectSeconds = 0.6f;

    // Copies made up front, a little over what long benchmark runs used at most, so the pools seldom grow mid-run;
    // lookups by name still grow beyond these when the road needs more. A coin group collected in a burst has a
    // dozen coin sparkles alive at once.
    public const int TrafficCopiesPerKind = 8;
    public const int CoinGroupCopies = 5;
    public const int EffectCopies = 4;
    public const int CoinEffectCopies = 16;
    public const int SceneryCopies = 36;
}
