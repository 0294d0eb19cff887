namespace Quillmoss.Autoplay;

/// <summary>How the bot plays: how many runs, whether it shops and claims, and how eagerly it revives.</summary>
public sealed class AutoplaySettings
{
    /// <summary>Runs to play before the bot is finished; 0 plays on until the host stops.</summary>
    public int runs;

    /// <summary>Seed of the bot's own choices, apart from the game's random source.</summary>
    public int seed = 1;

    /// <summary>Buys cars, upgrades and boosters now and then.</summary>
    public bool shopping = true;

    /// <summary>Claims the daily reward, watches free-coin videos and spins for a free booster.</summary>
    public bool extras = true;

    /// <summary>Chance, at each car selector visit, of looking at the dearest car it can pay for.</summary>
    public double carChance = 0.5;

    /// <summary>Chance of buying one booster before a run.</summary>
    public double boosterChance = 0.15;

    /// <summary>Coins kept back from boosters and upgrades, so a car is saved up for and a revive stays possible.</summary>
    public int reserve = 2500;

    /// <summary>Chance of a coin revive at each revive offer it can pay for.</summary>
    public double reviveChance = 0.12;

    /// <summary>Revives at most this many times in one run.</summary>
    public int revivesPerRun = 2;

    /// <summary>Every second run steers by tilting instead of touching.</summary>
    public bool alternateTilt = true;
}
