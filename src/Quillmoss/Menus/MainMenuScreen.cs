using System.Numerics;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Menus;

/// <summary>The main menu: the world selector. It is the bottom of the stack, so its back goes nowhere.</summary>
public sealed class MainMenuScreen : MenuScreen
{
    public MainMenuScreen(GuiManager gui)
        : base(gui)
    {
    }

    public override SceneObject Panel => Gui.worldSelectorPanel;

    public override Vector3 Away => GuiManager.WorldSelectorAway;

    public override bool HasBack => false;

    public override void Back()
    {
    }
}
