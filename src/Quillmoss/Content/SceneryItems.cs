/*
 * Appends simple road-side models to an ArtBuilder that the caller owns and later builds, so many
 * items can share one mesh. Heights are measured from the ground, and sizes are mostly fractions
 * of the height, size or width passed in. Plants, rocks and mesas draw their irregularity from a
 * seed, so the same arguments give the same shape again. Sign faces look toward −z, while rails,
 * fences and kerbs run along z between two ends.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The road-side things, each added at a point on the ground: trees, cacti, rocks, mesas, signs, rails, lamps, buildings.</summary>
public static class SceneryItems
{
    private static readonly Color Bark = Color.Rgb(104, 72, 46);
    private static readonly Color Snow = Color.Rgb(236, 242, 252);
    private static readonly Color Steel = Color.Rgb(150, 156, 166);
    private static readonly Color Pole = Color.Rgb(72, 76, 86);

    public static void RoundTree(ArtBuilder b, Vector3 at, float h, Color leaves, int seed)
    {
        b.Prism(at, 5, 0.22f, 0.14f, 0f, h * 0.5f, Bark, Bark);
        // The main crown is centred at 0.68 h with a vertical radius of 0.28 h, so it nominally
        // starts at 0.4 h and swallows the trunk's top at 0.5 h.
        b.Gem(at + new Vector3(0, h * 0.68f, 0), new Vector3(h * 0.3f, h * 0.28f, h * 0.3f), leaves, 0.16f, seed);
        // The smaller crown sits off centre and uses the next seed, so it does not repeat the
        // irregularity of the first.
        b.Gem(at + new Vector3(h * 0.14f, h * 0.86f, -h * 0.05f), new Vector3(h * 0.18f, h * 0.16f, h * 0.18f), leaves * 1.1f, 0.12f, seed + 1);
    }

    public static void Poplar(ArtBuilder b, Vector3 at, float h, Color leaves, int seed)
    {
        b.Prism(at, 5, 0.18f, 0.12f, 0f, h * 0.3f, Bark, Bark);
        // The narrow crown reaches from about 0.18 h to 1.02 h and so hides the trunk's end at 0.3
        // h.
        b.Gem(at + new Vector3(0, h * 0.6f, 0), new Vector3(h * 0.14f, h * 0.42f, h * 0.14f), leaves, 0.1f, seed);
    }

    public static void Pine(ArtBuilder b, Vector3 at, float h, Color needles, bool snowy, int seed)
    {
        b.Prism(at, 5, 0.2f, 0.14f, 0f, h * 0.25f, Bark, Bark);
        const int Tiers = 3;
        for (var i = 0; i < Tiers; i++)
        {
            // The tiers span 0.18 to 0.64, 0.42 to 0.82 and 0.66 to 1.0 of h. Each one starts
            // below the tip of the one beneath, which leaves no gap, and the last ends at the full
            // height. Changing the tier count means retuning these factors.
            var y0 = h * (0.18f + 0.24f * i);
            var y1 = y0 + h * (0.46f - 0.06f * i);
            var r = h * (0.3f - 0.07f * i);
            var turn = ArtShapes.Hash(seed + i);
            b.Prism(at, 7, r, 0f, y0, y1, needles * (0.92f + 0.08f * i), needles, turn, true);
            if (snowy)
            {
                // Snow starts 45% up the tier, where the cone has narrowed to 0.55 r. Its own
                // radius of 0.58 r and slightly higher tip keep it just outside the needles, and
                // sharing the same turn lines up the facets.
                var sy = y0 + (y1 - y0) * 0.45f;
                b.Prism(at, 7, r * 0.58f, 0f, sy, y1 + 0.05f, Snow, Snow, turn);
            }
        }
    }

    public static void Rock(ArtBuilder b, Vector3 at, float size, Color stone, bool snowCap, int seed)
    {
        var radii = new Vector3(size, size * 0.62f, size * 0.85f);
        // The centre is 0.3 of the size above ground but the vertical radius is 0.62, so about a
        // third of the size is buried and the rock does not seem to float.
        b.Gem(at + new Vector3(0, size * 0.3f, 0), radii, stone, 0.28f, seed, snowCap ? Snow : null, 0.45f);
    }

    public static void Bush(ArtBuilder b, Vector3 at, float size, Color leaves, int seed)
    {
        // The lowest 0.15 of the size lies below ground, for the same reason as with rocks.
        b.Gem(at + new Vector3(0, size * 0.45f, 0), new Vector3(size, size * 0.6f, size * 0.9f), leaves, 0.22f, seed);
    }

    public static void Cactus(ArtBuilder b, Vector3 at, float h, int seed)
    {
        var green = Color.Rgb(72, 138, 70);
        b.Prism(at, 8, 0.34f, 0.3f, 0f, h, green, green * 1.1f);
        // A flattened gem rounds off the flat end of the column, adding 0.2 above h.
        b.Gem(at + new Vector3(0, h, 0), new Vector3(0.3f, 0.2f, 0.3f), green * 1.1f);
        for (var arm = -1; arm <= 1; arm += 2)
        {
            var y = h * (0.38f + 0.14f * ArtShapes.Hash(seed + arm + 5));
            var reach = 0.75f * arm;
            b.Box(new Vector3(MathF.Min(0, reach), y, -0.18f), new Vector3(MathF.Max(0, reach), y + 0.34f, 0.18f), green * 0.95f);
            // The upright's top is counted from its own arm's height y, so it stays above y
            // whatever height the hash picked.
            var top = y + h * (0.22f + 0.12f * ArtShapes.Hash(seed * 3 + arm));
            b.Prism(at + new Vector3(reach, 0, 0), 6, 0.2f, 0.18f, y, top, green, green * 1.1f);
        }
    }

    /// <summary>A flat-topped butte in bands of red rock, far from the road.</summary>
    public static void Mesa(ArtBuilder b, Vector3 at, float radius, float h, int seed)
    {
        var bands = new[] { Color.Rgb(176, 92, 58), Color.Rgb(204, 124, 78), Color.Rgb(184, 102, 64), Color.Rgb(214, 150, 96) };
        var y = 0f;
        var r = radius;
        for (var i = 0; i < bands.Length; i++)
        {
            // The first band is the tallest and tapers the most, like a foot slope; the four
            // together reach 0.35 + 3 * 0.22 = 1.01 of h.
            var step = h * (i == 0 ? 0.35f : 0.22f);
            var r1 = r * (i == 0 ? 0.86f : 0.95f);
            b.Prism(at, 9, r, r1, y, y + step, bands[i], Color.Rgb(196, 140, 90), ArtShapes.Hash(seed + i) * 0.3f);
            y += step;
            // The next band starts at the radius where this one ended, so the outline narrows
            // without ledges apart from the small random turns.
            r = r1;
        }
    }

    /// <summary>A green direction sign on two posts, its board toward the player.</summary>
    public static void HighwaySign(ArtBuilder b, Vector3 at, float width)
    {
        var green = Color.Rgb(24, 118, 64);
        var white = Color.Rgb(240, 244, 240);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(at + new Vector3(side * width * 0.35f - 0.1f, 0, -0.1f), at + new Vector3(side * width * 0.35f + 0.1f, 4.6f, 0.1f), Steel);
        }

        // The board's back at −0.12 stays clear of the posts' front at −0.1.
        var min = at + new Vector3(-width * 0.5f, 3.2f, -0.22f);
        var max = at + new Vector3(width * 0.5f, 5.6f, -0.12f);
        b.Block(min, max, green, green * 0.8f, green);
        // Lettering floats 0.01 in front of the board; in the same plane the two would flicker
        // against each other.
        var z = min.Z - 0.01f;
        b.Quad(new Vector3(min.X + 0.12f, min.Y + 0.12f, z), new Vector3(max.X - 0.12f, min.Y + 0.12f, z), new Vector3(max.X - 0.12f, min.Y + 0.2f, z),
            new Vector3(min.X + 0.12f, min.Y + 0.2f, z), white, -Vector3.UnitZ);
        for (var line = 0; line < 2; line++)
        {
            var y = min.Y + 0.7f + line * 0.8f;
            var len = width * (line == 0 ? 0.55f : 0.7f);
            b.Quad(new Vector3(min.X + 0.4f, y, z), new Vector3(min.X + 0.4f + len, y, z), new Vector3(min.X + 0.4f + len, y + 0.36f, z),
                new Vector3(min.X + 0.4f, y + 0.36f, z), white, -Vector3.UnitZ);
        }

        var arrowX = max.X - 0.7f;
        b.Tri(new Vector3(arrowX - 0.35f, min.Y + 1.2f, z), new Vector3(arrowX + 0.35f, min.Y + 1.2f, z), new Vector3(arrowX, min.Y + 1.9f, z), white, -Vector3.UnitZ);
    }

    /// <summary>A yellow warning diamond on one post.</summary>
    public static void WarningSign(ArtBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(-0.07f, 0, -0.07f), at + new Vector3(0.07f, 2.6f, 0.07f), Steel);
        // This is the diamond's centre, level with the post's top, so the upper half rises above
        // the post and the card lies in front of it.
        var c = at + new Vector3(0, 2.6f, -0.12f);
        var yellow = Color.Rgb(250, 200, 30);
        b.Card(c + new Vector3(0, -0.7f, 0), c + new Vector3(0.7f, 0, 0), c + new Vector3(0, 0.7f, 0), c + new Vector3(-0.7f, 0, 0), yellow, Steel, -Vector3.UnitZ);
        b.Quad(c + new Vector3(-0.07f, -0.3f, -0.01f), c + new Vector3(0.07f, -0.3f, -0.01f), c + new Vector3(0.07f, 0.35f, -0.01f),
            c + new Vector3(-0.07f, 0.35f, -0.01f), Color.Rgb(20, 20, 20), -Vector3.UnitZ);
    }

    /// <summary>A guard rail along z from <paramref name="z0"/> to <paramref name="z1"/> at <paramref name="x"/>.</summary>
    public static void GuardRail(ArtBuilder b, float x, float z0, float z1)
    {
        // Posts start half a unit in and stop before z1: from 0 to 8 they stand at 0.5, 2.5, 4.5
        // and 6.5.
        for (var z = z0 + 0.5f; z < z1; z += 2f)
        {
            b.Box(new Vector3(x - 0.08f, 0, z - 0.08f), new Vector3(x + 0.08f, 0.8f, z + 0.08f), Pole);
        }

        // The rail is thickened toward the centre line, whichever side it stands on.
        var face = x < 0 ? 0.12f : -0.12f;
        // Min and Max keep the corners ordered for both signs of face: x −9 gives −9 to −8.88, x 9
        // gives 8.88 to 9.
        b.Block(new Vector3(MathF.Min(x, x + face), 0.5f, z0), new Vector3(MathF.Max(x, x + face), 0.85f, z1), Steel * 1.1f, Steel, Steel * 0.8f);
        // The extra tenth of depth lets the dark band stand out from the rail instead of sharing
        // its face.
        b.Box(new Vector3(MathF.Min(x, x + face * 1.1f), 0.62f, z0), new Vector3(MathF.Max(x, x + face * 1.1f), 0.7f, z1), Steel * 0.7f);
    }

    /// <summary>A wooden pole with a cross bar, as along desert roads.</summary>
    public static void UtilityPole(ArtBuilder b, Vector3 at)
    {
        var wood = Color.Rgb(120, 86, 58);
        b.Prism(at, 6, 0.16f, 0.12f, 0f, 7.5f, wood, wood);
        // The bar lies across the road's direction, 0.7 below the pole's top.
        b.Box(at + new Vector3(-1.1f, 6.6f, -0.08f), at + new Vector3(1.1f, 6.8f, 0.08f), wood * 0.9f);
    }

    /// <summary>A white paddock fence along z at <paramref name="x"/>.</summary>
    public static void Fence(ArtBuilder b, float x, float z0, float z1)
    {
        var white = Color.Rgb(236, 232, 220);
        for (var z = z0 + 0.4f; z < z1; z += 2.4f)
        {
            b.Box(new Vector3(x - 0.09f, 0, z - 0.09f), new Vector3(x + 0.09f, 1.3f, z + 0.09f), white * 0.9f);
        }

        // Both rails are thinner than the posts, which therefore show on either side, and they run
        // the full length even where no post stands at the end.
        b.Box(new Vector3(x - 0.05f, 0.55f, z0), new Vector3(x + 0.05f, 0.7f, z1), white);
        b.Box(new Vector3(x - 0.05f, 1.0f, z0), new Vector3(x + 0.05f, 1.15f, z1), white);
    }

    /// <summary>A concrete kerb block along z.</summary>
    public static void Kerb(ArtBuilder b, float x, float z0, float z1, Color concrete)
    {
        // Here x is the middle of a block 0.7 wide, unlike the guard rail, which grows from x to
        // one side.
        b.Block(new Vector3(x - 0.35f, 0, z0), new Vector3(x + 0.35f, 0.55f, z1), concrete, concrete * 0.85f, concrete * 0.75f);
    }
}
