/*
 * Tests WavReader on wave files put together in memory. Chunk frames a body with its id and size,
 * Format and Samples use it for the two chunks the reader needs, and Riff joins chunks under the
 * file header in the order given. One test reads a sound file; the other feeds in files that are
 * cut short, out of order or of an unsupported kind and expects a reason for each refusal.
 */
using System.Buffers.Binary;
using System.Text;
using Quillmoss.Content.Sound;
using Xunit;

namespace Quillmoss.Tests.Content;

public sealed class WavReaderTests
{
    /// <summary>
    /// RIFF chunks start on even offsets, so an odd body gets a zero byte that the size field
    /// leaves out: 3 bytes of body make a 12-byte chunk whose size says 3. The id must be four
    /// ASCII characters.
    /// </summary>
    private static byte[] Chunk(string id, byte[] body)
    {
        var pad = body.Length % 2;
        var chunk = new byte[8 + body.Length + pad];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    private static byte[] Format(short format = 1, short channels = 1, int rate = 22050, short bits = 16)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        // Bytes per second and, below, bytes per sample frame follow from the other fields: the
        // defaults give 22050 * 1 * 16 / 8 = 44100 and 2.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(12), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(14), bits);
        return Chunk("fmt ", fmt);
    }

    private static byte[] Samples(params short[] values)
    {
        var data = new byte[values.Length * 2];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), values[i]);
        }

        return Chunk("data", data);
    }

    private static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var file = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(file, 0);
        // The RIFF size counts everything after itself: the four bytes of "WAVE" plus the chunks,
        // or the file length minus 8.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 4 + body.Length);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(file, 8);
        body.CopyTo(file, 12);
        return file;
    }

    [Fact]
    public void Reads_mono_pcm16_and_steps_over_other_chunks()
    {
        // The 3-byte LIST chunk is odd on purpose: a reader that skips the size but not the pad
        // byte would look for the next chunk one byte early.
        var file = Riff(Chunk("LIST", new byte[] { 1, 2, 3 }), Format(rate: 16000), Samples(0, 16384, -32768, 32767));

        var pcm = WavReader.Read(file);

        Assert.Equal(16000, pcm.SampleRate);
        // Samples are divided by 32768, so 16384 becomes 0.5 and -32768 exactly -1, while 32767
        // stays just under 1.
        Assert.Equal(new[] { 0f, 0.5f, -1f, 32767f / 32768f }, pcm.Samples);
    }

    public static TheoryData<string, byte[]> Malformed()
    {
        // 56 bytes: a 12-byte header, 24 for the format chunk and 20 for the data. The cuts below
        // are counted from this: 11 bytes is one short of the header, 24 ends four bytes into the
        // format body, and dropping 5 leaves 7 of the 12 sample bytes.
        var good = Riff(Format(), Samples(1, 2, 3, 4, 5, 6));
        // Cloned because the cut rows still need the good bytes unchanged.
        var notWave = (byte[])good.Clone();
        Encoding.ASCII.GetBytes("AVI ").CopyTo(notWave, 8);
        // Correctly framed and padded, so the only thing wrong is that 3 bytes hold one and a half
        // samples.
        var oddData = Riff(Format(), Chunk("data", new byte[] { 1, 2, 3 }));
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "header only", good[..11] },
            { "not RIFF", Encoding.ASCII.GetBytes("OggS but surely not a wave file") },
            { "RIFF but not WAVE", notWave },
            { "cut inside the samples", good[..^5] },
            { "cut inside the format", good[..24] },
            { "no data chunk", Riff(Format()) },
            { "data before format", Riff(Samples(1, 2), Format()) },
            { "stereo", Riff(Format(channels: 2), Samples(1, 2)) },
            { "8-bit", Riff(Format(bits: 8), Samples(1, 2)) },
            { "float samples", Riff(Format(format: 3, bits: 32), Samples(1, 2)) },
            { "half a sample", oddData },
            { "no samples", Riff(Format(), Chunk("data", Array.Empty<byte>())) },
            { "absurd rate", Riff(Format(rate: 7), Samples(1, 2)) },
            { "short format", Riff(Chunk("fmt ", new byte[8]), Samples(1, 2)) },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Refuses_malformed_files_with_a_reason(string what, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(file, "test.wav"));

        // The name given to Read must lead the message, and the length check asks for a reason
        // after it.
        Assert.StartsWith("test.wav: ", error.Message);
        Assert.True(error.Message.Length > "test.wav: ".Length, what);
    }
}
