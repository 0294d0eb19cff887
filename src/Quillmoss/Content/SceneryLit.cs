using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// Road-side things that shine: street lamps, buildings with lit windows, neon boards, a lit cabin.
/// Each adds to three meshes at once: the lit solid, its unlit glowing parts and its see-through haze.
/// </summary>
public static class SceneryLit
{
    private static readonly Color Pole = Color.Rgb(66, 70, 80);
    private static readonly Color LampLight = Color.Rgb(255, 226, 160);
    private static readonly Color Pool = new(1f, 0.86f, 0.55f, 0.34f);
    private static readonly Color PoolEdge = new(1f, 0.86f, 0.55f, 0f);

    /// <summary>A lamp post with an arm and a lamp to each side, so it lights the road from either side of it.</summary>
    public static void StreetLamp(SceneryMeshes m, Vector3 at)
    {
        m.solid.Prism(at, 6, 0.16f, 0.1f, 0f, 7.2f, Pole, Pole);
        m.solid.Box(at + new Vector3(-2.2f, 7.0f, -0.08f), at + new Vector3(2.2f, 7.18f, 0.08f), Pole);
        for (var side = -1; side <= 1; side += 2)
        {
            var head = at + new Vector3(side * 2.2f, 6.95f, 0);
            m.solid.Box(head + new Vector3(-0.45f, 0, -0.22f), head + new Vector3(0.45f, 0.25f, 0.22f), Pole * 0.8f);
            m.glow.Quad(head + new Vector3(-0.4f, -0.01f, -0.18f), head + new Vector3(0.4f, -0.01f, -0.18f), head + new Vector3(0.4f, -0.01f, 0.18f),
                head + new Vector3(-0.4f, -0.01f, 0.18f), LampLight, -Vector3.UnitY);
            m.haze.Ring(new Vector3(head.X, 0.05f, head.Z), 0f, 3.4f, 14, Pool, PoolEdge, Vector3.UnitX, Vector3.UnitZ);
            m.haze.Ring(head + new Vector3(0, -0.05f, 0), 0f, 0.9f, 10, new Color(1f, 0.9f, 0.6f, 0.5f), new Color(1f, 0.9f, 0.6f, 0f), Vector3.UnitX, -Vector3.UnitY);
        }
    }

    /// <summary>
    /// A block of <paramref name="size"/> centred on <paramref name="at"/> and standing on the ground, with rows of
    /// windows on both long sides and on the end toward −z: whichever side of the road it stands on, the player sees them.
    /// </summary>
    public static void Building(SceneryMeshes m, Vector3 at, Vector3 size, Color wall, int seed)
    {
        var min = new Vector3(at.X - size.X * 0.5f, 0, at.Z - size.Z * 0.5f);
        var max = new Vector3(at.X + size.X * 0.5f, size.Y, at.Z + size.Z * 0.5f);
        m.solid.Block(min, max, wall * 0.8f, wall, wall * 0.9f);
        // A parapet and a roof box break the silhouette.
        m.solid.Box(new Vector3(min.X - 0.15f, max.Y, min.Z - 0.15f), new Vector3(max.X + 0.15f, max.Y + 0.5f, max.Z + 0.15f), wall * 0.7f);
        var roofBox = (min + max) * 0.5f;
        m.solid.Box(new Vector3(roofBox.X - 1.2f, max.Y + 0.5f, roofBox.Z - 1f), new Vector3(roofBox.X + 1.2f, max.Y + 1.8f, roofBox.Z + 1f), wall * 0.6f);
        Windows(m, seed, size.Y, min.Z, max.Z, z => new Vector3(min.X - 0.02f, 0, z), -Vector3.UnitX);
        Windows(m, seed + 3, size.Y, min.Z, max.Z, z => new Vector3(max.X + 0.02f, 0, z), Vector3.UnitX);
        Windows(m, seed + 7, size.Y, min.X, max.X, x => new Vector3(x, 0, min.Z - 0.02f), -Vector3.UnitZ);
    }

    private static void Windows(SceneryMeshes m, int seed, float height, float from, float to, Func<float, Vector3> at, Vector3 normal)
    {
        const float Floor = 3f;
        const float Column = 2.4f;
        var columns = (int)((to - from - 1f) / Column);
        var start = from + (to - from - columns * Column) * 0.5f;
        var n = 0;
        for (var y = 1.6f; y + 1.4f < height; y += Floor)
        {
            for (var c = 0; c < columns; c++)
            {
                var h = ArtShapes.Hash(seed * 97 + n++);
                var lit = h > 0.35f;
                var color = !lit ? Color.Rgb(30, 36, 52) : h > 0.85f ? Color.Rgb(170, 210, 255) : Color.Rgb(255, 208 + (int)(h * 40), 120 + (int)(h * 60));
                var a = start + c * Column + 0.45f;
                var d = a + Column - 0.9f;
                var p0 = at(a) + new Vector3(0, y, 0);
                var p1 = at(d) + new Vector3(0, y, 0);
                var up = new Vector3(0, 1.5f, 0);
                var target = lit ? m.glow : m.solid;
                target.Quad(p0, p1, p1 + up, p0 + up, color, normal);
            }
        }
    }

