/*
 * Plays the daily reward calendar through the headless menu on a clock that the tests control.
 * OpenCalendar boots the menu, makes the calendar read the static now field, sets the coin balance
 * and opens the panel; from then on a test moves time by assigning now. Claims go through the
 * panel's button or straight to ClaimPrize, and the outcome is read from the balance, the save
 * file, the panel and the menu badge. A restart is played by calling OpenCalendar again on the
 * same data folder.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class DailyRewardTests
{
    private static readonly DateTime Monday = new(2026, 12, 21, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// Shared by the tests of this class, which xUnit runs one after another; OpenCalendar assigns
    /// it before a test depends on it.
    /// </summary>
    private static DateTime now;

    /// <summary>
    /// The clock can be replaced only once the menu has created the calendar, and it must be
    /// replaced before the panel opens so that the panel sees the test's time. The balance is set
    /// after loading, so it overrides whatever the save held.
    /// </summary>
    private static HeadlessHost OpenCalendar(int coins, DateTime at, string? dataDir = null)
    {
        var host = ShopFixture.Menu(dataDir);
        now = at;
        DailyRewardCalendar.instance!.clock = static () => now;
        ShopFixture.Manager().coinAmount = coins;
        ShopFixture.Click(host, "DailyRewardBtn");
        return host;
    }

    /// <summary>
    /// Looked up at each use because a second boot builds a new button, and a stored reference
    /// would point at the old one.
    /// </summary>
    private static Button Claim => ShopFixture.Find<Button>("ClaimBtn");

    [Fact]
    public void TheMenuShowsThePrizeWhileItCanBeClaimedAndNotOnceItIs()
    {
        var host = OpenCalendar(0, Monday);
        host.Click(ShopFixture.Find<Button>("CloseBtn"));
        host.RunSeconds(1f);
        var badge = ShopFixture.Find<DailyPrizeBadge>("BottomHolderPanel");
        Assert.True(badge.Showing);
        Assert.Equal(DailyPrizeBadge.ClaimCaption, badge.caption.text);

        ShopFixture.Click(host, "DailyRewardBtn");
        host.Click(Claim);
        host.Click(ShopFixture.Find<Button>("CloseBtn"));
        host.RunSeconds(1f);
        Assert.False(badge.Showing);
        Assert.Equal(DailyPrizeBadge.Caption, badge.caption.text);

        // Only the clock moves here and the panel stays closed, so the badge has to notice the new
        // day by itself.
        now = Monday.AddDays(1);
        host.RunSeconds(1f);
        Assert.True(badge.Showing);
    }

    [Fact]
    public void ClaimingDayOnePaysItsPrizeOnceThatDay()
    {
        var host = OpenCalendar(50, Monday);
        var calendar = DailyRewardCalendar.instance!;
        Assert.Equal(100, calendar.GetPrize(1).Amount);

        host.Click(Claim);
        Assert.Equal(150, ShopFixture.Manager().coinAmount);
        Assert.Equal("150", GuiManager.instance!.topHolder.totalCoinText.text);
        // The coins are read back from the file as well, so a claim that changed only the balance
        // in memory would fail: 50 + 100 = 150 in both places.
        Assert.Equal(150, NrbfReader.Read(ShopFixture.SaveBytes())!.getCoins());
        Assert.False(Claim.interactable);

        // Even a claim that gets past the button pays nothing more today.
        Assert.Equal(0, calendar.ClaimPrize());
        // 09:30 plus 14 hours is 23:30, still the same date and still short of the twenty-hour
        // wait.
        now = Monday.AddHours(14);
        Assert.Equal(0, calendar.ClaimPrize());
        Assert.Equal(150, ShopFixture.Manager().coinAmount);
    }

    [Fact]
    public void EachNewLocalDayOffersTheNextPrizeAndTheWeekStartsAgainAfterDaySeven()
    {
        var host = OpenCalendar(0, Monday);
        var calendar = DailyRewardCalendar.instance!;
        var paid = 0;
        // Eight turns cover a full week and the wrap: d = 6 gives day 7, and d = 7 gives day 1
        // again.
        for (var d = 0; d < 8; d++)
        {
            // One minute past midnight on successive dates keeps the claims a day apart, which
            // also satisfies the twenty-hour wait.
            now = Monday.Date.AddDays(d).AddMinutes(1);
            var day = d % 7 + 1;
            Assert.Equal(day, calendar.NextDay);
            // The clock jumped without the panel being reopened, so it is refreshed by hand; the
            // previous claim had left the button disabled.
            ShopFixture.Find<DailyRewardPanel>("DailyRewardPanel").Refresh();
            Assert.True(Claim.interactable);
            host.Click(Claim);
            paid += DailyPrizeTable.Prizes[day - 1];
            Assert.Equal(paid, ShopFixture.Manager().coinAmount);
        }
    }

    [Fact]
    public void JustAfterMidnightIsANewDateButTheNextPrizeWaitsTwentyHours()
    {
        // Two minutes later it is 00:01 on the 22nd, a new date but too soon. Twenty hours later
        // it is 19:59 on the 22nd, and the exact limit already counts as claimable.
        var lateEvening = new DateTime(2026, 12, 21, 23, 59, 0, DateTimeKind.Local);
        OpenCalendar(0, lateEvening);
        var calendar = DailyRewardCalendar.instance!;
        // ClaimPrize returns the number of the day it paid, or 0 when it refuses.
        Assert.Equal(1, calendar.ClaimPrize());

        now = lateEvening.AddMinutes(2);
        Assert.False(calendar.CanClaim);
        Assert.Equal(0, calendar.ClaimPrize());
        now = lateEvening.AddHours(20);
        Assert.True(calendar.CanClaim);
        Assert.Equal(2, calendar.ClaimPrize());
        Assert.Equal(250, ShopFixture.Manager().coinAmount);
    }

    [Fact]
    public void AClaimAfterTheMenuWasHiddenAndShownAgainStillPays()
    {
        var host = OpenCalendar(0, Monday);
        var hook = ShopFixture.Find<GameDailyRewards>("GameDailyRewards");
        // Hiding and showing each get a frame of their own while the panel is already open, so the
        // claim below depends on the hook still working after it comes back.
        hook.Owner.SetActivated(false);
        host.Frame();
        hook.Owner.SetActivated(true);
        host.Frame();

        host.Click(Claim);

        Assert.Equal(100, ShopFixture.Manager().coinAmount);
    }

    [Fact]
    public void TheClaimIsRememberedAcrossARestart()
    {
        var dir = ShopFixture.NewDataDir();
        var host = OpenCalendar(0, Monday, dir);
        host.Click(Claim);
        Assert.False(File.Exists(Path.Combine(dir, DailyRewardCalendar.FileName + ".tmp")));

        // Booting again on the same folder makes the calendar reload its file; 12:30 is the same
        // date as the claim.
        OpenCalendar(0, Monday.AddHours(3), dir);
        Assert.False(DailyRewardCalendar.instance!.CanClaim);
        Assert.False(Claim.interactable);
        var panel = ShopFixture.Find<DailyRewardPanel>("DailyRewardPanel");
        Assert.Equal("Claimed", panel.dayStates[0].text);
        Assert.Equal("", panel.dayStates[1].text);

        now = Monday.AddDays(1);
        Assert.Equal(2, DailyRewardCalendar.instance!.NextDay);
        Assert.True(DailyRewardCalendar.instance.CanClaim);
    }

    /// <summary>
    /// The rows with a real date carry the day before Monday, so what is wrong in them is the day
    /// number, above seven or below one. The file must exist before the boot, because the calendar
    /// reads it while the menu starts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("9\n2026-12-20\n")]
    [InlineData("3\nnot a date\n")]
    [InlineData("-1\n2026-12-20\n")]
    public void ADamagedCalendarFileStartsAFreshWeekAndNeverTouchesTheCoins(string content)
    {
        var dir = ShopFixture.NewDataDir();
        File.WriteAllText(Path.Combine(dir, DailyRewardCalendar.FileName), content);
        var host = OpenCalendar(1234, Monday, dir);

        Assert.True(DailyRewardCalendar.instance!.CanClaim);
        Assert.Equal(1, DailyRewardCalendar.instance.NextDay);
        Assert.Equal(1234, ShopFixture.Manager().coinAmount);
        host.Click(Claim);
        Assert.Equal(1334, ShopFixture.Manager().coinAmount);
    }

    /// <summary>
    /// Days count from one, and a day outside the week gives an amount of zero instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(7, 1000)]
    [InlineData(8, 0)]
    public void PrizesAreLookedUpByDayFromOne(int day, int amount)
    {
        ShopFixture.Menu();
        Assert.Equal(amount, DailyRewardCalendar.instance!.GetPrize(day).Amount);
    }

    [Fact]
    public void TheCloseButtonHidesThePanel()
    {
        var host = OpenCalendar(0, Monday);
        host.Click(ShopFixture.Find<Button>("CloseBtn"));
        Assert.False(GuiManager.instance!.dailyRewardPanel.ActivatedSelf);
    }
}
