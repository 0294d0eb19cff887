namespace Quillmoss.Platform;

/// <summary>A drawn widget with a colour; when it is a raycast target it blocks steering under it.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;
    public bool enabled = true;

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{gameObject.name}' has no RectTransform.");

    public bool IsVisible => enabled && gameObject.activeInHierarchy;
}
