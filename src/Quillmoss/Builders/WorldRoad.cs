using System.Numerics;
using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Builders;

/// <summary>The 3D side of a world scene: road, ground, camera, light and fog, the pools, the spawners and the player car.</summary>
public static class WorldRoad
{
    /// <summary>Builds the road and returns its close-pass watch, for the run's rules to listen to.</summary>
    public static ClosePasses Build(int worldIndex, WorldDefinition world)
    {
        var look = WorldArt.Look(worldIndex);
        var normalSpeed = RoadSpeeds(worldIndex);
        Surface(worldIndex, look, normalSpeed);
        View(look);
        Sky(worldIndex, look);
        var passes = Traffic(world);
        Pools(worldIndex);
        var scenery = new SceneObject("EnvironmentSpawner");
        scenery.Transform.Position = new Vector3(0f, 0f, RoadTuning.SceneryZ);
        scenery.Attach<EnvironmentSpawner>();
        Roadside();
        new SceneObject("PlayerCarSpawner").Attach<PlayerCarSpawner>().playerCars = PlayerCars.ForWorld(world);
        new SceneObject("FocusPause").Attach<FocusPause>();
        RunFeelSetup.Build(world, Camera.Main!, passes);
        return passes;
    }

    /// <summary>The close road side, and the streaks that rush along it: speed reads against both.</summary>
    private static void Roadside()
    {
        var row = new SceneObject("RoadsideRow");
        var stretches = new Transform[RoadTuning.RoadsideStretches];
        for (var i = 0; i < stretches.Length; i++)
        {
            stretches[i] = ArtCache.Part("Roadside" + i, row, RoadsideArt.Stretch(i % 4), ArtCache.Paint).Transform;
        }

        row.Attach<RoadsideRow>().stretches = stretches;

        var streaks = new SceneObject("RoadStreaks");
        var parts = new Transform[FeelTuning.StreakCount];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = ArtCache.Part("Streak" + i, streaks, RoadsideArt.Streak(), ArtCache.Glow).Transform;
        }

        streaks.Attach<RoadStreaks>().streaks = parts;
    }

    // Until a car is chosen in the shop, the run drives at the speeds of this world's first car.
    private static float RoadSpeeds(int worldIndex)
    {
        var first = CarTable.ForWorld(worldIndex)[0];
        var manager = GameManager.instance;
        if (manager == null || manager.IsDestroyed)
        {
            return first.carSpeed;
        }

        if (manager.normalSpeed == 0f)
        {
            manager.normalSpeed = first.carSpeed;
            manager.turboSpeed = first.turboSpeed;
        }

        if (!manager.handling.IsSet)
        {
            manager.handling = RunHandling.Of(first.Handling, 1, 1);
        }

        return manager.normalSpeed;
    }

    // The art tiles the road and the ground at their own lengths; each is stretched along z so one repeat spans what
    // a road-side piece travels per unit of road speed, and surface and scenery move as one.
    private static void Surface(int worldIndex, WorldLook look, float normalSpeed)
    {
        var length = RoadTuning.RoadEndZ - RoadTuning.RoadStartZ;
        var centre = new Vector3(0f, 0f, RoadTuning.RoadStartZ + length * 0.5f);
        var roadStretch = RoadTuning.RoadTextureRepeat / look.RoadTileLength;
        var road = WorldArt.RoadSurface(worldIndex, length / roadStretch);
        road.Transform.Position = centre;
        road.Transform.LocalScale = new Vector3(1f, 1f, roadStretch);

        var groundStretch = RoadTuning.RoadTextureRepeat / (look.RoadTileLength * 0.5f);
        var ground = WorldArt.Ground(worldIndex, RoadTuning.GroundWidth, length / groundStretch);
        ground.Transform.Position = centre;
        ground.Transform.LocalScale = new Vector3(1f, 1f, groundStretch);

        var scroll = road.Attach<ScrollTexture>();
        scroll.renderers = new[] { road.Get<MeshRenderer>()!, ground.Get<MeshRenderer>()! };
        scroll.scrollSpeed = -normalSpeed;
        road.Attach<RoadPace>().road = scroll;
    }

    private static void View(WorldLook look)
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = RoadTuning.CameraPosition;
        var camera = cameraObject.Attach<Camera>();
        camera.target = RoadTuning.CameraTarget;
        camera.fieldOfView = RoadTuning.CameraFieldOfView;
        camera.backgroundColor = look.FogColor;
        cameraObject.Attach<CameraChoice>();
        camera.farClip = look.FogEnd + 60f;

        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = look.LightEuler;
        var light = sun.Attach<Light>();
        light.color = look.LightColor;
        light.intensity = look.LightIntensity;

        RenderSettings.fog = true;
        RenderSettings.fogColor = look.FogColor;
        RenderSettings.fogStart = look.FogStart;
        RenderSettings.fogEnd = look.FogEnd;
        RenderSettings.ambientLight = look.Ambient;
    }

    // The backdrop stands just inside the camera's far reach, past the fog's end, so everything before it has faded
    // into the fog's colour by the time it meets the backdrop's foot.
    private static void Sky(int worldIndex, WorldLook look)
    {
        var sky = WorldArt.Sky(worldIndex, look.FogColor, RoadTuning.CameraPosition.Y);
        sky.Transform.Position = new Vector3(0f, 0f, RoadTuning.CameraPosition.Z + look.FogEnd + 40f);
        if (WorldTable.Worlds[worldIndex].Weather is { } weather)
        {
            var fall = new SceneObject(weather.Name + "fall").Attach<WeatherFall>();
            fall.look = weather;
            fall.copies = WeatherArt.Copies(fall.Owner, weather);
        }
    }

    private static ClosePasses Traffic(WorldDefinition world)
    {
        var spawner = new SceneObject("TrafficCarSpawner");
        spawner.Transform.Position = new Vector3(0f, 0f, RoadTuning.SpawnZ);
        var pools = spawner.Attach<CarPooling>();
        pools.carsToPool = RoadObjects.TrafficRecords(world);
        pools.coinPickUpsToPool = CoinGroups.Records();
        pools.specialTruckPool = RoadObjects.TruckRecord(world);
        pools.powerUpsToPool = RoadObjects.PowerUpRecords();
        spawner.Attach<TrafficCarSpawner>().spawnXPos = (float[])RoadTuning.Lanes.Clone();
        return spawner.Attach<ClosePasses>();
    }

    private static void Pools(int worldIndex)
    {
        var pools = new SceneObject("ObjectPooling").Attach<ObjectPooling>();
        pools.objectsToPool = RoadEffects.EffectRecords();
        pools.environmentToPool = RoadEffects.SceneryRecords(worldIndex);
    }
}
