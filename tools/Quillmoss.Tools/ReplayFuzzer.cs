/*
 * Stress-tests the game's replay reader and player with damaged recordings. Run records one
 * session as the seed, then takes each input through Next, Read and, if the reader accepts it,
 * Play. Next forges fields on a copy of the seed, unpacks the written file, damages the plain
 * bytes and packs them again. Exceptions and stray files go to the findings list, which decides
 * the exit code, while a second thread ends the process if one input runs too long. Record and
 * Play replace process-wide devices such as Input.Device, so two runs must not overlap in one
 * process.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using Quillmoss.Autoplay;
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.Sound;
using Quillmoss.Replay;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Tools;

/// <summary>
/// --fuzz-replay N: a real recorded session, damaged and forged N times the ways a replay file can come to a player
/// (flipped and cut bytes, huge counts and lengths, out-of-range fields, names that climb out of the folder, damaged
/// saves and settings inside it), each read as the game reads a replay and, when it passes, played headless in a
/// folder of its own. Nothing may throw past the reader's refusal, hang, or write outside that folder.
/// </summary>
public sealed class ReplayFuzzer
{
    /// <summary>Steps of a replay that passes the checks played before the next input; past the menu into a run.</summary>
    public const int PlaySteps = 420;

    /// <summary>One input in this many that passes is played (a boot costs far more than a read); every one, as it stands.</summary>
    public const int PlayEvery = 1;

    /// <summary>
    /// Passing this limit ends the whole process with exit code 3 instead of adding a finding.
    /// Watch looks every 500 ms, so the end comes up to about half a second after the limit.
    /// </summary>
    public const int WatchdogSeconds = 30;

    private const string MemoryRoot = "/dev/shm";
    private const int SeedSteps = 1500;

    /// <summary>
    /// Each name is wrong in its own way as a key for a file in the play folder: parent and rooted
    /// paths, embedded NULs, a different case, a trailing slash. A rooted name matters because
    /// Path.Combine drops the folder in front of it; 300 characters is past the 255-byte name limit
    /// of common Linux file systems.
    /// </summary>
    private static readonly string[] ForgedNames =
    {
        "..", ".", "a\0b", "../GameData.dat", "sub/GameData.dat", "/etc/passwd", ".bashrc", ".netrc", "GameData.dat\0", "",
        "GameData.dat.tmp", new string('n', 300), "GAMEDATA.DAT", "settings.json/",
    };

    /// <summary>
    /// Used both for screen sizes and for raw int32 fields. 65,535 is the last value a ushort holds
    /// and 65,536 the first it does not; 0x7FFFFFF0 is 15 below int.MaxValue, so adding 16 to it
    /// overflows.
    /// </summary>
    private static readonly int[] HugeValues = { int.MaxValue, int.MinValue, -1, 0, 65_535, 65_536, 1 << 24, 0x7FFFFFF0 };

    /// <summary>
    /// Tick counts at or near the ends of what DateTime holds, with some ordinary dates. A start
    /// one second below the maximum leaves one second of clock time before an addition throws; the
    /// one 400 days below leaves room for seconds but not for two years.
    /// </summary>
    private static readonly long[] Times =
    {
        0, 1, DateTime.MaxValue.Ticks, DateTime.MaxValue.Ticks - TimeSpan.TicksPerSecond, DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay * 400,
        new DateTime(1970, 1, 2).Ticks, new DateTime(1970, 1, 1).Ticks, new DateTime(8999, 12, 31, 23, 59, 59).Ticks, new DateTime(2026, 12, 31, 23, 59, 30).Ticks,
    };

    private readonly List<string> findings = new();
    /// <summary>
    /// Counts exceptions by type and stack frame, without the input number or message, so repeats
    /// fall together. Ordinal sorting keeps the printed order independent of culture.
    /// </summary>
    private readonly SortedDictionary<string, int> places = new(StringComparer.Ordinal);
    private readonly string root;
    private Random random = new(1);
    private InputRecording seed = new();
    /// <summary>
    /// Label of the current input: Forge sets it, then Damage and Next append to it. It must be
    /// complete before Read starts, because findings, the slowest-input text and the watchdog all
    /// quote it.
    /// </summary>
    private string lastMutation = "";
    /// <summary>
    /// Stopwatch timestamp of the current input's start, shared with the watchdog thread through
    /// Volatile reads and writes. Zero means that no input has started.
    /// </summary>
    private long started;
    /// <summary>
    /// Index of the current input, and also the watchdog's signal: -1 before the first input, -2
    /// once the run is over, which ends the Watch loop.
    /// </summary>
    private volatile int current = -1;

    public ReplayFuzzer()
    {
        // Only the path is chosen here; Run creates the folder and deletes it. The GUID keeps
        // simultaneous processes out of each other's folders.
        root = Path.Combine(Directory.Exists(MemoryRoot) ? MemoryRoot : Path.GetTempPath(), "quillmoss-fuzz-replay-" + Guid.NewGuid().ToString("N"));
    }

    public int Inputs { get; private set; }

    /// <summary>
    /// Counts only InvalidDataException from the reader. An input that made the reader or the
    /// replay throw something else is in neither this count nor Played, so the two need not add up
    /// to Inputs.
    /// </summary>
    public int Refused { get; private set; }

    public int Played { get; private set; }

    public double SlowestMilliseconds { get; private set; }

    public string SlowestInput { get; private set; } = "";

    /// <summary>
    /// Largest number of bytes allocated on the fuzzing thread while one input was read and played.
    /// Work on other threads is not counted, and the figure is reported without being held to a
    /// bound.
    /// </summary>
    public long MostAllocated { get; private set; }

    public IReadOnlyList<string> Findings => findings;

    /// <summary>
    /// Returns 0 without findings and 1 with some. At most 20 findings are printed, but the exit
    /// code and the report count them all.
    /// </summary>
    public static int RunCommand(int inputs, int seed, TextWriter output)
    {
        var fuzzer = new ReplayFuzzer();
        var watch = Stopwatch.StartNew();
        fuzzer.Run(inputs, seed, output);
        output.WriteLine(fuzzer.Report(watch.Elapsed));
        for (var i = 0; i < fuzzer.findings.Count && i < 20; i++)
        {
            output.WriteLine("  finding: " + fuzzer.findings[i]);
        }

        // Many findings are one fault met again: each place in the code is counted once with how often it threw there.
        foreach (var (place, count) in fuzzer.places)
        {
            output.WriteLine("  " + count + " x " + place);
        }

        return fuzzer.findings.Count == 0 ? 0 : 1;
    }

    public string Report(TimeSpan elapsed)
    {
        using var self = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture,
            $"fuzz-replay: {Inputs} inputs in {elapsed.TotalSeconds:0.0} s, {Refused} refused by the checks, {Played} played {PlaySteps} steps, {findings.Count} findings; slowest input {SlowestMilliseconds:0.0} ms ({SlowestInput}), most allocated by one input {MostAllocated / 1048576.0:0.0} MB, peak working set {self.PeakWorkingSet64 / 1048576.0:0} MB");
    }

    /// <summary>
    /// The seed number drives both the recorded session and every random choice of the mutations,
    /// so an input is repeated by running again with the same number and at least as many inputs.
    /// </summary>
    public void Run(int inputs, int seedNumber, TextWriter? progress = null)
    {
        random = new Random(seedNumber);
        Directory.CreateDirectory(root);
        var watchdog = new Thread(Watch) { IsBackground = true };
        var wasLogging = Log.WriteToConsole;
        Log.WriteToConsole = false;
        try
        {
            // Recording comes before the watchdog starts and outside the measured part of the
            // loop, so its long play is not taken for a hang or a slow input.
            seed = Record(seedNumber);
            watchdog.Start();
            var passed = 0;
            for (var i = 0; i < inputs; i++)
            {
                var bytes = Next();
                current = i;
                Volatile.Write(ref started, Stopwatch.GetTimestamp());
                // Both baselines are taken after Next has built the input, so the cost of mutating
                // does not count against the reader or the game.
                var a0 = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                var recording = Read(i, bytes);
                if (recording != null && passed++ % PlayEvery == 0)
                {
                    Play(i, recording);
                }

                var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                MostAllocated = Math.Max(MostAllocated, GC.GetAllocatedBytesForCurrentThread() - a0);
                // Input 0 is left out because it also pays for compiling the reader and the game
                // code on first use.
                if (ms > SlowestMilliseconds && i > 0)
                {
                    SlowestMilliseconds = ms;
                    SlowestInput = "input " + i + ", " + lastMutation + (recording != null ? ", played" : ", refused");
                }

                Inputs++;
                if (progress != null && (i + 1) % 10_000 == 0)
                {
                    progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fuzz-replay: {i + 1} inputs, {Played} played, {findings.Count} findings"));
                }
            }
        }
        finally
        {
            // The watchdog is released first, so the clean-up below is not timed as part of the
            // last input.
            current = -2;
            Log.WriteToConsole = wasLogging;
            // Pending background work has to finish before the folder goes, or a late write could
            // meet the deletion.
            BackgroundWork.Flush();
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Gives the recording, or null when there is nothing to play. InvalidDataException is the one
    /// accepted refusal; an EndOfStreamException, for example, is an IOException and so becomes a
    /// finding.
    /// </summary>
    private InputRecording? Read(int index, byte[] bytes)
    {
        try
        {
            return ReplayFile.Read(new MemoryStream(bytes, writable: false));
        }
        catch (InvalidDataException)
        {
            Refused++;
            return null;
        }
        catch (Exception e)
        {
            Finding(index, "the reader threw", e, bytes);
            return null;
        }
    }

    /// <summary>
    /// Boots the game afresh from the recording's own files and seed. An exception at any step,
    /// from restoring the files to the last flush, becomes a finding and ends this input only.
    /// </summary>
    private void Play(int index, InputRecording recording)
    {
        var folder = Path.Combine(root, "play");
        try
        {
            // Work left over from the previous input, which may have thrown midway, must finish
            // before its folder is deleted and reused.
            BackgroundWork.Flush();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            recording.RestoreFilesTo(folder);
            var host = new HeadlessHost(recording.seed, folder);
            Audio.Device = new SilentAudioDevice();
            ReplayFile.Apply(recording);
            QuillmossGame.Register();
            QuillmossGame.Boot();
            var input = new ReplayInput(recording, setScreen: true);
            Input.Device = input;
            // Whichever comes first ends the play. A recording with a shortened step list can
            // finish early and still counts as played.
            for (var step = 0; step < PlaySteps && !input.Finished; step++)
            {
                host.Frame();
            }

            // Queued writes must be on disk before Outside lists the folders; this also brings
            // failures that Flush throws into the catch below.
            BackgroundWork.Flush();
            Played++;
            Outside(index, folder);
        }
        catch (Exception e)
        {
            // No bytes are passed on, so a failing replay is listed but its input is not kept on
            // disk as a reader failure's is.
            Finding(index, "the replay threw", e, null);
        }
    }

    // The replay's writes stay in its folder: nothing but the game's own names (and their .tmp and .bad copies), its
    // pictures and its log appear.
    private void Outside(int index, string folder)
    {
        // Record has deleted its own folder by now, so "play" is the only entry expected. Only
        // top-level entries are listed, here and below.
        foreach (var entry in Directory.GetFileSystemEntries(root))
        {
            if (Path.GetFileName(entry) != "play")
            {
                findings.Add("input " + index + " (" + lastMutation + ") wrote " + entry + " outside its folder");
            }
        }

        foreach (var entry in Directory.GetFileSystemEntries(folder))
        {
            var name = Path.GetFileName(entry);
            var known = false;
            foreach (var game in RecordedFiles.Names)
            {
                // The prefix match is what admits suffixed copies of a game name; it equally
                // admits any other entry that begins with one.
                known |= name.StartsWith(game, StringComparison.Ordinal) || name.StartsWith("screenshot", StringComparison.Ordinal)
                    || name == Log.FileName || name == Log.PreviousFileName;
            }

            if (!known)
            {
                findings.Add("input " + index + " (" + lastMutation + ") left '" + name + "' in its folder");
            }
        }
    }

    /// <summary>The seed: the bot playing from a real save for <see cref="SeedSteps"/> steps, with the files the game wrote.</summary>
    private InputRecording Record(int seedNumber)
    {
        var folder = Path.Combine(root, "record");
        Directory.CreateDirectory(folder);
        // The name is appended, not combined: it carries a leading slash, which SaveCheck trims
        // for display, and Path.Combine would take it as rooted and drop the folder.
        File.WriteAllBytes(folder + SaveFile.FileName, SaveSeeds.Files()[1]);
        var host = new HeadlessHost(seedNumber, folder);
        Audio.Device = new SilentAudioDevice();
        Screen.Width = 1280;
        Screen.Height = 720;
        AdsService.Configure(AdsService.DemoNetwork);
        var recording = new InputRecording { seed = seedNumber, screenWidth = 1280, screenHeight = 720, ads = AdsService.DemoNetwork, startedAt = new DateTime(2026, 12, 31, 23, 58, 0) };
        // The clock is pinned to the recorded start before the game boots, so the session begins
        // at the time the recording states.
        WallClock.Pin(recording.startedAt);
        QuillmossGame.Register();
        QuillmossGame.Boot();
        var bot = new AutoplayBot(new AutoplaySettings { runs = 0, seed = seedNumber, playMissions = true });
        Input.Device = new RecordingInput(bot.Input, recording);
        for (var i = 0; i < SeedSteps; i++)
        {
            host.Frame();
        }

        BackgroundWork.Flush();
        // The files are taken after the flush, when the game's last writes have landed, and before
        // the folder is deleted.
        recording.KeepFilesOf(folder, RecordedFiles.Names);
        Directory.Delete(folder, recursive: true);
        return recording;
    }

    /// <summary>
    /// Applies zero to three damages to the unpacked bytes. Packing them again gives the damaged
    /// payload a valid gzip checksum, so the damage reaches the replay's own field checks instead
    /// of stopping at decompression.
    /// </summary>
    private byte[] Next()
    {
        var forged = Forge();
        var payload = Unzip(forged);
        var kinds = random.Next(4);
        for (var i = 0; i < kinds; i++)
        {
            Damage(payload);
        }

        var zipped = Zip(payload);
        // Now and then the compressed bytes themselves are hit, as a cut download or a bad disk would.
        if (random.Next(20) == 0)
        {
            lastMutation += ", compressed bytes";
            zipped[random.Next(zipped.Length)] ^= (byte)(1 << random.Next(8));
            if (random.Next(2) == 0)
            {
                // The new length is below the old one, so at least one byte is lost and the result
                // can be empty.
                Array.Resize(ref zipped, random.Next(zipped.Length));
            }
        }

        return zipped;
    }

    /// <summary>A copy of the seed with forged fields, written by the real writer, which checks nothing.</summary>
    private byte[] Forge()
    {
        var r = new InputRecording
        {
            seed = seed.seed,
            step = seed.step,
            screenWidth = seed.screenWidth,
            screenHeight = seed.screenHeight,
            startedAt = seed.startedAt,
            ads = seed.ads,
            dev = seed.dev,
        };
        foreach (var (name, bytes) in seed.files)
        {
            r.files[name] = bytes;
        }

        // One time in eight only the first part of the steps is kept, possibly none. The label
        // does not mention this cut.
        var steps = random.Next(8) == 0 ? random.Next(seed.Count) : seed.Count;
        for (var i = 0; i < steps; i++)
        {
            r.Add(seed[i]);
        }

        var what = new List<string>();
        for (var n = random.Next(3); n > 0; n--)
        {
            what.Add(ForgeOne(r));
        }

        lastMutation = what.Count == 0 ? "seed" : string.Join(" + ", what);
        using var stream = new MemoryStream();
        r.Write(stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Changes one aspect of the recording in place and returns its label. Two forgeries can meet
    /// in one input: after "no files", a later attempt to damage a file finds none and returns "no
    /// file".
    /// </summary>
    private string ForgeOne(InputRecording r)
    {
        switch (random.Next(9))
        {
            case 0:
                r.seed = random.Next(int.MinValue, int.MaxValue);
                // A third of the time NaN, otherwise from -0.5 up to but not including 1.5, so
                // negative, near-zero and overlong steps all occur.
                r.step = random.Next(3) == 0 ? float.NaN : (float)(random.NextDouble() * 2 - 0.5);
                return "seed and step";
            case 1:
                r.screenWidth = random.Next(2) == 0 ? HugeValues[random.Next(HugeValues.Length)] : random.Next(0, 20000);
                r.screenHeight = random.Next(2) == 0 ? HugeValues[random.Next(HugeValues.Length)] : random.Next(0, 20000);
                return "screen " + r.screenWidth + "x" + r.screenHeight;
            case 2:
                r.startedAt = new DateTime(Times[random.Next(Times.Length)]);
                return "start " + r.startedAt.ToString("o", CultureInfo.InvariantCulture);
            case 3:
                r.ads = random.Next(3) switch { 0 => "evil", 1 => new string('a', 100_000), _ => "" };
                r.dev = !r.dev;
                return "ads";
            case 4:
                var name = ForgedNames[random.Next(ForgedNames.Length)];
                // A third of the contents sit on the size limit, either exactly LargestFile bytes
                // or one byte more, to try both sides of the check; the rest are 0 to 63 bytes.
                r.files[name] = Garbage(random.Next(3) == 0 ? InputRecording.LargestFile + random.Next(2) : random.Next(64));
                return "file name '" + name.Replace("\0", "\\0", StringComparison.Ordinal) + "'";
            case 5:
                var names = new List<string>(r.files.Keys);
                if (names.Count > 0)
                {
                    var damaged = names[random.Next(names.Count)];
                    r.files[damaged] = DamageFile(r.files[damaged]);
                    return "damaged " + damaged;
                }

                return "no file";
            case 6:
                r.files.Clear();
                return "no files";
            case 7:
                for (var n = random.Next(1, 50); n > 0 && r.Count > 0; n--)
                {
                    var at = random.Next(r.Count);
                    var step = r[at];
                    Forge(ref step);
                    Put(r, at, step);
                }

                return "forged steps";
            default:
                var screen = new RecordedStep { screenWidth = (ushort)random.Next(65536), screenHeight = (ushort)random.Next(65536) };
                for (var n = random.Next(1, 5); n > 0 && r.Count > 0; n--)
                {
                    var at = random.Next(r.Count);
                    var step = r[at];
                    // Width and height are chosen separately, so a step can pair the ushort
                    // maximum with an ordinary size. The steps touched in one call share the same
                    // random screen.
                    step.screenWidth = random.Next(2) == 0 ? (ushort)65535 : screen.screenWidth;
                    step.screenHeight = random.Next(2) == 0 ? (ushort)65535 : screen.screenHeight;
                    Put(r, at, step);
                }

                return "step screens";
        }
    }

    /// <summary>
    /// Fills one step with input that hardware would hardly give: NaN, infinity and huge
    /// coordinates, and either all or none of the key and pad bits held. The down bits are drawn
    /// separately, so a key can be down without being held.
    /// </summary>
    private void Forge(ref RecordedStep step)
    {
        float[] odd = { float.NaN, float.PositiveInfinity, -1e30f, 1e30f, -5000f, 99999f, 0f, 0.5f, -1f, 640f, 1e6f };
        step.input.pointerHeld = random.Next(2) == 0;
        step.input.pointerPosition = new System.Numerics.Vector2(odd[random.Next(odd.Length)], random.Next(-100, 4000));
        step.input.acceleration = new System.Numerics.Vector3(odd[random.Next(odd.Length)], odd[random.Next(odd.Length)], 0f);
        step.input.keysDown = (uint)random.Next(int.MinValue, int.MaxValue);
        step.input.keysHeld = random.Next(2) == 0 ? uint.MaxValue : 0u;
        step.input.padDown = (uint)random.Next(int.MinValue, int.MaxValue);
        step.input.padHeld = random.Next(2) == 0 ? uint.MaxValue : 0u;
        step.input.away = random.Next(4) == 0;
    }

    // Steps come back from the recording by value; a copy with the one step changed stands in its place.
    private static void Put(InputRecording r, int at, in RecordedStep step)
    {
        // The copy must be complete before Truncate empties the recording. Every call rewrites all
        // steps, so 49 changes to 1,500 steps cost 73,500 additions.
        var copy = new RecordedStep[r.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = i == at ? step : r[i];
        }

        r.Truncate(0);
        for (var i = 0; i < copy.Length; i++)
        {
            r.Add(copy[i]);
        }
    }

    private byte[] DamageFile(byte[] bytes)
    {
        // The array may be the seed's own, so it is cloned; writing into it directly could carry
        // the damage into later inputs.
        var copy = (byte[])bytes.Clone();
        switch (random.Next(4))
        {
            case 0:
                return copy.Length == 0 ? copy : copy[..random.Next(copy.Length)];
            case 1:
                for (var n = random.Next(1, 8); n > 0 && copy.Length > 0; n--)
                {
                    copy[random.Next(copy.Length)] = (byte)random.Next(256);
                }

                return copy;
            case 2:
                // Invalid UTF-8 and an escaped lone surrogate, the damage a text reader trips on.
                return [0xEF, 0xBB, 0xBF, .. "{\"a\":\"\\uD800\"}"u8, 0xC3, 0x28, .. copy];
            default:
                return Garbage(random.Next(2048));
        }
    }

    /// <summary>
    /// Overwrites bytes in place and never changes the length. Payloads under 8 bytes are left
    /// alone, which keeps the four-byte write below within bounds.
    /// </summary>
    private void Damage(byte[] payload)
    {
        if (payload.Length < 8)
        {
            return;
        }

        // The header and the file list are where most of the fields are, so half the damage lands there.
        var at = random.Next(2) == 0 ? random.Next(Math.Min(payload.Length, 200)) : random.Next(payload.Length);
        switch (random.Next(4))
        {
            case 0:
                payload[at] ^= (byte)(1 << random.Next(8));
                lastMutation += ", bit flip";
                break;
            case 1:
                // The offset is pulled back so that four bytes fit: in a payload of 1,000 bytes,
                // position 998 becomes 996.
                BitConverter.TryWriteBytes(payload.AsSpan(Math.Min(at, payload.Length - 4)), HugeValues[random.Next(HugeValues.Length)]);
                lastMutation += ", huge int32";
                break;
            case 2:
                for (var i = 0; i < 5 && at + i < payload.Length; i++)
                {
                    // Four bytes of 0xFF each say that another follows, and the fifth, below 0x80,
                    // ends the number. A fifth byte of 0x08 gives 0x8FFFFFFF, negative as an
                    // int32; from 0x10 on the value no longer fits 32 bits. Near the payload's end
                    // the run is cut short.
                    payload[at + i] = i < 4 ? (byte)0xFF : (byte)random.Next(0x08, 0x80);
                }

                lastMutation += ", huge 7-bit length";
                break;
            default:
                Array.Clear(payload, at, Math.Min(payload.Length - at, 1 + random.Next(32)));
                lastMutation += ", zeroed run";
                break;
        }
    }

    private byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Unzip(byte[] zipped)
    {
        using var zip = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        zip.CopyTo(plain);
        return plain.ToArray();
    }

    private static byte[] Zip(byte[] plain)
    {
        using var zipped = new MemoryStream();
        // The inner stream is disposed before ToArray because that writes the last block and the
        // gzip trailer; leaveOpen keeps the memory stream open past it.
        using (var zip = new GZipStream(zipped, CompressionLevel.Fastest, leaveOpen: true))
        {
            zip.Write(plain);
        }

        return zipped.ToArray();
    }

    /// <summary>
    /// Records an exception in both the list and the per-place count. Bytes are given only for
    /// reader failures.
    /// </summary>
    private void Finding(int index, string what, Exception e, byte[]? bytes)
    {
        var line = "input " + index + " (" + lastMutation + ") " + what + " " + e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ") + " " + Where(e);
        findings.Add(line);
        var place = e.GetType().Name + " " + Where(e);
        places[place] = places.GetValueOrDefault(place) + 1;
        // The list already holds this finding, so the first 20 qualify; findings without bytes use
        // up that allowance too.
        if (bytes != null && findings.Count <= 20)
        {
            // This lies apart from the run's own folder, which is deleted at the end. Names use
            // the input number alone, so a later run overwrites a file with the same number.
            var keep = Path.Combine(Path.GetTempPath(), "quillmoss-fuzz-replay-findings");
            Directory.CreateDirectory(keep);
            File.WriteAllBytes(Path.Combine(keep, "input-" + index.ToString(CultureInfo.InvariantCulture) + ".qmr"), bytes);
        }
    }

    /// <summary>
    /// Stack traces list the innermost frame first, so the first match is the project frame nearest
    /// the throw. The fuzzer's namespace matches too, so its own Read or Play may be named when no
    /// deeper frame does.
    /// </summary>
    private static string Where(Exception e)
    {
        foreach (var line in (e.StackTrace ?? "").Split('\n'))
        {
            if (line.Contains("Quillmoss.", StringComparison.Ordinal))
            {
                return line.Trim();
            }
        }

        return "?";
    }

    private void Watch()
    {
        while (current != -2)
        {
            Thread.Sleep(500);
            var at = Volatile.Read(ref started);
            if (current >= 0 && at != 0 && Stopwatch.GetElapsedTime(at).TotalSeconds > WatchdogSeconds)
            {
                Console.Error.WriteLine("fuzz-replay: input " + current + " (" + lastMutation + ") has run for over " + WatchdogSeconds + " s: a hang");
                // A stuck input cannot be interrupted from this thread, so the process is ended.
                // Code 3 sets a hang apart from the 0 and 1 of RunCommand.
                Environment.Exit(3);
            }
        }
    }
}
