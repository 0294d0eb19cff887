using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;

namespace Quillmoss.Widgets;

/// <summary>
/// A panel that opens over whatever is on show — the daily reward calendar, the pause panel, a settings card. While
/// it is the newest one active, Esc and the pad's back press its <see cref="back"/> button through the UI, and the
/// focus ring starts again on it when it opens and on what is under it when it closes. A new overlay needs only
/// this behaviour on its panel, with its back button set.
/// </summary>
public sealed class OverlayPanel : Behaviour
{
    private static readonly List<OverlayPanel> Open = new(4);

    /// <summary>The panel's own way back: its close, resume or done button.</summary>
    public Button back = null!;

    /// <summary>The newest overlay on show, or null when only screens are.</summary>
    public static OverlayPanel? Front
    {
        get
        {
            // A panel destroyed with its scene never says it closed; it is dropped here.
            for (var i = Open.Count - 1; i >= 0; i--)
            {
                if (Open[i].IsRunning)
                {
                    return Open[i];
                }

                Open.RemoveAt(i);
            }

            return null;
        }
    }

    protected override void OnActivated()
    {
        Open.Remove(this);
        Open.Add(this);
        UIFocus.Refocus();
    }

    protected override void OnDeactivated()
    {
        Open.Remove(this);
        UIFocus.Refocus();
    }
}
