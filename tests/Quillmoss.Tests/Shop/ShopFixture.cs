using Quillmoss.Platform;

namespace Quillmoss.Tests.Shop;

/// <summary>Small scenes holding the managers and one of the shop's screens, on fresh storage.</summary>
internal static class ShopFixture
{
    public const string MenuLike = "ShopMenuFixture";
    public const string WorldLike = "ShopWorldFixture";

    public static SceneObject? Canvas { get; private set; }

    public static SceneObject? DailyPanel { get; private set; }

    public static SceneObject? StartPanel { get; private set; }

    public static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoss-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A fresh engine with the menu-like scene loaded: managers, a camera, the car selector and the daily panel.</summary>
    public static HeadlessHost Menu(string? dataDir = null, int seed = 1)
    {
        var host = new HeadlessHost(seed, dataDir ?? NewDataDir());
        Log.WriteToConsole = false;
        Log.Clear();
        Clipboard.Reset();
        SceneManager.RegisterScene(MenuLike, BuildMenu);
        host.LoadScene(MenuLike);
        FreshProgress(Manager());
        return host;
    }

    /// <summary>A fresh engine with a world-like scene: managers, a run controller and the start panel with boosters.</summary>
    public static HeadlessHost World(int seed = 1)
    {
        var host = new HeadlessHost(seed, NewDataDir());
        Log.WriteToConsole = false;
        Log.Clear();
        SceneManager.RegisterScene(WorldLike, BuildWorld);
        host.LoadScene(WorldLike);
        FreshProgress(Manager());
        if (GameUIManager.instance == null || GameUIManager.instance.IsDestroyed)
        {
            GameUIManager.instance = SceneObject.FindWithTag("RunController")?.GetComponent<GameUIManager>();
        }

        return host;
    }

    /// <summary>The live game manager, found by its object while the manager does not yet claim its own field.</summary>
    public static GameManager Manager()
    {
        if (GameManager.instance == null || GameManager.instance.IsDestroyed)
        {
            GameManager.instance = Find<GameManager>("GameManager");
        }

        return GameManager.instance;
    }

    private static void BuildMenu()
    {
        ProcessManagers.Build();
        new SceneObject("Main Camera").AddComponent<Camera>();
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<RectTransform>().Stretch();
        var panel = new SceneObject("CarSelectorPanel", Canvas.transform);
        panel.AddComponent<RectTransform>().Stretch();
        var holder = new SceneObject("CarHolder");
        CarShopSetup.Build(panel, holder);
        DailyPanel = DailyRewardSetup.Build(Canvas);
    }

    private static void BuildWorld()
    {
        ProcessManagers.Build();
        var run = new SceneObject("GameUIManager") { tag = "RunController" };
        run.AddComponent<GameUIManager>();
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<RectTransform>().Stretch();
        StartPanel = new SceneObject("StartPanel", Canvas.transform);
        StartPanel.AddComponent<RectTransform>().Stretch();
        BoosterSetup.Build(StartPanel);
    }

    /// <summary>What a first start leaves in the game manager: car 0 of every world owned, every level 1.</summary>
    public static void FreshProgress(GameManager manager)
    {
        if (manager.carsUnlocked.Length == WorldTable.Worlds.Length)
        {
            return;
        }

        manager.carsUnlocked = new CarsUnlocked[WorldTable.Worlds.Length];
        for (var w = 0; w < manager.carsUnlocked.Length; w++)
        {
            var unlocked = new bool[CarTable.CarsPerWorld];
            unlocked[0] = true;
            manager.carsUnlocked[w] = new CarsUnlocked
            {
                unlocked = unlocked,
                turboSpeed = Ones(CarTable.CarsPerWorld),
                maxSpeed = Ones(CarTable.CarsPerWorld),
            };
        }

        manager.selectedCar = 0;
    }

    private static int[] Ones(int n)
    {
        var a = new int[n];
        Array.Fill(a, 1);
        return a;
    }

    public static T Find<T>(string objectName) where T : class
    {
        for (var i = 0; i < SceneManager.ObjectCount; i++)
        {
            var obj = SceneManager.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.name == objectName && obj.GetComponent<T>() is T found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No " + typeof(T).Name + " on an object named " + objectName);
    }

    public static int CountLive<T>() where T : Component
    {
        var n = 0;
        for (var i = 0; i < SceneManager.ObjectCount; i++)
        {
            var obj = SceneManager.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.GetComponent<T>() != null)
            {
                n++;
            }
        }

        return n;
    }
}
