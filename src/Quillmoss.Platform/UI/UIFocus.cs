using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.UI;

/// <summary>
/// The focus ring: the button that keys and pads act on. Arrows and the pad's cross move it to the nearest
/// reachable button in that direction; Enter, Space and the pad's confirm button press it through
/// <see cref="UIEvents.Press"/>. Reachable means a pointer press at the button's centre would click it, so covered,
/// parked, hidden and disabled buttons are skipped. The ring hides when the pointer is used and comes back with the
/// next key or pad button, which only shows it: a player sees where the ring is before it moves or presses.
/// </summary>
public static class UIFocus
{
    /// <summary>How much a step sideways counts against a step in the pressed direction when choosing the nearest.</summary>
    private const float SidewaysWeight = 2f;

    private static readonly List<Component> Collected = new(512);
    private static Button? focused;

    // Set while the ring rests where the game put it rather than where the player moved it: then a better-ranked
    // button that slides in later (the next screen's main button) takes the ring over.
    private static bool placedByGame = true;

    public static Button? Focused => focused;

    /// <summary>
    /// True while the game wants the keys for itself (a key being bound in the settings): then they neither move
    /// the ring nor press what it is on.
    /// </summary>
    public static Func<bool>? KeysTaken { get; set; }

    /// <summary>The ring is drawn: keys or a pad were used since the pointer last was.</summary>
    public static bool RingVisible { get; private set; } = true;

    /// <summary>A new screen: the ring goes to its best-ranked reachable button.</summary>
    public static void Refocus()
    {
        focused = null;
        placedByGame = true;
    }

    /// <summary>The game puts the ring on a button of its choice (the one that answers what the player just tried).</summary>
    public static void FocusOn(Button button)
    {
        focused = button;
        placedByGame = false;
    }

    internal static void Process()
    {
        if (Input.PointerDown)
        {
            RingVisible = false;
        }

        var taken = KeysTaken?.Invoke() == true;
        var step = taken ? Vector2.Zero : Step();
        var confirm = !taken && (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space) || Input.WasPressed(PadButton.Confirm));
        if (!RingVisible && (Input.Current.keysDown != UInt128.Zero || Input.Current.padDown != 0))
        {
            RingVisible = true;
            step = Vector2.Zero;
            confirm = false;
        }

        UITree.Collect(Collected);
        KeepReachable();
        if (step != Vector2.Zero && focused != null)
        {
            var next = Nearest(focused, step);
            if (next != null)
            {
                focused = next;
                placedByGame = false;
            }
        }

        if (confirm && focused != null)
        {
            UIEvents.Press(focused);
        }
    }

    private static Vector2 Step()
    {
        if (Input.WasPressed(Key.Up) || Input.WasPressed(PadButton.Up))
        {
            return Vector2.UnitY;
        }

        if (Input.WasPressed(Key.Down) || Input.WasPressed(PadButton.Down))
        {
            return -Vector2.UnitY;
        }

        if (Input.WasPressed(Key.Left) || Input.WasPressed(PadButton.Left))
        {
            return -Vector2.UnitX;
        }

        return Input.WasPressed(Key.Right) || Input.WasPressed(PadButton.Right) ? Vector2.UnitX : Vector2.Zero;
    }

    private static void KeepReachable()
    {
        if (focused != null && !Focusable(focused))
        {
            focused = null;
            placedByGame = true;
        }

        if (focused == null || placedByGame)
        {
            var best = BestRanked();
            if (best != null && (focused == null || best.focusRank > focused.focusRank))
            {
                focused = best;
            }
        }
    }

    private static bool Focusable(Button button) =>
        !button.IsDestroyed && button.focusable && button.IsLive && UIEvents.Reaches(button, Collected);

    /// <summary>The reachable button of the highest rank; among equals, the one nearest the middle of the screen.</summary>
    private static Button? BestRanked()
    {
        var middle = Canvas.RootRect().Center;
        Button? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Collected.Count; i++)
        {
            if (Collected[i] is not Button button || !button.focusable || !button.interactable || !Focusable(button))
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(CentreOf(button), middle);
            if (best == null || button.focusRank > best.focusRank || (button.focusRank == best.focusRank && distance < bestDistance))
            {
                best = button;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The reachable button nearest to <paramref name="from"/> on the side <paramref name="direction"/> points to.</summary>
    private static Button? Nearest(Button from, Vector2 direction)
    {
        var named = direction.X < 0f ? from.focusLeft : direction.X > 0f ? from.focusRight : null;
        if (named != null && Focusable(named) && named.interactable)
        {
            return named;
        }

        var origin = CentreOf(from);
        var fromRect = from.Owner.Get<Placement>()!.GetWorldRect();
        var edge = Vector2.Dot(fromRect.Center, direction) + 0.5f * MathF.Abs(Vector2.Dot(new Vector2(fromRect.Width, fromRect.Height), direction));
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < Collected.Count; i++)
        {
            if (Collected[i] is not Button button || button == from || !button.focusable || !button.interactable)
            {
                continue;
            }

            // Only buttons whose middle lies past the far edge of this one count as being in that direction, so a
            // wide button's neighbours below it are not taken for its neighbours to the side.
            var centre = CentreOf(button);
            if (Vector2.Dot(centre, direction) <= edge)
            {
                continue;
            }

            var offset = centre - origin;
            var along = Vector2.Dot(offset, direction);

            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + SidewaysWeight * sideways;
            if (score < bestScore && Focusable(button))
            {
                best = button;
                bestScore = score;
            }
        }

        return best;
    }

    private static Vector2 CentreOf(Button button) => button.Owner.Get<Placement>()!.GetWorldRect().Center;

    internal static void Reset()
    {
        focused = null;
        placedByGame = true;
        RingVisible = true;
    }
}
