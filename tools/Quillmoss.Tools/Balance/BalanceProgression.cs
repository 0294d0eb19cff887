using Quillmoss.Autoplay;
using Quillmoss.State;
namespace Quillmoss.Tools;

/// <summary>
/// The expert on a fresh save, shopping and playing toward its current mission (crashing on purpose when the mission
/// asks), until every world is open or the cap is reached.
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
        var bot = game.Attach(settings);
        var manager = GameManager.instance!;
        var outcome = new Outcome { seed = seed, openedAfter = new int[manager.worldUnlocked.Length] };
        Array.Fill(outcome.openedAfter, -1);
        Note(outcome, manager, 0);
        while (bot.Runs.Count < MaxRuns && outcome.AllOpenAfter < 0 && bot.Failure == null)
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
        for (var w = 0; w < outcome.openedAfter.Length; w++)
        {
            if (outcome.openedAfter[w] < 0 && manager.worldUnlocked[w])
            {
                outcome.openedAfter[w] = runs;
            }
        }
    }
}
