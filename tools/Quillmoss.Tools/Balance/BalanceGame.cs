/*
 * Boots a headless game on a temporary folder, lets the caller arrange its save, then hands the
 * input to a bot. Sound, log, ads and input are set through statics, so games are played one after
 * another, each disposed before the next.
 */
using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>The real game booted headless on a save folder of its own, with no ads and no sound, for the bot to play.</summary>
public sealed class BalanceGame : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quillmoss-balance-" + Guid.NewGuid().ToString("N"));

    public BalanceGame(int seed, Action<GameManager>? arrange = null)
    {
        Directory.CreateDirectory(dataDir);
        Host = new HeadlessHost(seed, dataDir);
        Audio.Device = new SilentAudioDevice();
        // The page is redirected from standard output, where log lines would mix with it.
        Log.WriteToConsole = false;
        AdsService.Configure(AdsService.NoneNetwork);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        // Must follow Boot, as it needs the GameManager instance.
        arrange?.Invoke(GameManager.instance!);
        BackgroundWork.Flush();
    }

    public HeadlessHost Host { get; }

    public AutoplayBot Attach(AutoplaySettings settings)
    {
        var bot = new AutoplayBot(settings);
        Input.Device = bot.Input;
        return bot;
    }

    public void Dispose()
    {
        // Pending background work is flushed before its folder goes. An IOException only leaves
        // the folder behind.
        BackgroundWork.Flush();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
