/*
 * Damages well-formed settings and records files at random and checks that the readers survive
 * them. RunCommand creates the fuzzer and calls Run, which takes a seed file, lets Mutate damage
 * it and passes the bytes to Check once per reader, recording what throws. A background thread in
 * Watch follows the current input through two shared fields and ends the process when one takes
 * too long. The random seed fixes the sequence of inputs, so a run can be repeated while the
 * game's tables stay the same.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Preferences;
using Quillmoss.Ranks;
using Quillmoss.Tables;

namespace Quillmoss.Tools;

/// <summary>
/// --fuzz-json N: mutated settings.json and records.json files fed to their readers, and every tenth one through the
/// game's own start-up loads in a temporary data folder (the damaged file kept aside, what could be read written
/// again). No input may throw or hang; the slowest input and the most memory one took are reported.
/// </summary>
public sealed class JsonFuzzer
{
    /// <summary>
    /// The limit covers one input as a whole, with all its reads, because the start time is set
    /// once per input.
    /// </summary>
    public const int WatchdogSeconds = 20;
    private const int LoadEvery = 10;
    private const string MemoryRoot = "/dev/shm";

    private readonly List<string> findings = new();
    private readonly string[] worldNames;
    private readonly Random random;
    private readonly byte[][] seeds;
    /// <summary>
    /// Stopwatch timestamp of the current input's start, zero before the first. The watchdog thread
    /// reads it, and since C# does not allow a volatile long, it goes through Volatile.Read and
    /// Write.
    /// </summary>
    private long started;
    /// <summary>
    /// Index of the running input; -1 means none has begun and -2 tells the watchdog to finish.
    /// </summary>
    private volatile int current = -1;
    /// <summary>
    /// Names the damage done to the latest input. Mutate sets it and Check puts it in the reports,
    /// so an input has to be checked before the next one is made.
    /// </summary>
    private string lastMutation = "";

    private JsonFuzzer(int seed)
    {
        random = new Random(seed);
        worldNames = new string[WorldTable.Worlds.Length];
        for (var i = 0; i < worldNames.Length; i++)
        {
            worldNames[i] = WorldTable.Worlds[i].sceneName;
        }

        // The names have to be complete by now, because the records seeds are written with them.
        seeds = Seeds(worldNames);
    }

    public int Inputs { get; private set; }
    /// <summary>
    /// Counts reads and not inputs: one input that both readers call damaged adds two.
    /// </summary>
    public int Damaged { get; private set; }
    public double SlowestMilliseconds { get; private set; }
    public string SlowestInput { get; private set; } = "";
    public long MostAllocated { get; private set; }

    /// <summary>
    /// Returns 0 when nothing threw and 1 otherwise; a hang never gets here, since Watch ends the
    /// process with 3.
    /// </summary>
    public static int RunCommand(int inputs, int seed, TextWriter output)
    {
        var fuzzer = new JsonFuzzer(seed);
        var watch = Stopwatch.StartNew();
        fuzzer.Run(inputs, output);
        using var self = Process.GetCurrentProcess();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fuzz-json: {fuzzer.Inputs} inputs in {watch.Elapsed.TotalSeconds:0.0} s, {fuzzer.Damaged} read as damaged, {fuzzer.findings.Count} crashes; slowest input {fuzzer.SlowestMilliseconds:0.00} ms ({fuzzer.SlowestInput}), most allocated by one input {fuzzer.MostAllocated} bytes, peak working set {self.PeakWorkingSet64 / (1024 * 1024)} MB"));
        for (var i = 0; i < fuzzer.findings.Count && i < 20; i++)
        {
            output.WriteLine("  crash: " + fuzzer.findings[i]);
        }

        return fuzzer.findings.Count == 0 ? 0 : 1;
    }

    private void Run(int inputs, TextWriter progress)
    {
        // A folder in memory where there is one: the loads write every damaged file aside.
        var root = Directory.Exists(MemoryRoot) ? MemoryRoot : Path.GetTempPath();
        // The random part gives each run its own folder, so runs side by side do not delete each
        // other's files.
        var dataDir = Path.Combine(root, "quillmoss-fuzz-json-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var watchdog = new Thread(Watch) { IsBackground = true };
        try
        {
            // The host object is not kept; only what its constructor sets up is needed, and the
            // loads below depend on it.
            _ = new HeadlessHost(1, dataDir);
            Log.WriteToConsole = false;
            watchdog.Start();
            for (var i = 0; i < inputs; i++)
            {
                // The damage is done before the clock starts, so making an input does not count
                // toward its time. The array is new for each input and is shared by its checks.
                var bytes = Mutate(seeds[random.Next(seeds.Length)]);
                current = i;
                Volatile.Write(ref started, Stopwatch.GetTimestamp());
                // Each input goes to both readers, whichever kind of seed it came from, so each
                // also meets files of the other kind. A null result counts neither as damaged nor
                // as a crash.
                Check(i, bytes, "settings reader", () => SettingsJson.Read(bytes, out var damaged) != null && damaged);
                Check(i, bytes, "records reader", () => RecordsJson.Read(bytes, worldNames, out var damaged) != null && damaged);
                if (i % LoadEvery == 0)
                {
                    // The same bytes go into both files, so the start-up loads also meet a file of
                    // the wrong kind.
                    File.WriteAllBytes(Path.Combine(dataDir, Settings.FileName), bytes);
                    File.WriteAllBytes(Path.Combine(dataDir, Records.FileName), bytes);
                    Check(i, bytes, "start-up loads", () =>
                    {
                        Settings.Load();
                        Records.Load();
                        // Flushed inside the check, so that an exception from it is charged to
                        // this input. Returning false keeps these loads out of the damaged count.
                        BackgroundWork.Flush();
                        return false;
                    });
                    Log.Clear();
                }

                Inputs++;
                if ((i + 1) % 20_000 == 0)
                {
                    progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fuzz-json: {i + 1} inputs, {findings.Count} crashes"));
                }
            }
        }
        finally
        {
            // Set before the folder is deleted, so a slow deletion is not taken for a hanging
            // input.
            current = -2;
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A read that throws is recorded and leaves early, so the slowest time and the largest
    /// allocation describe only reads that returned.
    /// </summary>
    private void Check(int index, byte[] bytes, string what, Func<bool> read)
    {
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        try
        {
            if (read())
            {
                Damaged++;
            }
        }
        catch (Exception e)
        {
            findings.Add("input " + index + " (" + lastMutation + ", " + bytes.Length + " bytes) " + what + " threw " + e.GetType().Name + ": " + e.Message);
            Keep(index, bytes);
            return;
        }

        var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        MostAllocated = Math.Max(MostAllocated, GC.GetAllocatedBytesForCurrentThread() - a0);
        // The first inputs also pay for compiling the readers.
        if (index > 100 && ms > SlowestMilliseconds)
        {
            SlowestMilliseconds = ms;
            SlowestInput = what + ", " + lastMutation + ", " + bytes.Length + " bytes";
        }
    }

    private void Keep(int index, byte[] bytes)
    {
        // The finding has been added before this call, so the first 20 are written out, the same
        // number RunCommand prints. An input that fails in two readers is written twice under one
        // name.
        if (findings.Count > 20)
        {
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "quillmoss-fuzz-json-findings");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "input-" + index.ToString(CultureInfo.InvariantCulture) + ".json"), bytes);
    }

    /// <summary>One to four mutations of a seed file, of the kinds a bad disk, a crash or a hand edit makes.</summary>
    private byte[] Mutate(byte[] seed)
    {
        // Works on a copy, so the seed stays intact for later inputs.
        var bytes = new List<byte>(seed);
        var names = new StringBuilder();
        // Mutations are applied one after another, so a later one can damage what an earlier one
        // inserted.
        var count = 1 + random.Next(4);
        for (var m = 0; m < count; m++)
        {
            var kind = random.Next(Mutations.Length);
            names.Append(m == 0 ? "" : "+").Append(Mutations[kind]);
            // The upper bound is exclusive, so the position can equal the length; insertions can
            // then append at the end.
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count + 1);
            switch (kind)
            {
                case 0:
                    if (bytes.Count > 0)
                    {
                        // The position can be one past the last byte, so it is clamped before one
                        // random bit is flipped.
                        bytes[Math.Min(at, bytes.Count - 1)] ^= (byte)(1 << random.Next(8));
                    }

                    break;
                case 1:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 2:
                    // Removes up to 31 bytes but not past the end: with 100 bytes, position 95 and
                    // a draw of 10, five are removed. At the very end nothing is.
                    bytes.RemoveRange(Math.Min(at, bytes.Count), Math.Min(random.Next(1, 32), bytes.Count - Math.Min(at, bytes.Count)));
                    break;
                case 3:
                    // Position 0 leaves an empty file, and a position at the end leaves the file
                    // whole.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.InsertRange(at, Pick(Fragments));
                    break;
                case 5:
                    // Goes to the front whatever position was drawn.
                    bytes.InsertRange(0, new byte[] { 0xEF, 0xBB, 0xBF });
                    break;
                case 6:
                    bytes.InsertRange(at, Pick(BadText));
                    break;
                case 7:
                    // Inserts 1 to 1999 opening brackets of one kind with no closing ones, to test
                    // how the readers cope with depth.
                    var depth = random.Next(1, 2000);
                    bytes.InsertRange(at, Encoding.ASCII.GetBytes(new string(random.Next(2) == 0 ? '[' : '{', depth)));
                    break;
                case 8:
                    var from = random.Next(bytes.Count + 1);
                    var length = Math.Min(random.Next(1, 200), bytes.Count - from);
                    // GetRange makes a copy first, so the list can be inserted into itself. The
                    // length is capped by what follows the starting point.
                    bytes.InsertRange(at, bytes.GetRange(from, length));
                    break;
                default:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Pick(Numbers)));
                    break;
            }
        }

        lastMutation = names.ToString();
        return bytes.ToArray();
    }

    private T Pick<T>(T[] values) => values[random.Next(values.Length)];

    /// <summary>
    /// A name's index is its case number in Mutate, with the last one handled by the default
    /// branch. Names and cases have to change together, or findings report the wrong kind of
    /// damage.
    /// </summary>
    private static readonly string[] Mutations =
    {
        "bit flip", "byte inserted", "bytes removed", "cut short", "JSON fragment", "byte-order mark", "broken text",
        "deep nesting", "part repeated", "odd number",
    };

    /// <summary>
    /// Pieces that are mostly well-formed in themselves but land at random places, so they
    /// unbalance the structure, repeat known keys or bring in comments.
    /// </summary>
    private static readonly byte[][] Fragments =
    {
        "{"u8.ToArray(), "}"u8.ToArray(), "["u8.ToArray(), "]"u8.ToArray(), ","u8.ToArray(), ":"u8.ToArray(), "\""u8.ToArray(),
        "null"u8.ToArray(), "true"u8.ToArray(), "/* note */"u8.ToArray(), "// note\n"u8.ToArray(), "\"masterVolume\": "u8.ToArray(),
        "\"keys\": {\"pause\": \"P\"},"u8.ToArray(), "\"worlds\": {},"u8.ToArray(), "{\"distance\": 5, \"coins\": 1, \"car\": \"x\", \"date\": \"d\"},"u8.ToArray(),
    };

    /// <summary>
    /// Held as bytes and not as strings, so they reach the file exactly, without an encoder
    /// replacing what it cannot represent.
    /// </summary>
    private static readonly byte[][] BadText =
    {
        new byte[] { 0xFF }, new byte[] { 0xC3, 0x28 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0xF4, 0x90, 0x80, 0x80 },
        new byte[] { 0xE2, 0x82 }, "\\ud800"u8.ToArray(), "\\udfff\\ud800"u8.ToArray(), "\\u00"u8.ToArray(), "\\x41"u8.ToArray(),
        new byte[] { 0 }, "\\\""u8.ToArray(),
    };

    /// <summary>
    /// Values at or past the edge of number types: 2147483648 is one above the largest int, 1e400
    /// is beyond a double, and NaN and 0x10 are not JSON numbers at all.
    /// </summary>
    private static readonly string[] Numbers =
    {
        "1e400", "-1e400", "NaN", "-0", "0.0000001", "99999999999999999999999", "-2147483649", "2147483648", "1.5e-320", "0x10",
    };

    /// <summary>
    /// Four well-formed files from the game's own writers: default settings, changed settings, a
    /// filled record table and an empty one. Starting from valid files lets the damage reach deep
    /// into the readers instead of failing at the first byte.
    /// </summary>
    private static byte[][] Seeds(string[] worldNames)
    {
        var custom = new GameSettings();
        SettingTable.MasterVolume.Set(custom, 0.3f);
        SettingTable.MusicVolume.Set(custom, 0.6f);
        SettingTable.ShowFps.Set(custom, true);
        SettingTable.Fullscreen.Set(custom, true);
        SettingTable.LastRenderer.Set(custom, "gl 3.3 fuzz");
        var table = new RecordTable(worldNames.Length);
        for (var w = 0; w < worldNames.Length; w++)
        {
            for (var r = 0; r < 4; r++)
            {
                // The first value differs for each row and world, so entries can be told apart:
                // world 2 gets 1002, 2002, 3002 and 4002.
                table.Add(w, new RecordEntry(1000 * (r + 1) + w, 10 * r, "Car " + r, "2026-12-0" + (r + 1)));
            }
        }

        return new[] { SettingsJson.Write(new GameSettings()), SettingsJson.Write(custom), RecordsJson.Write(table, worldNames), RecordsJson.Write(new RecordTable(worldNames.Length), worldNames) };
    }

    /// <summary>
    /// Looks twice a second, so a hang is noticed up to about half a second after the limit. The
    /// process is ended from this thread because the one running the input cannot be interrupted.
    /// </summary>
    private void Watch()
    {
        while (current != -2)
        {
            Thread.Sleep(500);
            var at = Volatile.Read(ref started);
            if (current >= 0 && at != 0 && Stopwatch.GetElapsedTime(at).TotalSeconds > WatchdogSeconds)
            {
                Console.Error.WriteLine("fuzz-json: input " + current + " has run for over " + WatchdogSeconds + " s: a hang");
                Environment.Exit(3);
            }
        }
    }
}
