using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Tests.Focus;

/// <summary>
/// A player with a keyboard only: taps keys or pad buttons one frame at a time, and explores a screen with the
/// arrows until every button the ring can get to from where it starts has been visited.
/// </summary>
internal static class FocusWalk
{
    public static readonly Key[] Arrows = { Key.Up, Key.Down, Key.Left, Key.Right };

    public static void Tap(HeadlessHost host, Key key)
    {
        host.InputDevice.PressKey(key);
        host.Frame();
    }

    public static void Tap(HeadlessHost host, PadButton button)
    {
        host.InputDevice.PressPad(button);
        host.Frame();
    }

    /// <summary>
    /// The buttons a pointer press could click now: live, interactable, focusable, on screen and the topmost thing
    /// at their centre. This is what a mouse player can press, found through the pointer's routing alone.
    /// </summary>
    public static HashSet<Button> PressableByPointer()
    {
        var found = new HashSet<Button>();
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (obj.IsDestroyed || obj.Get<Button>() is not { } button || !button.focusable || !button.IsLive)
            {
                continue;
            }

            var pixels = Canvas.CanvasToScreen(obj.Get<Placement>()!.GetWorldRect().Center);
            var onScreen = pixels.X >= 0 && pixels.Y >= 0 && pixels.X <= Screen.Width && pixels.Y <= Screen.Height;
            if (onScreen && UIEvents.ButtonAt(pixels) == button)
            {
                found.Add(button);
            }
        }

        return found;
    }

    /// <summary>
    /// Explores by arrows alone: tries every arrow on every button reached, going back over moves already seen to
    /// reach buttons with arrows not yet tried. Returns every button the ring stood on; fails if the ring is hidden
    /// or off every button after a move.
    /// </summary>
    public static HashSet<Button> Explore(HeadlessHost host, int maxTaps = 2000)
    {
        if (!UIFocus.RingVisible)
        {
            Tap(host, Key.Up);
        }

        var moves = new Dictionary<Button, Button?[]>();
        var current = Focused();
        var taps = 0;
        while (taps < maxTaps)
        {
            var tried = MovesOf(moves, current);
            var untried = Array.IndexOf(tried, null);
            if (untried < 0)
            {
                var path = PathToUntried(moves, current);
                if (path == null)
                {
                    break;
                }

                foreach (var arrow in path)
                {
                    Tap(host, Arrows[arrow]);
                    taps++;
                    current = Focused();
                }

                continue;
            }

            Tap(host, Arrows[untried]);
            taps++;
            var landed = Focused();
            tried[untried] = landed;
            MovesOf(moves, landed);
            current = landed;
        }

        return new HashSet<Button>(moves.Keys);
    }

    private static Button Focused()
    {
        if (!UIFocus.RingVisible || UIFocus.Focused is not { } button)
        {
            throw new InvalidOperationException("the focus ring is hidden or on no button");
        }

        return button;
    }

    private static Button?[] MovesOf(Dictionary<Button, Button?[]> moves, Button button)
    {
        if (!moves.TryGetValue(button, out var tried))
        {
            tried = new Button?[Arrows.Length];
            moves.Add(button, tried);
        }

        return tried;
    }

    /// <summary>The shortest list of known moves from <paramref name="from"/> to a button with an arrow not yet tried.</summary>
    private static List<int>? PathToUntried(Dictionary<Button, Button?[]> moves, Button from)
    {
        var cameBy = new Dictionary<Button, (Button from, int arrow)>();
        var queue = new Queue<Button>();
        queue.Enqueue(from);
        cameBy[from] = (from, -1);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (Array.IndexOf(moves[at], null) >= 0)
            {
                var path = new List<int>();
                for (var b = at; b != from; b = cameBy[b].from)
                {
                    path.Insert(0, cameBy[b].arrow);
                }

                return path;
            }

            for (var arrow = 0; arrow < Arrows.Length; arrow++)
            {
                var to = moves[at][arrow];
                if (to != null && !cameBy.ContainsKey(to))
                {
                    cameBy[to] = (at, arrow);
                    queue.Enqueue(to);
                }
            }
        }

        return null;
    }

    public static string Names(IEnumerable<Button> buttons)
    {
        var names = new List<string>();
        foreach (var b in buttons)
        {
            names.Add(b.Owner.Name);
        }

        names.Sort(StringComparer.Ordinal);
        return string.Join(", ", names);
    }

    public static Vector2 Centre(Button button) => button.Owner.Get<Placement>()!.GetWorldRect().Center;
}
