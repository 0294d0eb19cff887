using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// A block of a weather's pieces scattered through a box, facing the camera. A flake is a soft round dot, bright in the
/// middle and clear at its rim, so the flakes that drift right past the camera look like big blurred flakes, not
/// squares; a streak is a thin upright sliver, clear at both ends.
/// </summary>
public static class WeatherArt
{
    private const int Rim = 6;

    /// <summary>One block of <paramref name="weather"/>, built once per weather and shared.</summary>
    public static Mesh Block(WeatherLook weather) => ArtCache.Mesh("WeatherBlock/" + weather.Name, () =>
    {
        var b = new ArtBuilder();
        var random = new Random(29);
        for (var i = 0; i < weather.Pieces; i++)
        {
            var at = new Vector3(
                (float)(random.NextDouble() * 2 - 1) * weather.HalfWidth,
                (float)random.NextDouble() * weather.Height,
                (float)random.NextDouble() * weather.Depth);
            var size = weather.Size + weather.Size * 0.875f * (float)random.NextDouble();
            var turn = (float)random.NextDouble() * MathF.PI;
            var tint = weather.Tint.WithAlpha(weather.Tint.a + (1f - weather.Tint.a) * (float)random.NextDouble());
            if (weather.Shape == WeatherShape.Streaks)
            {
                Streak(b, at, size, size * weather.Stretch, tint);
            }
            else
            {
                Dot(b, at, size, turn, tint);
            }
        }

        return b.Build("WeatherBlock" + weather.Name);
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

    // A sliver facing the camera, its ends clear so a streak has no hard tip.
    private static void Streak(ArtBuilder b, Vector3 at, float width, float length, Color tint)
    {
        var toCamera = -Vector3.UnitZ;
        var half = width * 0.5f;
        var top = b.Vertex(at + new Vector3(0f, length, 0f), toCamera, Vector2.Zero, tint.WithAlpha(0f));
        var left = b.Vertex(at + new Vector3(-half, length * 0.5f, 0f), toCamera, Vector2.One, tint);
        var right = b.Vertex(at + new Vector3(half, length * 0.5f, 0f), toCamera, Vector2.One, tint);
        var bottom = b.Vertex(at, toCamera, Vector2.Zero, tint.WithAlpha(0f));
        b.Triangle(top, left, right);
        b.Triangle(left, bottom, right);
    }

    /// <summary>The four copies of the weather's block under one owner, two deep and two high.</summary>
    public static Transform[] Copies(SceneObject owner, WeatherLook weather)
    {
        var copies = new Transform[4];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = ArtCache.Part(weather.Name + i, owner, Block(weather), ArtCache.GlowAlpha).Transform;
        }

        return copies;
    }
}
