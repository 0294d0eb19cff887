using Quillmoss.Run;
using Quillmoss.Tables;

namespace Quillmoss.Autoplay;

/// <summary>
/// The bot reading its mission off the start panel, as a player would, and playing toward it: crashing on purpose
/// inside the asked distance band, shunning coins, or going out of its way for the asked pick-up.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Metres past a band's edge it waits for, so a crash lands inside the band.</summary>
    private const int CrashMargin = 40;

    private int crashFrom = int.MaxValue;
    private int crashUpTo = int.MaxValue;
    private bool shunCoins;
    private bool chaseCoins;
    private string wantedPickUp = "";

    private bool boosterForMission;

    /// <summary>A coin mission it has not yet managed: it pays for double coins before the run, as a player stuck on one would.</summary>
    private void ChooseMissionBooster(GameUIManager ui)
    {
        boosterForMission = false;
        var goal = ui.gameMenu.goalInfo.text;
        if (!Settings.playMissions || !Settings.shopping || !goal.StartsWith("Collect more than", StringComparison.Ordinal)
            || Runs.Count == 0 || Runs[^1].mission != goal)
        {
            return;
        }

        for (var i = 0; i < BoosterTable.Boosters.Length; i++)
        {
            if (BoosterTable.Boosters[i].Command == "DoubleCoinsBtn")
            {
                boosterChoice = i;
                boosterForMission = true;
            }
        }
    }

    private void ReadMission(GameUIManager ui)
    {
        crashFrom = int.MaxValue;
        crashUpTo = int.MaxValue;
        shunCoins = false;
        chaseCoins = false;
        wantedPickUp = "";
        current.mission = ui.gameMenu.goalInfo.text;
        if (!Settings.playMissions)
        {
            return;
        }

        var goal = ui.gameMenu.goalInfo.text;
        var first = NumberIn(goal, 0, out var next);
        var second = NumberIn(goal, next, out _);
        if (goal.StartsWith("Crash before", StringComparison.Ordinal))
        {
            (crashFrom, crashUpTo) = (0, first - CrashMargin);
        }
        else if (goal.StartsWith("Crash between", StringComparison.Ordinal))
        {
            (crashFrom, crashUpTo) = (first + CrashMargin, second - CrashMargin);
        }
        else if (goal.StartsWith("Crash after", StringComparison.Ordinal))
        {
            (crashFrom, crashUpTo) = (first + CrashMargin, int.MaxValue);
        }
        else if (goal.StartsWith("Bump into", StringComparison.Ordinal))
        {
            (crashFrom, crashUpTo) = (0, int.MaxValue);
        }

        shunCoins = goal.Contains("without a coin", StringComparison.Ordinal);
        chaseCoins = goal.StartsWith("Collect more than", StringComparison.Ordinal);
        if (chaseCoins)
        {
            // The magnet brings in the coins of every lane.
            wantedPickUp = "Magnet";
        }

        foreach (var row in PowerUpTable.Rows)
        {
            if (row.Model != null && goal.Contains(row.name.ToLowerInvariant(), StringComparison.Ordinal))
            {
                wantedPickUp = row.name;
            }
        }
    }

    // The power-ups are the rows the road shows as pick-ups of their own; the coin row hands out coin groups.
    private static bool IsPowerUp(string name) => PowerUpTable.IndexOf(name) is var row && row >= 0 && PowerUpTable.Rows[row].Model != null;

    private bool WantsCrash() => lastHudDistance >= crashFrom && lastHudDistance <= crashUpTo;

    /// <summary>The lane whose traffic it meets first.</summary>
    private int LaneToCrash(float x)
    {
        var best = NearestLane(x);
        for (var j = 0; j < laneClear.Length; j++)
        {
            if (laneClear[j] < laneClear[best])
            {
                best = j;
            }
        }

        return best;
    }

    /// <summary>What a pick-up on the road is worth to it: a power-up more than coins, the asked one most of all.</summary>
    private float PickUpWorth(string name)
    {
        if (IsPowerUp(name))
        {
            return name == wantedPickUp ? 40f : name == "Bolt" ? 10f : 4f;
        }

        return shunCoins ? -20f : chaseCoins ? 3f : 1f;
    }

    /// <summary>The first whole number in <paramref name="text"/> at or after <paramref name="from"/>, or 0.</summary>
    private static int NumberIn(string text, int from, out int end)
    {
        var i = from;
        while (i < text.Length && !char.IsAsciiDigit(text[i]))
        {
            i++;
        }

        var value = 0;
        while (i < text.Length && char.IsAsciiDigit(text[i]))
        {
            value = value * 10 + (text[i] - '0');
            i++;
        }

        end = i;
        return value;
    }
}
