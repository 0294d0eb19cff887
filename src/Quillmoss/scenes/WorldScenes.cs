using Quillmoss.Platform;

namespace Quillmoss;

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
        PlayWorldMusic(world);
        WorldRoad.Build(worldIndex, world);
        WorldHud.Build(world);
    }

    // The kept-alive sound manager plays whatever run music it holds when the run controller starts.
    private static void PlayWorldMusic(WorldDefinition world)
    {
        var sound = SoundManager.instance;
        if (sound != null && !sound.IsDestroyed)
        {
            sound.backgroundMusic.gameMusic = world.music!();
        }
    }
}
