/*
 * Turns the command line into either ToolOptions or, for the demo, the game's own Options. A
 * caller checks IsDemo first, because game flags missing from the Flags table are unknown to
 * Parse; DemoOptions then takes the line. Otherwise Parse lets each table row write its setting
 * into one ToolOptions and afterwards checks the combination. Rows that name a tool go through
 * Pick, which holds the line to a single tool.
 */
using Quillmoss.Desktop;

namespace Quillmoss.Tools;

/// <summary>
/// Reads the tools program's command line: exactly one tool and the settings it takes. --demo hands every other flag
/// to the game's own parser, since the demo runs in the game's window or headless host.
/// </summary>
public static class ToolParser
{
    public const string Demo = "--demo";

    /// <summary>
    /// The three fuzz rows share FuzzInputs; this works because Pick throws before a second tool
    /// could overwrite the count.
    /// </summary>
    public static readonly List<ToolFlag> Flags = new()
    {
        new("--bench", null, "time 10000 frames of a seeded world scene, its frame profile and the save, as one table", static (o, _) => Pick(o, "--bench")),
        new("--balance", null, "the bot plays --runs N runs (default 30) per car, level and world; prints the balance page", static (o, _) => Pick(o, "--balance")),
        new("--balance-quick", null, "with --balance: the first world only and one progression save", static (o, _) => o.BalanceQuick = true),
        new("--fuzz-save", "N", "feed N mutated save files to the save reader", static (o, v) => { Pick(o, "--fuzz-save"); o.FuzzInputs = FlagValues.Positive("--fuzz-save", v); }),
        new("--fuzz-replay", "N", "read N damaged and forged replay files as --replay does and play those that pass", static (o, v) => { Pick(o, "--fuzz-replay"); o.FuzzInputs = FlagValues.Positive("--fuzz-replay", v); }),
        new("--fuzz-json", "N", "feed N mutated settings.json and records.json files to their readers and start-up loads", static (o, v) => { Pick(o, "--fuzz-json"); o.FuzzInputs = FlagValues.Positive("--fuzz-json", v); }),
        new("--check-save", "DIR", "exit 0 if the save in DIR loads (and matches its journal), else 1", static (o, v) => { Pick(o, "--check-save"); o.CheckDir = FlagValues.NonEmpty("--check-save", v); }),
        new("--runs", "N", "with --balance: runs per row", static (o, v) => o.Runs = FlagValues.Positive("--runs", v)),
        new("--seed", "N", "seed of the random source", static (o, v) => o.Seed = FlagValues.Whole("--seed", v)),
        new(Demo, "[game flags]", "the renderer's demo scene in the game's window (--headless, --frames, --screenshot, ...)", static (o, _) => Pick(o, Demo)),
        new("--help", null, "print this help", static (o, _) => o.Help = true),
    };

    /// <summary>True when the line asks for the demo; the game's parser then reads the rest of it.</summary>
    public static bool IsDemo(IReadOnlyList<string> args)
    {
        // Only an exact, case-sensitive match counts, at any position on the line.
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Demo)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The game's options for the demo: every flag but --demo itself, read by the game's parser.</summary>
    public static Options DemoOptions(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            // Drops each occurrence of --demo and keeps the other arguments in order; the caller's
            // list is left unchanged.
            if (args[i] != Demo)
            {
                rest.Add(args[i]);
            }
        }

        return OptionParser.Parse(rest);
    }

    /// <summary>
    /// Returns options that name a tool, ask for help, or both; a line that breaks the rules below
    /// ends in an OptionError.
    /// </summary>
    public static ToolOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ToolOptions();
        FlagLine.Read(args, Flags, options, static (_, whole) => $"unknown flag '{whole}' (see --help)");

        // Help is exempt, so --help alone is a valid line and Tool may still be null on return.
        if (options.Tool == null && !options.Help)
        {
            throw new OptionError("name a tool: --bench, --balance, --fuzz-save N, --check-save DIR or --demo (see --help)");
        }

        // Checked once the whole line is read, so --balance-quick may come before or after
        // --balance.
        if (options.BalanceQuick && options.Tool != "--balance")
        {
            throw new OptionError("--balance-quick goes with --balance");
        }

        return options;
    }

    public static string HelpText() => FlagLine.Help("usage: dotnet run --project tools/Quillmoss.Tools -c Release -- TOOL [flags]", Flags);

    /// <summary>
    /// Records the chosen tool. Naming the same one twice is accepted, while --bench followed by
    /// --balance throws, with the later flag named first in the message.
    /// </summary>
    private static void Pick(ToolOptions o, string tool)
    {
        if (o.Tool != null && o.Tool != tool)
        {
            throw new OptionError($"{tool} and {o.Tool} are two tools; run one at a time");
        }

        o.Tool = tool;
    }
}
