using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Tests.Road;

/// <summary>A world scene reached as the game reaches it: the menu's managers first, then the chosen world.</summary>
internal sealed class RoadWorld
{
    private RoadWorld(HeadlessHost host, int worldIndex)
    {
        Host = host;
        WorldIndex = worldIndex;
    }

    public HeadlessHost Host { get; }

    public int WorldIndex { get; }

    public GameManager Manager => GameManager.instance!;

    public GameUIManager Run => GameUIManager.instance!;

    public TrafficCarSpawner Spawner => TrafficCarSpawner.instance!;

    public CarPooling CarPools => Spawner.Get<CarPooling>()!;

    public ObjectPooling Effects => ObjectPooling.instance!;

    public SceneObject Player => SceneObject.FindByTag("Player")!;

    public CarController Car => Player.Get<CarController>()!;

    /// <summary>Loads world <paramref name="worldIndex"/> as the world selector and car shop leave the manager, then runs one frame.</summary>
    public static RoadWorld Load(int worldIndex, int seed = 11, int selectedCar = 0)
    {
        var host = new HeadlessHost(seed, TempData());
        Log.WriteToConsole = false;
        QuillmossGame.Register();
        host.Load(MenuScene.Name);
        var world = WorldTable.Worlds[worldIndex];
        var manager = GameManager.instance!;
        manager.worldSelected = world.sceneName;
        manager.twoWay = world.twoWay;
        manager.nightTime = world.nightTime;
        manager.worldIndex = worldIndex;
        manager.selectedCar = selectedCar;
        manager.gameStarted = false;
        manager.gameOver = false;
        host.Load(world.sceneName);
        host.Frame();
        return new RoadWorld(host, worldIndex);
    }

    /// <summary>Presses play and steps through the countdown; unless <paramref name="keepTraffic"/>, the first car is taken away again.</summary>
    public void StartRun(bool keepTraffic = false)
    {
        Host.Click(ButtonNamed("PlayButton"));
        if (!Host.RunUntil(() => Manager.gameStarted, 1000))
        {
            throw new InvalidOperationException("the start countdown never ended");
        }

        if (!keepTraffic)
        {
            ClearRoad();
        }
    }

    /// <summary>Takes everything the spawner placed off the road.</summary>
    public void ClearRoad()
    {
        foreach (var obj in ActiveRoadObjects())
        {
            obj.SetActivated(false);
        }
    }

    public static Button ButtonNamed(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == name && obj.Get<Button>() is { } button)
            {
                return button;
            }
        }

        throw new InvalidOperationException("no button named " + name);
    }

    /// <summary>Takes a free copy from the spawner's pools and sets it on the road at <paramref name="position"/>, as the spawner would.</summary>
    public SceneObject PlaceCar(Vector3 position, string name = "Traffic0") => PlaceTraffic(position, name);

    /// <summary>The same in whatever world scene is loaded, however the test came to it.</summary>
    public static SceneObject PlaceTraffic(Vector3 position, string name = "Traffic0")
    {
        var car = TrafficCarSpawner.instance!.Get<CarPooling>()!.GetCarPooledObject(name)!;
        car.Transform.Position = position;
        car.Transform.Rotation = Quaternion.Identity;
        car.SetActivated(true);
        car.Get<MoveObject>()!.DefaultSettings(true);
        car.Get<EnemyCars>()!.ResetSettings();
        return car;
    }

    public SceneObject Place(SceneObject obj, Vector3 position)
    {
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.Identity;
        obj.SetActivated(true);
        obj.Get<MoveObject>()?.DefaultSettings(true);
        return obj;
    }

    /// <summary>Every copy in the spawner's pools that is on the road now.</summary>
    public List<SceneObject> ActiveRoadObjects()
    {
        var result = new List<SceneObject>();
        var pool = CarPools.Transform;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            if (pool.GetChild(i).Owner.ActivatedSelf)
            {
                result.Add(pool.GetChild(i).Owner);
            }
        }

        return result;
    }

    private static string? lastData;

    /// <summary>A fresh save folder; the previous test's is removed, since only one world is open at a time.</summary>
    public static string TempData()
    {
        if (lastData != null && Directory.Exists(lastData))
        {
            SaveFile.Flush();
            Directory.Delete(lastData, true);
        }

        lastData = Path.Combine(Path.GetTempPath(), "quillmoss-road-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(lastData);
        return lastData;
    }
}
