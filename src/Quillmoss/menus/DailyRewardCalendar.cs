using System.Globalization;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The daily-reward calendar: a week of coin prizes, one claim per calendar day in local time. Each claim moves on
/// to the next day of the week; after day 7 the week starts again at day 1. Claims are remembered in a file of its
/// own beside the save, so a damaged calendar can never touch the player's coins.
/// </summary>
public sealed class DailyRewardCalendar : Behaviour
{
    public const string FileName = "DailyRewards.txt";
    private const string DateFormat = "yyyy-MM-dd";

    public static DailyRewardCalendar? instance;

    /// <summary>The coins of days 1 to 7; the first entry is day 1.</summary>
    public int[] prizes = (int[])DailyRewardSetup.Prizes.Clone();

    /// <summary>Today's local date; tests set their own clock.</summary>
    public Func<DateTime> clock = static () => WallClock.Now;

    /// <summary>The last day of the week that was claimed (0 before the first claim) and the local date it was claimed.</summary>
    public int lastClaimedDay;
    public DateTime? lastClaimDate;

    /// <summary>Raised with the day's number once its prize has been claimed and remembered.</summary>
    public event Action<int>? onClaimPrize;

    public int DayCount => prizes.Length;

    /// <summary>The day whose prize the next claim pays.</summary>
    public int NextDay => lastClaimedDay >= DayCount || lastClaimedDay < 0 ? 1 : lastClaimedDay + 1;

    public bool CanClaim => lastClaimDate == null || Today > lastClaimDate.Value;

    private DateTime Today => clock().Date;

    private string FilePath => Path.Combine(PersistentData.Path, FileName);

    protected override void OnCreated()
    {
        if (KeptAlive.Claim(ref instance, this))
        {
            Load();
        }
    }

    /// <summary>The prize of <paramref name="day"/> (1 to 7); a day outside the week wins nothing.</summary>
    public DailyPrize GetPrize(int day) =>
        day >= 1 && day <= DayCount ? new DailyPrize(day, prizes[day - 1]) : new DailyPrize(day, 0);

    /// <summary>Claims today's prize if today has not been claimed yet; answers the day claimed, or 0.</summary>
    public int ClaimPrize()
    {
        if (!CanClaim)
        {
            return 0;
        }

        var day = NextDay;
        lastClaimedDay = day;
        lastClaimDate = Today;
        // Remembered before it pays, so that no failure can pay the same day twice.
        Save();
        onClaimPrize?.Invoke(day);
        return day;
    }

    public void Load()
    {
        lastClaimedDay = 0;
        lastClaimDate = null;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            var lines = File.ReadAllLines(FilePath);
            if (lines.Length >= 2
                && int.TryParse(lines[0], NumberStyles.None, CultureInfo.InvariantCulture, out var day)
                && day >= 0 && day <= DayCount
                && DateTime.TryParseExact(lines[1], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            {
                lastClaimedDay = day;
                lastClaimDate = date;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable calendar only means a fresh week.
        }
    }

    private void Save()
    {
        var text = lastClaimedDay.ToString(CultureInfo.InvariantCulture) + "\n"
            + (lastClaimDate?.ToString(DateFormat, CultureInfo.InvariantCulture) ?? "") + "\n";
        try
        {
            ReplacingWrite.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("Daily rewards not saved: " + e.Message);
        }
    }
}
