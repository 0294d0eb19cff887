/*
 * Turns the bytes of a WAV file into float samples and a sample rate, which VoiceBank wraps into
 * audio clips. Read checks the file header, then walks the chunks in file order: the format chunk
 * goes through ReadFormat, the first data chunk goes through Decode and ends the walk, and other
 * chunks are skipped. The format must therefore come before the data. No state is kept between
 * calls, and the name argument only labels the exception messages.
 */
using System.Buffers.Binary;

namespace Quillmoss.Content.Sound;

/// <summary>
/// Reads the game's own voice files: RIFF WAVE, uncompressed 16-bit PCM, one channel. Anything else, or a file cut
/// short, is refused with an <see cref="InvalidDataException"/> that says what is wrong.
/// </summary>
public static class WavReader
{
    private const int HeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const ushort PcmFormat = 1;

    public sealed record Pcm(float[] Samples, int SampleRate);

    public static Pcm Read(ReadOnlySpan<byte> file, string name = "WAV data")
    {
        // The length test must stay first: it short-circuits, so Tag never indexes past the end of
        // a short file. The size field at bytes 4 to 7 is not consulted.
        if (file.Length < HeaderSize || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
        {
            throw new InvalidDataException($"{name}: not a RIFF WAVE file.");
        }

        // Zero means no format chunk has been read yet; ReadFormat never returns it, since it
        // refuses rates below 8000.
        var sampleRate = 0;
        var offset = HeaderSize;
        while (offset + ChunkHeaderSize <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + ChunkHeaderSize;
            // Compared as unsigned before the cast to int below, so a size above int.MaxValue is
            // refused instead of turning negative. The loop condition keeps body within the file,
            // so the subtraction cannot go below zero.
            if (size > (uint)(file.Length - body))
            {
                throw new InvalidDataException($"{name}: the '{TagAt(file, offset)}' chunk runs past the end of the file.");
            }

            var chunk = file.Slice(body, (int)size);
            if (Tag(file, offset, "fmt "))
            {
                sampleRate = ReadFormat(chunk, name);
            }
            else if (Tag(file, offset, "data"))
            {
                if (sampleRate == 0)
                {
                    throw new InvalidDataException($"{name}: the sample data comes before its format.");
                }

                return new Pcm(Decode(chunk, name), sampleRate);
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        throw new InvalidDataException($"{name}: no sample data.");
    }

    private static int ReadFormat(ReadOnlySpan<byte> chunk, string name)
    {
        if (chunk.Length < 16)
        {
            throw new InvalidDataException($"{name}: the format chunk is too short.");
        }

        // Fields sit at fixed little-endian offsets: format 0, channels 2, rate 4, bits 14. Bytes
        // 8 to 13 and anything after the first 16 are ignored.
        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (format != PcmFormat || bits != 16)
        {
            throw new InvalidDataException($"{name}: only 16-bit PCM is supported (format {format}, {bits} bits).");
        }

        if (channels != 1)
        {
            throw new InvalidDataException($"{name}: only mono is supported ({channels} channels).");
        }

        if (rate is < 8000 or > 192000)
        {
            throw new InvalidDataException($"{name}: sample rate {rate} Hz is out of range.");
        }

        return rate;
    }

    private static float[] Decode(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length == 0 || data.Length % 2 != 0)
        {
            throw new InvalidDataException($"{name}: the sample data is empty or cut in the middle of a sample.");
        }

        var samples = new float[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Dividing by 32768 maps -32768 to exactly -1 and 16384 to 0.5; the largest input,
            // 32767, stays just under 1.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2)) / 32768f;
        }

        return samples;
    }

    /// <summary>
    /// Compares four bytes, case and spaces included; the caller must ensure that four bytes exist
    /// at the offset.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag) =>
        file[offset] == tag[0] && file[offset + 1] == tag[1] && file[offset + 2] == tag[2] && file[offset + 3] == tag[3];

    private static string TagAt(ReadOnlySpan<byte> file, int offset) =>
        new(new[] { (char)file[offset], (char)file[offset + 1], (char)file[offset + 2], (char)file[offset + 3] });
}
