using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The see-through, unlit pieces around cars: night lamps and beams, the shield bubble, the magnet wave.</summary>
public static class CarGlow
{
    private static readonly Color Beam = new(1f, 0.95f, 0.75f, 0.42f);
    private static readonly Color BeamEnd = new(1f, 0.95f, 0.75f, 0f);
    private static readonly Color LampGlow = new(1f, 0.98f, 0.9f, 1f);
    private static readonly Color TailGlow = new(1f, 0.12f, 0.1f, 0.95f);

    /// <summary>
    /// Lamps that shine at night for a body of this size: bright lenses, beams on the road ahead (+z) and red tail glows.
    /// <paramref name="noseY"/> and <paramref name="tailY"/> are the lamp heights.
    /// </summary>
    public static Mesh Lights(float length, float width, float noseY, float tailY, float reach) =>
        ArtCache.Mesh(Invariant($"Lights/{length}/{width}/{noseY}/{tailY}/{reach}"), () =>
        {
            var b = new ArtBuilder();
            var front = length * 0.5f + 0.03f;
            var back = -length * 0.5f - 0.03f;
            var lamp = MathF.Min(0.42f, width * 0.2f);
            for (var side = -1; side <= 1; side += 2)
            {
                var xo = side * (width * 0.5f - 0.14f);
                var xi = xo - side * (lamp + 0.06f);
                b.Quad(new Vector3(xi, noseY - 0.12f, front), new Vector3(xo, noseY - 0.12f, front), new Vector3(xo, noseY + 0.12f, front),
                    new Vector3(xi, noseY + 0.12f, front), LampGlow, Vector3.UnitZ);
                b.Quad(new Vector3(xi, tailY - 0.12f, back), new Vector3(xo, tailY - 0.12f, back), new Vector3(xo, tailY + 0.14f, back),
                    new Vector3(xi, tailY + 0.14f, back), TailGlow, -Vector3.UnitZ);
            }

            // One pool of light on the road, wide at its far end and fading out.
            var y = 0.04f;
            var near = width * 0.45f;
            var far = width * 0.5f + reach * 0.22f;
            var a = new Vector3(-near, y, front);
            var c = new Vector3(near, y, front);
            var d = new Vector3(far, y, front + reach);
            var e = new Vector3(-far, y, front + reach);
            b.ShadedTri(a, c, d, Beam, Beam, BeamEnd, Vector3.UnitY);
            b.ShadedTri(a, d, e, Beam, BeamEnd, BeamEnd, Vector3.UnitY);
            return b.Build("Lights");
        });

    private static readonly Color Amber = Color.Rgb(255, 170, 30);

    /// <summary>
    /// The amber lamps of one side (−1 left, 1 right) at both corners, a little larger than life so a blink reads at
    /// a distance; off until the car signals.
    /// </summary>
    public static SceneObject Indicators(SceneObject root, string name, int side, float length, float width, float height)
    {
        var lamps = new SceneObject(name, root.Transform);
        var mesh = ArtCache.Mesh("IndicatorLamp", static () => Meshes.Box(new Vector3(0.42f, 0.42f, 0.7f), "IndicatorLamp"));
        var material = ArtCache.Material("Indicator", static () => new Material("Indicator", Amber) { unlit = true });
        // Half out of the body at each corner, so the player sees them from behind and from the side.
        var x = side * (width * 0.5f - 0.05f);
        var y = MathF.Max(0.55f, height - 0.3f);
        for (var end = -1; end <= 1; end += 2)
        {
            var lamp = ArtCache.Part(name + (end < 0 ? "Back" : "Front"), lamps, mesh, material);
            lamp.Transform.LocalPosition = new Vector3(x, y, end * (length * 0.5f - 0.2f));
        }

        lamps.SetActivated(false);
        return lamps;
    }

    /// <summary>A smooth unit bubble with texture coordinates that tile around it, scaled to each car.</summary>
    public static Mesh Bubble => ArtCache.Mesh("Bubble", static () =>
    {
        const int Rings = 8;
        const int Segments = 16;
        var b = new ArtBuilder();
        for (var r = 0; r <= Rings; r++)
        {
            var phi = MathF.PI * r / Rings;
            for (var s = 0; s <= Segments; s++)
            {
                var theta = MathF.Tau * s / Segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var fade = 0.55f + 0.45f * MathF.Abs(MathF.Cos(phi));
                b.Vertex(n, n, new Vector2(4f * s / Segments, 2f * r / Rings), new Color(1f, 1f, 1f, fade));
            }
        }

        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                // Outward winding; the slivers that would meet at the poles are left out.
                var i = r * (Segments + 1) + s;
                if (r > 0)
                {
                    b.Triangle(i, i + 1, i + Segments + 1);
                }

                if (r < Rings - 1)
                {
                    b.Triangle(i + 1, i + Segments + 2, i + Segments + 1);
                }
            }
        }

        return b.Build("Bubble");
    });

    public static Material ShieldMaterial => ArtCache.Material("Shield", static () =>
        new Material("Shield", new Color(0.45f, 0.85f, 1f, 0.55f), ArtTextures.Hex) { unlit = true, transparent = true });

    /// <summary>Two rings on the road and a low fading wall: the magnet's reach, drawn around the car.</summary>
    public static Mesh Wave => ArtCache.Mesh("MagnetWave", static () =>
    {
        var b = new ArtBuilder();
        var pink = new Color(1f, 0.25f, 0.85f, 0.75f);
        var clear = new Color(1f, 0.25f, 0.85f, 0f);
        b.Ring(new Vector3(0, 0.06f, 0), 2.6f, 3.4f, 24, clear, pink, Vector3.UnitX, Vector3.UnitZ);
        b.Ring(new Vector3(0, 0.07f, 0), 3.4f, 3.9f, 24, pink, clear, Vector3.UnitX, Vector3.UnitZ);
        b.Ring(new Vector3(0, 0.05f, 0), 1.4f, 1.8f, 24, clear, pink * 0.8f, Vector3.UnitX, Vector3.UnitZ);
        for (var i = 0; i < 24; i++)
        {
            var a0 = MathF.Tau * i / 24;
            var a1 = MathF.Tau * (i + 1) / 24;
            var p0 = new Vector3(MathF.Cos(a0) * 3.4f, 0.06f, MathF.Sin(a0) * 3.4f);
            var p1 = new Vector3(MathF.Cos(a1) * 3.4f, 0.06f, MathF.Sin(a1) * 3.4f);
            var up = new Vector3(0, 0.9f, 0);
            var outward = (p0 + p1) * 0.5f;
            for (var face = -1; face <= 1; face += 2)
            {
                b.ShadedTri(p0, p1, p1 + up, pink, pink, clear, outward * face);
                b.ShadedTri(p0, p1 + up, p0 + up, pink, clear, clear, outward * face);
            }
        }

        return b.Build("MagnetWave");
    });

    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);
}
