using Quillmoss.Preferences;

namespace Quillmoss.Tests.Settings;

/// <summary>
/// A setting that only tests add, written the way the docs tell a maintainer to add one: a row, and nothing else of
/// the game. The GAME section it joins no longer fits its column with it, so the card needs a second page.
/// </summary>
internal static class TestSettings
{
    public static readonly FlagSetting MirrorRoad = new("testMirrorRoad", "MIRROR ROAD", SettingSection.Game, false);

    /// <summary>The game with the row, until disposed; use before the scene with the card is built.</summary>
    public static IDisposable InPlace() => SettingTable.Use([.. SettingTable.Standard, MirrorRoad]);

    /// <summary>The game with <paramref name="count"/> more flags in the GAME section, more than one column holds.</summary>
    public static IDisposable Many(int count)
    {
        var rows = new List<Setting>(SettingTable.Standard);
        for (var i = 0; i < count; i++)
        {
            rows.Add(new FlagSetting("testFlag" + i, "TEST FLAG " + i, SettingSection.Game, false));
        }

        return SettingTable.Use(rows.ToArray());
    }
}
