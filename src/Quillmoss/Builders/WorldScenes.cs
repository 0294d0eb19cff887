using Quillmoss.Platform.Objects;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>Registers one scene per world; each is the road of its world with the run's HUD over it.</summary>
public static class WorldScenes
{
    public static void Register()
    {
        for (var i = 0; i < WorldTable.Worlds.Length; i++)
        {
            var index = i;
            Scenes.RegisterScene(WorldTable.Worlds[i].sceneName, () => Build(index));
        }
    }

    public static void Build(int worldIndex)
    {
        var world = WorldTable.Worlds[worldIndex];
        var passes = WorldRoad.Build(worldIndex, world);
        var ui = WorldHud.Build(world);
        passes.Passed += ui.CloseCall;
        passes.Passed += ui.gameMenu.scoring.CloseCall;
    }
}
