using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillmoss.Menus;

/// <summary>
/// The last claim as the calendar's file keeps it: the day of the week claimed, its instant in UTC, the local date it
/// was made on and, while its prize may not yet be in the save, the fingerprint of the save from before the claim
/// (<see cref="Unpaid"/>). The file ends with a check of what it holds, so a damaged file is known for one.
/// </summary>
#pragma warning disable IDE1006 // the game's design gives this name
public readonly record struct CalendarClaim(int day, DateTime Utc, DateOnly Date, string Unpaid = "")
#pragma warning restore IDE1006
{
    /// <summary>What <see cref="Unpaid"/> holds when no save was on disk before the claim.</summary>
    public const string NoSave = "none";

    private const string Heading = "quillmoss daily rewards 3";
    private const string SettledHeading = "quillmoss daily rewards 2";
    private const string Paid = "paid";
    private const string DateFormat = "yyyy-MM-dd";
    private const string InstantFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    private const int CheckLength = 8;
    private const int FingerprintLength = 16;

    public string Format()
    {
        var body = Heading + "\n"
            + "day " + day.ToString(CultureInfo.InvariantCulture) + "\n"
            + "utc " + Utc.ToString(InstantFormat, CultureInfo.InvariantCulture) + "\n"
            + "date " + Date.ToString(DateFormat, CultureInfo.InvariantCulture) + "\n"
            + "save " + (Unpaid.Length > 0 ? Unpaid : Paid) + "\n";
        return body + "check " + Check(body) + "\n";
    }

    /// <summary>Reads a file written by <see cref="Format"/>, or by the first calendar (a day and a local date only).</summary>
    public static bool TryParse(string text, int dayCount, out CalendarClaim claim)
    {
        claim = default;
        var lines = text.Split('\n');
        return lines.Length == 3 && lines[2].Length == 0
            ? TryParseFirst(lines, dayCount, out claim)
            : TryParseChecked(text, lines, dayCount, out claim);
    }

    private static bool TryParseChecked(string text, string[] lines, int dayCount, out CalendarClaim claim)
    {
        claim = default;
        // The calendar before the fingerprint wrote its claims only once they were paid.
        var settled = lines.Length == 6 && lines[0] == SettledHeading;
        if (!settled && (lines.Length != 7 || lines[0] != Heading))
        {
            return false;
        }

        var unpaid = "";
        if (!settled && (!Field(lines[4], "save ", out unpaid) || !IsFingerprint(unpaid)))
        {
            return false;
        }

        var checkAt = text.LastIndexOf("check ", StringComparison.Ordinal);
        if (lines[^1].Length != 0 || checkAt < 0 || lines[^2] != "check " + Check(text[..checkAt]))
        {
            return false;
        }

        if (!Field(lines[1], "day ", out var dayText) || !Day(dayText, dayCount, out var day)
            || !Field(lines[2], "utc ", out var utcText)
            || !DateTime.TryParseExact(utcText, InstantFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc)
            || !Field(lines[3], "date ", out var dateText)
            || !DateOnly.TryParseExact(dateText, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return false;
        }

        claim = new CalendarClaim(day, utc, date, unpaid == Paid ? "" : unpaid);
        return true;
    }

    private static bool IsFingerprint(string text)
    {
        if (text == Paid || text == NoSave)
        {
            return true;
        }

        if (text.Length != FingerprintLength)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (c is not ((>= '0' and <= '9') or (>= 'A' and <= 'F')))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The fingerprint of a save's bytes, as <see cref="Unpaid"/> holds it.</summary>
    public static string Fingerprint(ReadOnlySpan<byte> save) => Convert.ToHexString(SHA256.HashData(save))[..FingerprintLength];

    /// <summary>The first calendar kept only the day and the local date; the claim counts from that date's first minute.</summary>
    private static bool TryParseFirst(string[] lines, int dayCount, out CalendarClaim claim)
    {
        claim = default;
        if (!Day(lines[0], dayCount, out var day)
            || !DateOnly.TryParseExact(lines[1], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return false;
        }

        var midnight = date.ToDateTime(TimeOnly.MinValue, DateTimeKind.Local).ToUniversalTime();
        claim = new CalendarClaim(day, midnight, date);
        return true;
    }

    private static bool Field(string line, string name, out string value)
    {
        value = line.StartsWith(name, StringComparison.Ordinal) ? line[name.Length..] : "";
        return value.Length > 0;
    }

    private static bool Day(string text, int dayCount, out int day) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out day) && day >= 1 && day <= dayCount;

    private static string Check(string body) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..CheckLength];
}
