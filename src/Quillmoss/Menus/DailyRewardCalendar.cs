using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The daily-reward calendar: a week of coin prizes. A prize can be claimed once per local date and at least 20
/// hours after the last claim; each claim moves on to the next day of the week, and after day 7 the week starts
/// again at day 1. Claims are remembered in a file of their own beside the save, with a copy written beside it at
/// each claim, so a damaged calendar can never touch the player's coins nor pay a day twice.
/// A claim is written before its prize is paid, with the fingerprint of the save it is paid into; once a newer save
/// is on disk the fingerprint is cleared. A restart that finds the fingerprint still matching the save on disk knows
/// the prize never reached it and pays it then (<see cref="TakeOwed"/>): a kill at any moment pays a day exactly once.
/// </summary>
public sealed class DailyRewardCalendar : Behaviour
{
    public const string FileName = "DailyRewards.txt";
    public const string CopyName = "DailyRewards.copy.txt";

    /// <summary>The least time between two claims, whatever the dates say: a change of time zone cannot pay twice.</summary>
    public static readonly TimeSpan MinimumGap = TimeSpan.FromHours(20);

    private const int MaxFileBytes = 4096;

    private string notice = "";

    /// <summary>Shown while a claim could not be written, and so paid nothing.</summary>
    public const string NotSavedNotice = "Daily prize not claimed: it could not be saved";

    public static DailyRewardCalendar? instance;

    /// <summary>The coins of days 1 to 7; the first entry is day 1.</summary>
    public int[] prizes = (int[])DailyPrizeTable.Prizes.Clone();

    /// <summary>
    /// Now, with the offset of the player's time zone, read through the game's one wall clock (a replay pins it);
    /// tests set their own clock.
    /// </summary>
    public Func<DateTimeOffset> clock = static () => new DateTimeOffset(WallClock.Now);

    /// <summary>The last claim (its day 0 before the first claim); see <see cref="CalendarClaim"/>.</summary>
    public CalendarClaim? lastClaim;

    /// <summary>Raised with the day's number once its prize has been claimed and remembered.</summary>
    public event Action<int>? OnClaimPrize;

    public int DayCount => prizes.Length;

    /// <summary>The last day of the week that was claimed, 0 before the first claim.</summary>
    public int LastClaimedDay => lastClaim?.day ?? 0;

    /// <summary>The day whose prize the next claim pays.</summary>
    public int NextDay => LastClaimedDay >= DayCount || LastClaimedDay < 0 ? 1 : LastClaimedDay + 1;

    public bool CanClaim => IsOpen(Now());

    /// <summary><see cref="NotSavedNotice"/> after a claim that could not be written; "" once a claim is written.</summary>
    public string Notice
    {
        get => notice;
        private set
        {
            notice = value;
            if (GameManager.instance is { } game)
            {
                game.dailyNotice = value;
            }
        }
    }

    /// <summary>The day whose prize a restart found claimed but never saved; 0 when none is owed.</summary>
    public int OwedDay { get; private set; }

    private string FilePath => Path.Combine(PersistentData.Path, FileName);

    private string CopyPath => Path.Combine(PersistentData.Path, CopyName);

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

    /// <summary>Claims today's prize if it is open; answers the day claimed, or 0.</summary>
    public int ClaimPrize()
    {
        var now = Now();
        if (!IsOpen(now))
        {
            return 0;
        }

        var day = NextDay;
        var claim = new CalendarClaim(day, now.UtcDateTime, DateOnly.FromDateTime(now.DateTime), SaveFingerprint());
        // Remembered before it pays, so that no failure can pay the same day twice; a claim that cannot be
        // remembered pays nothing.
        if (!Store(claim))
        {
            Notice = NotSavedNotice;
            return 0;
        }

        lastClaim = claim;
        OnClaimPrize?.Invoke(day);
        Settle();
        return day;
    }

    /// <summary>The owed day (see <see cref="OwedDay"/>) for the game to pay, once; 0 when none is owed.</summary>
    public int TakeOwed()
    {
        var day = OwedDay;
        OwedDay = 0;
        return day;
    }

