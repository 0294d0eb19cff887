// Paints the game's icon: a night road running to the horizon under a low sun, and the back of an orange racer.
// Run by tools/make-icon.sh; the PNG it writes is committed, so neither the game nor its build needs this tool.
using System.IO.Compression;

const int Size = 256;
// This is per axis, so each pixel averages 4 x 4 = 16 calls to Paint, and raising it grows the run
// time with its square.
const int Samples = 4;
var path = args.Length > 0 ? args[0] : "quillmoss-icon.png";
var rgba = new byte[Size * Size * 4];
for (var y = 0; y < Size; y++)
{
    for (var x = 0; x < Size; x++)
    {
        float r = 0, g = 0, b = 0, a = 0;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var (pr, pg, pb, pa) = Paint((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size);
                // Colour is weighted by cover, and the sum is later divided by the total cover, so
                // clear samples don't darken the rim. With 4 of 16 samples covered, the colour
                // stays at full strength and alpha becomes 4 / 16 * 255, cut to 63.
                r += pr * pa;
                g += pg * pa;
                b += pb * pa;
                a += pa;
            }
        }

        var n = Samples * Samples;
        var i = (y * Size + x) * 4;
        rgba[i] = a > 0 ? (byte)(r / a * 255f) : (byte)0;
        rgba[i + 1] = a > 0 ? (byte)(g / a * 255f) : (byte)0;
        rgba[i + 2] = a > 0 ? (byte)(b / a * 255f) : (byte)0;
        rgba[i + 3] = (byte)(a / n * 255f);
    }
}

File.WriteAllBytes(path, Png(rgba));
Console.WriteLine($"wrote {path} ({Size}x{Size})");

// u, v from the top left, 0..1; a colour and its cover.
static (float, float, float, float) Paint(float u, float v)
{
    if (!InRoundedSquare(u, v, 0.04f, 0.2f))
    {
        return (0, 0, 0, 0);
    }

    const float horizon = 0.47f;
    var colour = Sky(v, horizon);
    var sun = Distance(u, v, 0.5f, horizon) / 0.17f;
    if (sun < 1f && v < horizon)
    {
        colour = Mix(colour, (1f, 0.62f, 0.25f), 1f);
        // Striped rows get the sky painted back over the sun, so the gaps match the gradient
        // around it.
        if (Stripe(v, horizon))
        {
            colour = Sky(v, horizon);
        }
    }

    if (v >= horizon)
    {
        colour = (0.07f, 0.09f, 0.2f);
        // Depth runs from 0 at the horizon to 1 at the bottom edge, and the half width grows with
        // it from 0.02 to 0.54. It never reaches zero, so the division for across holds at the
        // horizon.
        var depth = (v - horizon) / (1f - horizon);
        var half = 0.02f + depth * 0.52f;
        var across = (u - 0.5f) / half;
        if (MathF.Abs(across) < 1f)
        {
            colour = (0.22f, 0.24f, 0.32f);
            // The reciprocal makes the sine's phase change fastest near the horizon, which bunches
            // the dashes up with distance. The 0.05 keeps it finite at depth 0: the phase falls
            // from 120 radians there to about 5.7 at the bottom.
            var dash = MathF.Sin(1f / (depth + 0.05f) * 6f) > 0f;
            // The inner Abs mirrors the road, giving two dashed lines, at 0.34 of the half width
            // on either side.
            if (dash && MathF.Abs(MathF.Abs(across) - 0.34f) < 0.035f)
            {
                colour = (1f, 0.84f, 0.3f);
            }

            if (MathF.Abs(across) > 0.93f)
            {
                colour = (0.92f, 0.94f, 1f);
            }
        }
    }

    return Car(u, v, colour);
}

// Later boxes paint over earlier ones, so the order matters: the body, drawn last, hides the
// wheels above 0.85 and the cabin below 0.67.
static (float, float, float, float) Car(float u, float v, (float r, float g, float b) under)
{
    var c = under;
    if (InBox(u, v, 0.27f, 0.80f, 0.37f, 0.92f, 0.03f) || InBox(u, v, 0.63f, 0.80f, 0.73f, 0.92f, 0.03f))
    {
        c = (0.05f, 0.05f, 0.08f);
    }

    if (InBox(u, v, 0.34f, 0.56f, 0.66f, 0.7f, 0.06f))
    {
        c = (0.93f, 0.42f, 0.12f);
        if (InBox(u, v, 0.38f, 0.59f, 0.62f, 0.67f, 0.03f))
        {
            c = (0.32f, 0.55f, 0.8f);
        }
    }

    if (InBox(u, v, 0.24f, 0.67f, 0.76f, 0.85f, 0.05f))
    {
        c = (1f, 0.5f, 0.15f);
        if (InBox(u, v, 0.28f, 0.71f, 0.38f, 0.76f, 0.02f) || InBox(u, v, 0.62f, 0.71f, 0.72f, 0.76f, 0.02f))
        {
            c = (1f, 0.12f, 0.15f);
        }

        if (InBox(u, v, 0.43f, 0.78f, 0.57f, 0.82f, 0.01f))
        {
            c = (0.2f, 0.1f, 0.06f);
        }
    }

    return (c.r, c.g, c.b, 1f);
}

