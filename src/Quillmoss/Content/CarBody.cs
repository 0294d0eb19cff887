/*
 * Builds car meshes in code. Build asks ArtCache for a mesh under a key made from the shape, and
 * its callback runs Add on a fresh ArtBuilder; Add can also put a car into a builder the caller
 * holds. Stations turns the shape's numbers into eight cross-sections, and that array drives the
 * rest: Loft skins it, Lamps uses its two ends and Extras hands chosen entries to CarExtras.
 * Entries are picked by index, so their order and number must stay as Stations lays them out.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// Turns a <see cref="CarShape"/> into one flat-shaded mesh: a body lofted through eight cross-sections from the
/// rear bumper to the nose, glass where the cabin is, wheels, lamps and the shape's extras. Front toward +z.
/// </summary>
public static class CarBody
{
    /// <summary>
    /// Points in one cross-section. Loft sizes the buffers for Station.Points with it, and
    /// FaceColor's edge numbers 0 to 5 rely on the same six.
    /// </summary>
    private const int Ring = 6;
    private static readonly Color Tyre = Color.Rgb(28, 28, 32);
    private static readonly Color Dark = Color.Rgb(30, 32, 38);
    private static readonly Color Lamp = Color.Rgb(255, 246, 215);
    private static readonly Color Tail = Color.Rgb(200, 24, 30);

    public static Mesh Build(CarShape shape) => ArtCache.Mesh("Car/" + shape.name + "/" + Key(shape), () =>
    {
        var b = new ArtBuilder();
        Add(b, shape, -shape.Length * 0.5f, shape.Length * 0.5f);
        return b.Build(shape.name);
    });

    /// <summary>Adds the whole car between <paramref name="rear"/> and <paramref name="front"/> along z.</summary>
    public static void Add(ArtBuilder b, CarShape s, float rear, float front)
    {
        // With a cargo box the lofted body shrinks to a cab of Length minus CargoLength, measured
        // back from the front. With Length 8 and CargoLength 5 between -4 and 4, the cab starts at
        // 1 and the box runs from -4 to 0.92. This relies on front minus rear being Length.
        var bodyRear = s.CargoLength > 0f ? front - (s.Length - s.CargoLength) : rear;
        var stations = Stations(s, bodyRear, front);
        Loft(b, s, stations);
        if (s.CargoLength > 0f)
        {
            Cargo(b, s, rear, bodyRear - 0.08f);
        }

        // Wheels get the full span, not bodyRear, so a truck's rear axles land under its cargo
        // box.
        Wheels(b, s, rear, front);
        Lamps(b, s, stations[0], stations[^1]);
        Extras(b, s, stations, rear);
    }

    /// <summary>
    /// Lays out the cross-sections from rear to front. Entries 1 and 2 carry the boot, 3 and 4 the
    /// roof, 5 the windscreen foot and 6 the front of the hood; 0 and 7 are the bumper ends,
    /// narrower and with a floor 0.1 higher so the body tapers.
    /// </summary>
    private static Station[] Stations(CarShape s, float rear, float front)
    {
        var len = front - rear;
        var hw = s.Width * 0.5f;
        var glassTop = hw - s.RoofInset;
        float Z(float f) => rear + len * f;
        var st = new[]
        {
            new Station(Z(0f), s.Clearance + 0.1f, s.Tail - 0.2f, s.Tail - 0.06f, hw - 0.06f, hw - 0.18f),
            new Station(Z(0.04f), s.Clearance, s.Belt, s.Tail, hw, hw - 0.1f),
            new Station(Z(s.RearGlass), s.Clearance, s.Belt, s.Tail + 0.03f, hw, hw - 0.1f),
            new Station(Z(s.RoofRear), s.Clearance, s.Belt, s.Roof, hw, glassTop),
            new Station(Z(s.RoofFront), s.Clearance, s.Belt, s.Roof, hw, glassTop),
            new Station(Z(s.Screen), s.Clearance, s.Belt, s.Hood, hw, hw - 0.1f),
            new Station(Z(0.95f), s.Clearance, s.Belt, s.Nose, hw, hw - 0.1f),
            new Station(Z(1f), s.Clearance + 0.1f, s.Nose - 0.18f, s.Nose - 0.05f, hw - 0.06f, hw - 0.2f),
        };
        // Runs from the rear because each entry is measured against its already moved neighbour,
        // so one push forward can shift the ones after it too.
        for (var i = 0; i < st.Length; i++)
        {
            // Keep the stations in order and the belt under the top, whatever the shape says.
            if (i > 0 && st[i].Z < st[i - 1].Z + 0.05f)
            {
                st[i] = st[i] with { Z = st[i - 1].Z + 0.05f };
            }

            // The outer Max is applied last, so the floor wins if both limits clash. With Belt
            // 0.9, Nose 0.8 and Clearance 0.2, entry 6 gets min(0.9, 0.74) = 0.74, which is above
            // 0.26 and stays.
            st[i] = st[i] with { Belt = MathF.Max(MathF.Min(st[i].Belt, st[i].Top - 0.06f), st[i].Bottom + 0.06f) };
        }

        return st;
    }

    /// <summary>
    /// Skins the seven gaps between neighbouring stations with six faces each, then closes the two
    /// open ends with polygons facing backward and forward.
    /// </summary>
    private static void Loft(ArtBuilder b, CarShape s, Station[] st)
    {
        Span<Vector3> ringA = stackalloc Vector3[Ring];
        Span<Vector3> ringB = stackalloc Vector3[Ring];
        for (var i = 0; i + 1 < st.Length; i++)
        {
            st[i].Points(ringA);
            st[i + 1].Points(ringB);
            var zc = (st[i].Z + st[i + 1].Z) * 0.5f;
            var axis = new Vector3(0, (s.Clearance + s.Belt) * 0.5f, zc);
            for (var k = 0; k < Ring; k++)
            {
                var n = (k + 1) % Ring;
                b.Face(ringA[k], ringA[n], ringB[n], ringB[k], FaceColor(s, i, k), axis);
            }
        }

        st[0].Points(ringA);
        b.Polygon(ringA, s.Paint * 0.85f, -Vector3.UnitZ);
        st[^1].Points(ringB);
        b.Polygon(ringB, s.Paint * 0.9f, Vector3.UnitZ);
        Pillars(b, s, st[3], st[4]);
    }

    // Segments 2 to 4 are the glasshouse: rear glass, roof, windscreen; edges 2 and 4 its sides, 3 its top.
    private static Color FaceColor(CarShape s, int segment, int edge)
    {
        if (edge == 0)
        {
            return Dark;
        }

        var cabin = segment >= 2 && segment <= 4;
        if (cabin && (edge == 2 || edge == 4))
        {
            return s.Glass;
        }

        // The top of segment 3 is the roof itself, so it falls through to full paint, while the
        // sloping tops of 2 and 4 become slightly brighter glass.
        if (cabin && edge == 3 && segment != 3)
        {
            return s.Glass * 1.15f;
        }

        var bumper = segment == 0 || segment == 6;
        if (bumper && (edge == 1 || edge == 5))
        {
            return s.Paint * 0.8f;
        }

        return edge == 3 ? s.Paint : s.Paint * (edge == 2 || edge == 4 ? 0.95f : 0.88f);
    }

    /// <summary>
    /// Spaces the posts evenly between the roof stations: one lands halfway, three land at a
    /// quarter, a half and three quarters, and zero draws none. Widths and heights come from a
    /// alone, which works because Stations gives both roof stations the same ones.
    /// </summary>
    private static void Pillars(ArtBuilder b, CarShape s, Station a, Station c)
    {
        for (var p = 1; p <= s.Pillars; p++)
        {
            var z = a.Z + (c.Z - a.Z) * p / (s.Pillars + 1f);
            for (var side = -1; side <= 1; side += 2)
            {
                var lo = new Vector3(side * (a.Hw + 0.012f), a.Belt, z);
                var hi = new Vector3(side * (a.HwTop + 0.012f), a.Top, z);
                var w = new Vector3(0, 0, 0.07f);
                b.Quad(lo - w, lo + w, hi + w, hi - w, s.Paint * 0.92f, new Vector3(side, 0.2f, 0));
            }
        }
    }

    /// <summary>
    /// CargoHeight is the height of the box's top above the road; the box itself is that less the
    /// floor.
    /// </summary>
    private static void Cargo(ArtBuilder b, CarShape s, float rear, float front)
    {
        var hw = s.Width * 0.5f + 0.05f;
        var floor = s.Clearance + 0.2f;
        b.Block(new Vector3(-hw, floor, rear), new Vector3(hw, s.CargoHeight, front), s.Cargo * 1.0f, s.Cargo * 0.95f, s.Cargo * 0.85f);
        b.Box(new Vector3(-hw + 0.1f, s.Clearance, rear + 0.3f), new Vector3(hw - 0.1f, floor, front), Dark);
        // Rear doors: a seam and two handles so the box reads as a truck from behind.
        b.Quad(new Vector3(-0.03f, floor + 0.1f, rear - 0.01f), new Vector3(0.03f, floor + 0.1f, rear - 0.01f),
            new Vector3(0.03f, s.CargoHeight - 0.1f, rear - 0.01f), new Vector3(-0.03f, s.CargoHeight - 0.1f, rear - 0.01f), Dark, -Vector3.UnitZ);
        var band = s.Trim;
        b.Quad(new Vector3(-hw - 0.01f, s.CargoHeight - 0.5f, rear + 0.2f), new Vector3(-hw - 0.01f, s.CargoHeight - 0.5f, front - 0.2f),
            new Vector3(-hw - 0.01f, s.CargoHeight - 0.2f, front - 0.2f), new Vector3(-hw - 0.01f, s.CargoHeight - 0.2f, rear + 0.2f), band, -Vector3.UnitX);
        b.Quad(new Vector3(hw + 0.01f, s.CargoHeight - 0.5f, rear + 0.2f), new Vector3(hw + 0.01f, s.CargoHeight - 0.5f, front - 0.2f),
            new Vector3(hw + 0.01f, s.CargoHeight - 0.2f, front - 0.2f), new Vector3(hw + 0.01f, s.CargoHeight - 0.2f, rear + 0.2f), band, Vector3.UnitX);
    }

    private static void Wheels(ArtBuilder b, CarShape s, float rear, float front)
    {
        var len = front - rear;
        var x = s.Width * 0.5f - s.WheelWidth * 0.5f + 0.06f;
        var frontAxle = front - len * s.AxleInset;
        var rearAxle = rear + len * s.AxleInset;
        for (var a = 0; a < s.Axles; a++)
        {
            // Axle 0 is the front one; the last sits at rearAxle and any between stack forward
            // from it. With three axles and radius 0.5, axle 1 is 1.15 ahead of axle 2, which
            // leaves 0.15 between their tyres.
            var z = a == 0 ? frontAxle : rearAxle + (s.Axles - 1 - a) * s.WheelRadius * 2.3f;
            for (var side = -1; side <= 1; side += 2)
            {
                // A dark arch behind each wheel hides the gap between the tyre and the body side.
                var archX = side * (s.Width * 0.5f + 0.008f);
                var r = s.WheelRadius * 1.12f;
                b.Quad(new Vector3(archX, s.Clearance - 0.01f, z - r), new Vector3(archX, s.Clearance - 0.01f, z + r),
                    new Vector3(archX, s.WheelRadius * 1.75f, z + r * 0.7f), new Vector3(archX, s.WheelRadius * 1.75f, z - r * 0.7f),
                    Dark, new Vector3(side, 0, 0));
                // The tyre is an octagon with a flat edge at the bottom; that edge rests on the road.
                b.Wheel(new Vector3(side * x, s.WheelRadius * MathF.Cos(MathF.PI / 8f), z), s.WheelRadius, s.WheelWidth, side, Tyre, s.Hub);
            }
        }
    }

    private static void Lamps(ArtBuilder b, CarShape s, Station back, Station nose)
    {
        var zf = nose.Z + 0.012f;
        var zr = back.Z - 0.012f;
        var yf = nose.Belt - 0.02f;
        var yr = back.Belt - 0.04f;
        // A fifth of the width, capped at 0.42, which is reached at width 2.1. CarGlow.Lights uses
        // the same formula, so change both together to keep the night lenses matched to these
        // lamps.
        var lamp = MathF.Min(0.42f, s.Width * 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            var xo = side * (nose.HwTop - 0.06f);
            var xi = side * (nose.HwTop - 0.06f - lamp);
            b.Quad(new Vector3(xi, yf - 0.08f, zf), new Vector3(xo, yf - 0.08f, zf), new Vector3(xo, yf + 0.08f, zf), new Vector3(xi, yf + 0.08f, zf), Lamp, Vector3.UnitZ);
            var to = side * (back.HwTop - 0.04f);
            var ti = side * (back.HwTop - 0.04f - lamp);
            b.Quad(new Vector3(ti, yr - 0.07f, zr), new Vector3(to, yr - 0.07f, zr), new Vector3(to, yr + 0.09f, zr), new Vector3(ti, yr + 0.09f, zr), Tail, -Vector3.UnitZ);
        }

        var gw = nose.HwTop - 0.1f - lamp;
        b.Quad(new Vector3(-gw, yf - 0.2f, zf), new Vector3(gw, yf - 0.2f, zf), new Vector3(gw, yf + 0.02f, zf), new Vector3(-gw, yf + 0.02f, zf), Dark, Vector3.UnitZ);
        b.Quad(new Vector3(-0.28f, yr - 0.3f, zr), new Vector3(0.28f, yr - 0.3f, zr), new Vector3(0.28f, yr - 0.16f, zr), new Vector3(-0.28f, yr - 0.16f, zr), Color.Rgb(230, 230, 220), -Vector3.UnitZ);
    }

    /// <summary>
    /// The indexes follow Stations: 3 and 4 bound the roof, 1 and 6 the full-width body, 5 is the
    /// windscreen foot. Mirrors depend on no flag.
    /// </summary>
    private static void Extras(ArtBuilder b, CarShape s, Station[] st, float rear)
    {
        if (s.Spoiler)
        {
            CarExtras.Spoiler(b, s, st[0]);
        }

        if (s.Stripes)
        {
            CarExtras.Stripes(b, s, st);
        }

        if (s.RoofSign)
        {
            CarExtras.RoofSign(b, s, st[3], st[4]);
        }

        if (s.GlowSills)
        {
            CarExtras.Sills(b, s, st[1], st[6]);
        }

        if (s.Bed)
        {
            CarExtras.Bed(b, s, st[1], st[2]);
        }

        CarExtras.Mirrors(b, s, st[5]);
    }

    /// <summary>
    /// Invariant culture keeps the numbers in the key the same whatever decimal sign the machine's
    /// locale uses.
    /// </summary>
    private static string Key(CarShape s) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.Length}/{s.Width}/{s.Roof}/{s.Paint}/{s.Trim}/{s.Cargo}");
}
