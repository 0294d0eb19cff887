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

    /// <summary>The way it was played, by the mode's word ("time", "endless", "free").</summary>
    public string mode = "";

    /// <summary>Runs the bot ended itself from the pause panel (a free ride).</summary>
    public int endedByBot;

    /// <summary>Seconds the run was running (countdowns, the revive offer and pause not counted).</summary>
    public float seconds;

    /// <summary>Of those, seconds in the special truck.</summary>
    public float truckSeconds;

    /// <summary>Of those, seconds on nitro.</summary>
    public float nitroSeconds;

    public int checkpoints;

    /// <summary>The run's score as the HUD last showed it, and the coins it paid.</summary>
    public int score;
    public int scoreCoins;
    public bool doubleCoins;

    /// <summary>The fastest road speed driven, in km/h.</summary>
    public int topKmh;
    public int overtakes;

    /// <summary>The longest combo of the run.</summary>
    public int combo;

    /// <summary>Close passes that added time to the clock.</summary>
    public int closeCalls;

    /// <summary>The mission goal the start panel showed.</summary>
    public string mission = "";

    /// <summary>The car driven and its speed level, as the car selector showed them.</summary>
    public int car;

    public string Line(string label) =>
        label + ": " + world + (mode.Length > 0 ? " " + mode : "") + " distance " + N(distance) + " m in " + N((int)MathF.Round(seconds)) + " s, checkpoints "
        + N(checkpoints) + ", coins collected " + N(coinsCollected) + ", banked "
        + N(coinsBanked) + ", spent " + N(coinsSpent) + ", revives " + N(revives) + ", missions completed "
        + N(missionsCompleted) + ", level " + N(level) + ", score " + N(score) + ", top " + N(topKmh) + " km/h, overtakes "
        + N(overtakes) + ", combo " + N(combo) + ", score coins " + N(scoreCoins)
        + " (ended " + N(crashes) + "x by a crash, " + N(timeOuts) + "x by the clock" + (endedByBot > 0 ? ", " + N(endedByBot) + "x by the bot" : "") + ")";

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
            total.endedByBot += r.endedByBot;
            total.mode = total.mode.Length == 0 || total.mode == r.mode ? r.mode : "all modes";
            total.seconds += r.seconds;
            total.truckSeconds += r.truckSeconds;
            total.nitroSeconds += r.nitroSeconds;
            total.checkpoints += r.checkpoints;
            total.score += r.score;
            total.scoreCoins += r.scoreCoins;
            total.topKmh = Math.Max(total.topKmh, r.topKmh);
            total.overtakes += r.overtakes;
            total.combo = Math.Max(total.combo, r.combo);
        }

        return total;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
