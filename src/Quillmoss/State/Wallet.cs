namespace Quillmoss.State;

/// <summary>
/// The one way the player's coins (<see cref="GameManager.coinAmount"/>) change: every coin earned or spent goes
/// through here with its reason, and every movement is told to whoever listens (the autoplay ledger, tests).
/// Saving stays with the caller, which knows when its step is done.
/// </summary>
public static class Wallet
{
    /// <summary>Each movement as it happens: its reason, the signed change and the balance after it.</summary>
    public static event Action<CoinReason, int, int>? Moved;

    public static bool IsSpending(CoinReason reason) =>
        reason is CoinReason.car or CoinReason.upgrade or CoinReason.booster or CoinReason.revive or CoinReason.paint;

    /// <summary>Adds <paramref name="amount"/> coins (0 or more) for an earning <paramref name="reason"/>.</summary>
    public static void Earn(GameManager game, CoinReason reason, int amount)
    {
        Require(amount, reason, spending: false);
        Move(game, reason, amount);
    }

    /// <summary>Takes <paramref name="amount"/> coins (0 or more) for a spending <paramref name="reason"/> if the balance covers them; otherwise nothing moves and the answer is false.</summary>
    public static bool Spend(GameManager game, CoinReason reason, int amount)
    {
        Require(amount, reason, spending: true);
        if (game.coinAmount < amount)
        {
            return false;
        }

        Move(game, reason, -amount);
        return true;
    }

    private static void Move(GameManager game, CoinReason reason, int change)
    {
        // A balance at the top stays there: what does not fit is not earned, and the listeners hear what moved.
        var balance = (int)Math.Clamp((long)game.coinAmount + change, 0, int.MaxValue);
        var moved = balance - game.coinAmount;
        game.coinAmount = balance;
        Moved?.Invoke(reason, moved, balance);
    }

    private static void Require(int amount, CoinReason reason, bool spending)
    {
        if (amount < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount, "A coin amount is never below 0.");
        }

        if (IsSpending(reason) != spending)
        {
            throw new ArgumentException("Coins are " + (spending ? "spent" : "earned") + " for another reason than " + reason + ".", nameof(reason));
        }
    }
}
