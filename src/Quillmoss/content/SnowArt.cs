/*
 * Builds one mesh of scattered flakes and gives a snowfall four parts that share it. Block makes
 * the mesh through ArtCache, and Fill hands the parts' transforms to the snowfall, whose Height
 * and Depth also set the size of the block.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>A block of snowflakes: small glowing squares scattered through a box, facing the camera, some turned.</summary>
public static class SnowArt
{
    private const int Flakes = 420;
    private const float HalfWidth = 30f;

    public static Mesh Block => ArtCache.Mesh("SnowBlock", static () =>
    {
        var b = new ArtBuilder();
        // The fixed seed gives the same flakes on each build.
        var random = new Random(29);
        for (var i = 0; i < Flakes; i++)
        {
            var at = new Vector3(
                (float)(random.NextDouble() * 2 - 1) * HalfWidth,
                (float)random.NextDouble() * Snowfall.Height,
                (float)random.NextDouble() * Snowfall.Depth);
            var size = 0.05f + 0.05f * (float)random.NextDouble();
            var turn = (float)random.NextDouble() * MathF.PI;
            // The two half-edges are at right angles and equally long, so each flake is a turned
            // square with sides of twice the size, 0.1 to 0.2 units.
            var a = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f) * size;
            var c = new Vector3(-MathF.Sin(turn), MathF.Cos(turn), 0f) * size;
            var white = new Color(1f, 1f, 1f, 0.65f + 0.35f * (float)random.NextDouble());
            b.Quad(at - a - c, at + a - c, at + a + c, at - a + c, white, -Vector3.UnitZ);
        }

        return b.Build("SnowBlock");
    });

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
