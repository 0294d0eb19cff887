/*
 * Checks Wallet.Spend and Wallet.Earn against the game that a MenuFixture sets up, looking at the
 * answer, the stored balance and the moves reported through Wallet.Moved. The event belongs to the
 * Wallet type, not to a test, so a test that listens takes its handler off in a finally block; one
 * left behind would go on hearing later tests' moves. The fixture is made before MenuFixture.Game
 * is read.
 */
using Quillmoss.State;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>The one way coins move: with a reason, never below zero, and heard by whoever listens.</summary>
public sealed class WalletTests
{
    /// <summary>
    /// The edge is inclusive: 1000 coins cover a price of 1000 but not 1001, and a price of 0 is
    /// paid even from an empty purse.
    /// </summary>
    [Theory]
    [InlineData(CoinReason.car, 1000, 1000, true)]
    [InlineData(CoinReason.upgrade, 1001, 1000, false)]
    [InlineData(CoinReason.revive, 0, 0, true)]
    [InlineData(CoinReason.booster, 1, 0, false)]
    public void A_spend_takes_the_coins_only_when_the_balance_covers_them(CoinReason reason, int price, int balance, bool paid)
    {
        using var menu = new MenuFixture(game => game.coinAmount = balance);
        var game = MenuFixture.Game;
        var heard = new List<(CoinReason, int, int)>();
        void Hear(CoinReason r, int change, int after) => heard.Add((r, change, after));
        Wallet.Moved += Hear;
        try
        {
            Assert.Equal(paid, Wallet.Spend(game, reason, price));
        }
        finally
        {
            Wallet.Moved -= Hear;
        }

        Assert.Equal(paid ? balance - price : balance, game.coinAmount);
        // A refused spend is silent. Paying 1000 from 1000 is heard as (car, -1000, 0), and a free
        // revive is still heard, with a change of 0.
        Assert.Equal(paid ? new[] { (reason, -price, balance - price) } : [], heard);
    }

    /// <summary>
    /// Earning under car and spending under runCoins break the kind of reason; the other two have a
    /// fitting reason but a negative amount. Spending -800 would otherwise add 800 coins.
    /// </summary>
    [Theory]
    [InlineData(CoinReason.car, 10, false)]
    [InlineData(CoinReason.runCoins, 10, true)]
    [InlineData(CoinReason.dailyPrize, -1, false)]
    [InlineData(CoinReason.revive, -800, true)]
    public void A_move_for_the_wrong_kind_of_reason_or_below_zero_is_refused_and_moves_nothing(CoinReason reason, int amount, bool spend)
    {
        using var menu = new MenuFixture();
        var game = MenuFixture.Game;
        var before = game.coinAmount;

        Assert.ThrowsAny<ArgumentException>(() =>
        {
            if (spend)
            {
                Wallet.Spend(game, reason, amount);
            }
            else
            {
                Wallet.Earn(game, reason, amount);
            }
        });

        Assert.Equal(before, game.coinAmount);
    }

    /// <summary>
    /// The sum stops at int.MaxValue instead of wrapping, and the change heard is what fitted: 100
    /// earned at 30 below the top is heard as 30, and at the top as 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(int.MaxValue - 30, 100, int.MaxValue)]
    [InlineData(5, int.MaxValue, int.MaxValue)]
    public void A_balance_at_the_top_stays_there_and_the_listeners_hear_only_what_moved(int balance, int amount, int after)
    {
        using var menu = new MenuFixture(game => game.coinAmount = balance);
        var game = MenuFixture.Game;
        var heard = new List<(CoinReason, int, int)>();
        void Hear(CoinReason r, int change, int total) => heard.Add((r, change, total));
        Wallet.Moved += Hear;
        try
        {
            Wallet.Earn(game, CoinReason.dailyPrize, amount);
        }
        finally
        {
            Wallet.Moved -= Hear;
        }

        Assert.Equal(after, game.coinAmount);
        Assert.Equal(new[] { (CoinReason.dailyPrize, after - balance, after) }, heard);
        Assert.True(Wallet.Spend(game, CoinReason.car, 1));
        Assert.Equal(after - 1, game.coinAmount);
    }
}
