using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>"MenuScene", the first scene the game loads. STUB: only the managers and an empty canvas.</summary>
public static class MenuScene
{
    public const string Name = "MenuScene";

    public static void Build()
    {
        ProcessManagers.Build();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("Main Camera").AddComponent<Camera>();
    }
}
