using Quillmoss.Platform.Objects;

namespace Quillmoss.Menus;

/// <summary>The price display and the bought mark of one booster button, as the free spin sees it.</summary>
public sealed class BoosterBtnElements
{
    /// <summary>A label for whoever reads the scene; no code uses it.</summary>
    public string name = "";
    public SceneObject costHolder = null!;
    public SceneObject selectHolder = null!;
}
