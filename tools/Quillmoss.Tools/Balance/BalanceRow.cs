using Quillmoss.Autoplay;
using Quillmoss.Tables;
namespace Quillmoss.Tools;

/// <summary>One row of the balance table: who drives (the profile), where, which car, at which upgrade level.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record BalanceRow(string Profile, int world, int car, int Level)
#pragma warning restore IDE1006
{
    public AutoplaySettings Settings(int seed, int runs)
    {
        var settings = Profile == BalanceSession.Novice ? AutoplaySettings.Novice() : AutoplaySettings.Expert();
        settings.seed = seed;
        settings.runs = runs;
        settings.shopping = false;
        settings.extras = false;
        settings.reviveChance = 0;
        settings.revivesPerRun = 0;
        settings.world = world;
        settings.car = car;
        return settings;
    }

    /// <summary>The road speed of this car at this level, as the car shop works it out.</summary>
    public float RoadSpeed
    {
        get
        {
            var row = CarTable.ForWorld(world)[car];
            return row.carSpeed + (Level - 1) * row.carSpeedIncreaser;
        }
    }

    /// <summary>What a speedometer shows at the cruising speed: the metres the distance meter counts, per hour.</summary>
    public float KilometresPerHour => RoadSpeed * RoadTuning.DistancePerSpeed * 3.6f;
}
