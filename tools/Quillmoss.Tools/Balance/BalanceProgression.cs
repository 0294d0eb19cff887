using Quillmoss.Autoplay;
using Quillmoss.Ranks;
using Quillmoss.State;
using Quillmoss.Tables;
namespace Quillmoss.Tools;

/// <summary>
/// The expert on a fresh save, shopping and playing toward its current mission (crashing on purpose when the mission
/// asks, and playing the endless mode for distance and coins), until every world is open, the missions are done and a
/// gold medal is won, or the cap is reached.
/// </summary>
public static class BalanceProgression
{
    public const int Seeds = 3;
    public const int MaxRuns = 120;
    public const int TargetRuns = 80;

    public sealed class Outcome
    {
        public int seed;

        /// <summary>For each world, the run after which it was open (0: open from the start; −1: never).</summary>
        public int[] openedAfter = Array.Empty<int>();

        public int runs;
        public int level;
        public int missions;

        /// <summary>The run after which every mission was done, and the one after which a gold medal was first won (−1: never).</summary>
        public int missionsDoneAfter = -1;
        public int firstGoldAfter = -1;

        /// <summary>The mission that held the bot longest, and for how many runs.</summary>
        public string longestMission = "";
        public int longestRuns;
        public List<RunRecord> records = new();

        public int AllOpenAfter => openedAfter.Contains(-1) ? -1 : openedAfter.Max();
    }

    public static Outcome Play(int seed)
    {
        using var game = new BalanceGame(seed);
        var settings = AutoplaySettings.Expert();
        settings.seed = seed;
        settings.playMissions = true;
        settings.reviveChance = 0;
        settings.modesForMissions = true;
        var bot = game.Attach(settings);
        var manager = GameManager.instance!;
        var outcome = new Outcome { seed = seed, openedAfter = new int[manager.worldUnlocked.Length] };
        Array.Fill(outcome.openedAfter, -1);
        Note(outcome, manager, 0);
        while (bot.Runs.Count < MaxRuns && (outcome.AllOpenAfter < 0 || outcome.missionsDoneAfter < 0 || outcome.firstGoldAfter < 0)
            && bot.Failure == null)
        {
            var before = bot.Runs.Count;
            if (!game.Host.RunUntil(() => bot.Runs.Count > before || bot.Finished, 60_000))
            {
                break;
            }

            Note(outcome, manager, bot.Runs.Count);
        }

        outcome.runs = bot.Runs.Count;
        outcome.level = manager.playerLevel;
        outcome.missions = manager.missionsCompleted;
        outcome.records = bot.Runs;
        LongestStall(outcome);
        return outcome;
    }

    private static bool AnyGold()
    {
        for (var w = 0; w < WorldTable.Worlds.Length; w++)
        {
            foreach (var mode in RunModeTable.Rows)
            {
                if (Medals.HasWon(w, mode.Mode, MedalTable.Tiers - 1))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static void LongestStall(Outcome outcome)
    {
        var streak = 0;
        for (var i = 0; i < outcome.records.Count; i++)
        {
            var r = outcome.records[i];
            streak = i > 0 && outcome.records[i - 1].mission == r.mission && outcome.records[i - 1].missionsCompleted == 0 ? streak + 1 : 1;
            if (streak > outcome.longestRuns)
            {
                outcome.longestRuns = streak;
                outcome.longestMission = r.mission;
            }
        }
    }

    private static void Note(Outcome outcome, GameManager manager, int runs)
    {
        if (outcome.missionsDoneAfter < 0 && manager.missionsCompleted >= BalanceEconomy.MissionListSize)
        {
            outcome.missionsDoneAfter = runs;
        }

        if (outcome.firstGoldAfter < 0 && AnyGold())
        {
            outcome.firstGoldAfter = runs;
        }

        for (var w = 0; w < outcome.openedAfter.Length; w++)
        {
            if (outcome.openedAfter[w] < 0 && manager.worldUnlocked[w])
            {
                outcome.openedAfter[w] = runs;
            }
        }
    }
}
