using System.Globalization;

namespace Quillmoss.Autoplay;

/// <summary>One run as the bot saw it, from the menu visit before it to its results: what it drove, earned and spent.</summary>
public sealed class RunRecord
{
    public int distance;
    public int coinsCollected;
    public int coinsBanked;
    public int coinsSpent;
    public int revives;
    public int missionsCompleted;
    public int level;
    public int crashes;
    public int timeOuts;
    public string world = "";

    public string Line(string label) =>
        label + ": " + world + " distance " + N(distance) + " m, coins collected " + N(coinsCollected) + ", banked "
        + N(coinsBanked) + ", spent " + N(coinsSpent) + ", revives " + N(revives) + ", missions completed "
        + N(missionsCompleted) + ", level " + N(level) + " (ended " + N(crashes) + "x by a crash, " + N(timeOuts) + "x by the clock)";

    public static RunRecord Sum(List<RunRecord> runs)
    {
        var total = new RunRecord { world = "all worlds" };
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            total.distance += r.distance;
            total.coinsCollected += r.coinsCollected;
            total.coinsBanked += r.coinsBanked;
            total.coinsSpent += r.coinsSpent;
            total.revives += r.revives;
            total.missionsCompleted += r.missionsCompleted;
            total.level = r.level;
            total.crashes += r.crashes;
            total.timeOuts += r.timeOuts;
        }

        return total;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
