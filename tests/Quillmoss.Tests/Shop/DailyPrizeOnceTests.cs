using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>
/// The day's prize and the claim that pays it are two files, the calendar and the save; a stop of the game between
/// the two writes, or a disk that refuses one, must pay the day exactly once. Each case presses "Claim" as the
/// player does, stops where the case says, starts the game again on the same folder and counts the coins saved.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DailyPrizeOnceTests : IDisposable
{
    private const int Coins = 500;
    private const int DayOnePrize = 100;
    private static readonly DateTimeOffset Monday = new(2026, 12, 21, 9, 30, 0, TimeSpan.Zero);

    private readonly string dir = ShopFixture.NewDataDir();

    public void Dispose() => SaveFile.ChunkWriter = null;

    private string CalendarPath => Path.Combine(dir, DailyRewardCalendar.FileName);

    private string CopyPath => Path.Combine(dir, DailyRewardCalendar.CopyName);

    /// <summary>Where the game stops during a claim, and the coins the player has once it is started again twice.</summary>
    public static TheoryData<string, int> Stops => new()
    {
        { "no stop", Coins + DayOnePrize },
        { "after the calendar is written, before the save is renamed into place", Coins + DayOnePrize },
        { "after the save is renamed into place, before the claim is marked paid", Coins + DayOnePrize },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_anywhere_in_a_claim_pays_the_day_exactly_once(string stop, int coinsAfter)
    {
        var host = OpenCalendar();
        byte[]? calendarAtTheSave = null;
        SaveFile.ChunkWriter = stop switch
        {
            // The save never reaches its place, as when the game is killed before the rename.
            "after the calendar is written, before the save is renamed into place" =>
                static (_, _) => throw new IOException("killed before the rename"),
            // The calendar as it was while the prize's save was being written, to put back as a kill would leave it.
            "after the save is renamed into place, before the claim is marked paid" =>
                (file, bytes) =>
                {
                    calendarAtTheSave ??= File.ReadAllBytes(CalendarPath);
                    RandomAccess.Write(file, bytes, 0);
                },
            _ => null,
        };

        host.Click(ShopFixture.Find<Button>("ClaimBtn"));
        SaveFile.Flush();
        SaveFile.ChunkWriter = null;
        if (calendarAtTheSave != null)
        {
            File.WriteAllBytes(CalendarPath, calendarAtTheSave);
            File.WriteAllBytes(CopyPath, calendarAtTheSave);
        }

        OpenCalendar(setCoins: false);
        Assert.Equal(coinsAfter, SavedCoins());
        OpenCalendar(setCoins: false);
        Assert.Equal(coinsAfter, SavedCoins());
        Assert.False(DailyRewardCalendar.instance!.CanClaim);
        Assert.Contains("save paid", File.ReadAllText(CalendarPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_claim_that_cannot_be_written_pays_nothing_and_says_so_until_one_is_written()
    {
        // Folders that hold something cannot be renamed over: neither the calendar nor its copy can be written.
        Directory.CreateDirectory(Path.Combine(CalendarPath, "inside"));
        Directory.CreateDirectory(Path.Combine(CopyPath, "inside"));
        var host = OpenCalendar();

        host.Click(ShopFixture.Find<Button>("ClaimBtn"));
        host.Frame();

        Assert.Equal(Coins, ShopFixture.Manager().coinAmount);
        Assert.Equal(Coins, SavedCoins());
        var notice = ShopFixture.Find<SaveNotice>("SaveNotice");
        Assert.Equal(DailyRewardCalendar.NotSavedNotice, notice.label.text);
        Assert.True(notice.label.enabled);
        Assert.True(DailyRewardCalendar.instance!.CanClaim);

        Directory.Delete(CalendarPath, recursive: true);
        host.Click(ShopFixture.Find<Button>("ClaimBtn"));
        host.Frame();

        Assert.Equal(Coins + DayOnePrize, SavedCoins());
        Assert.False(notice.label.enabled);
    }

    private HeadlessHost OpenCalendar(bool setCoins = true)
    {
        var host = ShopFixture.Menu(dir);
        DailyRewardCalendar.instance!.clock = static () => Monday;
        if (setCoins)
        {
            ShopFixture.Manager().coinAmount = Coins;
            ShopFixture.Manager().Save();
            // On disk before a case swaps the save's writer: the claim is made over this save.
            SaveFile.Flush();
        }

        ShopFixture.Click(host, "DailyRewardBtn");
        return host;
    }

    private static int SavedCoins() => NrbfReader.Read(ShopFixture.SaveBytes()!)!.getCoins();
}
