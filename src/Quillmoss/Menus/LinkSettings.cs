using Quillmoss.Platform.Services;

namespace Quillmoss.Menus;

/// <summary>
/// Where the bottom bar's links lead. None is set by default (the game has no pages of its own yet, and a
/// placeholder address would open a page that is not there); a "links.txt" in the data folder (lines such as
/// <c>rate=https://…</c>) sets them, and environment variables override the file.
/// </summary>
public static class LinkSettings
{
    public const string FileName = "links.txt";

    private static readonly (string key, string variable, string fallback)[] Entries =
    {
        ("facebookPage", "QUILLMOSS_FACEBOOK_URL", ""),
        ("twitterAccount", "QUILLMOSS_TWITTER_URL", ""),
        ("moreGames", "QUILLMOSS_MORE_GAMES_URL", ""),
        ("rate", "QUILLMOSS_RATE_URL", ""),
    };

    public static ImportantLinks Load()
    {
        var file = ReadFile();
        var values = new string[Entries.Length];
        for (var i = 0; i < Entries.Length; i++)
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(Entries[i].variable);
            values[i] = !string.IsNullOrWhiteSpace(fromEnvironment) ? fromEnvironment.Trim()
                : file.TryGetValue(Entries[i].key, out var fromFile) ? fromFile
                : Entries[i].fallback;
        }

        return new ImportantLinks { facebookPage = values[0], twitterAccount = values[1], moreGames = values[2], rate = values[3] };
    }

    /// <summary>A missing or unreadable file leaves the defaults, as every file error in the game does.</summary>
    private static Dictionary<string, string> ReadFile()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var path = Path.Combine(PersistentData.Path, FileName);
            if (!File.Exists(path))
            {
                return values;
            }

            foreach (var line in File.ReadAllLines(path))
            {
                var eq = line.IndexOf('=', StringComparison.Ordinal);
                if (eq > 0 && !line.TrimStart().StartsWith('#'))
                {
                    values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return values;
    }
}
