using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The UI side of a world scene: HUD, start panel, pause panel and revive offer. STUB.</summary>
public static class WorldHud
{
    public static void Build(WorldDefinition world)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
    }
}