static (float, float, float) Sky(float v, float horizon)
{
    // Squaring t below holds the dark upper colour for longer: halfway down to the horizon the mix
    // is only 0.25.
    var t = Math.Clamp(v / horizon, 0f, 1f);
    return Mix((0.09f, 0.1f, 0.3f), (0.62f, 0.2f, 0.45f), t * t);
}

static bool Stripe(float v, float horizon)
{
    // The 0.17 must match the sun's radius in Paint, so that d is 0 at the horizon and 1 at the
    // sun's top. Bands are 1/14 high, and the odd ones under 0.45 are 1, 3 and 5, giving three
    // stripes.
    var d = (horizon - v) / 0.17f;
    return d < 0.45f && (int)(d * 14f) % 2 == 1;
}

static (float, float, float) Mix((float r, float g, float b) a, (float r, float g, float b) b, float t) =>
    (a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t);

static float Distance(float x0, float y0, float x1, float y1) => MathF.Sqrt((x0 - x1) * (x0 - x1) + (y0 - y1) * (y0 - y1));

static bool InRoundedSquare(float u, float v, float margin, float radius) => InBox(u, v, margin, margin, 1f - margin, 1f - margin, radius);

static bool InBox(float u, float v, float x0, float y0, float x1, float y1, float radius)
{
    if (u < x0 || u > x1 || v < y0 || v > y1)
    {
        return false;
    }

    // This finds the nearest point of the box shrunk by the radius, so only the corners are
    // rounded off. The radius must not exceed half of either side, or Clamp throws.
    var cx = Math.Clamp(u, x0 + radius, x1 - radius);
    var cy = Math.Clamp(v, y0 + radius, y1 - radius);
    return Distance(u, v, cx, cy) <= radius;
}

static byte[] Png(byte[] rgba)
{
    // Each PNG row starts with a filter byte. The copy skips it, leaving 0 for no filter, so a row
    // takes 1025 bytes.
    var raw = new byte[Size * (Size * 4 + 1)];
    for (var y = 0; y < Size; y++)
    {
        Buffer.BlockCopy(rgba, y * Size * 4, raw, y * (Size * 4 + 1) + 1, Size * 4);
    }

    using var zipped = new MemoryStream();
    // The inner block closes the compressor before zipped is read, as the end of the data is only
    // written then; leaveOpen keeps the memory stream usable.
    using (var z = new ZLibStream(zipped, CompressionLevel.SmallestSize, leaveOpen: true))
    {
        z.Write(raw);
    }

    using var png = new MemoryStream();
    png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
    var header = new byte[13];
    BigEndian(header, 0, Size);
    BigEndian(header, 4, Size);
    // Eight bits per channel and colour type 6, RGBA; the last three bytes stay 0 for the standard
    // compression and filtering, without interlacing.
    header[8] = 8;
    header[9] = 6;
    Chunk(png, "IHDR", header);
    Chunk(png, "IDAT", zipped.ToArray());
    Chunk(png, "IEND", Array.Empty<byte>());
    return png.ToArray();
}

static void Chunk(Stream png, string type, byte[] data)
{
    var length = new byte[4];
    BigEndian(length, 0, data.Length);
    png.Write(length);
    // The checksum covers type and data together, while the length counts the data alone, so IEND
    // has length 0 but still a CRC over its four letters.
    var body = new byte[4 + data.Length];
    for (var i = 0; i < 4; i++)
    {
        body[i] = (byte)type[i];
    }

    data.CopyTo(body, 4);
    png.Write(body);
    var crc = new byte[4];
    BigEndian(crc, 0, (int)Crc(body));
    png.Write(crc);
}

static void BigEndian(byte[] to, int at, int value)
{
    to[at] = (byte)(value >> 24);
    to[at + 1] = (byte)(value >> 16);
    to[at + 2] = (byte)(value >> 8);
    to[at + 3] = (byte)value;
}

// Bitwise CRC-32 in its reflected form; PNG needs both the all-ones start and the final inversion.
static uint Crc(byte[] bytes)
{
    var crc = 0xFFFFFFFFu;
    foreach (var b in bytes)
    {
        crc ^= b;
        for (var k = 0; k < 8; k++)
        {
            crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
    }

    return ~crc;
}
