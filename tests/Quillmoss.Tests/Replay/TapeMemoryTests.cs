using System.Numerics;
using Quillmoss.Platform.Controls;
using Quillmoss.Replay;
using Xunit;

namespace Quillmoss.Tests.Replay;

/// <summary>
/// A window keeps its whole session's input in memory for "watch replay": it stays small however long the session,
/// and every step comes back exactly as it went in, whatever order it is read in.
/// </summary>
public sealed class TapeMemoryTests : IClassFixture<RecordedSession>
{
    private readonly RecordedSession recorded;

    public TapeMemoryTests(RecordedSession recorded)
    {
        this.recorded = recorded;
    }

    [Fact]
    public void Four_hours_of_runs_keep_a_tape_of_a_few_megabytes_that_plays_back_exactly()
    {
        InputRecording run;
        using (var file = File.OpenRead(recorded.File))
        {
            run = ReplayFile.Read(file);
        }

        // The bot's real run, over and over to the longest session a tape keeps: many runs, menus between them.
        var session = new InputRecording();
        for (var i = 0; session.Count < InputRecording.MaxSteps; i++)
        {
            session.Add(run[i % run.Count]);
        }

        Assert.Equal(InputRecording.MaxSteps, session.Count);
        // The steps as they are take 112 bytes each, 97 MB for four hours.
        Assert.True(session.StepBytes < 4L << 20, "four hours of steps keep " + session.StepBytes + " bytes");
        for (var i = 0; i < session.Count; i += 997)
        {
            AssertSame(run[i % run.Count], session[i], i);
        }

        for (var i = 0; i < run.Count; i++)
        {
            AssertSame(run[i], session[run.Count * 7 + i], i);
        }
    }

    [Fact]
    public void Any_step_comes_back_exactly_read_in_order_backwards_at_random_and_after_a_cut()
    {
        var random = new Random(29);
        var tape = new PackedSteps();
        var plain = new List<RecordedStep>();
        var step = default(RecordedStep);
        for (var i = 0; i < 5000; i++)
        {
            step = Change(step, random);
            tape.Add(step);
            plain.Add(step);
            // Read while recording, as a watched replay is read from the tape that goes on recording after it.
            if (i % 300 == 0)
            {
                AssertSame(plain[i / 2], tape[i / 2], i / 2);
                AssertSame(plain[i], tape[i], i);
            }
        }

        Assert.True(tape.BytesKept > PackedSteps.ChunkBytes * 2, "the case should span several chunks");
        for (var i = 0; i < plain.Count; i++)
        {
            AssertSame(plain[i], tape[i], i);
        }

        for (var i = plain.Count - 1; i >= 0; i--)
        {
            AssertSame(plain[i], tape[i], i);
        }

        for (var n = 0; n < 2000; n++)
        {
            var i = random.Next(plain.Count);
            AssertSame(plain[i], tape[i], i);
        }

        // Cut mid-chunk, then go on recording: the steps after the cut differ from the step kept last.
        foreach (var cut in new[] { 4321, 1200, 1 })
        {
            tape.Truncate(cut);
            plain.RemoveRange(cut, plain.Count - cut);
            for (var i = 0; i < 700; i++)
            {
                step = Change(step, random);
                tape.Add(step);
                plain.Add(step);
            }

            Assert.Equal(plain.Count, tape.Count);
            for (var i = 0; i < plain.Count; i++)
            {
                AssertSame(plain[i], tape[i], i);
            }
        }
    }

    // Each part of the input changes now and then, odd floats included, as a player's and a forged file's would.
    private static RecordedStep Change(RecordedStep step, Random random)
    {
        float[] odd = { 0f, -0f, float.NaN, 1e30f, -1f, 640.5f, float.Epsilon };
        var part = random.Next(12);
        var s = step;
        switch (part)
        {
            case 0: s.input.pointerHeld = !s.input.pointerHeld; break;
            case 1: s.input.pointerPosition = new Vector2(odd[random.Next(odd.Length)], random.Next(720)); break;
            case 2: s.input.acceleration = new Vector3(odd[random.Next(odd.Length)], random.NextSingle(), -random.NextSingle()); break;
            case 3: s.input.keysDown = new UInt128((ulong)random.NextInt64(), (ulong)random.NextInt64()); break;
            case 4: s.input.keysHeld ^= InputState.Bit((Key)random.Next(100)); break;
            case 5: s.input.padDown = (uint)random.Next(); s.input.padHeld = (uint)random.Next(); break;
            case 6: s.screenWidth = (ushort)random.Next(65536); s.screenHeight = (ushort)random.Next(65536); break;
            case 7: s.input.unnamedKeyDown = random.Next(int.MinValue, int.MaxValue); break;
            case 8: s.input.away = !s.input.away; s.input.touch = random.Next(2) == 0; break;
            default: break; // most steps repeat the last
        }

        return s;
    }

    private static void AssertSame(in RecordedStep expected, in RecordedStep actual, int index)
    {
        var e = expected.input;
        var a = actual.input;
        var same = e.pointerHeld == a.pointerHeld && e.away == a.away && e.touch == a.touch
            && Bits(e.pointerPosition.X) == Bits(a.pointerPosition.X) && Bits(e.pointerPosition.Y) == Bits(a.pointerPosition.Y)
            && Bits(e.acceleration.X) == Bits(a.acceleration.X) && Bits(e.acceleration.Y) == Bits(a.acceleration.Y)
            && Bits(e.acceleration.Z) == Bits(a.acceleration.Z)
            && e.keysDown == a.keysDown && e.keysHeld == a.keysHeld && e.padDown == a.padDown && e.padHeld == a.padHeld
            && e.unnamedKeyDown == a.unnamedKeyDown
            && expected.screenWidth == actual.screenWidth && expected.screenHeight == actual.screenHeight;
        Assert.True(same, "step " + index + " came back changed");
    }

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
