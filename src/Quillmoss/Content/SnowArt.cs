using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;

namespace Quillmoss.Content;

/// <summary>
/// A block of snowflakes scattered through a box, facing the camera: each a soft round dot, bright in the middle and
/// clear at its rim, so the flakes that drift right past the camera look like big blurred flakes, not squares.
/// </summary>
public static class SnowArt
{
    private const int Flakes = 420;
    private const float HalfWidth = 30f;
    private const int Rim = 6;

    public static Mesh Block => ArtCache.Mesh("SnowBlock", static () =>
    {
        var b = new ArtBuilder();
        var random = new Random(29);
        for (var i = 0; i < Flakes; i++)
        {
            var at = new Vector3(
                (float)(random.NextDouble() * 2 - 1) * HalfWidth,
                (float)random.NextDouble() * Snowfall.Height,
                (float)random.NextDouble() * Snowfall.Depth);
            var size = 0.08f + 0.07f * (float)random.NextDouble();
            var turn = (float)random.NextDouble() * MathF.PI;
            var white = new Color(1f, 1f, 1f, 0.75f + 0.25f * (float)random.NextDouble());
            Dot(b, at, size, turn, white);
        }

        return b.Build("SnowBlock");
    });

    // A fan round a bright centre; the rim's vertices are clear, so the dot fades out toward its edge.
    private static void Dot(ArtBuilder b, Vector3 at, float size, float turn, Color white)
    {
        var toCamera = -Vector3.UnitZ;
        var centre = b.Vertex(at, toCamera, Vector2.Zero, white);
        var first = -1;
        var previous = -1;
        for (var k = 0; k < Rim; k++)
        {
            var angle = turn + k * (2f * MathF.PI / Rim);
            var rim = b.Vertex(at + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * size, toCamera, Vector2.One, white.WithAlpha(0f));
            if (previous >= 0)
            {
                // Counter-clockwise round +z: listed the other way so each triangle faces the camera at -z.
                b.Triangle(centre, rim, previous);
            }
            else
            {
                first = rim;
            }

            previous = rim;
        }

        b.Triangle(centre, first, previous);
    }

    /// <summary>The four copies of the block under one snowfall.</summary>
    public static void Fill(Snowfall snow)
    {
        var copies = new Transform[4];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = ArtCache.Part("Snow" + i, snow.Owner, Block, ArtCache.GlowAlpha).Transform;
        }

        snow.copies = copies;
    }
}
