using System.IO.Compression;
using System.Text;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;

namespace Quillmoss.Platform.Controls;

/// <summary>
/// A session as data: the seed, the step, the screen, the wall clock and the save folder's files it started from,
/// then every step's input. Played back with the same game it ends on the same step with the same save.
/// </summary>
public sealed class InputRecording
{
    private const string Magic = "QUILLMOSS-RECORDING";
    private const int Version = 3;

    // Version 2 kept the keys in 32 bits; the first 32 keys have kept their places, so its steps still read.
    private const int ThirtyTwoKeyVersion = 2;

    /// <summary>Files larger than this (pictures, logs) are no part of the game's state and stay out of a recording.</summary>
    public const int LargestFile = 1 << 20;

    /// <summary>Four hours at the game's step: a session past it keeps its first four hours.</summary>
    public const int MaxSteps = 4 * 60 * 60 * 60;

    /// <summary>A recording file larger than this is refused before it is read: four hours of steps and the files fit well inside.</summary>
    public const long LargestRecording = 64L << 20;

    public const int LargestScreenSide = 8192;
    public const long LargestScreenPixels = 8192L * 4608;

    /// <summary>The recorded session started no earlier and no later than these: any time zone and any step count stay inside the calendar.</summary>
    public static readonly DateTime EarliestStart = new(1970, 1, 2);
    public static readonly DateTime LatestStart = new(9000, 1, 1);

    private const int LongestText = 64;
    private const float LargestPointer = 1e6f;
    private const float LargestTilt = 64f;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Packed, and in chunks rather than one growing array: a window keeps its whole session for "watch replay", and
    // a long one neither piles up memory nor copies what it has recorded.
    private readonly PackedSteps steps = new();

    public int seed;
    public float step = StepClock.StepSeconds;
    public int screenWidth = 1280;
    public int screenHeight = 720;
    public DateTime startedAt;
    public string ads = "none";
    public bool dev;

    /// <summary>The save folder's files by name, as the session found them.</summary>
    public readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public int Count => steps.Count;

    /// <summary>The memory the steps take, for a bound on a long session.</summary>
    public long StepBytes => steps.BytesKept;

    /// <summary>A step by its index; read in order, each costs only its own few bytes' decoding.</summary>
    public RecordedStep this[int index] => steps[index];

    public void Add(in RecordedStep recorded)
    {
        if (Count >= MaxSteps)
        {
            return;
        }

        steps.Add(recorded);
    }

    /// <summary>Keeps only the first <paramref name="count"/> steps.</summary>
    public void Truncate(int count) => steps.Truncate(count);

    /// <summary>
    /// Takes in the game's own files of the folder (<paramref name="fileNames"/>, those under <see cref="LargestFile"/>),
    /// as a session starting there sees them; whatever else the folder holds is the player's and stays out.
    /// </summary>
    public void KeepFilesOf(string folder, IReadOnlyList<string> fileNames)
    {
        files.Clear();
        for (var i = 0; i < fileNames.Count; i++)
        {
            // Only plain files, opened without waiting: a named pipe in the save's place must not hold up the start.
            if (RegularFile.ReadWhole(Path.Combine(folder, fileNames[i]), LargestFile) is { } bytes)
            {
                files[fileNames[i]] = bytes;
            }
        }
    }

