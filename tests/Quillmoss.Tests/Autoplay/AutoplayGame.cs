using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The real game booted headless on a fresh save folder with demo ads, played by the bot until it is done.</summary>
internal sealed class AutoplayGame : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-autoplay-" + Guid.NewGuid().ToString("N"));

    public AutoplayGame(AutoplaySettings settings, int seed = 3)
    {
        Directory.CreateDirectory(dataDir);
        Host = new HeadlessHost(seed, dataDir);
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.DemoNetwork);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        Bot = new AutoplayBot(settings);
        Input.Device = Bot.Input;
    }

    public HeadlessHost Host { get; }

    public AutoplayBot Bot { get; }

    public string DataDir => dataDir;

    public static int Balance => GameManager.instance!.coinAmount;

    /// <summary>Plays until the bot is finished; false if it was still playing after <paramref name="maxFrames"/>.</summary>
    public bool Play(int maxFrames = 200_000) => Host.RunUntil(() => Bot.Finished, maxFrames);

    /// <summary>What the ledger finds wrong at the end, against memory and the save file read back.</summary>
    public List<string> Problems()
    {
        // The save is written on its worker thread: read it back only once the last write is on disk.
        SaveFile.Flush();
        return Bot.Ledger.Close(Balance, CoinLedger.SavedCoins(dataDir));
    }

    public void Dispose()
    {
        try
        {
            SaveFile.Flush();
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
