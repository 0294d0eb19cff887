/*
 * Builds two meshes through ArtCache, each under its own key: a chevron of two mirrored plates and
 * a soft glow disc. Both carry the floating height in their own vertices, so a caller places them
 * at the truck's origin without lifting them.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The gold chevron that floats over the special truck on the road, so it reads as a prize, not as traffic.</summary>
public static class PickUpMarks
{
    public const float Height = 4.6f;

    public static Mesh Chevron => ArtCache.Mesh("Chevron", static () =>
    {
        var b = new ArtBuilder();
        var gold = Color.Rgb(255, 214, 50);
        b.Push(new Vector3(0, Height, 0));
        // The arms mirror each other in x, share the tip at (0, −0.75) and overlap around the
        // middle.
        Span<Vector2> left = stackalloc Vector2[] { new(-1.1f, 0.7f), new(-0.55f, 0.7f), new(0.2f, -0.35f), new(0f, -0.75f) };
        Span<Vector2> right = stackalloc Vector2[] { new(1.1f, 0.7f), new(0.55f, 0.7f), new(-0.2f, -0.35f), new(0f, -0.75f) };
        b.Plate(left, 0.3f, gold, gold * 0.7f);
        b.Plate(right, 0.3f, gold * 0.92f, gold * 0.7f);
        b.Pop();
        return b.Build("Chevron");
    });

    public static Mesh ChevronHalo => ArtCache.Mesh("ChevronHalo", static () =>
    {
        var b = new ArtBuilder();
        var c = new Vector3(0, Height, 0.25f);
        b.Ring(c, 0f, 1.6f, 16, new Color(1f, 0.85f, 0.2f, 0.5f), new Color(1f, 0.85f, 0.2f, 0f), Vector3.UnitX, Vector3.UnitY);
        // The same disc with one axis reversed, so that it faces the other way too.
        b.Ring(c, 0f, 1.6f, 16, new Color(1f, 0.85f, 0.2f, 0.5f), new Color(1f, 0.85f, 0.2f, 0f), Vector3.UnitX, -Vector3.UnitY);
        return b.Build("ChevronHalo");
    });
}
