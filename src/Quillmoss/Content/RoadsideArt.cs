using System.Numerics;
using Quillmoss.Platform.Rendering;
using Quillmoss.Tables;

namespace Quillmoss.Content;

/// <summary>
/// The close road side of every world in one mesh per stretch (both sides): reflector poles, a guard rail on posts,
/// and now and then a sign on its post; and the speed streak, a thin bright bar one unit long.
/// </summary>
public static class RoadsideArt
{
    private static readonly Color Post = Color.Rgb(150, 156, 166);
    private static readonly Color Rail = Color.Rgb(196, 202, 210);
    private static readonly Color PoleWhite = Color.Rgb(236, 238, 240);
    private static readonly Color Reflector = Color.Rgb(255, 90, 40);
    private static readonly Color Amber = Color.Rgb(255, 190, 40);
    private static readonly Color SignBack = Color.Rgb(60, 64, 72);

    /// <summary>Sign faces by kind: a blue motorway board, a green exit board, a red-rimmed warning.</summary>
    private static readonly Color[] SignFaces = { Color.Rgb(30, 90, 190), Color.Rgb(20, 130, 70), Color.Rgb(230, 230, 230) };

    /// <summary>Stretch <paramref name="variant"/> (0 to 3) of the road side; each has its own sign.</summary>
    public static Mesh Stretch(int variant) => ArtCache.Mesh("RoadsideStretch" + variant, () => Build(variant));

    public static Mesh Streak() => ArtCache.Mesh("SpeedStreak", static () =>
    {
        var b = new ArtBuilder();
        b.Box(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f), Color.Rgb(225, 232, 240));
        return b.Build("SpeedStreak");
    });

    private static Mesh Build(int variant)
    {
        var b = new ArtBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * RoadTuning.RoadsideX;
            // The rail runs the whole stretch on the road's side of its posts.
            b.Box(new Vector3(x - 0.08f, 0.55f, 0f), new Vector3(x + 0.08f, 0.85f, RoadTuning.RoadsideStretch), Rail);
            for (var z = 0f; z < RoadTuning.RoadsideStretch; z += RoadTuning.PoleSpacing)
            {
                b.Box(new Vector3(x + side * 0.1f - 0.07f, 0f, z - 0.07f), new Vector3(x + side * 0.1f + 0.07f, 0.7f, z + 0.07f), Post);
                // A taller white pole with its reflector just behind each post.
                var px = x + side * 0.9f;
                b.Box(new Vector3(px - 0.09f, 0f, z + 3f), new Vector3(px + 0.09f, 1.5f, z + 3.18f), PoleWhite);
                b.Box(new Vector3(px - 0.1f, 1.05f, z + 2.98f), new Vector3(px + 0.1f, 1.3f, z + 3.2f), side < 0 ? Reflector : Amber);
            }

            if ((variant + (side > 0 ? 1 : 0)) % 2 == 0)
            {
                Sign(b, side, variant);
            }
        }

        return b.Build("RoadsideStretch" + variant);
    }

    private static void Sign(ArtBuilder b, int side, int variant)
    {
        var x = side * (RoadTuning.RoadsideX + 2.2f);
        var z = RoadTuning.RoadsideStretch * 0.5f;
        var face = SignFaces[variant % SignFaces.Length];
        b.Box(new Vector3(x - 0.1f, 0f, z - 0.1f), new Vector3(x + 0.1f, 3.2f, z + 0.1f), Post);
        b.Block(new Vector3(x - 1.4f, 2.4f, z - 0.12f), new Vector3(x + 1.4f, 4f, z + 0.02f), SignBack, SignBack, face);
        b.Box(new Vector3(x - 1.1f, 3.05f, z - 0.16f), new Vector3(x + 1.1f, 3.3f, z - 0.12f), PoleWhite);
    }
}
