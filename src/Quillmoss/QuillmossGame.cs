using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Preferences;
using Quillmoss.Run;
using Quillmoss.Tables;

namespace Quillmoss;

/// <summary>Registers the game's scenes and resources; hosts call <see cref="Register"/> then <see cref="Boot"/>.</summary>
public static class QuillmossGame
{
    /// <summary>The first problem in the game's tables, in a power-up row's effect or in a setting row, or null when all is sound.</summary>
    public static string? TableProblem() =>
        GameTables.Problem() ?? PowerUpEffects.Problem(PowerUpTable.Rows) ?? SettingRows.Problem(SettingTable.Rows);

    /// <summary>Checks the game's tables (a bad row throws <see cref="TableError"/>), then registers a scene per world row.</summary>
    public static void Register()
    {
        if (TableProblem() is { } problem)
        {
            throw new TableError(problem);
        }

        // A key being bound is the settings' own: the arrows and Enter do not also move or press the ring.
        UIFocus.KeysTaken = static () => SettingsScreen.WaitsForKey;
        Scenes.RegisterScene(MenuScene.Name, MenuScene.Build);
        WorldScenes.Register();
    }

    /// <summary>Loads the first scene, which holds every process-wide manager.</summary>
    public static void Boot() => Scenes.LoadNow(MenuScene.Name);
}
