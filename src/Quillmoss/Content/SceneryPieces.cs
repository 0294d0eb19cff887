/*
 * Holds the layouts of road-side stretches as data: each entry pairs a name and a length with a
 * lambda that fills a SceneryMeshes. Loading the class creates only the arrays; the shapes are
 * made when a lambda is invoked, as SceneryModels does for a piece it has not cached. Positions
 * are relative to the piece's own centre, x across the road and z along it. Piece picks an entry
 * by number, so reordering or inserting entries changes what a given number yields.
 */
using System.Numerics;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The road-side stretches of each world, one list per world row. A piece is made for one side of the road and stands
/// <see cref="SideOffset"/> from the centre line, on the left or on the right, unturned; so whatever it holds must
/// look right from both sides. Near things keep within 3 units of the piece's centre line (11 to 17 from the road's
/// centre); far things (mesas, back rows of towers) stand 32 or more from it, which keeps them off the road and clear
/// of the other side's near strip wherever the piece is put.
/// </summary>
public static class SceneryPieces
{
    public const float SideOffset = 14f;

    /// <summary>
    /// Tied to SideOffset and the near strip. A building 8 wide centred here has its inner wall at
    /// 36 − 4 = 32; with the piece on the left at −14 that wall lands at 18, just past the
    /// right-hand near strip, which ends at 17. A smaller value or a wider building would push it
    /// into that strip.
    /// </summary>
    private const float Far = 36f;

    private static readonly Color Leaf = Color.Rgb(70, 150, 60);
    private static readonly Color LeafDark = Color.Rgb(46, 118, 52);
    private static readonly Color Needle = Color.Rgb(34, 84, 58);
    private static readonly Color Stone = Color.Rgb(132, 128, 122);
    private static readonly Color Sandstone = Color.Rgb(186, 130, 86);
    private static readonly Color Shrub = Color.Rgb(138, 140, 78);
    private static readonly Color SnowStone = Color.Rgb(96, 104, 118);

    /// <summary>
    /// All of these fill only the solid mesh, even the billboard, whose neon flag is false, so
    /// their objects get no Lights or Haze part.
    /// </summary>
    public static readonly SceneryPiece[] Highway =
        {
            new("Grove", 14f, m =>
            {
                SceneryItems.RoundTree(m.solid, new Vector3(-0.5f, 0, -4f), 6.5f, Leaf, 1);
                SceneryItems.RoundTree(m.solid, new Vector3(0.5f, 0, 3f), 8f, LeafDark, 2);
                SceneryItems.Bush(m.solid, new Vector3(-2f, 0, 4f), 1.1f, Leaf, 5);
                SceneryItems.Bush(m.solid, new Vector3(2f, 0, -5f), 1f, LeafDark, 6);
                // One far tree goes on each side because the piece is never turned. On the right,
                // at +14, this one stands at 50, behind the near trees, and the next at −26,
                // across the road; on the left they swap roles, at 22 and −54.
                SceneryItems.RoundTree(m.solid, new Vector3(Far, 0, 1f), 10f, LeafDark, 3);
                SceneryItems.RoundTree(m.solid, new Vector3(-Far - 4f, 0, -3f), 11f, Leaf, 4);
            }),
            new("Poplars", 16f, m =>
            {
                // Steps through z −5.5, 0 and 5.5 while x drifts from 0.5 to −0.5, so the row runs
                // slightly askew to the road.
                for (var i = 0; i < 3; i++)
                {
                    SceneryItems.Poplar(m.solid, new Vector3(0.5f - i * 0.5f, 0, -5.5f + i * 5.5f), 9f, LeafDark, 10 + i);
                }

                SceneryItems.Rock(m.solid, new Vector3(-2f, 0, 4f), 0.9f, Stone, false, 14);
            }),
            new("Sign", 14f, m =>
            {
                SceneryItems.HighwaySign(m.solid, new Vector3(0, 0, 0), 5f);
                SceneryItems.Bush(m.solid, new Vector3(-1.5f, 0, 4.5f), 1.2f, Leaf, 15);
                SceneryItems.Bush(m.solid, new Vector3(2f, 0, -4.5f), 0.9f, LeafDark, 16);
            }),
            new("Rail", 12f, m =>
            {
                // The −6 and 6 span 12, the same as the piece's length; keep them in step if
                // either changes.
                SceneryItems.GuardRail(m.solid, -2.8f, -6f, 6f);
                SceneryItems.Bush(m.solid, new Vector3(0.5f, 0, -2f), 1.3f, LeafDark, 16);
                SceneryItems.Poplar(m.solid, new Vector3(2f, 0, 2.5f), 8f, Leaf, 17);
            }),
            new("Fence", 14f, m =>
            {
                SceneryItems.Fence(m.solid, 0f, -7f, 7f);
                SceneryItems.RoundTree(m.solid, new Vector3(0.8f, 0, 2f), 7f, Leaf, 18);
                SceneryItems.Bush(m.solid, new Vector3(-1.8f, 0, -3f), 0.9f, Leaf, 19);
                SceneryItems.Poplar(m.solid, new Vector3(Far, 0, -2f), 11f, LeafDark, 20);
            }),
            new("Billboard", 14f, m =>
            {
                SceneryLit.Billboard(m, new Vector3(0, 0, 0), Color.Rgb(250, 250, 244), Color.Rgb(226, 54, 44), false, "DRIVE", "QUILLMOSS");
                SceneryItems.Bush(m.solid, new Vector3(-2f, 0, 3f), 1f, Leaf, 21);
                SceneryItems.RoundTree(m.solid, new Vector3(-Far, 0, 3f), 9f, LeafDark, 22);
            }),
        };

