using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>Opens the sound card, or falls back to the silent device and says so once.</summary>
public static class AudioStartup
{
    public const string SilentLine = "No sound device: the game runs silent.";

    public static IAudioDevice Open()
    {
        // Raylib's own warning and ALSA's chatter would say the same thing many times over.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (new QuietStderr())
        {
            Raylib.InitAudioDevice();
        }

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
