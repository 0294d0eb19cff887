using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>Flat textured strips along the road: the road itself and the ground beside it.</summary>
public static class Surfaces
{
    /// <summary>
    /// A rectangle on y = <paramref name="y"/>, <paramref name="width"/> across and <paramref name="length"/> along z,
    /// u rising across (−x to +x) by one per <paramref name="across"/> units and v falling along +z by one per
    /// <paramref name="along"/> units.
    /// </summary>
    public static Mesh Strip(float width, float length, float across, float along, float y) =>
        ArtCache.Mesh(FormattableString.Invariant($"Strip/{width}/{length}/{across}/{along}/{y}"), () =>
        {
            var w = width * 0.5f;
            var l = length * 0.5f;
            var repeat = length / along;
            var up = Vector3.UnitY;
            var uAcross = width / across;
            return new Mesh(
                "Strip",
                new[] { new Vector3(-w, y, -l), new Vector3(-w, y, l), new Vector3(w, y, l), new Vector3(w, y, -l) },
                new[] { up, up, up, up },
                new[] { new Vector2(0, repeat), new Vector2(0, 0), new Vector2(uAcross, 0), new Vector2(uAcross, repeat) },
                new[] { 0, 1, 2, 0, 2, 3 });
        });
}
