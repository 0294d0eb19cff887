/*
 * Tests BackgroundWrite through HeldFile, whose write callback runs off the test's thread and
 * waits at an event the test can close. Closing Open freezes a write in progress, which makes the
 * order of submits and writes certain instead of a race. BackgroundWork.Flush then waits for the
 * outstanding writes, so the results are read only after it.
 */
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Engine;

/// <summary>Writes handed off the frame: the newest bytes win, the caller's buffer is copied, a failure is survived.</summary>
public sealed class BackgroundWriteTests
{
    /// <summary>A file whose writes can be held at the door, recording what reached it.</summary>
    private sealed class HeldFile
    {
        public List<byte[]> Written { get; } = new();
        public ManualResetEventSlim Open { get; } = new(true);
        /// <summary>
        /// Set once the first write has begun and not reset, so it tells nothing about later
        /// writes.
        /// </summary>
        public ManualResetEventSlim Entered { get; } = new(false);
        public bool Fail { get; set; }
        public BackgroundWrite Writes { get; }

        public HeldFile() => Writes = new BackgroundWrite(Write);

        private bool Write(ReadOnlySpan<byte> bytes)
        {
            Entered.Set();
            Open.Wait();
            if (Fail)
            {
                throw new IOException("disk gone");
            }

            lock (Written)
            {
                // A span is valid only during the call, so the bytes are copied to be kept.
                Written.Add(bytes.ToArray());
            }

            return true;
        }
    }

    [Fact]
    public void Bytes_that_wait_behind_a_slow_write_are_replaced_by_newer_ones()
    {
        var file = new HeldFile();
        file.Open.Reset();
        file.Writes.Submit(new byte[] { 1 });
        // The first write must be under way before more is submitted, or its bytes could be
        // replaced as well and { 1 } would not be written.
        Assert.True(file.Entered.Wait(TimeSpan.FromSeconds(10)));

        file.Writes.Submit(new byte[] { 2 });
        file.Writes.Submit(new byte[] { 3, 3 });
        // Must come before Flush, which would otherwise wait for a write that is still held.
        file.Open.Set();
        BackgroundWork.Flush();

        Assert.Equal(new[] { new byte[] { 1 }, new byte[] { 3, 3 } }, file.Written);
        Assert.Equal(2, file.Writes.Written);
    }

    [Fact]
    public void The_caller_may_reuse_its_buffer_as_soon_as_it_has_submitted()
    {
        var file = new HeldFile();
        file.Open.Reset();
        var buffer = new byte[] { 7, 8, 9 };
        file.Writes.Submit(buffer);
        // The write cannot have recorded the bytes yet, so finding 7 later proves that Submit took
        // a copy.
        buffer[0] = 0;
        var large = new byte[10_000];
        large[^1] = 5;

        file.Open.Set();
        BackgroundWork.Flush();
        file.Writes.Submit(large);
        BackgroundWork.Flush();

        Assert.Equal(new byte[] { 7, 8, 9 }, file.Written[0]);
        Assert.Equal(large, file.Written[1]);
    }

    [Fact]
    public void A_write_that_throws_is_on_record_and_the_next_one_still_goes_through()
    {
        var file = new HeldFile { Fail = true };
        file.Writes.Submit(new byte[] { 1 });
        BackgroundWork.Flush();
        Assert.False(file.Writes.LastSucceeded);

        file.Fail = false;
        file.Writes.Submit(new byte[] { 2 });
        BackgroundWork.Flush();

        Assert.True(file.Writes.LastSucceeded);
        // The failed bytes { 1 } are dropped, not tried again with the next submit.
        Assert.Equal(new[] { new byte[] { 2 } }, file.Written);
    }

    [Fact]
    public void Writes_to_several_files_all_finish_before_a_flush_returns()
    {
        var files = new HeldFile[4];
        for (var i = 0; i < files.Length; i++)
        {
            files[i] = new HeldFile();
        }

        for (var round = 0; round < 50; round++)
        {
            foreach (var f in files)
            {
                f.Writes.Submit(new[] { (byte)round });
            }
        }

        BackgroundWork.Flush();

        foreach (var f in files)
        {
            // Rounds in between may be replaced before they are written, so only the last one, 49,
            // is certain.
            Assert.Equal(new byte[] { 49 }, f.Written[^1]);
        }
    }
}
