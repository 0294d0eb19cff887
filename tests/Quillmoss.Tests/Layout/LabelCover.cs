using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Tests.Focus;

namespace Quillmoss.Tests.Layout;

/// <summary>
/// Finds the labels a player cannot read whole: a label under the given roots whose letters are drawn over by a
/// widget drawn after it (a box, a bar, an icon, another label, an ad), crossed by the focus ring on any button the
/// ring can reach, or cut by the edge of the window. Letters are measured in the game's font as the renderer sets them.
/// </summary>
internal static class LabelCover
{
    // The ring's light and dark lines lie 3 to 9 canvas units outside the button (see the canvas renderer).
    private const float RingInner = 3f;
    private const float RingOuter = 9f;
    private const float LineSpacing = 1.15f;

    // Of a line's height, where capitals start and where the baseline is.
    private const float InkTop = 0.17f;
    private const float InkBottom = 0.8f;

    public static List<string> Problems(params string[] roots)
    {
        var widgets = new List<Component>();
        UITree.Collect(widgets);
        var screen = Canvas.RootRect();
        var ringed = FocusWalk.PressableByPointer();
        var problems = new List<string>();
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not Text label || !Checked(label, roots) || Ink(label) is not { } ink)
            {
                continue;
            }

            if (ink.XMax < screen.X || ink.X > screen.XMax || ink.YMax < screen.Y || ink.Y > screen.YMax)
            {
                continue; // parked off screen
            }

            if (ink.X < screen.X - 0.5f || ink.XMax > screen.XMax + 0.5f || ink.Y < screen.Y - 0.5f || ink.YMax > screen.YMax + 0.5f)
            {
                problems.Add(Name(label) + " is cut by the edge of the window");
            }

            for (var j = i + 1; j < widgets.Count; j++)
            {
                if (Covering(widgets[j]) is { } cover && Overlap(ink, cover))
                {
                    problems.Add(Name(label) + " is covered by " + Name(widgets[j]));
                }
            }

            foreach (var button in ringed)
            {
                var r = button.Owner.Get<Placement>()!.GetWorldRect();
                if (Overlap(ink, Inflate(r, RingOuter)) && !Inside(ink, Inflate(r, RingInner)))
                {
                    problems.Add(Name(label) + " is crossed by the focus ring of " + button.Owner.Name);
                }
            }
        }

        return problems;
    }

    /// <summary>Where the label's letters are drawn, in canvas units, or null for an empty or hidden label.</summary>
    public static Rect? Ink(Text label)
    {
        if (!label.IsVisible || label.text.Length == 0 || label.color.a <= 0.05f)
        {
            return null;
        }

        var box = label.Owner.Get<Placement>()!.GetWorldRect();
        var lines = label.text.Split('\n');
        var f = label.fontSize;
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, FontWidths.Of(line, f));
        }

        var block = f * (LineSpacing * (lines.Length - 1) + 1f);
        var column = (int)label.alignment % 3;
        var row = (int)label.alignment / 3;
        var x = column == 0 ? box.X : column == 1 ? box.X + (box.Width - width) * 0.5f : box.XMax - width;
        var top = row == 0 ? box.YMax : row == 1 ? box.YMax - (box.Height - block) * 0.5f : box.Y + block;
        var inkTop = top - InkTop * f;
        var inkBottom = top - f * (LineSpacing * (lines.Length - 1) + InkBottom);
        return new Rect(x, inkBottom, width, inkTop - inkBottom);
    }

    private static Rect? Covering(Component widget) => widget switch
    {
        Text text => Ink(text),
        Image image when image.IsVisible && image.color.a > 0.05f && !Tinted(image) => image.Owner.Get<Placement>()?.GetWorldRect(),
        Slider slider when slider.Owner.IsActivated => slider.Owner.Get<Placement>()?.GetWorldRect(),
        _ => null,
    };

    // A button pressed or disabled is drawn at its tint; an all-clear face draws nothing.
    private static bool Tinted(Image image) => image.Owner.Get<Button>() is { } b && (b.CurrentTint.a * image.color.a) <= 0.05f;

    private static bool Checked(Text label, string[] roots)
    {
        for (var t = label.Owner.Transform; t != null; t = t.Parent)
        {
            if (Array.IndexOf(roots, t.Owner.Name) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    private static string Name(Component c) =>
        c is Text t ? "\"" + t.text + "\" (" + c.Owner.Name + ")" : c.Owner.Name;

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Inside(Rect a, Rect outer) => a.X >= outer.X && a.XMax <= outer.XMax && a.Y >= outer.Y && a.YMax <= outer.YMax;
}
