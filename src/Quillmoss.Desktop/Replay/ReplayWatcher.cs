using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Replay;

namespace Quillmoss.Desktop;

/// <summary>
/// "Watch replay": the session so far is played again from boot in a folder of its own, unseen and silent up to the
/// last run's start countdown, then in real time, with REPLAY on screen and a skip (Esc, the pad's back, the SKIP
/// button) that plays the rest unseen. Played to its last step the replay stands where the session stood, on the
/// results, and the game goes on from there in the player's own folder, still recording.
/// </summary>
public sealed class ReplayWatcher
{
    private readonly SessionTape live;
    private readonly SessionTape replay;
    private readonly string liveFolder;
    private readonly IInputDevice watcher;
    private readonly float step;
    private bool pressedOnSkip;

    private ReplayWatcher(SessionTape live, SessionTape replay, IInputDevice watcher, float step)
    {
        this.live = live;
        this.replay = replay;
        this.watcher = watcher;
        this.step = step;
        liveFolder = PersistentData.Path;
    }

    /// <summary>Size of the SKIP button in window pixels, and its gap from the bottom right corner.</summary>
    public static readonly Vector2 SkipSize = new(150f, 48f);

    public const float SkipMargin = 24f;

    /// <summary>The replay is on screen (the host draws REPLAY and SKIP over it).</summary>
    public bool Showing { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The replay's tape: the host draws its frames while <see cref="Showing"/>.</summary>
    public SessionTape Replay => replay;

    /// <summary>
    /// Boots the replay with <paramref name="boot"/> (the host's own start of a session for a tape) and plays it
    /// unseen to the last run's countdown; null when no run has counted down yet.
    /// </summary>
    public static ReplayWatcher? Begin(SessionTape live, IInputDevice watcher, float step, Action<SessionTape> boot)
    {
        var watch = live.Watch!;
        if (watch.LastCountdownStart < 0)
        {
            return null;
        }

        var replay = SessionTape.ForWatching(new Options(), live.Recording);
        var watching = new ReplayWatcher(live, replay, watcher, step);
        ReplayRequest.Watching = true;
        boot(replay);
        var audio = Audio.Device;
        Audio.Device = new SilentAudioDevice();
        while (replay.Watch!.Steps < watch.LastCountdownStart && !replay.Done)
        {
            GameLoop.Frame(step);
        }

        Audio.Device = audio;
        watching.Showing = true;
        Log.Write("replay: shown from step " + replay.Watch.Steps.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " of " + live.Recording.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return watching;
    }

    /// <summary>The pixel rectangle of the SKIP button in a window of this size, y down.</summary>
    public static (Vector2 min, Vector2 max) SkipRect(int width, int height)
    {
        var max = new Vector2(width - SkipMargin, height - SkipMargin);
        return (max - SkipSize, max);
    }

    /// <summary>Call once a window frame before the game's: reads the watcher's own input and ends the watch when due.</summary>
    public void Frame()
    {
        if (Finished)
        {
            return;
        }

        var input = watcher.Poll(0f);
        if (SkipAsked(input))
        {
            Skip();
        }

        if (replay.Done)
        {
            End();
        }
    }

    private bool SkipAsked(in InputState input)
    {
        if (input.IsKeyDown(Key.Escape) || input.IsPadDown(PadButton.Cancel))
        {
            return true;
        }

        var (min, max) = SkipRect(Screen.Width, Screen.Height);
        var p = input.pointerPosition;
        var over = p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
        var released = pressedOnSkip && !input.pointerHeld;
        pressedOnSkip = input.pointerHeld ? pressedOnSkip || over : false;
        return released && over;
    }

    /// <summary>Plays the rest of the replay unseen and silent.</summary>
    public void Skip()
    {
        Showing = false;
        var audio = Audio.Device;
        Audio.Device = new SilentAudioDevice();
        while (!replay.Done)
        {
            GameLoop.Frame(step);
        }

        Audio.Device = audio;
    }

    // The replayed game now is the session: its saves go to the player's folder again, its input to the tape.
    private void End()
    {
        Showing = false;
        Finished = true;
        Log.Write("replay: over, " + replay.Watch!.Summary() + "; the session: " + live.Watch!.Summary());
        replay.Finish(TextWriter.Null);
        PersistentData.Path = liveFolder;
        ReplayRequest.Watching = false;
        ReplayRequest.Clear();
        live.Resume();
    }
}
