/*
 * Builds car meshes from a shape's measurements. Build asks ArtCache for the mesh and supplies the
 * recipe, while Add puts the same car into any builder between two z positions. Add first computes
 * the stations, which Loft skins and the lamps and extras then use as anchors, so they follow any
 * correction made to the stations. Stations are picked by fixed index throughout, so their number
 * and order are a contract between these methods. No state is kept here besides constant colours.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// Turns a <see cref="CarShape"/> into one flat-shaded mesh: a body lofted through eight cross-sections from the
/// rear bumper to the nose, glass where the cabin is, wheels, lamps and the shape's extras. Front toward +z.
/// </summary>
public static class CarBody
{
    /// <summary>
    /// Points in one cross-section. FaceColor gives edges 0 to 5 their meaning, so this number
    /// cannot change alone.
    /// </summary>
    private const int Ring = 6;
    private static readonly Color Tyre = Color.Rgb(28, 28, 32);
    private static readonly Color Dark = Color.Rgb(30, 32, 38);
    private static readonly Color Lamp = Color.Rgb(255, 246, 215);
    private static readonly Color Tail = Color.Rgb(200, 24, 30);

    /// <summary>
    /// The car is centred on z = 0: a length of 4 runs from -2 to 2.
    /// </summary>
    public static Mesh Build(CarShape shape) => ArtCache.Mesh("Car/" + shape.name + "/" + Key(shape), () =>
    {
        var b = new ArtBuilder();
        Add(b, shape, -shape.length * 0.5f, shape.length * 0.5f);
        return b.Build(shape.name);
    });

    /// <summary>Adds the whole car between <paramref name="rear"/> and <paramref name="front"/> along z.</summary>
    public static void Add(ArtBuilder b, CarShape s, float rear, float front)
    {
        // With cargo, the lofted body is only the cab at the front. For length 6, cargoLength 4
        // and front 3 the cab starts at 3 - (6 - 4) = 1, and the cargo box ends 0.08 behind it, at
        // 0.92.
        var bodyRear = s.cargoLength > 0f ? front - (s.length - s.cargoLength) : rear;
        var stations = Stations(s, bodyRear, front);
        Loft(b, s, stations);
        if (s.cargoLength > 0f)
        {
            Cargo(b, s, rear, bodyRear - 0.08f);
        }

        // Wheels are spread over the whole vehicle, cargo included, hence rear and not bodyRear.
        Wheels(b, s, rear, front);
        Lamps(b, s, stations[0], stations[^1]);
        Extras(b, s, stations, rear);
    }

    /// <summary>
    /// Indexes 3 and 4 are the ends of the roof, 5 is the foot of the windscreen, and 0 and 7 are
    /// the slightly tucked-in bumper ends. Loft, FaceColor and Extras rely on these positions.
    /// </summary>
    private static Station[] Stations(CarShape s, float rear, float front)
    {
        var len = front - rear;
        var hw = s.width * 0.5f;
        var glassTop = hw - s.roofInset;
        // Maps a share of the body's length to z: with rear -2 and front 2, 0.95 gives 1.8.
        float Z(float f) => rear + len * f;
        var st = new[]
        {
            new Station(Z(0f), s.clearance + 0.1f, s.tail - 0.2f, s.tail - 0.06f, hw - 0.06f, hw - 0.18f),
            new Station(Z(0.04f), s.clearance, s.belt, s.tail, hw, hw - 0.1f),
            new Station(Z(s.rearGlass), s.clearance, s.belt, s.tail + 0.03f, hw, hw - 0.1f),
            new Station(Z(s.roofRear), s.clearance, s.belt, s.roof, hw, glassTop),
            new Station(Z(s.roofFront), s.clearance, s.belt, s.roof, hw, glassTop),
            new Station(Z(s.screen), s.clearance, s.belt, s.hood, hw, hw - 0.1f),
            new Station(Z(0.95f), s.clearance, s.belt, s.nose, hw, hw - 0.1f),
            new Station(Z(1f), s.clearance + 0.1f, s.nose - 0.18f, s.nose - 0.05f, hw - 0.06f, hw - 0.2f),
        };
        // Runs from rear to front because each station is compared with the already corrected one
        // before it.
        for (var i = 0; i < st.Length; i++)
        {
            // Keep the stations in order and the belt under the top, whatever the shape says.
            if (i > 0 && st[i].z < st[i - 1].z + 0.05f)
            {
                // If the previous station is at 1.00 and this one at 0.98, this one moves to 1.05.
                // A chain of such pushes can carry the nose past front.
                st[i] = st[i] with { z = st[i - 1].z + 0.05f };
            }

            // The belt is first lowered to 0.06 below the top, then raised to 0.06 above the
            // bottom, so the bottom wins if both cannot hold. With bottom 0.3, belt 0.9 and top
            // 0.8 the result is 0.74.
            st[i] = st[i] with { belt = MathF.Max(MathF.Min(st[i].belt, st[i].top - 0.06f), st[i].bottom + 0.06f) };
        }

        return st;
    }

    private static void Loft(ArtBuilder b, CarShape s, Station[] st)
    {
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns; each pass overwrites both rings.
        Span<Vector3> ringA = stackalloc Vector3[Ring];
        Span<Vector3> ringB = stackalloc Vector3[Ring];
        for (var i = 0; i + 1 < st.Length; i++)
        {
            st[i].Points(ringA);
            st[i + 1].Points(ringB);
            var zc = (st[i].z + st[i + 1].z) * 0.5f;
            var axis = new Vector3(0, (s.clearance + s.belt) * 0.5f, zc);
            for (var k = 0; k < Ring; k++)
            {
                // Wraps round, so edge 5 joins point 5 back to point 0 and closes the tube.
                var n = (k + 1) % Ring;
                b.Face(ringA[k], ringA[n], ringB[n], ringB[k], FaceColor(s, i, k), axis);
            }
        }

        // The loop leaves ringA at the second-last station, so it is refilled before the rear cap
        // is drawn.
        st[0].Points(ringA);
        b.Polygon(ringA, s.paint * 0.85f, -Vector3.UnitZ);
        st[^1].Points(ringB);
        b.Polygon(ringB, s.paint * 0.9f, Vector3.UnitZ);
        Pillars(b, s, st[3], st[4]);
    }

    // Segments 2 to 4 are the glasshouse: rear glass, roof, windscreen; edges 2 and 4 its sides, 3 its top.
    private static Color FaceColor(CarShape s, int segment, int edge)
    {
        // Tested first, so the underside is dark along the whole body, cabin and bumpers included.
        if (edge == 0)
        {
            return Dark;
        }

        var cabin = segment >= 2 && segment <= 4;
        if (cabin && (edge == 2 || edge == 4))
        {
            return s.glass;
        }

        // Segment 3 is left out because its top is the roof, which falls through to plain paint.
        if (cabin && edge == 3 && segment != 3)
        {
            return s.glass * 1.15f;
        }

        // Eight stations make seven segments, so 0 and 6 are the two ends.
        var bumper = segment == 0 || segment == 6;
        if (bumper && (edge == 1 || edge == 5))
        {
            return s.paint * 0.8f;
        }

        return edge == 3 ? s.paint : s.paint * (edge == 2 || edge == 4 ? 0.95f : 0.88f);
    }

    private static void Pillars(ArtBuilder b, CarShape s, Station a, Station c)
    {
        for (var p = 1; p <= s.pillars; p++)
        {
            // Spaces the pillars evenly and keeps them off both ends: two pillars between -1 and 1
            // land at about -0.33 and 0.33. A count of 0 draws none.
            var z = a.z + (c.z - a.z) * p / (s.pillars + 1f);
            for (var side = -1; side <= 1; side += 2)
            {
                // Set 0.012 outside the glass so the two surfaces do not coincide. Belt, top and
                // widths come from station a alone, which works because both roof stations are
                // built with the same values.
                var lo = new Vector3(side * (a.hw + 0.012f), a.belt, z);
                var hi = new Vector3(side * (a.hwTop + 0.012f), a.top, z);
                var w = new Vector3(0, 0, 0.07f);
                b.Quad(lo - w, lo + w, hi + w, hi - w, s.paint * 0.92f, new Vector3(side, 0.2f, 0));
            }
        }
    }

    private static void Cargo(ArtBuilder b, CarShape s, float rear, float front)
    {
        // The box stands 0.05 wider than the body on each side.
        var hw = s.width * 0.5f + 0.05f;
        var floor = s.clearance + 0.2f;
        b.Block(new Vector3(-hw, floor, rear), new Vector3(hw, s.cargoHeight, front), s.cargo * 1.0f, s.cargo * 0.95f, s.cargo * 0.85f);
        b.Box(new Vector3(-hw + 0.1f, s.clearance, rear + 0.3f), new Vector3(hw - 0.1f, floor, front), Dark);
        // Rear doors: a seam and two handles so the box reads as a truck from behind.
        b.Quad(new Vector3(-0.03f, floor + 0.1f, rear - 0.01f), new Vector3(0.03f, floor + 0.1f, rear - 0.01f),
            new Vector3(0.03f, s.cargoHeight - 0.1f, rear - 0.01f), new Vector3(-0.03f, s.cargoHeight - 0.1f, rear - 0.01f), Dark, -Vector3.UnitZ);
        var band = s.trim;
        b.Quad(new Vector3(-hw - 0.01f, s.cargoHeight - 0.5f, rear + 0.2f), new Vector3(-hw - 0.01f, s.cargoHeight - 0.5f, front - 0.2f),
            new Vector3(-hw - 0.01f, s.cargoHeight - 0.2f, front - 0.2f), new Vector3(-hw - 0.01f, s.cargoHeight - 0.2f, rear + 0.2f), band, -Vector3.UnitX);
        b.Quad(new Vector3(hw + 0.01f, s.cargoHeight - 0.5f, rear + 0.2f), new Vector3(hw + 0.01f, s.cargoHeight - 0.5f, front - 0.2f),
            new Vector3(hw + 0.01f, s.cargoHeight - 0.2f, front - 0.2f), new Vector3(hw + 0.01f, s.cargoHeight - 0.2f, rear + 0.2f), band, Vector3.UnitX);
    }

    private static void Wheels(ArtBuilder b, CarShape s, float rear, float front)
    {
        var len = front - rear;
        var x = s.width * 0.5f - s.wheelWidth * 0.5f + 0.06f;
        var frontAxle = front - len * s.axleInset;
        var rearAxle = rear + len * s.axleInset;
        for (var a = 0; a < s.axles; a++)
        {
            // Axle 0 is the front one; the others line up forward from the rear axle, 2.3 radii
            // apart so that tyres two radii across do not touch. With three axles and radius 0.5,
            // axle 1 sits 1.15 ahead of axle 2, which is on the rear axle.
            var z = a == 0 ? frontAxle : rearAxle + (s.axles - 1 - a) * s.wheelRadius * 2.3f;
            for (var side = -1; side <= 1; side += 2)
            {
                // A dark arch behind each wheel hides the gap between the tyre and the body side.
                var archX = side * (s.width * 0.5f + 0.008f);
                var r = s.wheelRadius * 1.12f;
                b.Quad(new Vector3(archX, s.clearance - 0.01f, z - r), new Vector3(archX, s.clearance - 0.01f, z + r),
                    new Vector3(archX, s.wheelRadius * 1.75f, z + r * 0.7f), new Vector3(archX, s.wheelRadius * 1.75f, z - r * 0.7f),
                    Dark, new Vector3(side, 0, 0));
                // The tyre is an octagon with a flat edge at the bottom; that edge rests on the road.
                b.Wheel(new Vector3(side * x, s.wheelRadius * MathF.Cos(MathF.PI / 8f), z), s.wheelRadius, s.wheelWidth, side, Tyre, s.hub);
            }
        }
    }

    private static void Lamps(ArtBuilder b, CarShape s, Station back, Station nose)
    {
        // Lamps float 0.012 off the end caps, again to avoid coinciding surfaces.
        var zf = nose.z + 0.012f;
        var zr = back.z - 0.012f;
        var yf = nose.belt - 0.02f;
        var yr = back.belt - 0.04f;
        // A fifth of the car's width, capped at 0.42: a width of 1.8 gives 0.36, and 2.5 gives
        // 0.42.
        var lamp = MathF.Min(0.42f, s.width * 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            var xo = side * (nose.hwTop - 0.06f);
            var xi = side * (nose.hwTop - 0.06f - lamp);
            b.Quad(new Vector3(xi, yf - 0.08f, zf), new Vector3(xo, yf - 0.08f, zf), new Vector3(xo, yf + 0.08f, zf), new Vector3(xi, yf + 0.08f, zf), Lamp, Vector3.UnitZ);
            var to = side * (back.hwTop - 0.04f);
            var ti = side * (back.hwTop - 0.04f - lamp);
            b.Quad(new Vector3(ti, yr - 0.07f, zr), new Vector3(to, yr - 0.07f, zr), new Vector3(to, yr + 0.09f, zr), new Vector3(ti, yr + 0.09f, zr), Tail, -Vector3.UnitZ);
        }

        // Ends the dark grille 0.04 short of each headlamp's inner edge.
        var gw = nose.hwTop - 0.1f - lamp;
        b.Quad(new Vector3(-gw, yf - 0.2f, zf), new Vector3(gw, yf - 0.2f, zf), new Vector3(gw, yf + 0.02f, zf), new Vector3(-gw, yf + 0.02f, zf), Dark, Vector3.UnitZ);
        b.Quad(new Vector3(-0.28f, yr - 0.3f, zr), new Vector3(0.28f, yr - 0.3f, zr), new Vector3(0.28f, yr - 0.16f, zr), new Vector3(-0.28f, yr - 0.16f, zr), Color.Rgb(230, 230, 220), -Vector3.UnitZ);
    }

    private static void Extras(ArtBuilder b, CarShape s, Station[] st, float rear)
    {
        if (s.spoiler)
        {
            CarExtras.Spoiler(b, s, st[0]);
        }

        if (s.stripes)
        {
            CarExtras.Stripes(b, s, st);
        }

        if (s.roofSign)
        {
            CarExtras.RoofSign(b, s, st[3], st[4]);
        }

        if (s.glowSills)
        {
            CarExtras.Sills(b, s, st[1], st[6]);
        }

        if (s.bed)
        {
            CarExtras.Bed(b, s, st[1], st[2]);
        }

        // Mirrors have no switch in the shape; each car gets them, placed from the windscreen's
        // foot.
        CarExtras.Mirrors(b, s, st[5]);
    }

    /// <summary>
    /// Invariant culture keeps the text the same under any locale. Only these values and the name
    /// tell shapes apart in the cache, so shapes differing in other fields need different names.
    /// </summary>
    private static string Key(CarShape s) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.length}/{s.width}/{s.roof}/{s.paint}/{s.trim}/{s.cargo}");
}
