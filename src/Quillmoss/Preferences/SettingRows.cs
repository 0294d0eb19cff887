using System.Globalization;

namespace Quillmoss.Preferences;

/// <summary>
/// What the setting table must hold: a settings.json name per row that no other row (and neither "version" nor
/// "keys") has, a caption for every row on the card, one row per key action, and a default its range or choices allow.
/// </summary>
public static class SettingRows
{
    public static string? Problem(Setting[] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (RowProblem(rows, i) is { } problem)
            {
                var name = string.IsNullOrEmpty(rows[i].Name) ? "unnamed" : rows[i].Name;
                return "setting table, row " + (i + 1).ToString(CultureInfo.InvariantCulture) + " (" + name + "): " + problem;
            }
        }

        return null;
    }

    private static string? RowProblem(Setting[] rows, int i)
    {
        var row = rows[i];
        return string.IsNullOrEmpty(row.Name) ? "no name"
            : row is not KeySetting && row.Name is "version" or KeySetting.Group ? "its name is the file's own " + row.Name + " field"
            : FirstNamed(rows, row) != i ? "a second row with this name"
            : row is KeySetting key && FirstFor(rows, key.Action) != i ? "a second row for the key of " + key.Caption
            : row.Section != SettingSection.Hidden && string.IsNullOrEmpty(row.Caption) ? "no caption on the card"
            : row.Problem();
    }

    // Key rows sit in their own object of the file, so only another key row can take a key row's name.
    private static int FirstNamed(Setting[] rows, Setting row)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].Name == row.Name && rows[i] is KeySetting == row is KeySetting)
            {
                return i;
            }
        }

        return -1;
    }

    private static int FirstFor(Setting[] rows, KeyAction action)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is KeySetting key && key.Action == action)
            {
                return i;
            }
        }

        return -1;
    }
}
