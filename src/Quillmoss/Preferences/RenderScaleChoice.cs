namespace Quillmoss.Preferences;

/// <summary>
/// The share of the window's width and height the 3D world is drawn at before it is stretched to fill it; the
/// HUD is always drawn at full size. Auto picks one from the renderer and how long the frames take.
/// </summary>
public enum RenderScaleChoice
{
    Auto,
    Full,
    ThreeQuarters,
    Half,
}
