using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Bench.Save;

/// <summary>
/// The save of a 4 × 5 record: our writer against the platform's binary formatter, our reader against the platform's
/// decoder reading our bytes and reading the bytes the formatter wrote (an old save, ids in the formatter's order),
/// and the manager's Save (in the frame, and until its file replace is done) and Load on a real folder.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class SaveBenchmarks
{
    private const string FormatterSwitch = "System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization";

    private readonly NrbfWriter writer = new();
    private readonly MemoryStream formatterStream = new();
    private GameData record = null!;
    private byte[] ours = [];
    private byte[] theFormatters = [];
    private const string MemoryRoot = "/dev/shm";

    private string folder = "";
    private string? memoryFolder;
    private GameManager manager = null!;

#pragma warning disable SYSLIB0011 // the formatter is the yardstick here, and only here
    private readonly BinaryFormatter formatter = new();

    [GlobalSetup]
    public void Setup()
    {
        AppContext.SetSwitch(FormatterSwitch, true);
        Log.WriteToConsole = false;
        record = SaveRecords.FourWorldsOfFiveCars();
        ours = writer.Write(record).ToArray();
        FormatterSerialize();
        theFormatters = SaveRecords.WithSaveClassNames(formatterStream.ToArray());
        SaveRecords.CheckFormatterBytesRead(theFormatters, record);
        folder = Path.Combine(Path.GetTempPath(), "quillmoss-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _ = new HeadlessHost(1, folder);
        manager = GameManagerSetup.Create();
        manager.carsUnlocked = record.getCarsUnlocked()!;
        manager.worldUnlocked = record.getWorldUnlocked()!;
        manager.Save();
    }

    /// <summary>The same save into a folder in memory (tmpfs), which leaves out the disk's own share of the time.</summary>
    [GlobalSetup(Target = nameof(Save_with_file_replace_in_memory))]
    public void SetupInMemory()
    {
        Setup();
        if (Directory.Exists(MemoryRoot))
        {
            memoryFolder = Path.Combine(MemoryRoot, "quillmoss-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(memoryFolder);
            PersistentData.Path = memoryFolder;
        }

        manager.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveFile.Flush();
        Directory.Delete(folder, recursive: true);
        if (memoryFolder != null)
        {
            Directory.Delete(memoryFolder, recursive: true);
        }
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public long Formatter_Serialize() => FormatterSerialize();

    [Benchmark]
    [BenchmarkCategory("Write")]
    public int Our_Write() => writer.Write(record).Length;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public GameData NrbfDecoder_Decode() => SaveRecords.Decode(ours);

    [Benchmark]
    [BenchmarkCategory("Read")]
    public GameData? Our_Read() => NrbfReader.Read(ours);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("ReadFormatterFile")]
    public GameData NrbfDecoder_Decode_formatter_file() => SaveRecords.Decode(theFormatters);

    [Benchmark]
    [BenchmarkCategory("ReadFormatterFile")]
    public GameData? Our_Read_formatter_file() => NrbfReader.Read(theFormatters);

    /// <summary>What a frame pays: the record written to bytes and handed to the worker thread.</summary>
    [Benchmark]
    [BenchmarkCategory("File")]
    public void Save_in_the_frame() => manager.Save();

    /// <summary>A save until it is on disk: the hand-over, the write beside the save and the rename over it.</summary>
    [Benchmark]
    [BenchmarkCategory("File")]
    public void Save_with_file_replace()
    {
        manager.Save();
        SaveFile.Flush();
    }

    [Benchmark]
    [BenchmarkCategory("File")]
    public void Save_with_file_replace_in_memory()
    {
        manager.Save();
        SaveFile.Flush();
    }

    [Benchmark]
    [BenchmarkCategory("File")]
    public GameData? Load_from_file()
    {
        manager.Load();
        return manager.data;
    }

    private long FormatterSerialize()
    {
        formatterStream.Position = 0;
        formatter.Serialize(formatterStream, record);
        return formatterStream.Position;
    }
#pragma warning restore SYSLIB0011
}
