using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Autoplay;

/// <summary>What the bot reads off the screen: numbers in labels, widgets by name, panels that have landed.</summary>
public static class ScreenReading
{
    /// <summary>The whole number a label shows, or −1 when it shows something else ("MAX", "Select").</summary>
    public static int Number(string text)
    {
        var value = 0;
        var digits = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c >= '0' && c <= '9')
            {
                value = value * 10 + (c - '0');
                digits++;
            }
            else if (c != '-' || i != 0)
            {
                return -1;
            }
        }

        if (digits == 0)
        {
            return -1;
        }

        return text.Length > 0 && text[0] == '-' ? -value : value;
    }

    /// <summary>A panel that has slid to its resting place (anchored position 0, 0) and is shown.</summary>
    public static bool Landed(SceneObject panel)
    {
        if (panel.IsDestroyed || !panel.IsActivated)
        {
            return false;
        }

        var rect = panel.Get<Placement>();
        return rect != null && MathF.Abs(rect.Offset.X) < 0.5f && MathF.Abs(rect.Offset.Y) < 0.5f;
    }

    /// <summary>The button on the object named <paramref name="name"/> under <paramref name="root"/>, or null.</summary>
    public static Button? ButtonNamed(SceneObject root, string name)
    {
        var found = Named(root, name);
        return found?.Get<Button>();
    }

    public static SceneObject? Named(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var found = Named(root.Transform.GetChild(i).Owner, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The row of <paramref name="names"/> that <paramref name="shown"/> matches, or −1.</summary>
    public static int IndexOfName(string shown, string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i] == shown)
            {
                return i;
            }
        }

        return -1;
    }
}
