/*
 * Assembles the 3D scene of one world from its look, the tuning values and the tables. Build reads
 * the look and the driving speed first, since Surface needs both and View needs the look, and then
 * creates the spawners and pools. The parts are separate scene objects that Build neither returns
 * nor stores. RoadSpeeds does more than read: it can also fill in speeds on the GameManager.
 */
using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The 3D side of a world scene: road, ground, camera, light and fog, the pools, the spawners and the player car.</summary>
public static class WorldRoad
{
    /// <summary>
    /// Both arguments must describe the same world: the index picks the look, speeds and scenery,
    /// while the row picks the traffic and the player cars.
    /// </summary>
    public static void Build(int worldIndex, WorldDefinition world)
    {
        var look = RoadArt.Look(worldIndex);
        var normalSpeed = RoadSpeeds(worldIndex);
        Surface(look, normalSpeed);
        View(look);
        Traffic(world);
        Pools(worldIndex);
        var scenery = new SceneObject("EnvironmentSpawner");
        scenery.transform.Position = new Vector3(0f, 0f, RoadTuning.SceneryZ);
        scenery.AddComponent<EnvironmentSpawner>();
        new SceneObject("PlayerCarSpawner").AddComponent<PlayerCarSpawner>().playerCars = PlayerCars.ForWorld(world);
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

        // Zero means no speed has been set yet. Turbo is filled in together with it, so the pair
        // comes from the same car; a nonzero speed is left as it is and returned.
        if (manager.normalSpeed == 0f)
        {
            manager.normalSpeed = first.carSpeed;
            manager.turboSpeed = first.turboSpeed;
        }

        return manager.normalSpeed;
    }

    private static void Surface(WorldLook look, float normalSpeed)
    {
        var length = RoadTuning.RoadEndZ - RoadTuning.RoadStartZ;
        var road = new SceneObject("Road");
        // Half the length is added to the start to put the object midway along the road: from -20
        // to 180 it would sit at 80.
        road.transform.Position = new Vector3(0f, 0f, RoadTuning.RoadStartZ + length * 0.5f);
        var surface = road.AddComponent<MeshRenderer>();
        surface.mesh = Meshes.Plane(RoadTuning.RoadWidth, length, length / RoadTuning.RoadTextureRepeat, "Road");
        surface.sharedMaterial = new Material("Road", Color.White, look.roadTexture);
        var scroll = road.AddComponent<ScrollTexture>();
        scroll.renderers = new[] { surface };
        scroll.scrollSpeed = -normalSpeed;

        var ground = new SceneObject("Ground");
        // The ground lies slightly below the road, so the two surfaces do not compete for the same
        // depth; its near edge is 20 before the road's start.
        ground.transform.Position = new Vector3(0f, -0.05f, RoadTuning.RoadStartZ + RoadTuning.GroundSize * 0.5f - 20f);
        var soil = ground.AddComponent<MeshRenderer>();
        soil.mesh = Meshes.Plane(RoadTuning.GroundSize, RoadTuning.GroundSize, 1f, "Ground");
        soil.sharedMaterial = new Material("Ground", look.groundColor);
    }

    private static void View(WorldLook look)
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.transform.Position = RoadTuning.CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.target = RoadTuning.CameraTarget;
        camera.fieldOfView = RoadTuning.CameraFieldOfView;
        camera.backgroundColor = look.skyColor;
        // The far plane lies 60 beyond the end of the fog, so things are cut off only where the
        // fog already hides them.
        camera.farClip = look.fogEnd + 60f;

        var sun = new SceneObject("Directional Light");
        sun.transform.EulerAngles = look.lightEuler;
        sun.AddComponent<Light>().color = look.lightColor;

        RenderSettings.fog = true;
        RenderSettings.fogColor = look.fogColor;
        RenderSettings.fogStart = look.fogStart;
        RenderSettings.fogEnd = look.fogEnd;
        RenderSettings.ambientLight = look.ambient;
    }

    private static void Traffic(WorldDefinition world)
    {
        var spawner = new SceneObject("TrafficCarSpawner");
        spawner.transform.Position = new Vector3(0f, 0f, RoadTuning.SpawnZ);
        var pools = spawner.AddComponent<CarPooling>();
        pools.carsToPool = RoadObjects.TrafficRecords(world);
        pools.coinPickUpsToPool = CoinGroups.Records();
        pools.specialTruckPool = RoadObjects.TruckRecord(world);
        pools.boltPool = RoadObjects.BoltRecord();
        pools.magnetPool = RoadObjects.MagnetRecord();
        pools.shieldPool = RoadObjects.ShieldRecord();
        // Clone gives the spawner its own array, so a change to its lanes cannot alter the shared
        // RoadTuning.Lanes.
        spawner.AddComponent<TrafficCarSpawner>().spawnXPos = (float[])RoadTuning.Lanes.Clone();
    }

    private static void Pools(int worldIndex)
    {
        var pools = new SceneObject("ObjectPooling").AddComponent<ObjectPooling>();
        pools.objectsToPool = RoadEffects.EffectRecords();
        pools.environmentToPool = RoadEffects.SceneryRecords(worldIndex);
    }
}
