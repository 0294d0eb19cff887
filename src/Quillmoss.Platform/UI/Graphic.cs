using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Platform.UI;

/// <summary>A drawn widget with a colour; when it is a raycast target it blocks steering under it.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool catchesPointer = true;
    public bool enabled = true;

    public Placement Placement => Owner.Get<Placement>()
        ?? throw new InvalidOperationException($"'{Owner.Name}' has no Placement.");

    public bool IsVisible => enabled && Owner.IsActivated;
}
