using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The controller of the menu scene. STUB.</summary>
public sealed class GuiManager : Behaviour
{
    public static GuiManager? instance;

    public void SetCoin() { }
}
