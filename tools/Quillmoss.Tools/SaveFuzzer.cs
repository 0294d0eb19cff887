using System.Diagnostics;
using System.Globalization;
using Quillmoss.Builders;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>
/// --fuzz-save N: mutated real save files fed to the save reader, both directly and as the save file the game
/// manager loads from a temporary data folder. The reader must never throw, never hang and never allocate more than
/// the file's size allows, and its direct path must never read what the general parser would not; each input that
/// breaks a rule is a finding.
/// </summary>
public sealed class SaveFuzzer
{
    /// <summary>Allowed allocation for one input: this many bytes per byte of the file, plus a constant.</summary>
    public const long BytesPerFileByte = 64;
    public const long AllocationConstant = 64 * 1024;

    /// <summary>One input may take this long before it counts as a hang; a watchdog ends the process far later.</summary>
    public const double SlowMilliseconds = 100;
    public const int WatchdogSeconds = 20;

    private const string MemoryRoot = "/dev/shm";

    private readonly List<string> findings = new();
    private long started;
    private volatile int current = -1;

    public int Inputs { get; private set; }
    public int Loaded { get; private set; }
    public int ReadDirectly { get; private set; }
    public double LongestMilliseconds { get; private set; }
    public double WorstAllocationRatio { get; private set; }
    public long WorstAllocation { get; private set; }

    public IReadOnlyList<string> Findings => findings;

    public static int RunCommand(int inputs, int seed, TextWriter output)
    {
        var fuzzer = new SaveFuzzer();
        var watch = Stopwatch.StartNew();
        fuzzer.Run(inputs, seed, output);
        output.WriteLine(fuzzer.Report(watch.Elapsed));
        foreach (var finding in fuzzer.findings.Take(20))
        {
            output.WriteLine("  finding: " + finding);
        }

        return fuzzer.findings.Count == 0 ? 0 : 1;
    }

    public void Run(int inputs, int seed, TextWriter? progress = null)
    {
        // A folder in memory where there is one: a million file writes on a disk measure the disk.
        var root = Directory.Exists(MemoryRoot) ? MemoryRoot : Path.GetTempPath();
        var dataDir = Path.Combine(root, "quillmoss-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var watchdog = new Thread(Watch) { IsBackground = true };
        try
        {
            _ = new HeadlessHost(seed, dataDir);
            Log.WriteToConsole = false;
            var manager = GameManagerSetup.Create();
            var mutator = new SaveMutator(seed, SaveSeeds.Files());
            var path = dataDir + SaveFile.FileName;
            watchdog.Start();
            for (var i = 0; i < inputs; i++)
            {
                var bytes = mutator.Next();
                current = i;
                Volatile.Write(ref started, Stopwatch.GetTimestamp());
                Check(i, bytes, mutator, () => NrbfReader.Read(bytes) != null, "reader");
                Check(i, bytes, mutator, () => ComparePaths(i, bytes, mutator), "direct path");
                File.WriteAllBytes(path, bytes);
                Check(i, bytes, mutator, () => { manager.Load(); return true; }, "GameManager.Load");
                Inputs++;
                if (progress != null && (i + 1) % 100_000 == 0)
                {
                    progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fuzz-save: {i + 1} inputs, {findings.Count} findings"));
                }
            }
        }
        finally
        {
            current = -2;
            Directory.Delete(dataDir, recursive: true);
        }
    }

    public string Report(TimeSpan elapsed) => string.Create(CultureInfo.InvariantCulture,
        $"fuzz-save: {Inputs} inputs in {elapsed.TotalSeconds:0.0} s, {Loaded} still read as a save ({ReadDirectly} by the direct path), {findings.Count} findings; longest input {LongestMilliseconds:0.00} ms, most allocated {WorstAllocation} bytes, worst ratio to the bound {WorstAllocationRatio:0.000}");

    private void Check(int index, byte[] bytes, SaveMutator mutator, Func<bool> read, string what)
    {
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        try
        {
            if (read() && what == "reader")
            {
                Loaded++;
            }
        }
        catch (Exception e)
        {
            findings.Add(What(index, what, mutator, bytes) + " threw " + e.GetType().Name + ": " + e.Message + " at " + Where(e));
            Keep(index, bytes);
            return;
        }

        var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        var bound = BytesPerFileByte * bytes.Length + AllocationConstant;
        LongestMilliseconds = Math.Max(LongestMilliseconds, ms);
        WorstAllocation = Math.Max(WorstAllocation, allocated);
        WorstAllocationRatio = Math.Max(WorstAllocationRatio, allocated / (double)bound);
        if (allocated > bound)
        {
            findings.Add(What(index, what, mutator, bytes) + " allocated " + allocated + " bytes, over the bound " + bound);
        }

        // The first inputs also pay for compiling the reader; a slow one later is a finding.
        if (ms > SlowMilliseconds && index > 100)
        {
            findings.Add(What(index, what, mutator, bytes) + string.Create(CultureInfo.InvariantCulture, $" took {ms:0.0} ms"));
        }
    }

    private bool ComparePaths(int index, byte[] bytes, SaveMutator mutator)
    {
        var verdict = SaveReadPaths.Compare(bytes);
        if (verdict == SaveReadPaths.Verdict.Agreed)
        {
            ReadDirectly++;
        }
        else if (verdict == SaveReadPaths.Verdict.Disagreed)
        {
            findings.Add(What(index, "direct path", mutator, bytes) + " accepted what the general parser reads otherwise or turns down");
            Keep(index, bytes);
        }

        return false;
    }

    /// <summary>The innermost frame of the game's own code in the exception's stack.</summary>
    private static string Where(Exception e)
    {
        var lines = (e.StackTrace ?? "").Split('\n');
        foreach (var line in lines)
        {
            if (line.Contains("Quillmoss.", StringComparison.Ordinal))
            {
                return line.Trim();
            }
        }

        return "?";
    }

    /// <summary>The first inputs that broke a rule are kept beside the temporary folder, so they can be replayed.</summary>
    private void Keep(int index, byte[] bytes)
    {
        if (findings.Count > 20)
        {
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "quillmoss-fuzz-findings");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "input-" + index.ToString(CultureInfo.InvariantCulture) + ".dat"), bytes);
    }

    private static string What(int index, string what, SaveMutator mutator, byte[] bytes) =>
        "input " + index + " (" + mutator.Describe() + ", " + bytes.Length + " bytes) " + what;

    private void Watch()
    {
        while (current != -2)
        {
            Thread.Sleep(500);
            var at = Volatile.Read(ref started);
            if (current >= 0 && at != 0 && Stopwatch.GetElapsedTime(at).TotalSeconds > WatchdogSeconds)
            {
                Console.Error.WriteLine("fuzz-save: input " + current + " has run for over " + WatchdogSeconds + " s: a hang");
                Environment.Exit(3);
            }
        }
    }
}
