namespace Quillmoss.Tables;

/// <summary>
/// The medals: three per world and way to play that keeps records, each won by one run reaching its target and
/// paying its prize once. Bronze is a good run of the world's free car, silver wants its first upgrades or the next
/// car, gold a car from the top of the line-up (docs/balance.md measures the runs to the first gold).
/// </summary>
public static class MedalTable
{
    public const int Tiers = 3;

    public static readonly string[] TierNames = { "BRONZE", "SILVER", "GOLD" };

    /// <summary>Coins each tier pays, once.</summary>
    public static readonly int[] Prizes = { 200, 500, 1200 };

    /// <summary>The measure the targets are in, as the results and the panels write it after a number.</summary>
    public const string Unit = " m";

    public static readonly MedalTargets[] Rows =
    {
        // Time trial: bronze a good run of the free car (its median is some 3,500 m), silver the third car's median,
        // gold the fourth's; endless: bronze a good free-car run (median some 6,500 m), gold a fast car's.
        new("SunnyHighway", RunMode.TimeTrial, 3800, 5600, 8500),
        new("SunnyHighway", RunMode.Endless, 7000, 10000, 14000),
        new("DesertRoad", RunMode.TimeTrial, 3700, 5500, 8300),
        new("DesertRoad", RunMode.Endless, 6500, 9500, 13000),
        new("NightCity", RunMode.TimeTrial, 3800, 5600, 8500),
        new("NightCity", RunMode.Endless, 7000, 10000, 14000),
        new("SnowyPass", RunMode.TimeTrial, 3700, 5500, 8300),
        new("SnowyPass", RunMode.Endless, 6500, 9500, 13000),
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
