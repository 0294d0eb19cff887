using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Services;

namespace Quillmoss.Replay;

/// <summary>
/// A replay file as the game takes it: the recording's own checks, then what only the game knows (the ad networks,
/// the names of its files). Whatever a file holds, it either passes every check or is an <see cref="InvalidDataException"/>.
/// </summary>
public static class ReplayFile
{
    public static InputRecording Read(Stream stream)
    {
        var recording = InputRecording.Read(stream, RecordedFiles.Names);
        if (!AdsService.Knows(recording.ads))
        {
            throw new InvalidDataException("not a usable Quillmoss recording: its ad network is not one the game has");
        }

        return recording;
    }

    /// <summary>
    /// Puts the recorded session's seed, clock, developer mode, ads and screen back; the caller has already made the
    /// folder it plays in the data folder.
    /// </summary>
    public static void Apply(InputRecording recording)
    {
        GameRandom.SetSeed(recording.seed);
        WallClock.Pin(recording.startedAt);
        AppControl.DevMode = recording.dev;
        AdsService.Configure(recording.ads);
        Screen.Width = recording.screenWidth;
        Screen.Height = recording.screenHeight;
    }
}
