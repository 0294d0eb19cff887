using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>The checkpoint gate: two posts beside the road, a lit banner across it, and a chequered line on the road.</summary>
public static class CheckpointModel
{
    /// <summary>Half the gate's width: the posts stand just outside the road's edges.</summary>
    public const float HalfWidth = 10.3f;

    public const float BannerBottom = 5.2f;
    public const float BannerTop = 6.8f;

    public static Mesh Posts => ArtCache.Mesh("CheckpointPosts", static () =>
    {
        var b = new ArtBuilder();
        var white = Color.Rgb(240, 240, 236);
        var red = Color.Rgb(220, 40, 40);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * HalfWidth;
            for (var i = 0; i < 7; i++)
            {
                b.Box(new Vector3(x - 0.25f, i, -0.25f), new Vector3(x + 0.25f, i + 1f, 0.25f), i % 2 == 0 ? red : white);
            }

            b.Box(new Vector3(x - 0.4f, 0f, -0.4f), new Vector3(x + 0.4f, 0.3f, 0.4f), Color.Rgb(70, 74, 80));
            b.Card(new Vector3(x, 7f, 0), new Vector3(x, 7.9f, 0), new Vector3(x - side * 1.1f, 7.6f, 0), new Vector3(x - side * 1.1f, 7.3f, 0),
                Color.Rgb(255, 210, 30), Color.Rgb(255, 210, 30), -Vector3.UnitZ);
        }

        return b.Build("CheckpointPosts");
    });

    /// <summary>A two-sided card across the road; both faces read left to right.</summary>
    public static Mesh Banner => ArtCache.Mesh("CheckpointBanner", static () =>
    {
        var b = new ArtBuilder();
        Side(b, -1f);
        Side(b, 1f);
        return b.Build("CheckpointBanner");
    });

    /// <summary>A chequered strip across the road, just above its surface.</summary>
    public static Mesh Line => ArtCache.Mesh("CheckpointLine", static () =>
    {
        var b = new ArtBuilder();
        var up = Vector3.UnitY;
        var w = RoadTextures.Width * 0.5f - 0.3f;
        var i = b.Vertex(new Vector3(-w, 0.03f, -0.7f), up, new Vector2(0, 1), Color.White);
        b.Vertex(new Vector3(w, 0.03f, -0.7f), up, new Vector2(12, 1), Color.White);
        b.Vertex(new Vector3(w, 0.03f, 0.7f), up, new Vector2(12, 0), Color.White);
        b.Vertex(new Vector3(-w, 0.03f, 0.7f), up, new Vector2(0, 0), Color.White);
        b.Triangle(i, i + 2, i + 1);
        b.Triangle(i, i + 3, i + 2);
        return b.Build("CheckpointLine");
    });

    public static Material BannerMaterial => ArtCache.Material("CheckpointBanner", static () =>
        new Material("CheckpointBanner", Color.White, CheckpointTextures.Banner) { unlit = true });

    public static Material LineMaterial => ArtCache.Material("CheckpointLine", static () =>
        new Material("CheckpointLine", Color.White, CheckpointTextures.Checker));

    // Facing −z (toward the player) u runs with +x; facing +z it runs against it, so the words never mirror.
    // v runs up the card: the renderer maps v = 1 to the texture's top row.
    private static void Side(ArtBuilder b, float facing)
    {
        var n = new Vector3(0, 0, facing);
        var z = facing * 0.03f;
        var u0 = facing < 0 ? 0f : 1f;
        var u1 = 1f - u0;
        var i = b.Vertex(new Vector3(-HalfWidth, BannerBottom, z), n, new Vector2(u0, 0), Color.White);
        b.Vertex(new Vector3(HalfWidth, BannerBottom, z), n, new Vector2(u1, 0), Color.White);
        b.Vertex(new Vector3(HalfWidth, BannerTop, z), n, new Vector2(u1, 1), Color.White);
        b.Vertex(new Vector3(-HalfWidth, BannerTop, z), n, new Vector2(u0, 1), Color.White);
        if (facing < 0)
        {
            b.Triangle(i, i + 2, i + 1);
            b.Triangle(i, i + 3, i + 2);
        }
        else
        {
            b.Triangle(i, i + 1, i + 2);
            b.Triangle(i, i + 2, i + 3);
        }
    }
}
