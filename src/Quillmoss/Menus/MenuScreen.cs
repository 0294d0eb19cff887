using System.Numerics;
using Quillmoss.Platform.Motion;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>
/// One screen of the menu: a panel that slides in when the screen comes on top of the stack and slides out when it
/// leaves or is covered. A screen knows its own way back; the stack only knows the order they were opened in.
/// </summary>
public abstract class MenuScreen
{
    /// <summary>A screen that slides in waits for the one leaving to get out of the way.</summary>
    public const float EnterDelay = 0.15f;

    protected MenuScreen(GuiManager gui)
    {
        Gui = gui;
    }

    protected GuiManager Gui { get; }

    protected static GameManager Game => GameManager.instance!;

    /// <summary>The panel that slides; the screen's builder sets it.</summary>
    public abstract SceneObject Panel { get; }

    /// <summary>Where <see cref="Panel"/> rests while the screen is not shown.</summary>
    public abstract Vector3 Away { get; }

    /// <summary>The menu's bottom bar is on screen with this one.</summary>
    public virtual bool ShowsBottomBar => true;

    /// <summary>There is somewhere to go back to, so the back button shows.</summary>
    public virtual bool HasBack => true;

    /// <summary>The screen comes on top: opened (<paramref name="returning"/> false) or uncovered again.</summary>
    public virtual void Enter(bool returning) => Slide(Panel, GuiManager.OnScreen, EnterDelay);

    /// <summary>The screen goes off: closed for good (<paramref name="closing"/>) or covered by a newer one.</summary>
    public virtual void Leave(bool closing) => Slide(Panel, Away, 0f);

    /// <summary>The screen's own back: by default it closes and the one under it returns.</summary>
    public virtual void Back() => Gui.screens.Pop();

    /// <summary>The button that Esc or the pad's B presses on this screen, or null where back goes nowhere.</summary>
    public virtual Button? BackButton() => HasBack ? Gui.backBtn.Get<Button>() : null;

    protected static void Slide(SceneObject panel, Vector3 to, float delay) =>
        TweenManager.instance!.MoveUI(panel, to, GuiManager.MoveTime, delay, Ease.Spring);
}
