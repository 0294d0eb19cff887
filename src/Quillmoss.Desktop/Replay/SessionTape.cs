using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Replay;

namespace Quillmoss.Desktop;

/// <summary>
/// --record and --replay: a session's seed, clock, save folder and every step's input, kept from boot (and
/// written to a file), or a file's session played back. Headless or in the window, a replay steps the same fixed
/// steps, so it ends on the same step with the same runs and the same save.
/// </summary>
public sealed class SessionTape
{
    private readonly Options options;
    private readonly string? writeTo;
    private ReplayInput? replay;
    private bool ownsFolder;
    private bool quitAtEnd = true;

    private SessionTape(Options options, InputRecording recording, bool replaying, string? writeTo)
    {
        this.options = options;
        Recording = recording;
        Replaying = replaying;
        this.writeTo = writeTo;
    }

    public InputRecording Recording { get; }

    public bool Replaying { get; }

    public RunWatch? Watch { get; private set; }

    /// <summary>A replay has handed out its last step.</summary>
    public bool Done => replay?.Finished ?? false;

    /// <summary>The folder a replay plays in: a fresh temporary one, or the new or empty folder --data-dir names.</summary>
    public string? ReplayFolder { get; private set; }

    /// <summary>The tape the command line asks for; a window keeps one in memory anyway, for "watch replay".</summary>
    public static SessionTape? FromOptions(Options options, bool window)
    {
        if (options.Replay != null)
        {
            var tape = new SessionTape(options, Load(options.Replay), replaying: true, writeTo: null);
            tape.MakeReplayFolder();
            return tape;
        }

        return options.Record != null || window ? ForRecording(options, options.Record) : null;
    }

    public static SessionTape ForRecording(Options options, string? path) =>
        new(options, new InputRecording(), replaying: false, writeTo: path);

    /// <summary>A tape that plays <paramref name="recording"/> back.</summary>
    public static SessionTape ForReplay(Options options, InputRecording recording) =>
        new(options, recording, replaying: true, writeTo: null);

    /// <summary>A tape that plays <paramref name="recording"/> back to be watched: its end does not end the program.</summary>
    public static SessionTape ForWatching(Options options, InputRecording recording) =>
        new(options, recording, replaying: true, writeTo: null) { quitAtEnd = false };

    /// <summary>
    /// Reads a recording; a missing, broken or out-of-range file is an <see cref="OptionError"/> (one line, exit 2).
    /// Only a plain file is opened, without waiting, and only up to <see cref="InputRecording.LargestRecording"/>.
    /// </summary>
    public static InputRecording Load(string path)
    {
        try
        {
            var kind = RegularFile.OpenRead(path, out var handle);
            if (kind != FileKind.Regular || handle == null)
            {
                throw new OptionError($"--replay cannot play '{path}': " + (kind == FileKind.Missing ? "there is no such file" : "it is not a plain file"));
            }

            using (handle)
            {
                if (RandomAccess.GetLength(handle) > InputRecording.LargestRecording)
                {
                    throw new OptionError($"--replay cannot play '{path}': it is larger than a recording can be");
                }

                using var file = new FileStream(handle, FileAccess.Read);
                return ReplayFile.Read(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new OptionError($"--replay cannot play '{path}': {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>
    /// A replay's folder is made and its recorded files put in before anything of the game reads a folder, and the
    /// command line's data folder becomes it: the window's settings, the save and the calendar are the recording's.
    /// </summary>
    private void MakeReplayFolder()
    {
        if (ReplayFolder != null)
        {
            return;
        }

        ownsFolder = options.DataDir == null;
        var folder = Desktop.ReplayFolder.Make(options.DataDir);
        try
        {
            Recording.RestoreFilesTo(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionError($"--replay cannot put its files into '{folder}': {e.Message.ReplaceLineEndings(" ")}");
        }

        ReplayFolder = folder;
        options.DataDir = folder;
    }

    /// <summary>
    /// After the host's own settings: a recording picks its seed and pins the clock; a replay puts the recorded
    /// save folder, seed, clock, screen and ads back.
    /// </summary>
    public void Configure()
    {
        if (!Replaying)
        {
            var r = Recording;
            r.seed = options.Seed ?? Environment.TickCount;
            r.startedAt = new DateTime(DateTime.Now.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond);
            r.screenWidth = Screen.Width;
            r.screenHeight = Screen.Height;
            r.ads = options.Ads;
            r.dev = options.Dev;
            r.KeepFilesOf(PersistentData.Path, RecordedFiles.Names);
            GameRandom.SetSeed(r.seed);
            WallClock.Pin(r.startedAt);
            return;
        }

        MakeReplayFolder();
        PersistentData.Path = ReplayFolder!;
        ReplayFile.Apply(Recording);
    }

    /// <summary>The tape goes on recording from the device it recorded before (after a replay was watched).</summary>
    public void Resume() => Input.Device = Watch!;

    /// <summary>After boot: from here on every step's input goes onto the tape, or comes off it.</summary>
    public void Attach(bool setScreen)
    {
        IInputDevice device;
        if (Replaying)
        {
            replay = new ReplayInput(Recording, setScreen, quitAtEnd);
            device = replay;
        }
        else
        {
            device = new RecordingInput(Input.Device, Recording);
        }

        Watch = new RunWatch(device);
        Input.Device = Watch;
    }

    /// <summary>
    /// Writes the recording (if a file was named) and prints what the runs came to; answers an exit code. A
    /// recording that cannot be written says so on stderr and makes it 2.
    /// </summary>
    public int Finish(TextWriter output)
    {
        // A window's own tape (for "watch replay") is no news; a named recording or a replay says how it went.
        if (Replaying || writeTo != null)
        {
            output.WriteLine((Replaying ? "replay: " : "recording: ") + (Watch?.Summary() ?? "no steps"));
        }

        if (writeTo == null)
        {
            DropTemporaryFolder();
            return 0;
        }

        try
        {
            OutputFile.Write(writeTo, Recording.Write);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"quillmoss: --record could not write '{writeTo}': {e.Message.ReplaceLineEndings(" ")}");
            return 2;
        }
    }

    // A replay played in a folder of its own leaves nothing behind; one in a named --data-dir stays to be read.
    private void DropTemporaryFolder()
    {
        if (Replaying && ownsFolder && ReplayFolder != null)
        {
            ScratchFolder.Drop(ReplayFolder);
        }
    }
}
