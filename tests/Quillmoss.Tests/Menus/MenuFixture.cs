using System.Numerics;
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Tests.Menus;

/// <summary>
/// The real game booted headless on a fresh save folder, opened on "MenuScene". Buttons are pressed with the
/// pointer, as a player would; "settled" means every panel slide has landed.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly string dataDir;
    private readonly bool keepFolder;

    /// <summary>
    /// Boots the game; <paramref name="arrange"/> runs after every creation step and before the first frame. Given a
    /// <paramref name="folder"/>, the game starts again on that data folder (a restart) and leaves it in place.
    /// </summary>
    public MenuFixture(Action<GameManager>? arrange = null, string ads = AdsService.NoneNetwork, int seed = 5, string? folder = null)
    {
        keepFolder = folder != null;
        dataDir = folder ?? Path.Combine(Path.GetTempPath(), "quillmoss-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Host = new HeadlessHost(seed, dataDir);
        Log.WriteToConsole = false;
        Log.Clear();
        AdsService.Configure(ads);
        QuillmossGame.Register();
        Scenes.LoadNow(MenuScene.Name);
        arrange?.Invoke(Game);
        Settle();
    }

    public HeadlessHost Host { get; }

    public string DataDir => dataDir;

    public static GameManager Game => GameManager.instance!;

    public static GuiManager Gui => GuiManager.instance!;

    public static LoadingScreen Loading => LoadingScreen.instance!;

    /// <summary>Lets every slide that was started land (the longest: 0.3 s delay and 0.5 s move).</summary>
    public void Settle() => Host.RunSeconds(1f);

    public void Click(Button button)
    {
        Host.Click(button);
        Settle();
    }

    /// <summary>Presses a button found by its object name anywhere in the open scene.</summary>
    public void Click(string buttonName) => Click(ButtonNamed(buttonName));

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

        throw new InvalidOperationException("No button named " + name);
    }

    /// <summary>What a run that ended does: the menu scene opens again with the run's figures in the game manager.</summary>
    public void ReturnFromRun(float distance, int coins, int score = 0, float topSpeed = 0f)
    {
        Game.gameOver = true;
        Game.currentDistance = distance;
        Game.currentCoinsEarned = coins;
        Game.runAccount = new RunAccount { score = score, topSpeed = topSpeed };
        ReopenMenu();
    }

    /// <summary>The menu scene loaded again, as "Home" from the pause panel or the end of a run do.</summary>
    public void ReopenMenu()
    {
        Scenes.LoadNow(MenuScene.Name);
        Settle();
    }

    public static Vector3 At(SceneObject panel) => panel.Get<Placement>()!.Offset3D;

    /// <summary>The save record as it is on disk now.</summary>
    public GameData Saved()
    {
        SaveFile.Flush();
        return NrbfReader.Read(File.ReadAllBytes(dataDir + SaveFile.FileName))!;
    }

    public int Plays(string clipName) => Host.AudioDevice.CountOf(clipName);

    public void Dispose()
    {
        try
        {
            SaveFile.Flush();
            if (!keepFolder)
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
        catch (IOException)
        {
        }
    }
}
