/*
 * Builds the back button with its arrow and caption, wires it to GuiManager.BackBtn and leaves it
 * inactive for the GuiManager to show.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The back button under the top bar's left end; hidden while there is nowhere to go back to.</summary>
public static class MenuBackButton
{
    public static void Build(SceneObject canvas, GuiManager gui)
    {
        // Placed from MenuTopBar.Height, so the button moves down with a taller bar.
        var back = Plain("BackBtn", canvas, TopLeft, new Vector2(68f, -MenuTopBar.Height - 30f), new Vector2(112f, 40f),
            MenuStyle.Back, MenuStyle.ButtonRadius);
        Picture("Arrow", back.Owner, Left, new Vector2(22f, 0f), new Vector2(22f, 22f), MenuIcons.ArrowLeft);
        Label("Caption", back.Owner, "BACK", Center, new Vector2(12f, 0f), new Vector2(70f, 30f), MenuStyle.Heading,
            MenuStyle.Text).outline = true;
        back.OnClick(gui.BackBtn);
        back.focusRank = 1;
        // The GuiManager gets the owning object, not the Button, because showing and hiding works
        // on the object.
        gui.backBtn = back.Owner;
        back.Owner.SetActivated(false);
    }
}