    public static readonly SceneryPiece[] Desert =
        {
            new("Cacti", 14f, m =>
            {
                SceneryItems.Cactus(m.solid, new Vector3(-1f, 0, -3f), 4.2f, 20);
                SceneryItems.Cactus(m.solid, new Vector3(1.5f, 0, 3f), 5f, 21);
                SceneryItems.Rock(m.solid, new Vector3(-2f, 0, 4f), 1f, Sandstone, false, 23);
                SceneryItems.Bush(m.solid, new Vector3(2f, 0, -4f), 0.7f, Shrub, 24);
            }),
            new("Boulders", 12f, m =>
            {
                SceneryItems.Rock(m.solid, new Vector3(0, 0, -2f), 2f, Sandstone, false, 25);
                SceneryItems.Rock(m.solid, new Vector3(-1.5f, 0, 2.5f), 1.2f, Sandstone * 0.9f, false, 26);
                SceneryItems.Rock(m.solid, new Vector3(1.8f, 0, 1.5f), 1.4f, Sandstone * 1.05f, false, 27);
                SceneryItems.Bush(m.solid, new Vector3(-2f, 0, -4.5f), 0.8f, Shrub, 28);
            }),
            new("MesaFar", 24f, m =>
            {
                // Centred at 36 + 14 = 50, farther out than the far trees, so its centre is 64
                // from the road's centre with the piece on the right and 36 with it on the left.
                SceneryItems.Mesa(m.solid, new Vector3(Far + 14f, 0, 0), 13f, 14f, 29);
                SceneryItems.Cactus(m.solid, new Vector3(0.5f, 0, -6f), 4f, 30);
                SceneryItems.Rock(m.solid, new Vector3(-1.5f, 0, 5f), 1f, Sandstone, false, 31);
            }),
            new("Poles", 14f, m =>
            {
                SceneryItems.UtilityPole(m.solid, new Vector3(0, 0, 0));
                SceneryItems.WarningSign(m.solid, new Vector3(-2.2f, 0, -4f));
                SceneryItems.Bush(m.solid, new Vector3(1.8f, 0, 4f), 0.7f, Shrub, 33);
            }),
            new("MesaWide", 24f, m =>
            {
                SceneryItems.Mesa(m.solid, new Vector3(-Far - 20f, 0, 0), 16f, 18f, 34);
                SceneryItems.Rock(m.solid, new Vector3(1f, 0, -3f), 1.4f, Sandstone, false, 35);
                SceneryItems.Cactus(m.solid, new Vector3(-1.5f, 0, 5f), 4.5f, 36);
            }),
        };

