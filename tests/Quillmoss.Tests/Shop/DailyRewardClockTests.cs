/*
 * Plays the daily reward calendar through chosen moments in time and checks which day's prize a
 * press of the claim button pays. One static field holds the pretended time; the calendar's clock
 * reads it, so assigning the field moves time without a restart, while opening the calendar again
 * on the same folder acts as a restart. Payment is judged from the coins gained, which are mapped
 * back to a day through the prize table. The damage tests spoil the calendar file, its copy or
 * both between two starts, and tell a remembered claim from a lost one by whether the next press
 * pays nothing, the following day or day 1 again.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

/// <summary>
/// The calendar against the clocks players really have: time zones, clocks put back and forward, and a calendar
/// file that is damaged or gone. Each step sets the clock, presses "Claim" on the panel and checks what was paid.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DailyRewardClockTests
{
    /// <summary>
    /// Zones are fixed offsets, so no daylight saving rule of the test machine can shift a case.
    /// </summary>
    private static readonly TimeSpan Utc = TimeSpan.Zero;
    private static readonly TimeSpan Paris = TimeSpan.FromHours(1);
    private static readonly TimeSpan Tokyo = TimeSpan.FromHours(9);
    private static readonly TimeSpan Honolulu = TimeSpan.FromHours(-10);

    /// <summary>
    /// Static because the clock delegate is a static lambda that reads it at every call; each test
    /// sets it through OpenCalendar before its first press.
    /// </summary>
    private static DateTimeOffset now;

    private static DateTimeOffset At(int month, int day, int hour, int minute, TimeSpan zone) => new(2026, month, day, hour, minute, 0, zone);

    /// <summary>A step: the clock then, and the day of the week a press of "Claim" pays (0: nothing).</summary>
    public static TheoryData<string, (DateTimeOffset clock, int pays)[]> Clocks => new()
    {
        {
            "one claim per local date",
            [(At(12, 21, 9, 30, Utc), 1), (At(12, 21, 23, 50, Utc), 0), (At(12, 22, 5, 30, Utc), 2)]
        },
        {
            "at least 20 hours between claims, even over midnight",
            [(At(12, 21, 23, 59, Utc), 1), (At(12, 22, 0, 1, Utc), 0), (At(12, 22, 19, 58, Utc), 0), (At(12, 22, 19, 59, Utc), 2)]
        },
        {
            "a change of time zone at the same moment pays nothing",
            [(At(12, 21, 23, 30, Paris), 1), (At(12, 22, 7, 30, Tokyo), 0), (At(12, 22, 19, 30, Paris), 2)]
        },
        {
            "a flight west onto the day before pays once 20 hours have passed and the local date is new",
            [(At(12, 22, 8, 0, Tokyo), 1), (At(12, 21, 14, 0, Honolulu), 0), (At(12, 21, 19, 0, Honolulu), 0),
                (At(12, 22, 9, 0, Honolulu), 0), (At(12, 23, 0, 0, Honolulu), 2)]
        },
        {
            "a clock put back behind the last claim pays nothing until it passes that date",
            [(At(12, 21, 9, 30, Utc), 1), (At(12, 20, 9, 30, Utc), 0), (At(12, 21, 5, 30, Utc), 0), (At(12, 21, 23, 0, Utc), 0),
                (At(12, 22, 0, 0, Utc), 2)]
        },
        {
            "a clock put back days behind the last claim pays again only 20 hours after it was seen there",
            [(At(12, 21, 9, 30, Utc), 1), (At(12, 18, 9, 30, Utc), 0), (At(12, 19, 5, 29, Utc), 0), (At(12, 19, 5, 30, Utc), 2),
                (At(12, 19, 23, 0, Utc), 0)]
        },
        {
            "a clock put far forward and back loses no more than one wait",
            [(At(12, 21, 9, 30, Utc), 1), (new DateTimeOffset(2027, 12, 21, 9, 30, 0, Utc), 2), (At(12, 22, 10, 0, Utc), 0),
                (At(12, 23, 5, 59, Utc), 0), (At(12, 23, 6, 0, Utc), 3)]
        },
    };

    /// <summary>
    /// A claim needs a new local date and 20 hours. Tokyo 22 December 08:00 is 23:00 UTC on the
    /// 21st; Honolulu 22 December 09:00 is exactly 20 hours later but still the claimed date, so it
    /// pays nothing until the 23rd. After a clock is put back, the wait counts from when it was
    /// seen there: one day back still waits for the claimed date to pass, while three days back (18
    /// December 09:30) pays at 05:30 on the 19th.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clocks))]
    public void Claims_follow_the_clock_as_the_player_sets_it(string clocks, (DateTimeOffset clock, int pays)[] steps)
    {
        // The text names the case in the results; this is its one use in the body.
        Assert.NotEmpty(clocks);
        var host = OpenCalendar(ShopFixture.NewDataDir(), steps[0].clock);
        foreach (var (clock, pays) in steps)
        {
            now = clock;
            Assert.Equal(pays, PressClaim(host));
        }
    }

    /// <summary>
    /// Midnight on the 22nd is 14.5 hours after the claim but 38.5 hours after the clock was seen
    /// on the 20th. Day 2 is therefore paid only if that sighting was written to disk and read back
    /// at the restart.
    /// </summary>
    [Fact]
    public void A_clock_put_back_is_remembered_across_a_restart()
    {
        var dir = ShopFixture.NewDataDir();
        var host = OpenCalendar(dir, At(12, 21, 9, 30, Utc));
        Assert.Equal(1, PressClaim(host));
        now = At(12, 20, 9, 30, Utc);
        Assert.Equal(0, PressClaim(host));

        host = OpenCalendar(dir, At(12, 22, 0, 0, Utc));

        Assert.Equal(2, PressClaim(host));
    }

    /// <summary>Ways a calendar file is found damaged or gone after a claim on Monday morning.</summary>
    public static TheoryData<string> Damages => new()
    {
        "deleted", "empty", "cut in half", "cut by one byte", "a digit of the day changed", "a digit of the date changed",
        "a digit of the instant changed", "the check changed", "all zeros", "a megabyte of text", "lines swapped",
        "written by another program", "a folder in its place", "a named pipe in its place", "unreadable",
    };

    /// <summary>
    /// The copy is left intact. At 18:00 the same day a calendar that had forgotten the claim would
    /// pay day 1 again, so 0 proves the copy was used; the next morning must continue with day 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_calendar_falls_back_to_its_copy_and_pays_no_day_twice(string damage)
    {
        var dir = ShopFixture.NewDataDir();
        var host = OpenCalendar(dir, At(12, 21, 9, 30, Utc));
        Assert.Equal(1, PressClaim(host));
        Damage(Path.Combine(dir, DailyRewardCalendar.FileName), damage);

        host = OpenCalendar(dir, At(12, 21, 18, 0, Utc));
        Assert.Equal(0, PressClaim(host));
        now = At(12, 22, 9, 30, Utc);

        Assert.Equal(2, PressClaim(host));
    }

    /// <summary>
    /// Two days are claimed first so that the outcomes differ: half an hour after the second claim,
    /// a surviving calendar would pay 0, while a new one pays day 1.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("cut in half")]
    public void Only_when_the_file_and_its_copy_are_both_gone_does_a_new_calendar_start(string damage)
    {
        var dir = ShopFixture.NewDataDir();
        var host = OpenCalendar(dir, At(12, 21, 9, 30, Utc));
        Assert.Equal(1, PressClaim(host));
        now = At(12, 22, 9, 30, Utc);
        Assert.Equal(2, PressClaim(host));
        Damage(Path.Combine(dir, DailyRewardCalendar.FileName), damage);
        Damage(Path.Combine(dir, DailyRewardCalendar.CopyName), damage);

        // Cleared just before the restart so that the check below sees lines from this start
        // alone.
        Log.Clear();

        host = OpenCalendar(dir, At(12, 22, 10, 0, Utc));

        Assert.Equal(1, PressClaim(host));
        // Files that are simply not there are a first start; files that are there and unreadable are worth a line.
        Assert.Equal(damage != "deleted", Log.Lines.Any(l => l.StartsWith("Daily rewards: neither", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The damage comes in turns: first the copy, then, after a start that makes no claim, the main
    /// file. The last start can know of the claim only if the middle one rewrote the copy from the
    /// main file.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("cut in half")]
    public void A_copy_lost_between_claims_is_written_again_at_start_so_a_later_damage_still_finds_it(string damage)
    {
        var dir = ShopFixture.NewDataDir();
        var host = OpenCalendar(dir, At(12, 21, 9, 30, Utc));
        Assert.Equal(1, PressClaim(host));
        Damage(Path.Combine(dir, DailyRewardCalendar.CopyName), damage);
        OpenCalendar(dir, At(12, 21, 12, 0, Utc));
        Damage(Path.Combine(dir, DailyRewardCalendar.FileName), damage);

        host = OpenCalendar(dir, At(12, 21, 18, 0, Utc));

        Assert.Equal(0, PressClaim(host));
        now = At(12, 22, 9, 30, Utc);
        Assert.Equal(2, PressClaim(host));
    }

    /// <summary>
    /// The old form holds a day number and a date, with no time of day. Day 3 claimed on the 21st
    /// blocks the rest of that date, and midnight pays day 4 without a 20-hour wait, there being no
    /// recorded moment to count from.
    /// </summary>
    [Fact]
    public void A_calendar_kept_by_the_first_version_still_counts_its_claim()
    {
        var dir = ShopFixture.NewDataDir();
        File.WriteAllText(Path.Combine(dir, DailyRewardCalendar.FileName), "3\n2026-12-21\n");
        OpenCalendar(dir, At(12, 21, 19, 0, Utc));
        // Read once, it is kept in today's form with its copy, so losing the old file loses nothing.
        File.Delete(Path.Combine(dir, DailyRewardCalendar.FileName));

        // The main file is gone by now, so this start depends on the copy written by the previous
        // one.
        var host = OpenCalendar(dir, At(12, 21, 20, 0, Utc));
        Assert.Equal(0, PressClaim(host));
        now = At(12, 22, 0, 0, Utc);

        Assert.Equal(4, PressClaim(host));
    }

    private static HeadlessHost OpenCalendar(string dir, DateTimeOffset at)
    {
        var host = ShopFixture.Menu(dir);
        now = at;
        // The clock is replaced before the button opens the panel, so the panel is first shown at
        // the test's time and not the machine's.
        DailyRewardCalendar.instance!.clock = static () => now;
        ShopFixture.Click(host, "DailyRewardBtn");
        return host;
    }

    /// <summary>Shows the panel afresh, presses "Claim" and answers the day whose prize was paid, or 0.</summary>
    private static int PressClaim(HeadlessHost host)
    {
        // Tests move the time while the panel is open, so it has to be brought up to date before
        // the press.
        ShopFixture.Find<DailyRewardPanel>("DailyRewardPanel").Refresh();
        var before = ShopFixture.Manager().coinAmount;
        ShopFixture.Click(host, ShopFixture.Find<Button>("ClaimBtn"));
        var paid = ShopFixture.Manager().coinAmount - before;
        if (paid == 0)
        {
            return 0;
        }

        // Turns the amount back into a day: the prize at index 0 is day 1. An amount missing from
        // the table gives -1 + 1 = 0 and fails the next line. The lookup takes the first match, so
        // it needs prizes that differ between the days used.
        var day = Array.IndexOf(DailyPrizeTable.Prizes, paid) + 1;
        Assert.True(day > 0, paid + " coins is no day's prize");
        return day;
    }

    /// <summary>
    /// The path must be a readable file on entry, because its text is read before the case is
    /// chosen. The names have to match those in the test data: any other name ends in the default
    /// case, which makes the file unreadable.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        var text = File.ReadAllText(path);
        switch (damage)
        {
            case "deleted":
                File.Delete(path);
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "cut in half":
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case "cut by one byte":
                File.WriteAllText(path, text[..^1]);
                break;
            case "a digit of the day changed":
                // This edit and the next two rely on a single claim of day 1 made on 21 December
                // 2026; with other content the replacement would find nothing and leave the file
                // whole.
                File.WriteAllText(path, text.Replace("day 1", "day 6", StringComparison.Ordinal));
                break;
            case "a digit of the date changed":
                File.WriteAllText(path, text.Replace("date 2026-12-21", "date 2026-12-11", StringComparison.Ordinal));
                break;
            case "a digit of the instant changed":
                File.WriteAllText(path, text.Replace("utc 2026-12-21", "utc 2026-12-11", StringComparison.Ordinal));
                break;
            case "the check changed":
                // Six is the length of "check ", so the index lands on the first character of the
                // check. It becomes 1 if it was 0 and otherwise 0, which guarantees a change.
                var at = text.IndexOf("check ", StringComparison.Ordinal) + 6;
                File.WriteAllText(path, text[..at] + (text[at] == '0' ? '1' : '0') + text[(at + 1)..]);
                break;
            case "all zeros":
                File.WriteAllBytes(path, new byte[text.Length]);
                break;
            case "a megabyte of text":
                // The valid text stays in front and 1,048,576 characters follow it, so a reader
                // that stops after the known lines would wrongly accept the file.
                File.WriteAllText(path, text + new string('x', 1 << 20));
                break;
            case "lines swapped":
                // Every line keeps its content and just the order is wrong. The swap needs at
                // least four lines.
                var lines = text.Split('\n');
                (lines[1], lines[3]) = (lines[3], lines[1]);
                File.WriteAllText(path, string.Join('\n', lines));
                break;
            case "written by another program":
                File.WriteAllText(path, "{\"lastDay\": 1}\n");
                break;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "a named pipe in its place":
                File.Delete(path);
                // Opening a pipe for reading normally blocks until a writer appears, so this case
                // also shows that the game's start does not hang.
                State.SpecialFiles.Pipe(path);
                break;
            default:
                File.Delete(path);
                File.WriteAllText(path, text);
                // Removes the permissions of the owner too, so an ordinary user running the test
                // can no longer open the file.
                File.SetUnixFileMode(path, UnixFileMode.None);
                if (State.SpecialFiles.IsRoot)
                {
                    // Root reads past any mode; a file it cannot open stands in for one the player may not read.
                    File.Delete(path);
                    // A link that points to itself can never be resolved, so opening it fails
                    // whatever rights the user has.
                    File.CreateSymbolicLink(path, path);
                }

                break;
        }
    }
}
