using System.Globalization;
using Quillmoss.Platform.Controls;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Quillmoss.State;

namespace Quillmoss.Replay;

/// <summary>
/// Passes a device's input through and notes, at the start of each step, how the runs went: the step each run
/// began and ended on, the step of its last crash, its distance and coins. A recording and its replay print the
/// same summary when they played the same game.
/// </summary>
public sealed class RunWatch : IInputDevice
{
    private readonly IInputDevice inner;
    private bool inRun;
    private bool crashed;

    public RunWatch(IInputDevice inner)
    {
        this.inner = inner;
    }

    public IInputDevice Inner => inner;

    public int Steps { get; private set; }

    public int Runs { get; private set; }

    /// <summary>The step the last run's world was first seen on, or −1 before any run.</summary>
    public int LastRunStart { get; private set; } = -1;

    /// <summary>The step the last run's world was gone on (the menu back), or −1 while it runs or before any run.</summary>
    public int LastRunEnd { get; private set; } = -1;

    public int LastCrashStep { get; private set; } = -1;

    /// <summary>The step the last run's start countdown began on (PLAY on its start panel), or −1.</summary>
    public int LastCountdownStart { get; private set; } = -1;

    public int LastDistance { get; private set; }

    public int LastCoins { get; private set; }

    /// <summary>The last run's score and top speed (km/h): a replay that drove the same pedals scores the same.</summary>
    public int LastScore { get; private set; }

    public int LastTopKmh { get; private set; }

    public InputState Poll(float realDelta)
    {
        Look();
        Steps++;
        return inner.Poll(realDelta);
    }

    private void Look()
    {
        var run = GameUIManager.instance;
        var game = GameManager.instance;
        var running = run != null && !run.IsDestroyed && game != null;
        if (running && !inRun)
        {
            Runs++;
            LastRunStart = Steps;
            LastRunEnd = -1;
            LastCrashStep = -1;
            LastCountdownStart = -1;
            crashed = false;
        }
        else if (!running && inRun)
        {
            LastRunEnd = Steps;
        }

        inRun = running;
        if (!running)
        {
            return;
        }

        if (game!.gameOver && !crashed)
        {
            LastCrashStep = Steps;
        }

        crashed = game.gameOver;
        if (LastCountdownStart < 0 && run!.startCountDown)
        {
            LastCountdownStart = Steps;
        }

        LastDistance = (int)MathF.Round(game.currentDistance, MidpointRounding.ToEven);
        LastCoins = run!.CollectedCoins();
        LastScore = game.runAccount.score;
        LastTopKmh = Speeds.Shown(game.runAccount.topSpeed, SpeedUnit.KilometresPerHour);
    }

    /// <summary>One line: steps, runs, and the last run's crash step, distance, coins, score and top speed, then the wallet.</summary>
    public string Summary()
    {
        var wallet = GameManager.instance?.coinAmount ?? 0;
        if (Runs == 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{Steps} steps, no run; wallet {wallet}");
        }

        if (LastCrashStep < 0)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"{Steps} steps, {Runs} run(s); last run: not over, distance {LastDistance} m, coins {LastCoins}; wallet {wallet}");
        }

        return string.Create(CultureInfo.InvariantCulture,
            $"{Steps} steps, {Runs} run(s); last run: over at step {LastCrashStep}, distance {LastDistance} m, coins {LastCoins}, score {LastScore}, top {LastTopKmh} km/h; wallet {wallet}");
    }
}
