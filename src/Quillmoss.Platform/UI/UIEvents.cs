using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.UI;

/// <summary>
/// Routes the primary pointer to buttons: a press and a release inside the same button click it, if the topmost
/// thing under the pointer belongs to that button and it is interactable. Keys and pads press through the same
/// check (<see cref="Press"/>), at the button's centre, so they reach exactly what a pointer would.
/// </summary>
public static class UIEvents
{
    private static readonly List<Component> DrawOrder = new(512);
    private static Button? pressed;

    /// <summary>Runs once a frame, after OnFirstFrame and before physics.</summary>
    internal static void Process()
    {
        if (Input.PointerDown)
        {
            pressed = ButtonAt(Input.PointerPosition);
            if (pressed != null)
            {
                pressed.IsPressed = true;
            }
        }

        if (Input.PointerUp && pressed != null)
        {
            var released = pressed;
            pressed = null;
            released.IsPressed = false;
            if (ButtonAt(Input.PointerPosition) == released && !released.IsDestroyed)
            {
                released.Click();
            }
        }

        UIFocus.Process();
    }

    /// <summary>
    /// Clicks <paramref name="button"/> as a pointer press at its centre would: only if it is live, interactable and
    /// the topmost thing there. True if it was clicked.
    /// </summary>
    public static bool Press(Button button)
    {
        if (button.IsDestroyed || !button.IsLive)
        {
            return false;
        }

        UITree.Collect(DrawOrder);
        if (!Reaches(button, DrawOrder))
        {
            return false;
        }

        button.Click();
        return true;
    }

    /// <summary>A press at the centre of <paramref name="button"/> lands on it, given the widgets collected this frame.</summary>
    internal static bool Reaches(Button button, List<Component> collected)
    {
        var rect = button.Owner.Get<Placement>();
        if (rect == null || !button.interactable)
        {
            return false;
        }

        var centre = rect.GetWorldRect().Center;
        return Canvas.RootRect().Contains(centre) && ButtonOf(TopHit(centre, collected)) == button;
    }

    /// <summary>True when the pointer is over a visible widget that blocks the pointer (buttons and raycast targets).</summary>
    public static bool IsPointerOverUI()
    {
        UITree.Collect(DrawOrder);
        return TopHit(Canvas.ScreenToCanvas(Input.PointerPosition), DrawOrder) != null;
    }

    /// <summary>The interactable button that a press at <paramref name="pixels"/> would reach, or null.</summary>
    public static Button? ButtonAt(Vector2 pixels)
    {
        UITree.Collect(DrawOrder);
        return ButtonOf(TopHit(Canvas.ScreenToCanvas(pixels), DrawOrder));
    }

    private static Button? ButtonOf(Component? hit)
    {
        if (hit == null)
        {
            return null;
        }

        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var button = t.Owner.Get<Button>();
            if (button != null)
            {
                return button.interactable ? button : null;
            }
        }

        return null;
    }

    private static Component? TopHit(Vector2 point, List<Component> collected)
    {
        for (var i = collected.Count - 1; i >= 0; i--)
        {
            var c = collected[i];
            var blocks = c is Button || (c is Graphic g && g.catchesPointer && g.enabled);
            if (!blocks)
            {
                continue;
            }

            var rect = c.Owner.Get<Placement>();
            if (rect != null && rect.GetWorldRect().Contains(point))
            {
                return c;
            }
        }

        return null;
    }

    internal static void Reset()
    {
        pressed = null;
        UIFocus.Reset();
    }
}
