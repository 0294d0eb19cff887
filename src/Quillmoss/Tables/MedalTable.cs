namespace Quillmoss.Tables;

/// <summary>
/// The medals: three per world and way to play that keeps records, each won by one run reaching its target and
/// paying its prize once; the measure is the run's score. Bronze is a good run of the world's free car, silver wants
/// the second car, gold the third (docs/balance.md measures the runs to the first gold).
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
        // Scores. Time trial: bronze a good run of the free car (its median scores some 17,000), silver a good run of
        // the second car, gold the third car's best; endless runs last longer and ask more.
        new("SunnyHighway", RunMode.TimeTrial, 20000, 25000, 31000),
        new("SunnyHighway", RunMode.Endless, 28000, 40000, 55000),
        new("DesertRoad", RunMode.TimeTrial, 19000, 24000, 30000),
        new("DesertRoad", RunMode.Endless, 27000, 38000, 52000),
        new("NightCity", RunMode.TimeTrial, 20000, 25000, 31000),
        new("NightCity", RunMode.Endless, 28000, 40000, 55000),
        new("SnowyPass", RunMode.TimeTrial, 19000, 24000, 30000),
        new("SnowyPass", RunMode.Endless, 27000, 38000, 52000),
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