    public static readonly SceneryPiece[] City =
        {
            new("Tower", 14f, m =>
            {
                // A width of 6 puts the side walls at ±3, the limit of the near strip, and a depth
                // of 12 leaves 1 unit free at each end of the 14-long stretch.
                SceneryLit.Building(m, Vector3.Zero, new Vector3(6f, 30f, 12f), Color.Rgb(70, 78, 100), 40);
                SceneryLit.Building(m, new Vector3(Far, 0, 0), new Vector3(8f, 36f, 12f), Color.Rgb(56, 62, 84), 50);
            }),
            new("Shops", 14f, m =>
            {
                // Shifted so the walls run from x −1.8 to 3 and z −4 to 6, which keeps the front 2
                // units clear of the lamp post at z −6. At 8 high it gets two rows of windows,
                // three across on each long side and one across on the end.
                SceneryLit.Building(m, new Vector3(0.6f, 0, 1f), new Vector3(4.8f, 8f, 10f), Color.Rgb(110, 92, 80), 42);
                SceneryLit.StreetLamp(m, new Vector3(0, 0, -6f));
                SceneryLit.Building(m, new Vector3(-Far, 0, 0), new Vector3(8f, 22f, 12f), Color.Rgb(74, 90, 96), 43);
            }),
            new("Lamps", 12f, m =>
            {
                SceneryLit.StreetLamp(m, Vector3.Zero);
                // A tower on each side means one rises behind the lamp and one across the road,
                // wherever the piece is put. Their depth of 11 fits within the length of 12.
                SceneryLit.Building(m, new Vector3(Far, 0, 0), new Vector3(8f, 20f, 11f), Color.Rgb(60, 66, 84), 44);
                SceneryLit.Building(m, new Vector3(-Far, 0, 0), new Vector3(8f, 28f, 11f), Color.Rgb(84, 70, 76), 45);
            }),
            new("Neon", 14f, m =>
            {
                // With neon true the face and both words go to the glow mesh, while the legs and
                // the backing stay in the solid one.
                SceneryLit.Billboard(m, new Vector3(0, 0, -2f), Color.Rgb(200, 24, 130), Color.Rgb(90, 246, 255), true, "NEON", "OPEN 24H");
                SceneryLit.Building(m, new Vector3(Far, 0, 0), new Vector3(8f, 26f, 12f), Color.Rgb(64, 70, 92), 47);
            }),
            new("Block", 14f, m =>
            {
                SceneryLit.Building(m, Vector3.Zero, new Vector3(6f, 16f, 12f), Color.Rgb(102, 96, 90), 48);
                SceneryLit.Building(m, new Vector3(-Far, 0, 0), new Vector3(8f, 32f, 12f), Color.Rgb(72, 84, 110), 49);
            }),
            new("Flats", 14f, m =>
            {
                SceneryLit.Building(m, Vector3.Zero, new Vector3(6f, 22f, 12f), Color.Rgb(88, 80, 108), 46);
            }),
        };

    public static readonly SceneryPiece[] Snow =
        {
            new("Pines", 14f, m =>
            {
                SceneryItems.Pine(m.solid, new Vector3(-1f, 0, -4f), 8f, Needle, true, 50);
                SceneryItems.Pine(m.solid, new Vector3(0.3f, 0, 2.5f), 10f, Needle * 0.9f, true, 51);
                SceneryItems.Pine(m.solid, new Vector3(Far, 0, -1f), 13f, Needle * 0.85f, true, 53);
                SceneryItems.Pine(m.solid, new Vector3(-Far - 3f, 0, 3f), 12f, Needle, true, 52);
            }),
            new("SnowRocks", 12f, m =>
            {
                SceneryItems.Rock(m.solid, new Vector3(0.5f, 0, -1f), 2.2f, SnowStone, true, 54);
                SnowBank(m.solid, new Vector3(-1.8f, 0, 3.5f), 56);
                SnowBank(m.solid, new Vector3(1.5f, 0, -4.5f), 57);
            }),
            new("PassLamp", 12f, m =>
            {
                SceneryLit.StreetLamp(m, Vector3.Zero);
                SnowBank(m.solid, new Vector3(-1.5f, 0, -4f), 58);
                SnowBank(m.solid, new Vector3(1.5f, 0, 3.5f), 59);
            }),
            new("Forest", 16f, m =>
            {
                // Pines alternate between x −0.6 and 0.6 at z −6, −2, 2 and 6. The size argument
                // grows from 7.5 to 9 and the tint from 0.85 to 1 of Needle, so no two trees in
                // the row match.
                for (var i = 0; i < 4; i++)
                {
                    SceneryItems.Pine(m.solid, new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0, -6f + i * 4f), 7.5f + i * 0.5f, Needle * (0.85f + 0.05f * i), true, 61 + i);
                }

                SceneryItems.Pine(m.solid, new Vector3(Far + 2f, 0, 2f), 14f, Needle, true, 66);
            }),
            new("Cabin", 14f, m =>
            {
                // Works unturned because the windows and their haze are on both x sides, so one
                // lit wall faces the road from either side.
                SceneryLit.Cabin(m, Vector3.Zero);
                SceneryItems.Pine(m.solid, new Vector3(-Far, 0, -2f), 12f, Needle, true, 70);
            }),
        };

    /// <summary>Piece <paramref name="kind"/> of a world row's <paramref name="list"/>, taken round the list.</summary>
    public static SceneryPiece Piece(SceneryPiece[] list, int kind)
    {
        // The second remainder handles negative numbers, since % keeps the sign in C#: for a list
        // of 6, −1 gives −1, then 5, then 5, while 7 gives 1. An empty list throws
        // DivideByZeroException.
        return list[((kind % list.Length) + list.Length) % list.Length];
    }

    /// <summary>
    /// Longer in z than in x, 2.6 against 1.2, so the bank lies along the road. Each caller passes
    /// its own seed.
    /// </summary>
    private static void SnowBank(ArtBuilder b, Vector3 at, int seed) =>
        b.Gem(at + new Vector3(0, 0.1f, 0), new Vector3(1.2f, 0.8f, 2.6f), Color.Rgb(228, 236, 248), 0.15f, seed);
}
