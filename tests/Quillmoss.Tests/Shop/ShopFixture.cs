using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Tests.Shop;

/// <summary>
/// The real game booted headless on fresh storage: "MenuScene" for the car selector, the calendar and the hooks,
/// or a world scene built as the first scene for the start panel's boosters.
/// </summary>
internal static class ShopFixture
{
    public const string WorldLike = "ShopWorldFixture";

    private static readonly List<string> MadeDirs = new();

    /// <summary>A new, empty data folder; the folders of earlier tests are removed on the way.</summary>
    public static string NewDataDir()
    {
        RemoveEarlierDirs();
        var dir = Path.Combine(Path.GetTempPath(), "quillmoss-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        MadeDirs.Add(dir);
        return dir;
    }

    private static void RemoveEarlierDirs()
    {
        // A test may reopen its own folder, so only folders older than the last one go.
        for (var i = MadeDirs.Count - 2; i >= 0; i--)
        {
            try
            {
                SaveFile.Flush();
                Directory.Delete(MadeDirs[i], recursive: true);
            }
            catch (IOException)
            {
            }

            MadeDirs.RemoveAt(i);
        }
    }

    public static GameManager Manager() => GameManager.instance!;

    /// <summary>A fresh engine on <paramref name="dataDir"/> (a new folder if none) with the menu scene open and settled.</summary>
    public static HeadlessHost Menu(string? dataDir = null, int seed = 1)
    {
        var host = Boot(dataDir ?? NewDataDir(), seed);
        host.Load(MenuScene.Name);
        Settle(host);
        return host;
    }

    /// <summary>The menu with the first world's car selector open, as the world selector's button opens it.</summary>
    public static HeadlessHost CarSelector(int coins)
    {
        var host = Menu();
        Manager().coinAmount = coins;
        Click(host, GuiManager.instance!.world.selectBtn);
        return host;
    }

    /// <summary>A fresh engine with the first world's scene built as the first scene, before its first frame.</summary>
    public static HeadlessHost World(int seed = 1, string ads = AdsService.NoneNetwork)
    {
        var host = Boot(NewDataDir(), seed, ads);
        Scenes.RegisterScene(WorldLike, static () =>
        {
            ProcessManagers.Build();
            WorldScenes.Build(0);
        });
        host.Load(WorldLike);
        return host;
    }

    private static HeadlessHost Boot(string dataDir, int seed, string ads = AdsService.NoneNetwork)
    {
        var host = new HeadlessHost(seed, dataDir);
        Log.WriteToConsole = false;
        Log.Clear();
        Clipboard.Reset();
        ShareService.Clear();
        AdsService.Configure(ads);
        QuillmossGame.Register();
        return host;
    }

    /// <summary>Lets every panel slide land.</summary>
    public static void Settle(HeadlessHost host) => host.RunSeconds(1f);

    public static void Click(HeadlessHost host, Button button)
    {
        host.Click(button);
        Settle(host);
    }

    public static void Click(HeadlessHost host, string buttonName) => Click(host, Find<Button>(buttonName));

    /// <summary>The save file as it is on disk now, or null.</summary>
    public static byte[]? SaveBytes()
    {
        SaveFile.Flush();
        var path = PersistentData.Path + SaveFile.FileName;
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static T Find<T>(string objectName) where T : class
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == objectName && obj.Get<T>() is T found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No " + typeof(T).Name + " on an object named " + objectName);
    }

    public static int CountLive<T>() where T : Component
    {
        var n = 0;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Get<T>() != null)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Each button is what a press at its centre reaches, and no two of them share any of the screen.</summary>
    public static void AssertReachableAndApart(IReadOnlyList<Button> buttons)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var centre = Canvas.CanvasToScreen(RectOf(buttons[i]).Center);
            Xunit.Assert.Same(buttons[i], UIEvents.ButtonAt(centre));
            for (var j = i + 1; j < buttons.Count; j++)
            {
                Xunit.Assert.False(Overlap(RectOf(buttons[i]), RectOf(buttons[j])), buttons[i].Owner.Name + " overlaps " + buttons[j].Owner.Name);
            }
        }
    }

    private static Rect RectOf(Button button) => button.Owner.Get<Placement>()!.GetWorldRect();

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
