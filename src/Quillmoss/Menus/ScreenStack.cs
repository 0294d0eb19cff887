using Quillmoss.Platform.Motion;
using Quillmoss.Platform.UI;
using Quillmoss.Services;

namespace Quillmoss.Menus;

/// <summary>
/// The menu's screens in the order they were opened; the top one is on show. Opening, closing and replacing
/// screens slide them through their own enter and leave, bring the bottom bar in or out when the two screens
/// disagree about it, and show the back button exactly when the top screen has somewhere to go back to.
/// </summary>
public sealed class ScreenStack
{
    private readonly List<MenuScreen> screens = new(8);
    private readonly GuiManager gui;

    public ScreenStack(GuiManager gui)
    {
        this.gui = gui;
    }

    public MenuScreen? Top => screens.Count > 0 ? screens[^1] : null;

    public int Count => screens.Count;

    /// <summary>Starts the stack on <paramref name="root"/> without sliding anything: the scene's opening does that.</summary>
    public void Open(MenuScreen root)
    {
        screens.Clear();
        screens.Add(root);
    }

    public void Push(MenuScreen screen)
    {
        var covered = Top;
        covered?.Leave(closing: false);
        MoveBottomBar(covered, screen);
        screens.Add(screen);
        screen.Enter(returning: false);
        ShowBackButton();
    }

    /// <summary>Closes the top screen; the one under it comes back. The last screen stays.</summary>
    public void Pop()
    {
        if (screens.Count < 2)
        {
            return;
        }

        var closing = screens[^1];
        screens.RemoveAt(screens.Count - 1);
        closing.Leave(closing: true);
        MoveBottomBar(closing, Top!);
        Top!.Enter(returning: true);
        ShowBackButton();
    }

    /// <summary>Closes the top screen and opens <paramref name="screen"/> in its place.</summary>
    public void Replace(MenuScreen screen)
    {
        var closing = Top;
        if (closing != null)
        {
            screens.RemoveAt(screens.Count - 1);
            closing.Leave(closing: true);
        }

        MoveBottomBar(closing, screen);
        screens.Add(screen);
        screen.Enter(returning: false);
        ShowBackButton();
    }

    public bool Contains(MenuScreen screen) => screens.Contains(screen);

    private void MoveBottomBar(MenuScreen? from, MenuScreen to)
    {
        if (from == null || from.ShowsBottomBar == to.ShowsBottomBar)
        {
            return;
        }

        var bar = to.ShowsBottomBar ? GuiManager.OnScreen : GuiManager.BottomBarAway;
        TweenManager.instance!.MoveUI(gui.bottomHolderPanel, bar, GuiManager.MoveTime, to.ShowsBottomBar ? MenuScreen.EnterDelay : 0f,
            Ease.Spring);
    }

    // Every change of screen is also where the focus ring starts again, on the new screen's likeliest button.
    private void ShowBackButton()
    {
        gui.backBtn.SetActivated(Top!.HasBack);
        UIFocus.Refocus();
    }
}
