/*
 * Adds the optional parts that CarBody.Extras picks by the shape's flags, plus the mirrors, into
 * the builder that already holds the body. Each method takes its z positions from the stations the
 * body was lofted through, so the parts still fit when a station was moved to keep the order.
 * Stripes and sill strips float about a hundredth of a unit off the body so the surfaces don't
 * flicker through each other.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The bits that tell cars apart beyond their outline: wing, stripes, taxi sign, sill lights, load bed, mirrors.</summary>
public static class CarExtras
{
    private static readonly Color Dark = Color.Rgb(30, 32, 38);

    public static void Spoiler(ArtBuilder b, CarShape s, Station back)
    {
        // The station gives only z here: its own top is 0.06 lower than the boot deck the wing
        // stands on.
        var deck = s.Tail;
        var z0 = back.Z + 0.05f;
        var z1 = back.Z + 0.5f;
        var hw = s.Width * 0.5f - 0.04f;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * (hw - 0.35f);
            b.Box(new Vector3(x - 0.05f, deck - 0.02f, z0 + 0.12f), new Vector3(x + 0.05f, deck + 0.3f, z0 + 0.32f), s.Trim * 0.8f);
            // Choosing by side keeps the smaller x in the first corner: -hw to -hw + 0.04 on the
            // left, hw - 0.04 to hw on the right.
            b.Box(new Vector3(side > 0 ? hw - 0.04f : -hw, deck + 0.18f, z0), new Vector3(side > 0 ? hw : -hw + 0.04f, deck + 0.46f, z1), s.Trim * 0.9f);
        }

        b.Block(new Vector3(-hw, deck + 0.3f, z0), new Vector3(hw, deck + 0.37f, z1), s.Trim, s.Trim * 0.8f, s.Trim * 0.7f);
    }

    public static void Stripes(ArtBuilder b, CarShape s, Station[] st)
    {
        for (var i = 0; i + 1 < st.Length; i++)
        {
            // Segments 2 and 4 are the rear glass and the windscreen, which stay bare.
            if (i == 2 || i == 4)
            {
                continue;
            }

            var a = st[i];
            var c = st[i + 1];
            for (var side = -1; side <= 1; side += 2)
            {
                var x0 = side * 0.09f;
                var x1 = side * 0.27f;
                b.Quad(new Vector3(x0, a.Top + 0.008f, a.Z), new Vector3(x1, a.Top + 0.008f, a.Z),
                    new Vector3(x1, c.Top + 0.008f, c.Z), new Vector3(x0, c.Top + 0.008f, c.Z), s.Trim, Vector3.UnitY);
            }
        }
    }

    public static void RoofSign(ArtBuilder b, CarShape s, Station roofRear, Station roofFront)
    {
        var z = (roofRear.Z + roofFront.Z) * 0.5f;
        b.Block(new Vector3(-0.36f, s.Roof, z - 0.18f), new Vector3(0.36f, s.Roof + 0.24f, z + 0.18f), s.Trim, s.Trim * 0.9f, Color.Rgb(250, 250, 240));
    }

    public static void Sills(ArtBuilder b, CarShape s, Station from, Station to)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // One x serves the whole strip because stations 1 to 6 share the same half-width.
            var x = side * (from.Hw + 0.012f);
            var y0 = s.Clearance + 0.07f;
            var y1 = s.Clearance + 0.15f;
            b.Quad(new Vector3(x, y0, from.Z + 0.3f), new Vector3(x, y0, to.Z - 0.3f), new Vector3(x, y1, to.Z - 0.3f), new Vector3(x, y1, from.Z + 0.3f),
                s.Trim, new Vector3(side, 0, 0));
        }
    }

    public static void Bed(ArtBuilder b, CarShape s, Station from, Station to)
    {
        // Leaves a painted rim 0.12 wide on each side of the bed.
        var hw = from.HwTop - 0.12f;
        var y = s.Tail + 0.012f;
        b.Quad(new Vector3(-hw, y, from.Z + 0.12f), new Vector3(hw, y, from.Z + 0.12f), new Vector3(hw, y, to.Z - 0.08f), new Vector3(-hw, y, to.Z - 0.08f),
            Dark, Vector3.UnitY);
        // A roll bar behind the cabin.
        b.Box(new Vector3(-hw, y, to.Z - 0.2f), new Vector3(hw, y + 0.12f, to.Z - 0.1f), s.Trim);
    }

    public static void Mirrors(ArtBuilder b, CarShape s, Station screenFoot)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x0 = side * screenFoot.Hw;
            var x1 = side * (screenFoot.Hw + 0.16f);
            var y = s.Belt + 0.06f;
            // Min and Max put the corners in order on the left, where side turns 0.9 and 1.06 into
            // -0.9 and -1.06.
            b.Box(new Vector3(MathF.Min(x0, x1), y, screenFoot.Z - 0.32f), new Vector3(MathF.Max(x0, x1), y + 0.14f, screenFoot.Z - 0.16f), s.Paint * 0.9f);
        }
    }
}
