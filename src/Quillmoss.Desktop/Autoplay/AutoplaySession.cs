using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Desktop;

/// <summary>
/// --autoplay: the bot takes the input device of either host, plays the wanted runs, then prints one line per run,
/// the total and the coin ledger. A ledger that does not add up makes the exit code 1.
/// </summary>
public static class AutoplaySession
{
    private static AutoplayBot? bot;
    private static FrameLog? frameLog;
    private static ShotTaker? shots;

    /// <summary>
    /// Call before the game boots: a save journal notes the start-up's saves too, or a kill landing just after one
    /// would find a save on disk that the journal never heard of.
    /// </summary>
    public static void BeforeBoot(Options options)
    {
        if (options.SaveJournal)
        {
            SaveWatch.Install(Path.Combine(PersistentData.Path, SaveWatch.JournalName), options.SaveHold);
        }
    }

    /// <summary>Call after the game has booted: from here on the bot's hand is the only input.</summary>
    public static void Attach(Options options)
    {
        bot = null;
        frameLog = options.FrameLog != null ? new FrameLog(options.FrameLog) : null;
        if (options.Autoplay || frameLog != null)
        {
            SaveWatch.Install(options.SaveJournal ? Path.Combine(PersistentData.Path, SaveWatch.JournalName) : null, options.SaveHold);
            frameLog?.Attach();
        }

        if (!options.Autoplay)
        {
            return;
        }

        // It plays as a player who wants on: toward its missions, so the levels and worlds open as they would for one.
        var settings = options.Profile == "novice" ? AutoplaySettings.Novice() : AutoplaySettings.Expert();
        settings.runs = options.Runs ?? 0;
        settings.seed = options.Seed ?? 1;
        settings.playMissions = true;
        settings.modesForMissions = true;
        settings.mode = RunModeTable.FromWord(options.Mode);
        shots = options.Shots != null ? new ShotTaker(options.Shots, settings.mode) : null;
        if (shots != null)
        {
            PlanTour(settings, shots);
        }

        var player = new AutoplayBot(settings);
        var think = player.Input.think!;
        player.Input.think = () =>
        {
            think();
            if (player.Finished || shots is { AllTaken: true })
            {
                AppControl.Quit();
            }
        };
        Input.Device = player.Input;
        bot = player;
    }

    /// <summary>The window calls this after each drawn frame, for the screenshot tour.</summary>
    public static void AfterDraw() => shots?.AfterDraw();

    /// <summary>
    /// The tour heads for each world still unpictured; while the locked world is unpictured it first aims at the last,
    /// locked, world, which shows it and sends the bot one world back. Run 1 buys the truck and spins, run 2 buys nitro; past 450 m the bot lets go of the wheel, so a run ends in a crash.
    /// </summary>
    private static void PlanTour(AutoplaySettings settings, ShotTaker taker)
    {
        var order = taker.WorldsMissing();
        if (!taker.Has(ShotTaker.LockedWorld))
        {
            order.Remove(WorldTable.Worlds.Length - 1);
            order.Insert(0, WorldTable.Worlds.Length - 1);
        }

        settings.worldOrder = order.Count > 0 ? order.ToArray() : new[] { 0 };
        settings.boosterOrder = new[] { 0, 1, -1 };
        settings.spinFirstRun = true;
        // Long enough for the coin shop's video to be ready (the demo network's delay) and the results to be pictured.
        settings.lingerSeconds = 3f;
        settings.visitCoinShop = true;
        // The daily road plays the date's mode: a pass told a way to play keeps to it.
        settings.dailyRoad = settings.mode == null;
        settings.crashAfterMetres = 450;
        settings.reviveChance = 0;
    }

    /// <summary>The host's frame begins (a window frame may run several steps, or none).</summary>
    public static void MarkFrame() => frameLog?.Mark();

    /// <summary>Prints the runs and the ledger; answers the exit code: <paramref name="code"/>, or 1 if the coins do not add up.</summary>
    public static int Finish(int code)
    {
        frameLog?.Write(Console.Out);
        if (bot == null)
        {
            return code;
        }

        var runs = bot.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            Console.WriteLine(runs[i].Line("run " + (i + 1)));
        }

        // No run, no totals: a line of zeros (and "level 0") would claim a run that never happened.
        Console.WriteLine(runs.Count == 0 ? "total: no runs" : RunRecord.Sum(runs).Line("total " + runs.Count + " runs"));
        var game = GameManager.instance;
        var memory = game?.coinAmount ?? 0;
        var file = CoinLedger.SavedCoins(PersistentData.Path);
        Console.WriteLine(bot.Ledger.Summary(memory, file));
        var problems = bot.Ledger.Close(memory, file);
        foreach (var problem in problems)
        {
            Console.WriteLine("ledger mismatch: " + problem);
        }

        if (bot.Failure != null)
        {
            Console.WriteLine("autoplay failed: " + bot.Failure);
        }

        return problems.Count > 0 || bot.Failure != null ? 1 : code;
    }
}
