using Quillmoss.Autoplay;
namespace Quillmoss.Tools;

/// <summary>One row of the balance table: who drives (the profile), where, which car, at which upgrade level.</summary>
public sealed record BalanceRow(string profile, int world, int car, int level)
{
    public AutoplaySettings Settings(int seed, int runs)
    {
        var settings = profile == BalanceSession.Novice ? AutoplaySettings.Novice() : AutoplaySettings.Expert();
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
            return row.carSpeed + (level - 1) * row.carSpeedIncreaser;
        }
    }

    /// <summary>What a speedometer shows at the cruising speed: the metres the distance meter counts, per hour.</summary>
    public float KilometresPerHour => RoadSpeed * WorldHud.DistancePerSpeed * 3.6f;
}
