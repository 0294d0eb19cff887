using System.IO.Compression;
using System.Text;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;

namespace Quillmoss.Platform.Controls;

/// <summary>
/// A session as data: the seed, the step, the screen, the wall clock and the save folder's files it started from,
/// then every step's input. Played back with the same game it ends on the same step with the same save.
/// </summary>
public sealed class InputRecording
{
    private const string Magic = "QUILLMOSS-RECORDING";
    private const int Version = 2;
    private const int ChunkSize = 4096;

    /// <summary>Files larger than this (pictures, logs) are no part of the game's state and stay out of a recording.</summary>
    public const int LargestFile = 1 << 20;

    // Chunks rather than one growing array: a long session never copies or reallocates what it has recorded.
    private readonly List<RecordedStep[]> chunks = new();

    public int seed;
    public float step = StepClock.StepSeconds;
    public int screenWidth = 1280;
    public int screenHeight = 720;
    public DateTime startedAt;
    public string ads = "none";
    public bool dev;

    /// <summary>The save folder's files by name, as the session found them.</summary>
    public readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public RecordedStep this[int index] => chunks[index / ChunkSize][index % ChunkSize];

    public void Add(in RecordedStep recorded)
    {
        if (Count == chunks.Count * ChunkSize)
        {
            chunks.Add(new RecordedStep[ChunkSize]);
        }

        chunks[Count / ChunkSize][Count % ChunkSize] = recorded;
        Count++;
    }

    /// <summary>Keeps only the first <paramref name="count"/> steps.</summary>
    public void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    /// <summary>Takes in the folder's plain files (those under <see cref="LargestFile"/>), as a session starting there sees them.</summary>
    public void KeepFilesOf(string folder)
    {
        files.Clear();
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var path in Directory.GetFiles(folder))
        {
            // Only plain files, opened without waiting: a named pipe in the save's place must not hold up the start.
            if (RegularFile.ReadWhole(path, LargestFile) is { } bytes)
            {
                files[Path.GetFileName(path)] = bytes;
            }
        }
    }

    /// <summary>Writes the recorded files into <paramref name="folder"/>, which the replay then plays in.</summary>
    public void RestoreFilesTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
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

    /// <summary>Reads a recording; anything that is not one, or is cut short, is an <see cref="InvalidDataException"/>.</summary>
    public static InputRecording Read(Stream stream)
    {
        try
        {
            using var zip = new GZipStream(stream, CompressionMode.Decompress, leaveOpen: true);
            using var r = new BinaryReader(zip, Encoding.UTF8);
            if (r.ReadString() != Magic || r.ReadInt32() != Version)
            {
                throw new InvalidDataException("not a Quillmoss recording");
            }

            var recording = new InputRecording
            {
                seed = r.ReadInt32(),
                step = r.ReadSingle(),
                screenWidth = r.ReadInt32(),
                screenHeight = r.ReadInt32(),
                startedAt = new DateTime(r.ReadInt64()),
                ads = r.ReadString(),
                dev = r.ReadBoolean(),
            };
            ReadFiles(r, recording);
            var count = r.ReadInt32();
            Check(count >= 0 && recording.step > 0f && recording.step <= 1f, "its header is damaged");
            for (var i = 0; i < count; i++)
            {
                recording.Add(ReadStep(r));
            }

            return recording;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("not a Quillmoss recording, or one cut short", e);
        }
    }

    private static void ReadFiles(BinaryReader r, InputRecording recording)
    {
        var count = r.ReadInt32();
        Check(count >= 0 && count < 1000, "its file list is damaged");
        for (var i = 0; i < count; i++)
        {
            var name = r.ReadString();
            var length = r.ReadInt32();
            Check(length >= 0 && length <= LargestFile && name.Length > 0 && Path.GetFileName(name) == name, "its file list is damaged");
            recording.files[name] = r.ReadBytes(length);
            Check(recording.files[name].Length == length, "it is cut short");
        }
    }

    private static void WriteStep(BinaryWriter w, in RecordedStep s)
    {
        w.Write(s.input.pointerHeld);
        w.Write(s.input.pointerPosition.X);
        w.Write(s.input.pointerPosition.Y);
        w.Write(s.input.acceleration.X);
        w.Write(s.input.acceleration.Y);
        w.Write(s.input.acceleration.Z);
        w.Write(s.input.keysDown);
        w.Write(s.input.keysHeld);
        w.Write(s.input.padDown);
        w.Write(s.input.padHeld);
        w.Write(s.input.away);
        w.Write(s.screenWidth);
        w.Write(s.screenHeight);
    }

    private static RecordedStep ReadStep(BinaryReader r)
    {
        var s = new RecordedStep();
        s.input.pointerHeld = r.ReadBoolean();
        s.input.pointerPosition = new System.Numerics.Vector2(r.ReadSingle(), r.ReadSingle());
        s.input.acceleration = new System.Numerics.Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        s.input.keysDown = r.ReadUInt32();
        s.input.keysHeld = r.ReadUInt32();
        s.input.padDown = r.ReadUInt32();
        s.input.padHeld = r.ReadUInt32();
        s.input.away = r.ReadBoolean();
        s.screenWidth = r.ReadUInt16();
        s.screenHeight = r.ReadUInt16();
        return s;
    }

    private static void Check(bool ok, string what)
    {
        if (!ok)
        {
            throw new InvalidDataException("not a usable Quillmoss recording: " + what);
        }
    }
}
