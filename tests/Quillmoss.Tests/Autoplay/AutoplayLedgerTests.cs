/*
 * Boots the game through AutoplayGame, lets the bot play to its end, then checks the bot's coin
 * ledger against the balance in memory and the save read back. Play must come first, since
 * Problems closes the ledger on the final balance. The last test skews one ledger term on purpose,
 * to show that a wrong booking is reported under its own name.
 */
using Quillmoss.Autoplay;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The bot plays real runs headless and every coin it saw move adds up, in memory and on disk.</summary>
public sealed class AutoplayLedgerTests
{
    [Fact]
    public void Two_runs_with_shopping_and_extras_balance_the_ledger_in_memory_and_in_the_save_file()
    {
        using var game = new AutoplayGame(new AutoplaySettings { runs = 2, seed = 3 });

        Assert.True(game.Play(), "the bot did not finish two runs");

        Assert.Null(game.Bot.Failure);
        Assert.Empty(game.Problems());
        Assert.Equal(2, game.Bot.Runs.Count);
        Assert.All(game.Bot.Runs, r => Assert.True(r.distance > 0, "a run drove no distance"));
        Assert.Equal(2, game.Bot.Ledger.Count(CoinLedger.RunCoinsBanked));
        // A fresh save folder has today's prize open: day 1 of the calendar.
        Assert.Equal(DailyPrizeTable.Prizes[0], game.Bot.Ledger.Total(CoinLedger.DailyPrizes));
        Assert.Equal(game.Bot.Ledger.Expected, AutoplayGame.Balance);
    }

    [Fact]
    public void A_coin_revive_is_booked_at_its_price_and_the_run_goes_on()
    {
        // A revive chance of 1 with one revive per run fixes the outcome: the first crash or
        // time-out is revived and the second ends the run, hence one revive but two endings below.
        var settings = new AutoplaySettings { runs = 1, seed = 4, shopping = false, reviveChance = 1, revivesPerRun = 1 };
        using var game = new AutoplayGame(settings);

        Assert.True(game.Play());

        Assert.Empty(game.Problems());
        Assert.Equal(1, game.Bot.Ledger.Count(CoinLedger.Revives));
        Assert.Equal(RunTuning.ReviveCoinPrice, game.Bot.Ledger.Total(CoinLedger.Revives));
        Assert.Equal(1, game.Bot.Runs[0].revives);
        Assert.Equal(2, game.Bot.Runs[0].crashes + game.Bot.Runs[0].timeOuts);
    }

    [Fact]
    public void A_rich_player_buys_the_dearest_car_it_can_pay_for_at_the_car_tables_price()
    {
        var settings = new AutoplaySettings { runs = 1, seed = 6, carChance = 1, extras = false };
        using var game = new AutoplayGame(settings);
        var dearest = CarTable.Cars[3];
        // Enough for the fourth car and short of the fifth, whatever the table's prices.
        var coins = (dearest.cost + CarTable.Cars[4].cost) / 2;
        // Set before the first frame is played. The ledger must still close without problems, so
        // these coins may not turn up as an unexplained gain.
        GameManager.instance!.coinAmount = coins;

        Assert.True(game.Play());

        Assert.Empty(game.Problems());
        // Guards the midpoint above: with prices of 3000 and 5000 it gives 4000, which pays for
        // the fourth car only. A table where the fifth car cost no more than the fourth would fail
        // here.
        Assert.True(dearest.cost <= coins && CarTable.Cars[4].cost > coins);
        Assert.Equal(dearest.cost, game.Bot.Ledger.Total(CoinLedger.Cars));
        SaveFile.Flush();
        var saved = NrbfReader.Read(File.ReadAllBytes(game.DataDir + SaveFile.FileName))!;
        Assert.Contains(saved.getCarsUnlocked()!, world => world.unlocked[3]);
        Assert.Equal(3, saved.getSelectedCar());
    }

    [Theory]
    [InlineData(CoinLedger.RunCoinsBanked, 1)]
    [InlineData(CoinLedger.DailyPrizes, -50)]
    [InlineData(CoinLedger.ScoreCoinsBanked, 2)]
    public void A_misreckoned_term_is_named_and_no_other(string term, int skew)
    {
        using var game = new AutoplayGame(new AutoplaySettings { runs = 2, seed = 3 });
        game.Bot.Ledger.SkewTerm = term;
        game.Bot.Ledger.SkewAmount = skew;

        Assert.True(game.Play());

        var problems = game.Problems();
        Assert.Contains(problems, p => p.StartsWith(term + ":", StringComparison.Ordinal));
        foreach (var other in CoinLedger.Terms)
        {
            // Only lines that open with another term's name are ruled out; a general line about
            // the balance may still accompany the skewed term.
            if (other != term)
            {
                Assert.DoesNotContain(problems, p => p.StartsWith(other + ":", StringComparison.Ordinal));
            }
        }
    }
}
