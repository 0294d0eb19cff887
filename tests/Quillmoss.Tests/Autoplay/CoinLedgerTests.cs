/*
 * Drives CoinLedger by hand, without a bot: Start sets the opening balance, Record books an event
 * with the balance after it, and Close compares the expected sum with memory and file. Mismatches
 * gathers what Record finds, while Close returns its problems as a list. The last test also
 * connects the ledger to the Wallet, so that a booking is checked against the reason the coins
 * moved for as well as the amount.
 */
using Quillmoss.Autoplay;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The ledger's own arithmetic: each event checked against the balance's change, the end against memory and file.</summary>
public sealed class CoinLedgerTests
{
    /// <summary>
    /// Amounts are positive and the term decides the direction: cars and revives take coins,
    /// mission rewards add them. Starting at 4000, a 3000 car leaves 1000 and agrees; starting at
    /// 1000 and still holding 1000 after that purchase does not, so the cars term is named.
    /// </summary>
    [Theory]
    [InlineData(CoinLedger.Cars, 3000, 1000, 4000, null)]
    [InlineData(CoinLedger.Cars, 3000, 1000, 1000, CoinLedger.Cars)]
    [InlineData(CoinLedger.MissionRewards, 200, 1200, 1000, null)]
    [InlineData(CoinLedger.MissionRewards, 200, 1000, 1000, CoinLedger.MissionRewards)]
    [InlineData(CoinLedger.Revives, 800, 200, 1000, null)]
    public void An_event_whose_balance_change_differs_names_its_term(string term, int amount, int balanceAfter, int start, string? named)
    {
        var ledger = new CoinLedger();
        ledger.Start(start);

        ledger.Record(term, amount, balanceAfter);

        if (named == null)
        {
            Assert.Empty(ledger.Mismatches);
            Assert.Equal(balanceAfter, ledger.Expected);
        }
        else
        {
            Assert.StartsWith(named + ":", Assert.Single(ledger.Mismatches));
        }
    }

    [Fact]
    public void The_end_compares_memory_and_file_and_catches_a_change_no_event_explains()
    {
        var ledger = new CoinLedger();
        ledger.Start(1000);
        ledger.Record(CoinLedger.RunCoinsBanked, 40, 1040);

        Assert.Empty(ledger.Close(1040, 1040));
        // The ledger expects 1000 + 40 = 1040, so 1140 in memory leaves 100 coins that no event
        // booked. That one gap is reported both as unexplained and as a wrong balance in memory.
        var problems = ledger.Close(1140, 1040);
        Assert.Contains(problems, p => p.StartsWith("unexplained", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("balance in memory", StringComparison.Ordinal));
        Assert.Contains(ledger.Close(1040, null), p => p.StartsWith("save file", StringComparison.Ordinal));
        Assert.Contains(ledger.Close(1040, 1000), p => p.StartsWith("balance in the save file", StringComparison.Ordinal));
    }

    [Fact]
    public void Listening_to_the_wallet_names_a_coin_moved_outside_it_or_booked_under_another_reason()
    {
        using var menu = new Quillmoss.Tests.Menus.MenuFixture();
        var game = Quillmoss.Tests.Menus.MenuFixture.Game;
        var ledger = new CoinLedger();
        ledger.Start(game.coinAmount);
        ledger.ListenToWallet();

        // The wallet moves first and the ledger books afterwards, because Record compares the
        // booking with what the wallet has already reported.
        Wallet.Earn(game, CoinReason.runCoins, 40);
        ledger.Record(CoinLedger.RunCoinsBanked, 40, game.coinAmount);
        Assert.Empty(ledger.Mismatches);

        game.coinAmount += 25; // a change the wallet never heard of: the balance agrees, the wallet does not
        ledger.Record(CoinLedger.MissionRewards, 25, game.coinAmount);
        Assert.Equal("mission rewards: the wallet moved 0 coins for mission rewards where the ledger booked 25 (event 1)", Assert.Single(ledger.Mismatches));

        Assert.True(Wallet.Spend(game, CoinReason.booster, 300));
        // The balance falls by the 300 booked, so only the reason is wrong: coins spent on a
        // booster are booked as a car. This adds two mismatches to the earlier one, both under the
        // cars term.
        ledger.Record(CoinLedger.Cars, 300, game.coinAmount);
        Assert.Equal(3, ledger.Mismatches.Count);
        Assert.All(ledger.Mismatches.Skip(1), m => Assert.StartsWith("cars: the wallet moved", m));

        Wallet.Earn(game, CoinReason.freeCoins, 100);
        Assert.Contains("unexplained: the wallet moved 100 coins for free coins after the last event", ledger.Close(game.coinAmount, game.coinAmount));
        Wallet.Earn(game, CoinReason.freeCoins, 100);
        Assert.DoesNotContain(ledger.Close(game.coinAmount, game.coinAmount), p => p.StartsWith("unexplained: the wallet", StringComparison.Ordinal)); // closed: no longer listening
    }
}
