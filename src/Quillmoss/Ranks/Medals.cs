using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// The medals in garage.json: a finished run wins every tier its measure reaches; a tier won is paid once, when the
/// results' claim is pressed or the results are left, and never again.
/// </summary>
public static class Medals
{
    /// <summary>All the medals the tables offer.</summary>
    public static int Total => MedalTable.Rows.Length * MedalTable.Tiers;

    /// <summary>The measure a run is judged by: its score.</summary>
    public static int MeasureOf(GameManager game) => game.runAccount.score;

    public static MedalTargets? Targets(int world, RunMode mode) =>
        world >= 0 && world < WorldTable.Worlds.Length ? MedalTable.For(WorldTable.Worlds[world].sceneName, mode) : null;

    public static bool HasWon(int world, RunMode mode, int tier) => (Won(world, mode) & (1 << tier)) != 0;

    public static int Won(int world, RunMode mode) => Known(world, mode) ? Garage.Data.MedalsWon[world][(int)mode] : 0;

    /// <summary>Medals won in every world and mode.</summary>
    public static int Count()
    {
        var n = 0;
        var won = Garage.Data.MedalsWon;
        for (var w = 0; w < won.Length; w++)
        {
            for (var m = 0; m < won[w].Length; m++)
            {
                n += System.Numerics.BitOperations.PopCount((uint)won[w][m]);
            }
        }

        return n;
    }

    /// <summary>Wins the tiers <paramref name="measure"/> reaches; the bits of the tiers won by this run only.</summary>
    public static int Award(int world, RunMode mode, int measure)
    {
        if (Targets(world, mode) is not { } targets || !Known(world, mode))
        {
            return 0;
        }

        var fresh = 0;
        for (var t = 0; t < MedalTable.Tiers; t++)
        {
            if (measure >= targets.Target(t) && !HasWon(world, mode, t))
            {
                fresh |= 1 << t;
            }
        }

        if (fresh != 0)
        {
            Garage.Data.MedalsWon[world][(int)mode] |= fresh;
            Garage.Changed();
        }

        return fresh;
    }

    /// <summary>Coins won and not yet paid in <paramref name="world"/>'s <paramref name="mode"/>.</summary>
    public static int Unpaid(int world, RunMode mode)
    {
        if (!Known(world, mode))
        {
            return 0;
        }

        var due = Garage.Data.MedalsWon[world][(int)mode] & ~Garage.Data.MedalsPaid[world][(int)mode];
        var coins = 0;
        for (var t = 0; t < MedalTable.Tiers; t++)
        {
            coins += (due & (1 << t)) != 0 ? MedalTable.Prizes[t] : 0;
        }

        return coins;
    }

    /// <summary>Pays what is due in <paramref name="world"/>'s <paramref name="mode"/>, once; the coins paid.</summary>
    public static int Pay(GameManager game, int world, RunMode mode)
    {
        var coins = Unpaid(world, mode);
        if (coins == 0)
        {
            return 0;
        }

        Garage.Data.MedalsPaid[world][(int)mode] = Garage.Data.MedalsWon[world][(int)mode];
        Garage.Changed();
        Wallet.Earn(game, CoinReason.medalPrize, coins);
        game.Save();
        return coins;
    }

    private static bool Known(int world, RunMode mode) =>
        world >= 0 && world < Garage.Data.Worlds && (int)mode >= 0 && (int)mode < RunModeTable.Rows.Length;
}
