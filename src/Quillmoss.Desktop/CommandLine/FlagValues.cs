using System.Globalization;

namespace Quillmoss.Desktop;

/// <summary>The checks of a flag's value that the game's and the tools' command lines share, each failing with one line.</summary>
public static class FlagValues
{
    public static string NonEmpty(string flag, string value) =>
        value.Length > 0 ? value : throw new OptionError($"{flag} needs a non-empty value");

    public static int Whole(string flag, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new OptionError($"{flag} needs a whole number, got '{value}'");

    public static int Positive(string flag, string value)
    {
        var n = Whole(flag, value);
        return n > 0 ? n : throw new OptionError($"{flag} needs a number above 0, got '{value}'");
    }
}
