/*
 * Holds the table of road-side stretches, indexed by world and then by kind, and the lookup into
 * it. Each entry pairs a name and a length with a recipe that writes trees, rocks, signs or
 * buildings into the meshes it is handed. The recipes are delegates, so no geometry is made when
 * the table loads; SceneryModels calls Piece, runs the recipe and caches the result by world and
 * name. An entry's length must agree with the z range its recipe fills, since pieces are chained
 * along the road by it.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>
/// The road-side stretches of each world. Every piece is centred on x = 0 and z = 0 and fills both sides of the road
/// (|x| ≥ 11) over its length, so one chain of pieces down the middle lines the whole road.
/// </summary>
public static class SceneryPieces
{
    /// <summary>
    /// Base colours shared by the recipes, which scale some of them, as in Needle * 0.9f, to vary
    /// the tone between neighbours.
    /// </summary>
    private static readonly Color Leaf = Color.Rgb(70, 150, 60);
    private static readonly Color LeafDark = Color.Rgb(46, 118, 52);
    private static readonly Color Needle = Color.Rgb(34, 84, 58);
    private static readonly Color Stone = Color.Rgb(132, 128, 122);
    private static readonly Color Sandstone = Color.Rgb(186, 130, 86);
    private static readonly Color Shrub = Color.Rgb(138, 140, 78);
    private static readonly Color SnowStone = Color.Rgb(96, 104, 118);
    private static readonly Color Concrete = Color.Rgb(150, 150, 146);

    /// <summary>
    /// The outer position is the world index and the inner one the kind, so reordering rows changes
    /// which scenery a world gets. Names must stay unique within a world because SceneryModels
    /// caches by them.
    /// </summary>
    public static readonly SceneryPiece[][] Worlds =
    {
        new SceneryPiece[]
        {
            new("Grove", 14f, m =>
            {
                // Negative x is one side of the road and positive x the other; items keep |x| at
                // 11 or more to leave the road free. The closing integer differs from item to item
                // through the whole table.
                SceneryItems.RoundTree(m.solid, new Vector3(-13f, 0, -4f), 6.5f, Leaf, 1);
                SceneryItems.RoundTree(m.solid, new Vector3(-18f, 0, 3f), 8f, LeafDark, 2);
                SceneryItems.RoundTree(m.solid, new Vector3(14f, 0, 1f), 7f, LeafDark, 3);
                SceneryItems.RoundTree(m.solid, new Vector3(21f, 0, -4f), 9f, Leaf, 4);
                SceneryItems.Bush(m.solid, new Vector3(12f, 0, -5f), 1.2f, Leaf, 5);
                SceneryItems.Bush(m.solid, new Vector3(-12f, 0, 4f), 1f, LeafDark, 6);
            }),
            new("Poplars", 16f, m =>
            {
                for (var i = 0; i < 3; i++)
                {
                    // The row stands at z = -5.5, 0 and 5.5, inside the piece's -8 to 8. The
                    // closing numbers run 10, 11, 12, and the tree below goes on with 13.
                    SceneryItems.Poplar(m.solid, new Vector3(-12.5f, 0, -5.5f + i * 5.5f), 9f, LeafDark, 10 + i);
                }

                SceneryItems.RoundTree(m.solid, new Vector3(16f, 0, -2f), 7.5f, Leaf, 13);
                SceneryItems.Rock(m.solid, new Vector3(12f, 0, 4f), 1f, Stone, false, 14);
            }),
            new("SignRail", 16f, m =>
            {
                // The rails run from -8 to 8, the full length of 16, so they meet the rails of a
                // neighbouring rail piece without a gap.
                SceneryItems.GuardRail(m.solid, -11f, -8f, 8f);
                SceneryItems.GuardRail(m.solid, 11f, -8f, 8f);
                SceneryItems.HighwaySign(m.solid, new Vector3(14.5f, 0, 0), 5f);
                SceneryItems.Bush(m.solid, new Vector3(-14f, 0, 2f), 1.4f, Leaf, 15);
            }),
            new("Rail", 12f, m =>
            {
                // Half of the length 12 is 6, so these rails also reach both ends; change the
                // length and the rail ends together.
                SceneryItems.GuardRail(m.solid, -11f, -6f, 6f);
                SceneryItems.GuardRail(m.solid, 11f, -6f, 6f);
                SceneryItems.Bush(m.solid, new Vector3(13.5f, 0, -2f), 1.3f, LeafDark, 16);
                SceneryItems.Poplar(m.solid, new Vector3(-15f, 0, 1f), 8f, Leaf, 17);
            }),
            new("Billboard", 14f, m =>
            {
                // Items from SceneryLit get the whole set of meshes, while SceneryItems get only
                // the solid one.
                SceneryLit.Billboard(m, new Vector3(-17f, 0, 0), Color.Rgb(250, 250, 244), Color.Rgb(230, 60, 50), false);
                SceneryItems.RoundTree(m.solid, new Vector3(13.5f, 0, -3f), 6f, Leaf, 18);
                SceneryItems.RoundTree(m.solid, new Vector3(18f, 0, 4f), 8.5f, LeafDark, 19);
            }),
        },
        new SceneryPiece[]
        {
            new("Cacti", 14f, m =>
            {
                SceneryItems.Cactus(m.solid, new Vector3(-12.5f, 0, -3f), 4.2f, 20);
                SceneryItems.Cactus(m.solid, new Vector3(14f, 0, 2f), 5f, 21);
                SceneryItems.Cactus(m.solid, new Vector3(20f, 0, -5f), 3.5f, 22);
                SceneryItems.Rock(m.solid, new Vector3(-15f, 0, 4f), 1.2f, Sandstone, false, 23);
                SceneryItems.Bush(m.solid, new Vector3(12f, 0, -4f), 0.7f, Shrub, 24);
            }),
            new("Boulders", 12f, m =>
            {
                SceneryItems.Rock(m.solid, new Vector3(-13f, 0, -2f), 2.2f, Sandstone, false, 25);
                // Factors of 0.9 and 1.05 set the three boulders apart in tone; at 1.05 the red of
                // 186 becomes about 195, still below 255.
                SceneryItems.Rock(m.solid, new Vector3(-15.5f, 0, 2f), 1.4f, Sandstone * 0.9f, false, 26);
                SceneryItems.Rock(m.solid, new Vector3(14f, 0, 1f), 1.8f, Sandstone * 1.05f, false, 27);
                SceneryItems.Bush(m.solid, new Vector3(12f, 0, -4f), 0.8f, Shrub, 28);
            }),
            new("MesaLeft", 24f, m =>
            {
                // The mesa stands far out at x = -52 as a backdrop, with small items near the
                // road. Its piece is 24 long, the greatest length in the table, shared with
                // MesaRight.
                SceneryItems.Mesa(m.solid, new Vector3(-52f, 0, 0), 13f, 14f, 29);
                SceneryItems.Cactus(m.solid, new Vector3(13f, 0, -6f), 4f, 30);
                SceneryItems.Rock(m.solid, new Vector3(-14f, 0, 5f), 1f, Sandstone, false, 31);
            }),
            new("Poles", 14f, m =>
            {
                SceneryItems.UtilityPole(m.solid, new Vector3(-12.5f, 0, 0));
                SceneryItems.WarningSign(m.solid, new Vector3(11.5f, 0, -3f));
                SceneryItems.Cactus(m.solid, new Vector3(16f, 0, 3f), 3.2f, 32);
                SceneryItems.Bush(m.solid, new Vector3(-15f, 0, -4f), 0.7f, Shrub, 33);
            }),
            new("MesaRight", 24f, m =>
            {
                SceneryItems.Mesa(m.solid, new Vector3(58f, 0, 0), 16f, 18f, 34);
                SceneryItems.Rock(m.solid, new Vector3(-13f, 0, -3f), 1.5f, Sandstone, false, 35);
                SceneryItems.Cactus(m.solid, new Vector3(-17f, 0, 5f), 4.5f, 36);
            }),
        },
        new SceneryPiece[]
        {
            new("Towers", 14f, m =>
            {
                // The building's z size of 12 is 2 less than the piece's length of 14, which
                // leaves room between the blocks of chained pieces.
                SceneryLit.Building(m, new Vector3(-13f, 0, 0), new Vector3(9f, 30f, 12f), Color.Rgb(70, 78, 100), 40);
                SceneryLit.Building(m, new Vector3(13f, 0, 0), new Vector3(8f, 19f, 12f), Color.Rgb(96, 84, 96), 41);
            }),
            new("Shops", 14f, m =>
            {
                SceneryLit.Building(m, new Vector3(-13f, 0, 0), new Vector3(7f, 8f, 12f), Color.Rgb(110, 92, 80), 42);
                SceneryLit.Building(m, new Vector3(13f, 0, 0), new Vector3(7f, 11f, 12f), Color.Rgb(74, 90, 96), 43);
                // At z = -6.5 the lamp is near the end of the piece, whose range is -7 to 7, and
                // clear of the middle of the shop fronts.
                SceneryLit.StreetLamp(m, new Vector3(11f, 0, -6.5f));
            }),
            new("Lamps", 12f, m =>
            {
                SceneryLit.StreetLamp(m, new Vector3(-11f, 0, 0));
                SceneryLit.StreetLamp(m, new Vector3(11f, 0, 0));
                // The kerbs run from -5.5 to 5.5, half a unit short of each end of the 12-long
                // piece, matching the building size of 11 below.
                SceneryItems.Kerb(m.solid, -11.6f, -5.5f, 5.5f, Concrete);
                SceneryItems.Kerb(m.solid, 11.6f, -5.5f, 5.5f, Concrete);
                SceneryLit.Building(m, new Vector3(-16f, 0, 0), new Vector3(8f, 22f, 11f), Color.Rgb(60, 66, 84), 44);
                SceneryLit.Building(m, new Vector3(16f, 0, 0), new Vector3(8f, 14f, 11f), Color.Rgb(84, 70, 76), 45);
            }),
            new("Neon", 14f, m =>
            {
                // The billboard is at x = 14.5, so the building on this side is moved out to 19
                // instead of the 13 used in Towers, Shops and Blocks.
                SceneryLit.Billboard(m, new Vector3(14.5f, 0, -2f), Color.Rgb(255, 40, 160), Color.Rgb(60, 240, 255), true);
                SceneryLit.Building(m, new Vector3(-13f, 0, 0), new Vector3(8f, 16f, 12f), Color.Rgb(88, 80, 108), 46);
                SceneryLit.Building(m, new Vector3(19f, 0, 0), new Vector3(8f, 26f, 12f), Color.Rgb(64, 70, 92), 47);
            }),
            new("Blocks", 14f, m =>
            {
                SceneryLit.Building(m, new Vector3(-13f, 0, 0), new Vector3(10f, 14f, 12f), Color.Rgb(102, 96, 90), 48);
                SceneryLit.Building(m, new Vector3(13f, 0, 0), new Vector3(9f, 24f, 12f), Color.Rgb(72, 84, 110), 49);
            }),
        },
        new SceneryPiece[]
        {
            new("Pines", 14f, m =>
            {
                SceneryItems.Pine(m.solid, new Vector3(-12.5f, 0, -4f), 8f, Needle, true, 50);
                SceneryItems.Pine(m.solid, new Vector3(-17f, 0, 2f), 11f, Needle * 0.9f, true, 51);
                SceneryItems.Pine(m.solid, new Vector3(13f, 0, 1f), 9f, Needle, true, 52);
                SceneryItems.Pine(m.solid, new Vector3(19f, 0, -5f), 12f, Needle * 0.85f, true, 53);
            }),
            new("SnowRocks", 12f, m =>
            {
                SceneryItems.Rock(m.solid, new Vector3(-13f, 0, -1f), 2.4f, SnowStone, true, 54);
                SceneryItems.Rock(m.solid, new Vector3(14f, 0, 2f), 1.8f, SnowStone, true, 55);
                // Snow banks sit close to the road at |x| = 11.5, in front of the rocks, and at
                // different z on the two sides.
                SnowBank(m.solid, new Vector3(11.5f, 0, -3f), 56);
                SnowBank(m.solid, new Vector3(-11.5f, 0, 4f), 57);
            }),
            new("PassLamps", 12f, m =>
            {
                SceneryLit.StreetLamp(m, new Vector3(-11.5f, 0, 0));
                SceneryLit.StreetLamp(m, new Vector3(11.5f, 0, 0));
                SnowBank(m.solid, new Vector3(-12f, 0, -4f), 58);
                SnowBank(m.solid, new Vector3(12f, 0, 3f), 59);
                SceneryItems.Pine(m.solid, new Vector3(-16f, 0, 3f), 9f, Needle, true, 60);
            }),
            new("Forest", 16f, m =>
            {
                for (var i = 0; i < 4; i++)
                {
                    // Four rows, 4 units apart: z = -6, -2, 2, 6.
                    var z = -6f + i * 4f;
                    // The left side zigzags through x = -12, -16, -12, -16 while the height grows
                    // from 8 to 11; the closing numbers are 61 to 64.
                    SceneryItems.Pine(m.solid, new Vector3(-12f - (i % 2) * 4f, 0, z), 8f + i, Needle, true, 61 + i);
                    // The right side zigzags in the opposite phase, x = 16.5, 12.5, 16.5, 12.5,
                    // and is shifted 1.5 along z, so the two sides don't mirror each other. The
                    // last tree is at z = 7.5, still inside the piece's 8. Heights run 9, 10, 11,
                    // 9 and the closing numbers start at 65, after the left side's 64.
                    SceneryItems.Pine(m.solid, new Vector3(12.5f + ((i + 1) % 2) * 4f, 0, z + 1.5f), 9f + (i % 3), Needle * 0.9f, true, 65 + i);
                }
            }),
            new("Cabin", 14f, m =>
            {
                SceneryLit.Cabin(m, new Vector3(13f, 0, 0));
                SceneryItems.Pine(m.solid, new Vector3(-13f, 0, -3f), 10f, Needle, true, 70);
                SceneryItems.Pine(m.solid, new Vector3(21f, 0, 5f), 11f, Needle, true, 71);
                SnowBank(m.solid, new Vector3(-11.5f, 0, 4f), 72);
            }),
        },
    };

    public static SceneryPiece Piece(int worldIndex, int kind)
    {
        // A world index outside the table takes the nearest row: -1 gives the first world and 9
        // the last.
        var list = Worlds[Math.Clamp(worldIndex, 0, Worlds.Length - 1)];
        // Kinds wrap around, so a running counter can be passed. C# keeps the sign in a remainder,
        // hence the added length: with five pieces, 7 gives 2, and -1 gives -1 + 5 = 4. A world's
        // list must not be empty, or the remainder divides by zero.
        return list[((kind % list.Length) + list.Length) % list.Length];
    }

    /// <summary>
    /// Adds one pale gem, its position raised 0.1 above the given point, to the solid mesh. Callers
    /// pass a different seed for each bank.
    /// </summary>
    private static void SnowBank(ArtBuilder b, Vector3 at, int seed) =>
        b.Gem(at + new Vector3(0, 0.1f, 0), new Vector3(1.3f, 0.8f, 2.8f), Color.Rgb(228, 236, 248), 0.15f, seed);
}
