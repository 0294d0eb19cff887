namespace Quillmoss.Platform.UI;

/// <summary>A rectangle filled with a sprite (tinted by the colour) or with the colour alone, optionally part-filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>When set, only the left <see cref="fillAmount"/> of the image is drawn.</summary>
    public bool filled;

    public float fillAmount = 1f;

    /// <summary>Corner radius in canvas units, for rounded panels and buttons.</summary>
    public float cornerRadius;

    /// <summary>Turn of a sprite about the widget's centre, in degrees clockwise on screen; plain boxes do not turn.</summary>
    public float rotation;
}
