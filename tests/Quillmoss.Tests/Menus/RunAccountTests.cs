/*
 * Opens the results on a hand-made run account and checks both the money paid and the figures
 * shown. A listener on Wallet.Moved records each change with its reason, so collected coins and
 * score coins can be told apart even though they end in one balance.
 */
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class RunAccountTests
{
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 200)]
    public void The_results_pay_the_score_in_coins_under_their_own_reason_and_show_the_account(bool doubleCoins, int scoreCoins)
    {
        using var menu = new MenuFixture();
        var game = MenuFixture.Game;
        var start = game.coinAmount;
        var moved = new List<(CoinReason, int)>();
        void Listen(CoinReason reason, int change, int balance) => moved.Add((reason, change));
        Wallet.Moved += Listen;
        try
        {
            game.gameOver = true;
            game.currentDistance = 2345f;
            game.currentCoinsEarned = 37;
            // The score is one point short of the 101st coin, so division must round down to 100
            // coins, or 200 when doubled.
            game.runAccount = new RunAccount
            {
                score = 100 * ScoreTable.Rules.PointsPerCoin + ScoreTable.Rules.PointsPerCoin - 1,
                topSpeed = 3.6f, overtakes = 12, closeCalls = 7, longestCombo = 9, checkpoints = 3, doubleCoins = doubleCoins,
            };
            menu.ReopenMenu();
        }
        finally
        {
            // Wallet.Moved is static, so the listener is removed even when opening the menu
            // throws.
            Wallet.Moved -= Listen;
        }

        Assert.Contains((CoinReason.runCoins, 37), moved);
        Assert.Contains((CoinReason.scoreCoins, scoreCoins), moved);
        // With 37 collected coins the balance rises by 137, or by 237 with doubling, which leaves
        // the collected coins as they are.
        Assert.Equal(start + 37 + scoreCoins, game.coinAmount);
        var shown = new List<string>();
        foreach (var text in MenuFixture.Gui.gameOver.account)
        {
            shown.Add(text.text);
        }

        var score = (100 * ScoreTable.Rules.PointsPerCoin + ScoreTable.Rules.PointsPerCoin - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(new[] { score, "194 km/h", "12", "7", "9", "3", "37", scoreCoins + (doubleCoins ? " (x2)" : "") }, shown);
    }
}
