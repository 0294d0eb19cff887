using System.Text;

namespace Quillmoss.Desktop;

/// <summary>
/// Reads a command line against a flag table, "--flag value" or "--flag=value", and writes the table's help: the one
/// reader the game's and the tools' command lines share, so a rule of reading holds for both.
/// </summary>
public static class FlagLine
{
    /// <summary>Fills <paramref name="options"/>; an unknown flag fails with <paramref name="unknown"/>'s line for its name and the whole argument.</summary>
    public static T Read<T>(IReadOnlyList<string> args, IReadOnlyList<IFlag<T>> flags, T options, Func<string, string, string> unknown)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            var flag = Find(flags, arg) ?? throw new OptionError(unknown(arg, args[i]));
            if (flag.ValueName == null)
            {
                if (inline != null)
                {
                    throw new OptionError($"{flag.FlagName} takes no value");
                }

                flag.Set(options, "");
                continue;
            }

            var value = inline ?? (i + 1 < args.Count ? args[++i] : throw new OptionError($"{flag.FlagName} needs a value {flag.ValueName}"));
            // "--data-dir --headless" forgot the folder; taking the next flag as one would make a folder named "--headless".
            if (inline == null && value.StartsWith("--", StringComparison.Ordinal))
            {
                throw new OptionError($"{flag.FlagName} needs a value {flag.ValueName}, got the flag '{value}'");
            }

            flag.Set(options, value);
        }

        return options;
    }

    public static string Help<T>(string usage, IReadOnlyList<IFlag<T>> flags)
    {
        var text = new StringBuilder(usage).Append('\n');
        foreach (var flag in flags)
        {
            var left = flag.ValueName == null ? flag.FlagName : flag.FlagName + " " + flag.ValueName;
            text.Append("  ").Append(left.PadRight(24)).Append(flag.Help).Append('\n');
        }

        return text.ToString();
    }

    private static IFlag<T>? Find<T>(IReadOnlyList<IFlag<T>> flags, string name)
    {
        for (var i = 0; i < flags.Count; i++)
        {
            if (flags[i].FlagName == name)
            {
                return flags[i];
            }
        }

        return null;
    }
}