    /// <summary>
    /// Marks the last claim paid once the save on disk is no longer the one from before it: every save after a claim
    /// holds its prize. Until then the claim keeps its fingerprint and a restart pays the prize.
    /// </summary>
    public void Settle()
    {
        if (lastClaim is not { Unpaid.Length: > 0 } claim || SaveFingerprint() == claim.Unpaid)
        {
            return;
        }

        lastClaim = claim with { Unpaid = "" };
        Store(lastClaim.Value);
    }

    /// <summary>
    /// The calendar's file, else the copy beside it; only when neither can be read does a new calendar start. Whichever
    /// of the two is wrong or missing is written again at once, so the next damage still finds a good copy.
    /// </summary>
    public void Load()
    {
        var file = Read(FilePath);
        var copy = Read(CopyPath);
        // The later of the two: a claim that reached only one of them is remembered all the same.
        lastClaim = file is { } f && copy is { } c ? (c.Utc > f.Utc ? c : f) : file ?? copy;
        if (file == null && copy != null)
        {
            Log.Write("Daily rewards: " + FileName + " is damaged or gone; its copy is used");
        }
        else if (file == null && (Present(FilePath) || Present(CopyPath)))
        {
            Log.Write("Daily rewards: neither " + FileName + " nor its copy can be read; a new calendar starts");
        }

        if (lastClaim != null && (file != lastClaim || copy != lastClaim))
        {
            Save();
        }

        if (lastClaim is { Unpaid.Length: > 0 } unpaid)
        {
            if (SaveFingerprint() == unpaid.Unpaid)
            {
                OwedDay = unpaid.day;
                Log.Write("Daily rewards: the prize of day " + unpaid.day.ToString(System.Globalization.CultureInfo.InvariantCulture) + " was claimed but never saved; it is paid now");
            }
            else
            {
                Settle();
            }
        }
    }

    /// <summary>The fingerprint of the save on disk once the saves handed over are written; <see cref="CalendarClaim.NoSave"/> when there is none.</summary>
    private static string SaveFingerprint()
    {
        SaveFile.Flush();
        var bytes = RegularFile.ReadWhole(PersistentData.Path + SaveFile.FileName, SaveFile.MaxSaveBytes);
        return bytes == null ? CalendarClaim.NoSave : CalendarClaim.Fingerprint(bytes);
    }

    private bool IsOpen(DateTimeOffset now)
    {
        if (lastClaim is not { } last)
        {
            return true;
        }

        return now.UtcDateTime - last.Utc >= MinimumGap && DateOnly.FromDateTime(now.DateTime) != last.Date;
    }

    /// <summary>
    /// The clock's time, and a clock seen behind the last claim moves the claim back to it: nothing is paid until 20
    /// hours have passed from there, so a clock put forward and back again costs no more than that one wait.
    /// </summary>
    private DateTimeOffset Now()
    {
        var now = clock();
        if (lastClaim is { } last && now.UtcDateTime < last.Utc)
        {
            lastClaim = last with { Utc = now.UtcDateTime };
            Log.Write("Daily rewards: the clock is behind the last claim; the next prize waits from now");
            Save();
        }

        return now;
    }

    /// <summary>Whether anything at all stands at <paramref name="path"/>: a first start finds nothing there.</summary>
    private static bool Present(string path)
    {
        try
        {
            return RegularFile.KindOf(path) != FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private CalendarClaim? Read(string path)
    {
        var bytes = RegularFile.ReadWhole(path, MaxFileBytes);
        return bytes != null && CalendarClaim.TryParse(System.Text.Encoding.UTF8.GetString(bytes), DayCount, out var claim) ? claim : null;
    }

    private void Save()
    {
        if (lastClaim is { } claim)
        {
            Store(claim);
        }
    }

    /// <summary>Writes <paramref name="claim"/> to the file, then to its copy; true when either holds it, since the later claim of the two is read.</summary>
    private bool Store(CalendarClaim claim)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(claim.Format());
        var kept = Write(FilePath, bytes);
        kept |= Write(CopyPath, bytes);
        if (kept)
        {
            Notice = "";
        }

        return kept;
    }

    private static bool Write(string path, byte[] bytes)
    {
        try
        {
            ReplacingWrite.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Write("Daily rewards not saved: " + e.Message);
            return false;
        }
    }
}
