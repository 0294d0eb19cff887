namespace Quillmoss.Tables;

/// <summary>
/// The medals: three per world and way to play that keeps records, each won by one run reaching its target and
/// paying its prize once; the measure is the run's score. Bronze is a good run of the world's free car, silver wants
/// the third car, gold the fourth (docs/balance.md measures the runs to the first gold).
/// </summary>
public static class MedalTable
{
    public const int Tiers = 3;

    public static readonly string[] TierNames = { "BRONZE", "SILVER", "GOLD" };

    /// <summary>Coins each tier pays, once.</summary>
    public static readonly int[] Prizes = { 200, 500, 1200 };

    /// <summary>The measure the targets are in (the run's score), as the results and the panels write it after a number.</summary>
    public const string Unit = " pts";

    public static readonly MedalTargets[] Rows =
    {
        // Scores. Time trial: bronze a good run of the free car (its median scores some 17,700), silver the third car's
        // median, gold the fourth's; endless runs last longer and ask about twice as much.
        new("SunnyHighway", RunMode.TimeTrial, 20000, 28000, 36000),
        new("SunnyHighway", RunMode.Endless, 35000, 55000, 80000),
        new("DesertRoad", RunMode.TimeTrial, 19000, 27000, 35000),
        new("DesertRoad", RunMode.Endless, 33000, 52000, 76000),
        new("NightCity", RunMode.TimeTrial, 20000, 28000, 36000),
        new("NightCity", RunMode.Endless, 35000, 55000, 80000),
        new("SnowyPass", RunMode.TimeTrial, 19000, 27000, 35000),
        new("SnowyPass", RunMode.Endless, 33000, 52000, 76000),
    };

    /// <summary>The targets of <paramref name="sceneName"/>'s <paramref name="mode"/>, or null when it has no medals.</summary>
    public static MedalTargets? For(string sceneName, RunMode mode)
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            if (Rows[i].SceneName == sceneName && Rows[i].Mode == mode)
            {
                return Rows[i];
            }
        }

        return null;
    }
}
