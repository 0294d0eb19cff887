using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;

namespace Quillmoss.Content;

/// <summary>
/// The procedural models and looks of the road: player cars, traffic, pick-ups, scenery and world looks.
/// Every builder returns a fresh, active object tree without behaviours or colliders; the meshes and materials
/// inside are made once and shared by every tree. Models face +z and stand on y = 0.
/// </summary>
public static class RoadArt
{
    public const int TrafficKinds = TrafficCarShapes.Kinds;

    /// <summary>A traffic car of <paramref name="shape"/>, with its lamps for the night.</summary>
    public static TrafficCarArt TrafficCar(CarShape shape)
    {
        var root = new SceneObject("Traffic" + shape.name);
        var mesh = ArtCache.Part("Mesh", root, CarBody.Build(shape), ArtCache.Paint);
        var lamps = CarGlow.Lights(shape.Length, shape.Width, shape.Nose - 0.22f, shape.Tail - 0.3f, 9f);
        var headlight = ArtCache.Part("Headlight", mesh, lamps, ArtCache.GlowAlpha);
        headlight.SetActivated(false);
        return new TrafficCarArt(root, mesh, headlight, shape.Length, shape.Width)
        {
            LeftIndicator = CarGlow.Indicators(root, "IndicatorLeft", -1, shape.Length, shape.Width, shape.Nose),
            RightIndicator = CarGlow.Indicators(root, "IndicatorRight", 1, shape.Length, shape.Width, shape.Nose),
        };
    }

    /// <summary>The special truck as a pick-up on the road: the armoured truck under a floating gold marker.</summary>
    public static SceneObject SpecialTruck(bool nightTime)
    {
        var root = new SceneObject("SpecialTruck");
        var mesh = ArtCache.Part("Mesh", root, TruckModel.Mesh, ArtCache.Paint);
        var lights = ArtCache.Part("Headlight", mesh, TruckModel.Lights, ArtCache.GlowAlpha);
        lights.SetActivated(nightTime);
        ArtCache.Part("Marker", root, PickUpMarks.Chevron, ArtCache.Glow);
        ArtCache.Part("MarkerHalo", root, PickUpMarks.ChevronHalo, ArtCache.GlowAlpha);
        return root;
    }

    public static SceneObject Coin() => ArtCache.Part("Coin", null, PickUpModels.Coin, ArtCache.Glow);

    public static SceneObject Bolt() => PickUp("Bolt", PickUpModels.Bolt, Color.Rgb(70, 190, 255));

    public static SceneObject Magnet() => PickUp("Magnet", PickUpModels.Magnet, Color.Rgb(255, 60, 90));

    public static SceneObject Shield() => PickUp("Shield", PickUpModels.Crest, Color.Rgb(60, 230, 130));

    /// <summary>The checkpoint gate across the whole road, its posts just outside the edges.</summary>
    public static SceneObject CheckpointCross()
    {
        var root = new SceneObject("MilestoneCross");
        ArtCache.Part("Posts", root, CheckpointModel.Posts, ArtCache.Paint);
        ArtCache.Part("Banner", root, CheckpointModel.Banner, CheckpointModel.BannerMaterial);
        ArtCache.Part("Line", root, CheckpointModel.Line, CheckpointModel.LineMaterial);
        return root;
    }

    /// <summary>
    /// The road surface: a plane <see cref="WorldLook.RoadWidth"/> wide and <paramref name="length"/> long, centred on
    /// its object, with its own material so it can scroll. Its v runs against +z, so a falling texture offset (the road's
    /// negative speed) moves the markings toward the player.
    /// </summary>
    public static SceneObject RoadSurface(int worldIndex, WorldLook look, float length)
    {
        var material = new Material("Road" + worldIndex, Color.White, look.RoadTexture);
        return ArtCache.Part("Road", null, Surfaces.Strip(look.RoadWidth, length, look.RoadWidth, look.RoadTileLength, 0f), material);
    }

    /// <summary>The ground on both sides of the road, tiled like the road so it can scroll with it; its own material.</summary>
    public static SceneObject Ground(int worldIndex, WorldLook look, float width, float length)
    {
        var material = new Material("Ground" + worldIndex, Color.White, look.GroundTexture);
        return ArtCache.Part("Ground", null, Surfaces.Strip(width, length, look.RoadTileLength * 0.5f, look.RoadTileLength * 0.5f, -0.02f), material);
    }

    private static SceneObject PickUp(string name, Mesh icon, Color glow)
    {
        var root = new SceneObject(name);
        ArtCache.Part("Icon", root, icon, ArtCache.Glow);
        ArtCache.Part("Halo", root, PickUpModels.Halo(name, glow), ArtCache.GlowAlpha);
        return root;
    }
}
