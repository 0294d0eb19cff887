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
}
