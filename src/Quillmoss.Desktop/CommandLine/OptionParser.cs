/*
 * Turns the argument list into a filled Options. Parse hands the Flags table to FlagLine.Read,
 * which finds the row for each argument and runs its Apply; there the value is checked on its own,
 * by FlagValues or by the private helpers here, and stored. Rules between flags are tested only
 * after the whole line is read, because flags may come in any order. A refused value or
 * combination is thrown as an OptionError. HelpText prints the same table.
 */
using System.Globalization;
using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>
/// Reads the command line against a table of flags. A new flag is one more row in <see cref="Flags"/>;
/// value checks live in the small helpers below so every row reads the same way.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// Rows appear in help in this order, and lookup takes the first row whose name matches. A null
    /// second argument makes a switch: it is applied with an empty string, which its lambda
    /// ignores. Apply receives only the options and the value, so a row that checks its value
    /// repeats its flag name for the error message; keep the two in step. A flag given twice
    /// overwrites its first value.
    /// </summary>
    public static readonly List<Flag> Flags = new()
    {
        new("--data-dir", "DIR", "folder for the save file and screenshots", static (o, v) => o.DataDir = FlagValues.NonEmpty("--data-dir", v)),
        new("--headless", null, "run without a window, a fixed step per frame", static (o, _) => o.Headless = true),
        new("--frames", "N", "stop after N frames", static (o, v) => o.Frames = FlagValues.Positive("--frames", v)),
        new("--seed", "N", "seed of the random source", static (o, v) => o.Seed = FlagValues.Whole("--seed", v)),
        new("--window", "WxH", "window size in pixels (default 1280x720)", static (o, v) => WindowSize(o, v)),
        new("--fullscreen", null, "open full screen (kept in the settings, as F11 is)", static (o, _) => o.Fullscreen = true),
        new("--screenshot", "FILE", "with --frames: save the last frame as PNG", static (o, v) => o.Screenshot = FlagValues.NonEmpty("--screenshot", v)),
        new("--ads", "none|demo", "ad network (default demo)", static (o, v) => o.Ads = OneOf("--ads", v, "none", "demo")),
        new("--dev", null, "developer build: developer keys work", static (o, _) => o.Dev = true),
        new("--autoplay", null, "the bot plays through the game's own input (an attract mode in the window)", static (o, _) => o.Autoplay = true),
        new("--mode", "time|endless|free", "with --autoplay: the way the bot plays every world (default: what each world remembers)", static (o, v) => o.Mode = OneOf("--mode", v, "time", "endless", "free")),
        new("--runs", "N", "with --autoplay: stop after N runs and check the coin ledger", static (o, v) => o.Runs = FlagValues.Positive("--runs", v)),
        new("--profile", "expert|novice", "with --autoplay: who drives (default expert)", static (o, v) => o.Profile = OneOf("--profile", v, "expert", "novice")),
        new("--shots", "DIR", "with --autoplay in the window: save a picture of each screen worth showing into DIR", static (o, v) => o.Shots = FlagValues.NonEmpty("--shots", v)),
        new("--frame-log", "FILE", "write each frame's time, saves, loads, collections, uploads and CPU time to FILE; print slow frames with their cause", static (o, v) => o.FrameLog = FlagValues.NonEmpty("--frame-log", v)),
        new("--save-journal", null, "with --autoplay: note each save's fingerprint before it replaces the old one", static (o, _) => o.SaveJournal = true),
        new("--save-hold", "MS", "with --save-journal: wait MS milliseconds between noting a save and renaming it into place", static (o, v) => o.SaveHold = FlagValues.Positive("--save-hold", v)),
        new("--record", "FILE", "write the session's seed, save folder and every step's input to FILE", static (o, v) => o.Record = WritableFile("--record", v)),
        new("--replay", "FILE", "play a recorded session back (in its own save folder unless --data-dir)", static (o, v) => o.Replay = ReadableFile("--replay", v)),
        new("--frame-time", "MS[,MS...]", "headless: window frames of these real milliseconds, in turn, through the fixed-step clock", static (o, v) => o.FrameTimes = Milliseconds("--frame-time", v)),
        new("--msaa", null, "smooth edges with 4x multisampling whatever the quality setting says (slow on a software renderer)", static (o, _) => o.Msaa = true),
        new("--verbose", null, "also print the log (kept in quillmoss.log in the data folder) to stderr", static (o, _) => o.Verbose = true),
        new("--help", null, "print this help", static (o, _) => o.Help = true),
    };

    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        // The name is the part before '=', the whole is the argument as typed: "--bench=3" is
        // looked up as "--bench" and gets the line saying where it moved, while "--foo=3" is
        // reported in full.
        FlagLine.Read(args, Flags, options, static (name, whole) => MovedFlags.Where(name) ?? $"unknown flag '{whole}' (see --help)");

        // With --help the missing partner is let pass, so help can still be shown. A malformed
        // value has already failed inside Read, --help or not.
        if (options.Screenshot != null && options.Frames == null && !options.Help)
        {
            throw new OptionError("--screenshot needs --frames N to know which frame to save");
        }

        // A headless run draws nothing, so its picture would be black: it is refused rather than written.
        if (options.Screenshot != null && options.Headless && !options.Help)
        {
            throw new OptionError("--screenshot needs the window: --headless draws no picture");
        }

        if (options.Shots != null && (!options.Autoplay || options.Headless) && !options.Help)
        {
            throw new OptionError("--shots needs --autoplay and the window (no --headless)");
        }

        if (options.Mode != null && !options.Autoplay && !options.Help)
        {
            throw new OptionError("--mode needs --autoplay; a player picks the mode on the start panel");
        }

        // Profile has no default in Options, so non-null means the flag was given. Ads starts as
        // "demo" and could not be tested this way.
        if (options.Profile != null && !options.Autoplay && !options.Help)
        {
            throw new OptionError("--profile needs --autoplay");
        }

        if (options.Record != null && options.Replay != null)
        {
            throw new OptionError("--record and --replay cannot be used together");
        }

        if (options.Replay != null && options.Autoplay)
        {
            throw new OptionError("--replay plays its own input; it cannot be used with --autoplay");
        }

        return options;
    }

    public static string HelpText() => FlagLine.Help("usage: quillmoss [flags]", Flags);

    /// <summary>
    /// The match is exact and case-sensitive: "--ads Demo" fails with "--ads must be one of
    /// none|demo, got 'Demo'".
    /// </summary>
    private static string OneOf(string flag, string value, params string[] allowed) =>
        Array.IndexOf(allowed, value) >= 0 ? value : throw new OptionError($"{flag} must be one of {string.Join('|', allowed)}, got '{value}'");

    /// <summary>
    /// The file itself may be missing, but its folder must already exist. The value is returned as
    /// typed, not as the full path.
    /// </summary>
    private static string WritableFile(string flag, string value)
    {
        FlagValues.NonEmpty(flag, value);
        // Made absolute first so that a bare name such as "a.rec" gets the current directory as
        // its folder. A root path has no parent, hence the null test below.
        var full = Path.GetFullPath(value);
        var folder = Path.GetDirectoryName(full);
        if (Directory.Exists(full) || folder == null || !Directory.Exists(folder))
        {
            throw new OptionError($"{flag} needs a file in a folder that exists, got '{value}'");
        }

        return Kind(flag, full) != FileKind.Other ? value : throw new OptionError($"{flag} '{value}' is not a plain file");
    }

    // File.Exists is true of a named pipe or a device too, and opening one waits for a writer that never comes.
    private static string ReadableFile(string flag, string value) => Kind(flag, FlagValues.NonEmpty(flag, value)) switch
    {
        FileKind.Regular => value,
        FileKind.Missing => throw new OptionError($"{flag} needs a file that exists, got '{value}'"),
        _ => throw new OptionError($"{flag} '{value}' is not a plain file"),
    };

    /// <summary>
    /// Turns a failed look at the path into an OptionError, with line breaks in the system's
    /// message replaced to keep it on one line.
    /// </summary>
    private static FileKind Kind(string flag, string path)
    {
        try
        {
            return RegularFile.KindOf(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionError($"{flag} '{path}' cannot be looked at: {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>
    /// "16,33.5" gives 16 and 33.5: the comma only separates, and the decimal mark is a point in
    /// every locale. One bad part refuses the whole list, including an empty one as in "16,,33", a
    /// number at or below 0, or one above 10,000. The array has at least one element, since an
    /// empty value splits into one empty part that fails to parse.
    /// </summary>
    private static float[] Milliseconds(string flag, string value)
    {
        var parts = value.Split(',');
        var list = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out list[i]) || list[i] <= 0f || list[i] > 10_000f)
            {
                throw new OptionError($"{flag} needs milliseconds above 0, separated by commas, got '{value}'");
            }
        }

        return list;
    }

    private static void WindowSize(Options o, string value)
    {
        // Either case of x separates, so "800X600" works; "800x600x2" makes three parts and is
        // refused. NumberStyles.None takes digits only, with no sign or spaces. The limits are
        // inclusive: 160 to 16384 wide, 120 to 16384 high.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 160 || h < 120 || w > 16384 || h > 16384)
        {
            throw new OptionError($"--window needs WIDTHxHEIGHT in pixels (at least 160x120), got '{value}'");
        }

        // Stored only once both numbers have passed, so a refused size never leaves one side
        // changed.
        o.WindowWidth = w;
        o.WindowHeight = h;
    }
}
