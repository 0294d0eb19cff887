using System.Numerics;

namespace Quillmoss.Platform;

/// <summary>
/// Routes the primary pointer to buttons: a press and a release inside the same button click it, if the topmost
/// thing under the pointer belongs to that button and it is interactable.
/// </summary>
public static class UIEvents
{
    private static readonly List<Component> drawOrder = new(512);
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
    }

    /// <summary>True when the pointer is over a visible widget that blocks the pointer (buttons and raycast targets).</summary>
    public static bool IsPointerOverUI() => TopHit(Input.PointerPosition) != null;

    /// <summary>The interactable button that a press at <paramref name="pixels"/> would reach, or null.</summary>
    public static Button? ButtonAt(Vector2 pixels)
    {
        var hit = TopHit(pixels);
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

    private static Component? TopHit(Vector2 pixels)
    {
        var point = Canvas.ScreenToCanvas(pixels);
        UITree.Collect(drawOrder);
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var c = drawOrder[i];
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

    internal static void Reset() => pressed = null;
}