    /// <summary>
    /// Writes the recorded files into <paramref name="folder"/>, a new or empty folder the replay then plays in.
    /// Each is made new, so a link or a file already in a name's place is never written through or over.
    /// </summary>
    public void RestoreFilesTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files)
        {
            using var file = new FileStream(Path.Combine(folder, name), FileMode.CreateNew, FileAccess.Write);
            file.Write(bytes);
        }
    }

    public void Write(Stream stream)
    {
        using var zip = new GZipStream(stream, CompressionLevel.Fastest, leaveOpen: true);
        using var w = new BinaryWriter(zip, Encoding.UTF8);
        w.Write(Magic);
        w.Write(Version);
        w.Write(seed);
        w.Write(step);
        w.Write(screenWidth);
        w.Write(screenHeight);
        w.Write(startedAt.Ticks);
        w.Write(ads);
        w.Write(dev);
        w.Write(files.Count);
        foreach (var (name, bytes) in files)
        {
            w.Write(name);
            w.Write(bytes.Length);
            w.Write(bytes);
        }

        w.Write(Count);
        for (var i = 0; i < Count; i++)
        {
            WriteStep(w, this[i]);
        }
    }

    /// <summary>
    /// Reads a recording, which may come from anywhere: every field is checked against what the game itself writes,
    /// and nothing grows past the caps above however the file lies. Anything that is not a recording, is cut short or
    /// breaks a cap is an <see cref="InvalidDataException"/>. Only the names in <paramref name="fileNames"/> may be
    /// among its files.
    /// </summary>
    public static InputRecording Read(Stream stream, IReadOnlyList<string> fileNames)
    {
        try
        {
            using var zip = new GZipStream(stream, CompressionMode.Decompress, leaveOpen: true);
            using var r = new BinaryReader(zip, Encoding.UTF8);
            var version = ReadText(r, Magic.Length) == Magic ? r.ReadInt32() : -1;
            if (version != Version && version != ThirtyTwoKeyVersion)
            {
                throw new InvalidDataException("not a Quillmoss recording");
            }

            var recording = new InputRecording
            {
                seed = r.ReadInt32(),
                step = r.ReadSingle(),
                screenWidth = r.ReadInt32(),
                screenHeight = r.ReadInt32(),
            };
            Check(recording.step == StepClock.StepSeconds, "its step is not the game's");
            Check(ScreenFits(recording.screenWidth, recording.screenHeight) && recording.screenWidth > 0 && recording.screenHeight > 0,
                "its screen size is out of range");
            var ticks = r.ReadInt64();
            Check(ticks >= EarliestStart.Ticks && ticks < LatestStart.Ticks, "its start time is out of range");
            recording.startedAt = new DateTime(ticks);
            // Which names are networks is the game's to say; the host checks it.
            recording.ads = ReadText(r, LongestText);
            recording.dev = r.ReadBoolean();
            ReadFiles(r, recording, fileNames);
            var count = r.ReadInt32();
            Check(count >= 0 && count <= MaxSteps, "it has more steps than a recording may");
            for (var i = 0; i < count; i++)
            {
                recording.Add(ReadStep(r, version == Version));
            }

            return recording;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException or OverflowException)
        {
            throw new InvalidDataException("not a Quillmoss recording, or one cut short", e);
        }
    }

    /// <summary>A screen a replay may set: the window's own limits, and few enough pixels that a capture of it fits in memory.</summary>
    public static bool ScreenFits(int width, int height) =>
        width >= 0 && height >= 0 && width <= LargestScreenSide && height <= LargestScreenSide && (long)width * height <= LargestScreenPixels;

    private static void ReadFiles(BinaryReader r, InputRecording recording, IReadOnlyList<string> fileNames)
    {
        var count = r.ReadInt32();
        Check(count >= 0 && count <= fileNames.Count, "its file list is damaged");
        for (var i = 0; i < count; i++)
        {
            var name = ReadText(r, LongestText);
            Check(Known(name, fileNames) && !recording.files.ContainsKey(name), "it holds a file the game does not keep");
            var length = r.ReadInt32();
            Check(length >= 0 && length <= LargestFile, "its file list is damaged");
            var bytes = r.ReadBytes(length);
            Check(bytes.Length == length, "it is cut short");
            recording.files[name] = bytes;
        }
    }

    private static bool Known(string name, IReadOnlyList<string> fileNames)
    {
        for (var i = 0; i < fileNames.Count; i++)
        {
            if (string.Equals(fileNames[i], name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // BinaryReader.ReadString would take any length the file claims; a name or a word here is short.
    private static string ReadText(BinaryReader r, int longest)
    {
        var length = r.Read7BitEncodedInt();
        Check(length >= 0 && length <= longest * 4, "a text in it is too long");
        var bytes = r.ReadBytes(length);
        Check(bytes.Length == length, "it is cut short");
        return StrictUtf8.GetString(bytes);
    }

    private static void WriteStep(BinaryWriter w, in RecordedStep s)
    {
        w.Write(s.input.pointerHeld);
        w.Write(s.input.pointerPosition.X);
        w.Write(s.input.pointerPosition.Y);
        w.Write(s.input.acceleration.X);
        w.Write(s.input.acceleration.Y);
        w.Write(s.input.acceleration.Z);
        WriteKeys(w, s.input.keysDown);
        WriteKeys(w, s.input.keysHeld);
        w.Write(s.input.padDown);
        w.Write(s.input.padHeld);
        w.Write(s.input.away);
        w.Write(s.screenWidth);
        w.Write(s.screenHeight);
    }

    private static void WriteKeys(BinaryWriter w, UInt128 keys)
    {
        w.Write((ulong)keys);
        w.Write((ulong)(keys >> 64));
    }

    private static UInt128 ReadKeys(BinaryReader r, bool wide)
    {
        if (!wide)
        {
            return r.ReadUInt32();
        }

        var lower = r.ReadUInt64();
        return new UInt128(r.ReadUInt64(), lower);
    }

    private static RecordedStep ReadStep(BinaryReader r, bool wideKeys)
    {
        var s = new RecordedStep();
        s.input.pointerHeld = r.ReadBoolean();
        s.input.pointerPosition = new System.Numerics.Vector2(r.ReadSingle(), r.ReadSingle());
        s.input.acceleration = new System.Numerics.Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        s.input.keysDown = ReadKeys(r, wideKeys);
        s.input.keysHeld = ReadKeys(r, wideKeys);
        s.input.padDown = r.ReadUInt32();
        s.input.padHeld = r.ReadUInt32();
        s.input.away = r.ReadBoolean();
        s.screenWidth = r.ReadUInt16();
        s.screenHeight = r.ReadUInt16();
        Check(Finite(s.input.pointerPosition.X, LargestPointer) && Finite(s.input.pointerPosition.Y, LargestPointer)
            && Finite(s.input.acceleration.X, LargestTilt) && Finite(s.input.acceleration.Y, LargestTilt) && Finite(s.input.acceleration.Z, LargestTilt),
            "a step's input is out of range");
        Check((s.screenWidth == 0) == (s.screenHeight == 0) && ScreenFits(s.screenWidth, s.screenHeight), "a step's screen size is out of range");
        return s;
    }

    private static bool Finite(float value, float largest) => float.IsFinite(value) && MathF.Abs(value) <= largest;

    private static void Check(bool ok, string what)
    {
        if (!ok)
        {
            throw new InvalidDataException("not a usable Quillmoss recording: " + what);
        }
    }
}
