using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// A world's sky as its postcard paints it: the colour overhead (it fades to the fog's colour at the horizon), a sun
/// or a moon with its place across the sky (0 left, 1 right) and height (0 horizon, 1 top), clouds and stars.
/// </summary>
public sealed record SkyLook(Color Zenith, Color Disc, float DiscAcross, float DiscHeight, float DiscSize, bool Moon,
    int Clouds, Color CloudColor, int Stars);
