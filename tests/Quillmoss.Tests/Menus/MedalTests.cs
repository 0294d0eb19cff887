/*
 * Tests medals from the score of a run to the paid prize, and the check that guards the medal
 * table. Runs are faked through the fixture with scores taken from the table's own targets, so
 * changed targets do not break the tests by themselves. The results screen then offers the unpaid
 * prizes, and claiming moves them into the coin total. Won medals are kept in the save, which the
 * restart on the same folder relies on.
 */
using Quillmoss.Menus;
using Quillmoss.Ranks;
using Quillmoss.Tables;
using Quillmoss.Tests.Shop;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class MedalTests
{
    /// <summary>
    /// The targets of the first world in time trial, the mode the tests play unless they set
    /// another.
    /// </summary>
    private static MedalTargets Highway => MedalTable.For(WorldTable.Worlds[0].sceneName, RunMode.TimeTrial)!;

    private static GameOver Results => MenuFixture.Gui.gameOver;

    private static string Claim => MenuWidgets.CaptionOf(Results.medalClaimBtn).text;

    [Fact]
    public void Each_medal_pays_its_prize_once_however_often_its_target_is_beaten_and_is_kept_across_a_restart()
    {
        var folder = ShopFixture.NewDataDir();
        var prizes = MedalTable.Prizes;
        using (var menu = new MenuFixture(folder: folder))
        {
            // A score above silver also passes bronze, so one run wins two medals and the claim
            // adds both prizes.
            menu.ReturnFromRun(1000f, 0, score: Highway.Silver + 10);
            Assert.Equal("SILVER MEDAL!", Results.medalText.text);
            Assert.Equal("CLAIM +" + (prizes[0] + prizes[1]), Claim);
            var before = MenuFixture.Game.coinAmount;

            menu.Click(Results.medalClaimBtn);
            Assert.Equal(before + prizes[0] + prizes[1], MenuFixture.Game.coinAmount);
            Assert.False(Results.medalClaimBtn.Owner.ActivatedSelf);

            // Beats silver again without a new medal. This needs gold to lie more than 500 above
            // silver, or the run would win gold here.
            menu.ReturnFromRun(1000f, 0, score: Highway.Silver + 500);
            Assert.False(Results.medalClaimBtn.Owner.ActivatedSelf);
            Assert.False(Results.medalText.Owner.ActivatedSelf);
            Assert.Equal(0, Medals.Unpaid(0, RunMode.TimeTrial));
            // The button is hidden, so the handler is called directly to reach it with nothing
            // left to pay.
            MenuFixture.Gui.ClaimMedalBtn();
            var afterSecond = MenuFixture.Game.coinAmount;

            // Exactly the target is enough for the medal. Bronze and silver are already paid, so
            // the claim holds the gold prize alone.
            menu.ReturnFromRun(1000f, 0, score: Highway.Gold);
            Assert.Equal("GOLD MEDAL!", Results.medalText.text);
            Assert.Equal("CLAIM +" + prizes[2], Claim);
            // Read after the results have opened, since the run's own coins are banked there and
            // would otherwise blur the prize.
            var beforeGold = MenuFixture.Game.coinAmount;
            menu.Click(Results.medalClaimBtn);
            Assert.Equal(beforeGold + prizes[2], MenuFixture.Game.coinAmount);
            Assert.True(beforeGold >= afterSecond);
        }

        using var again = new MenuFixture(folder: folder);
        Assert.Equal(3, Medals.Count());
        again.ReturnFromRun(1000f, 0, score: Highway.Gold + 1000);
        Assert.False(Results.medalClaimBtn.Owner.ActivatedSelf);
        // With this flag still set the menu would reopen on the results; cleared, it opens on the
        // main menu with its medal row.
        MenuFixture.Game.gameOver = false;
        again.ReopenMenu();
        var row = MenuFixture.Gui.medalRow!;
        Assert.Equal("MEDALS 3/" + Medals.Total, row.count.text);
        // The first index is the world and the second the medal from bronze up: gold of the first
        // world is lit, bronze of the second is not.
        Assert.Equal(MedalLook.Metals[2], row.discs[0][2].color);
        Assert.Equal(MedalLook.NotWon, row.discs[1][0].color);
    }

    [Fact]
    public void A_prize_left_unclaimed_waits_for_the_next_results_of_its_world_and_mode()
    {
        using var menu = new MenuFixture();
        menu.ReturnFromRun(1000f, 0, score: Highway.Bronze);
        // This run scores 0 and wins nothing, so the offer can only be the bronze prize left over
        // from the run before.
        menu.ReturnFromRun(100f, 0);
        var before = MenuFixture.Game.coinAmount;

        Assert.Equal("MEDAL PRIZE", Results.medalText.text);
        menu.Click(Results.medalClaimBtn);
        Assert.Equal(before + MedalTable.Prizes[0], MenuFixture.Game.coinAmount);
    }

    [Theory]
    [InlineData(RunMode.Endless, 1)]
    [InlineData(RunMode.FreeRide, 0)]
    public void Medals_are_won_per_mode_and_never_in_a_free_ride(RunMode mode, int won)
    {
        using var menu = new MenuFixture();
        MenuFixture.Game.runMode = mode;
        var endless = MedalTable.For(WorldTable.Worlds[0].sceneName, RunMode.Endless)!;

        // The score passes the endless bronze target in both cases, so in a free ride only the
        // mode can keep the medal away.
        menu.ReturnFromRun(1000f, 0, score: endless.Bronze + 1);

        Assert.Equal(won, Medals.Count());
        Assert.False(Medals.HasWon(0, RunMode.TimeTrial, 0));
        Assert.Equal(won == 1, Results.medalClaimBtn.Owner.ActivatedSelf);
    }

    [Theory]
    [InlineData("unknown world", "medal table, row 1 (Atlantis): no world of this scene")]
    [InlineData("free ride", "a mode that keeps no records")]
    [InlineData("twice", "a second row for this world and mode")]
    [InlineData("gold below silver", "targets that do not rise from bronze to gold")]
    public void A_bad_medal_row_is_named_with_its_problem(string fault, string problem)
    {
        // The array is copied and changed rows are new values, so the shared table stays as it is
        // for other tests.
        var rows = (MedalTargets[])MedalTable.Rows.Clone();
        switch (fault)
        {
            case "unknown world": rows[0] = rows[0] with { SceneName = "Atlantis" }; break;
            case "free ride": rows[1] = rows[1] with { Mode = RunMode.FreeRide }; break;
            case "twice": rows[2] = rows[0]; break;
            // Gold equal to silver is enough to fail, because the targets must strictly rise.
            case "gold below silver": rows[3] = rows[3] with { Gold = rows[3].Silver }; break;
        }

        var message = ModeRows.MedalProblem(rows, WorldTable.Worlds, MedalTable.Prizes);

        Assert.NotNull(message);
        Assert.Contains(problem, message);
        // The rows are the unchanged ones here, so the complaint comes from the prizes alone: 200
        // followed by 200 does not rise.
        Assert.Equal("medal table: prizes must be above 0 and rise from bronze to gold", ModeRows.MedalProblem(MedalTable.Rows, WorldTable.Worlds, [200, 200, 900]));
    }
}