    /// <summary>
    /// A billboard on two legs, its face toward −z with a big word and a smaller one under it;
    /// <paramref name="neon"/> lights the face for the night.
    /// </summary>
    public static void Billboard(SceneryMeshes m, Vector3 at, Color face, Color accent, bool neon, string word, string small)
    {
        var steel = Color.Rgb(90, 94, 104);
        for (var side = -1; side <= 1; side += 2)
        {
            m.solid.Box(at + new Vector3(side * 1.9f - 0.15f, 0, -0.15f), at + new Vector3(side * 1.9f + 0.15f, 5f, 0.15f), steel);
        }

        m.solid.Block(at + new Vector3(-3.1f, 4.8f, 0.1f), at + new Vector3(3.1f, 8.6f, 0.4f), steel, steel, steel * 0.8f);
        var target = neon ? m.glow : m.solid;
        var z = at.Z + 0.08f;
        target.Quad(new Vector3(at.X - 2.9f, 5f, z), new Vector3(at.X + 2.9f, 5f, z), new Vector3(at.X + 2.9f, 8.4f, z), new Vector3(at.X - 2.9f, 8.4f, z), face, -Vector3.UnitZ);
        var big = MathF.Min(0.2f, 5.2f / PixelFont.Span(word, 1f));
        PixelFont.Quads(target, word, new Vector3(at.X - PixelFont.Span(word, big) * 0.5f, 8.1f, z - 0.02f), big, accent);
        var cell = MathF.Min(0.11f, 5f / PixelFont.Span(small, 1f));
        var top = 8.1f - 7f * big - 0.3f;
        PixelFont.Quads(target, small, new Vector3(at.X - PixelFont.Span(small, cell) * 0.5f, top, z - 0.02f), cell, accent * 0.85f);
    }

    /// <summary>A log cabin centred on <paramref name="at"/>, a snowy ridge roof along the road and warm windows on both long sides.</summary>
    public static void Cabin(SceneryMeshes m, Vector3 at)
    {
        var wood = Color.Rgb(122, 78, 50);
        var snow = Color.Rgb(236, 242, 252);
        var c = at;
        m.solid.Block(c + new Vector3(-2.6f, 0, -3f), c + new Vector3(2.6f, 3f, 3f), wood, wood, wood * 0.85f);
        const float Ridge = 5f;
        const float Eave = 3.1f;
        m.solid.Quad(c + new Vector3(-Eave, 2.8f, -3.4f), c + new Vector3(0, Ridge, -3.4f), c + new Vector3(0, Ridge, 3.4f), c + new Vector3(-Eave, 2.8f, 3.4f), snow, new Vector3(-1, 1.5f, 0));
        m.solid.Quad(c + new Vector3(Eave, 2.8f, -3.4f), c + new Vector3(0, Ridge, -3.4f), c + new Vector3(0, Ridge, 3.4f), c + new Vector3(Eave, 2.8f, 3.4f), snow * 0.95f, new Vector3(1, 1.5f, 0));
        m.solid.Tri(c + new Vector3(-2.6f, 3f, -3f), c + new Vector3(2.6f, 3f, -3f), c + new Vector3(0, Ridge - 0.2f, -3f), wood * 0.9f, -Vector3.UnitZ);
        m.solid.Tri(c + new Vector3(-2.6f, 3f, 3f), c + new Vector3(2.6f, 3f, 3f), c + new Vector3(0, Ridge - 0.2f, 3f), wood * 0.9f, Vector3.UnitZ);
        m.solid.Box(c + new Vector3(0.8f, 3.5f, 0.8f), c + new Vector3(1.4f, 5.6f, 1.4f), Color.Rgb(90, 80, 76));
        var win = Color.Rgb(255, 196, 100);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = c.X + side * 2.62f;
            var n = new Vector3(side, 0, 0);
            m.glow.Quad(new Vector3(x, 1f, c.Z - 2f), new Vector3(x, 1f, c.Z - 0.8f), new Vector3(x, 2.1f, c.Z - 0.8f), new Vector3(x, 2.1f, c.Z - 2f), win, n);
            m.glow.Quad(new Vector3(x, 1f, c.Z + 0.8f), new Vector3(x, 1f, c.Z + 2f), new Vector3(x, 2.1f, c.Z + 2f), new Vector3(x, 2.1f, c.Z + 0.8f), win, n);
            m.haze.Ring(new Vector3(x + side * 1.2f, 0.06f, c.Z), 0f, 2.4f, 10, new Color(1f, 0.75f, 0.4f, 0.3f), new Color(1f, 0.75f, 0.4f, 0f), Vector3.UnitX, Vector3.UnitZ);
        }
    }
}
