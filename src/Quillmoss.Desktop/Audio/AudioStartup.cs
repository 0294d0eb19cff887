using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>Opens the sound card, or falls back to the silent device and says so once.</summary>
public static class AudioStartup
{
    public const string SilentLine = "No sound device: the game runs silent.";

    /// <summary>
    /// Starts opening the sound card on a thread of its own (it takes a good part of the start-up on some machines,
    /// with nothing of the window's to wait for); <see cref="End"/> waits for it.
    /// </summary>
    public static Thread Begin()
    {
        // Raylib's own warning and ALSA's chatter would say the same thing many times over: the log level stays
        // down until End.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var opening = new Thread(static () =>
        {
            using (new QuietStderr())
            {
                Raylib.InitAudioDevice();
            }
        })
        { IsBackground = true, Name = "sound card" };
        opening.Start();
        return opening;
    }

    public static IAudioDevice End(Thread opening)
    {
        opening.Join();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Write(SilentLine);
            return new SilentAudioDevice();
        }

        return new RaylibAudioDevice();
    }

    public static void Close(IAudioDevice device)
    {
        if (device is RaylibAudioDevice raylib)
        {
            raylib.Dispose();
            Raylib.CloseAudioDevice();
        }
    }
}
