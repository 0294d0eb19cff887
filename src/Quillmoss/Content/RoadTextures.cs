using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The road surface of each world: four lanes of asphalt, dashed lines between lanes, solid edge lines, and on
/// two-way worlds a double yellow centre line. Across, the texture spans <see cref="Width"/> world units centred
/// on the road; along the road (v) it repeats every <see cref="TileLength"/> units.
/// </summary>
public static class RoadTextures
{
    public const float Width = 19f;
    public const float TileLength = 16f;
    public const float LaneWidth = 4.3f;
    public const float EdgeLine = 8.45f;
    public const float DoubleLineOffset = 0.22f;
    public const int Pixels = 256;

    private const float DashLength = 6f;
    private const float LineHalf = 0.12f;
    private const float DoubleHalf = 0.08f;
    private const float RoadEdge = 8.75f;

    public static readonly RoadPaint Highway =
        new(Color.Rgb(80, 82, 88), Color.Rgb(242, 242, 236), Color.Rgb(242, 242, 236), Color.Rgb(104, 106, 108), false);

    public static readonly RoadPaint Desert =
        new(Color.Rgb(114, 104, 94), Color.Rgb(236, 230, 214), Color.Rgb(242, 188, 40), Color.Rgb(196, 164, 116), false);

    public static readonly RoadPaint City =
        new(Color.Rgb(50, 52, 60), Color.Rgb(250, 96, 200), Color.Rgb(250, 96, 200), Color.Rgb(84, 84, 88), false);

    public static readonly RoadPaint Snow =
        new(Color.Rgb(70, 74, 84), Color.Rgb(236, 240, 246), Color.Rgb(238, 190, 50), Color.Rgb(220, 228, 240), true);

    /// <summary>World x of the centre of texture column <paramref name="column"/>.</summary>
    public static float ColumnX(int column) => (column + 0.5f) / Pixels * Width - Width * 0.5f;

    /// <summary>Texture column that covers world x.</summary>
    public static int Column(float x) => Math.Clamp((int)((x + Width * 0.5f) / Width * Pixels), 0, Pixels - 1);

    /// <summary>The road of world <paramref name="worldIndex"/>, painted as its row's <paramref name="paint"/> says.</summary>
    public static Texture2D Road(int worldIndex, string sceneName, RoadPaint paint, bool twoWay) =>
        ArtCache.Texture("Road/" + sceneName, () => Paint(worldIndex, paint, twoWay));

    private static Texture2D Paint(int worldIndex, RoadPaint paint, bool twoWay)
    {
        var t = new Texture2D("Road" + worldIndex, Pixels, Pixels);
        for (var y = 0; y < Pixels; y++)
        {
            var along = y / (float)Pixels * TileLength;
            var dash = along < DashLength;
            for (var x = 0; x < Pixels; x++)
            {
                t.SetPixel(x, y, Pixel(paint, ColumnX(x), along, dash, twoWay, x, y));
            }
        }

        return t;
    }

    private static Color Pixel(RoadPaint p, float x, float along, bool dash, bool twoWay, int px, int py)
    {
        var ax = MathF.Abs(x);
        if (ax > RoadEdge)
        {
            return Shoulder(p, ax, along, px, py);
        }

        if (MathF.Abs(ax - EdgeLine) <= LineHalf)
        {
            return Worn(p.Line, px, py);
        }

        if (dash && MathF.Abs(ax - LaneWidth) <= LineHalf)
        {
            return Worn(p.Line, px, py);
        }

        if (twoWay ? MathF.Abs(ax - DoubleLineOffset) <= DoubleHalf : dash && ax <= LineHalf)
        {
            return Worn(twoWay ? p.Centre : p.Line, px, py);
        }

        return Asphalt(p, x, px, py);
    }

    // Grain, and darker tracks where tyres run, a little either side of each lane's middle.
    private static Color Asphalt(RoadPaint p, float x, int px, int py)
    {
        var grain = 0.92f + 0.12f * ArtShapes.Hash(px * 7 + py * 1031);
        var inLane = MathF.Abs(MathF.Abs(x) % LaneWidth - LaneWidth * 0.5f);
        var track = MathF.Abs(inLane - 0.9f) < 0.35f ? 0.93f : 1f;
        return (p.Asphalt * (grain * track)).WithAlpha(1f);
    }

    private static Color Shoulder(RoadPaint p, float ax, float along, int px, int py)
    {
        var grain = 0.9f + 0.15f * ArtShapes.Hash(px * 13 + py * 733);
        if (p.SnowyEdges)
        {
            // Drifts creep onto the road edge in waves.
            var reach = RoadEdge + 0.12f * MathF.Sin(along * 1.7f) + 0.06f * MathF.Sin(along * 5.3f);
            return (ax > reach ? p.Shoulder * grain : p.Asphalt * grain).WithAlpha(1f);
        }

        return (p.Shoulder * grain).WithAlpha(1f);
    }

    private static Color Worn(Color line, int px, int py) => (line * (0.9f + 0.1f * ArtShapes.Hash(px * 3 + py * 389))).WithAlpha(1f);
}
