using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// A panel that opens over whatever is on show — the daily reward calendar, the pause panel, a settings card. While
/// it is the newest one active, Esc and the pad's back press its <see cref="back"/> button through the UI, and the
/// focus ring starts again on it when it opens and on what is under it when it closes. A new overlay needs only
/// this behaviour on its panel, with its back button set.
/// </summary>
public sealed class OverlayPanel : Behaviour
{
    private static readonly List<OverlayPanel> open = new(4);

    /// <summary>The panel's own way back: its close, resume or done button.</summary>
    public Button back = null!;

    /// <summary>The newest overlay on show, or null when only screens are.</summary>
    public static OverlayPanel? Front
    {
        get
        {
            // A panel destroyed with its scene never says it closed; it is dropped here.
            for (var i = open.Count - 1; i >= 0; i--)
            {
                if (open[i].IsRunning)
                {
                    return open[i];
                }

                open.RemoveAt(i);
            }

            return null;
        }
    }

    protected override void OnActivated()
    {
        open.Remove(this);
        open.Add(this);
        UIFocus.Refocus();
    }

    protected override void OnDeactivated()
    {
        open.Remove(this);
        UIFocus.Refocus();
    }
}
