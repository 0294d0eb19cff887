using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;

namespace Quillmoss.Art;

/// <summary>
/// The art a world's row asks for: its cars, traffic, scenery, road, ground, sky and postcard, put together from the
/// content by the row's own choices. The content paints; this picks what to paint for world by world.
/// </summary>
public static class WorldArt
{
    /// <summary>The cars of the car shop, in its order, the same in every world.</summary>
    public static int PlayerCarCount => CarTable.Cars.Length;

    public static PlayerCarArt PlayerCar(int carIndex, WorldDefinition world) => PlayerCar(carIndex, world, 0);

    /// <summary>The car in paint <paramref name="paint"/> of <see cref="PaintTable"/> (0: its own).</summary>
    public static PlayerCarArt PlayerCar(int carIndex, WorldDefinition world, int paint) =>
        PlayerCarBuilder.Build(PaintTable.Painted(CarTable.ForWorld(WorldIndex(world))[carIndex], paint), world.nightTime);

    public static TrafficCarArt TrafficCar(int kind, WorldDefinition world) =>
        RoadArt.TrafficCar(TrafficCarShapes.Shape(kind, world.TrafficPalette!));

    public static int SceneryKinds(int worldIndex) => WorldTable.Worlds[worldIndex].Scenery.Length;

    public static SceneryArt Scenery(int worldIndex, int kind) =>
        SceneryModels.Build(worldIndex, SceneryPieces.Piece(WorldTable.Worlds[worldIndex].Scenery, kind));

    /// <summary>World <paramref name="worldIndex"/>'s look, from its row's look and road paint.</summary>
    public static WorldLook Look(int worldIndex) => WorldTable.Worlds[worldIndex].Look!(RoadTexture(worldIndex));

    /// <summary>The road of world <paramref name="worldIndex"/>, painted as its row says.</summary>
    public static Texture2D RoadTexture(int worldIndex)
    {
        var world = WorldTable.Worlds[worldIndex];
        return RoadTextures.Road(worldIndex, world.sceneName, world.RoadPaint!, world.twoWay);
    }

    public static SceneObject RoadSurface(int worldIndex, float length) => RoadArt.RoadSurface(worldIndex, Look(worldIndex), length);

    public static SceneObject Ground(int worldIndex, float width, float length) =>
        RoadArt.Ground(worldIndex, Look(worldIndex), width, length);

    /// <summary>The sky behind world <paramref name="worldIndex"/>, its horizon at <paramref name="horizonY"/>.</summary>
    public static SceneObject Sky(int worldIndex, Color fog, float horizonY)
    {
        var world = WorldTable.Worlds[worldIndex];
        return SkyArt.Backdrop(worldIndex, world.sceneName, world.Sky!, fog, horizonY);
    }

    /// <summary>World <paramref name="worldIndex"/>'s postcard for the world selector.</summary>
    public static Sprite Postcard(int worldIndex)
    {
        var world = WorldTable.Worlds[worldIndex];
        return MenuPostcards.For(world.sceneName, world.Postcard!);
    }

    /// <summary>Paints every world's postcard now (the window's start-up does it on a thread while the window opens).</summary>
    public static void PaintPostcards()
    {
        for (var i = 0; i < WorldTable.Worlds.Length; i++)
        {
            Postcard(i);
        }
    }

    /// <summary>The position of <paramref name="world"/> in the table of worlds (0 if it is not there).</summary>
    public static int WorldIndex(WorldDefinition world)
    {
        var worlds = WorldTable.Worlds;
        for (var i = 0; i < worlds.Length; i++)
        {
            if (ReferenceEquals(worlds[i], world) || worlds[i].sceneName == world.sceneName)
            {
                return i;
            }
        }

        return 0;
    }
}
