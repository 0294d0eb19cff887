using Quillmoss.Tables;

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

    /// <summary>Upgrades the car now and then while shopping (off to measure what boosters alone give).</summary>
    public bool upgrades = true;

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

    /// <summary>When not empty, run k heads for world <c>worldOrder[k % length]</c> instead of a random one.</summary>
    public int[] worldOrder = Array.Empty<int>();

    /// <summary>When not empty, run k buys booster <c>boosterOrder[k % length]</c> (−1: none) instead of a random one.</summary>
    public int[] boosterOrder = Array.Empty<int>();

    /// <summary>
    /// When not empty, run k's road starts from seed <c>roadSeeds[k % length]</c> as the bot presses PLAY, and so do its
    /// own choices on that road: rows given the same seeds meet the same traffic, so what differs between them is the car.
    /// </summary>
    public int[] roadSeeds = Array.Empty<int>();

    /// <summary>When above 0, the bot stops steering once the HUD shows this many metres, so the run ends in a crash.</summary>
    public int crashAfterMetres;

    /// <summary>Opens the coin shop once, at the first main menu, and backs out of it.</summary>
    public bool visitCoinShop;

    /// <summary>Drives today's daily road once, from the world selector, before its first run of its own.</summary>
    public bool dailyRoad;

    /// <summary>Spins for a free booster before the first run, whatever the chance says.</summary>
    public bool spinFirstRun;

    /// <summary>Seconds it stays on the results (level-up and reward done) and in the coin shop before leaving (0: at once).</summary>
    public float lingerSeconds;

    /// <summary>
    /// With <see cref="playMissions"/> and no <see cref="mode"/>: the endless mode for a long distance or a big coin
    /// mission, the time trial for the rest, as a player after distance would choose.
    /// </summary>
    public bool modesForMissions;

    /// <summary>The way it plays every world (pressed on the start panel); null keeps whatever the world remembers.</summary>
    public RunMode? mode;

    /// <summary>The world it plays, by index; −1 picks one at random each visit (a locked one steps back).</summary>
    public int world = -1;

    /// <summary>The car it drives, by index, when it does not shop for another; it must be owned.</summary>
    public int car;

    /// <summary>Seconds between seeing the road and steering for it: 0 for the expert, about 0.3 for a novice.</summary>
    public float reactionSeconds = 0.12f;

    /// <summary>Times a second, on average, that it heads for a neighbouring lane instead of the best one.</summary>
    public float blundersPerSecond;

    /// <summary>Plays toward the current mission: crashes on purpose when the mission asks, shuns coins or chases a pick-up.</summary>
    public bool playMissions;

    /// <summary>Leans toward traffic passing in the next lane for the close-call seconds, when its own lane is clear.</summary>
    public bool skimsTraffic = true;

    /// <summary>Holds the throttle while its lane is clear for this many seconds ahead; 0 never pushes.</summary>
    public float throttleClearSeconds = 1.5f;

    /// <summary>Brakes when every lane it can reach is closed within this many seconds; 0 never brakes.</summary>
    public float brakeUnderSeconds = 0.7f;

    /// <summary>
    /// When above 0, the road speed <see cref="brakeUnderSeconds"/> holds for (the expert's: the first car's cruise);
    /// faster, it brakes as much sooner, since the brake takes the longer to shed speed the more there is, so a faster
    /// car is driven no worse than a slower one (0: the same seconds at any speed, as a novice brakes).
    /// </summary>
    public float brakePace = 2.6f;

    /// <summary>Skims traffic for close calls whenever its lane allows, to keep its combo going, not only for time.</summary>
    public bool chainsCombos = true;

    /// <summary>The most it leans off its lane's middle toward a car it skims: the closer, the surer the close call, and the riskier.</summary>
    public float skimLeanMost = 1.8f;

    /// <summary>Chance that it misreads a car's indicator and drives as if the car kept its lane.</summary>
    public float misreadsIndicators;

    /// <summary>The expert: sharp eyes, no slips; it pushes when the road is clear, reads indicators and chains close calls.</summary>
    public static AutoplaySettings Expert() => new();

    /// <summary>
    /// A new player: steers about 0.3 s late, now and then picks a worse lane, keeps to the lane's middle, pushes only on a
    /// long clear road, brakes late and misreads an indicator now and then.
    /// </summary>
    public static AutoplaySettings Novice() => new()
    {
        reactionSeconds = 0.3f, blundersPerSecond = 0.15f, skimsTraffic = false, chainsCombos = false,
        throttleClearSeconds = 3.5f, brakeUnderSeconds = 0.3f, brakePace = 0f, misreadsIndicators = 0.3f, skimLeanMost = 1.3f,
    };
}
