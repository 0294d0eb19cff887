using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Platform.UI;

/// <summary>
/// A pressable widget. A press and release inside it clicks it, which calls its handlers; the image on the same
/// object shows the normal, pressed or disabled tint.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = new();

    public bool interactable = true;
    public Color normalTint = Color.White;
    public Color pressedTint = new(0.78f, 0.78f, 0.78f);
    public Color disabledTint = new(0.55f, 0.55f, 0.55f, 0.6f);

    /// <summary>The focus ring may stop here; off for buttons with a key of their own, so arrows that steer skip them.</summary>
    public bool focusable = true;

    /// <summary>When a screen opens, the ring goes to its reachable button of the highest rank (the likeliest press).</summary>
    public int focusRank;

    /// <summary>
    /// Where Left and Right take the ring from here when the nearest button by distance is not the one a player
    /// expects (a button below a card whose arrows flank the card); null leaves it to the distance.
    /// </summary>
    public Button? focusLeft;
    public Button? focusRight;

    /// <summary>The pointer went down on this button and has not been released yet.</summary>
    public bool IsPressed { get; internal set; }

    public int ClickCount { get; private set; }

    public void OnClick(Action handler) => handlers.Add(handler);

    /// <summary>A handler that receives the command word this button passes.</summary>
    public void OnClick(Action<string> handler, string command) => handlers.Add(() => handler(command));

    public void ClearClickHandlers() => handlers.Clear();

    public Color CurrentTint => !interactable ? disabledTint : IsPressed ? pressedTint : normalTint;

    public bool IsLive => Owner.IsActivated;

    internal void Click()
    {
        ClickCount++;
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
