namespace Quillmoss.Tables;

/// <summary>The scene names that are not worlds; a world row may not take one.</summary>
public static class SceneNames
{
    public const string Menu = "MenuScene";
}
