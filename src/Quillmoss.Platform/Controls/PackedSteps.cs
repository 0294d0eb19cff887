using System.Buffers.Binary;
using System.Numerics;

namespace Quillmoss.Platform.Controls;

/// <summary>
/// A session's steps kept in memory as each step's difference from the one before: a byte saying which parts
/// changed, then those parts. Most steps repeat the last one's input, so an hour of play keeps a few hundred
/// kilobytes instead of the 24 MB the steps take as they are. The bytes go in fixed chunks, each starting from
/// no input, so a step is found by decoding from its chunk's start, and reading the steps in order (as a replay
/// and a file's writer do) decodes each once.
/// </summary>
public sealed class PackedSteps
{
    /// <summary>Bytes of one chunk; a chunk is never grown or copied once made.</summary>
    public const int ChunkBytes = 16 * 1024;

    // The header byte, the flags byte, the pointer, the tilt, both key sets, both pad sets, the screen, the unnamed key.
    private const int LargestStep = 1 + 1 + 8 + 12 + 16 + 16 + 8 + 4 + 4;

    private const byte FlagsChanged = 1;
    private const byte PointerChanged = 2;
    private const byte TiltChanged = 4;
    private const byte KeysDownChanged = 8;
    private const byte KeysHeldChanged = 16;
    private const byte PadChanged = 32;
    private const byte ScreenChanged = 64;
    private const byte UnnamedKeyChanged = 128;

    private readonly List<byte[]> chunks = new();

    // The index of each chunk's first step.
    private readonly List<int> firsts = new();

    private int used;
    private RecordedStep last;

    // Where the last read left off: the next step to decode, and the one it differs from.
    private int readIndex;
    private int readChunk;
    private int readOffset;
    private RecordedStep readPrevious;

    public int Count { get; private set; }

    /// <summary>The bytes the chunks hold, used or not.</summary>
    public long BytesKept => (long)chunks.Count * ChunkBytes;

    public RecordedStep this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            if (index == readIndex - 1)
            {
                return readPrevious;
            }

            if (index < readIndex)
            {
                Seek(index);
            }

            while (readIndex < index)
            {
                ReadNext();
            }

            return ReadNext();
        }
    }

    public void Add(in RecordedStep step)
    {
        if (chunks.Count == 0 || used + LargestStep > ChunkBytes)
        {
            chunks.Add(new byte[ChunkBytes]);
            firsts.Add(Count);
            used = 0;
            last = default;
        }

        used = Encode(chunks[^1], used, last, step);
        last = step;
        Count++;
    }

    /// <summary>Keeps only the first <paramref name="count"/> steps.</summary>
    public void Truncate(int count)
    {
        count = Math.Clamp(count, 0, Count);
        if (count == Count)
        {
            return;
        }

        if (count == 0)
        {
            chunks.Clear();
            firsts.Clear();
            used = 0;
            last = default;
        }
        else
        {
            // Step count − 1 decoded leaves the read position just past it, in its own chunk: the new end.
            _ = this[count - 1];
            var keep = readChunk + 1;
            chunks.RemoveRange(keep, chunks.Count - keep);
            firsts.RemoveRange(keep, firsts.Count - keep);
            used = readOffset;
            last = readPrevious;
        }

        Count = count;
        readIndex = 0;
        readChunk = 0;
        readOffset = 0;
        readPrevious = default;
    }

    private void Seek(int index)
    {
        var lo = 0;
        var hi = firsts.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (firsts[mid] <= index)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        readChunk = lo;
        readOffset = 0;
        readIndex = firsts[lo];
        readPrevious = default;
    }

    // The chunk is changed before a step, not after one: a chunk added after the last read is found all the same.
    private RecordedStep ReadNext()
    {
        if (readChunk + 1 < firsts.Count && firsts[readChunk + 1] == readIndex)
        {
            readChunk++;
            readOffset = 0;
            readPrevious = default;
        }

        var step = readPrevious;
        readOffset = Decode(chunks[readChunk], readOffset, ref step);
        readIndex++;
        readPrevious = step;
        return step;
    }

    private static int Encode(byte[] to, int at, in RecordedStep before, in RecordedStep step)
    {
        var was = before.input;
        var now = step.input;
        var header = 0;
        var start = at++;
        var flags = Flags(now);
        if (flags != Flags(was))
        {
            header |= FlagsChanged;
            to[at++] = flags;
        }

        if (!Same(now.pointerPosition.X, was.pointerPosition.X) || !Same(now.pointerPosition.Y, was.pointerPosition.Y))
        {
            header |= PointerChanged;
            at = PutFloat(to, at, now.pointerPosition.X);
            at = PutFloat(to, at, now.pointerPosition.Y);
        }

        if (!Same(now.acceleration.X, was.acceleration.X) || !Same(now.acceleration.Y, was.acceleration.Y) || !Same(now.acceleration.Z, was.acceleration.Z))
        {
            header |= TiltChanged;
            at = PutFloat(to, at, now.acceleration.X);
            at = PutFloat(to, at, now.acceleration.Y);
            at = PutFloat(to, at, now.acceleration.Z);
        }

        if (now.keysDown != was.keysDown)
        {
            header |= KeysDownChanged;
            at = PutKeys(to, at, now.keysDown);
        }

        if (now.keysHeld != was.keysHeld)
        {
            header |= KeysHeldChanged;
            at = PutKeys(to, at, now.keysHeld);
        }

        if (now.padDown != was.padDown || now.padHeld != was.padHeld)
        {
            header |= PadChanged;
            BinaryPrimitives.WriteUInt32LittleEndian(to.AsSpan(at), now.padDown);
            BinaryPrimitives.WriteUInt32LittleEndian(to.AsSpan(at + 4), now.padHeld);
            at += 8;
        }

        if (step.screenWidth != before.screenWidth || step.screenHeight != before.screenHeight)
        {
            header |= ScreenChanged;
            BinaryPrimitives.WriteUInt16LittleEndian(to.AsSpan(at), step.screenWidth);
            BinaryPrimitives.WriteUInt16LittleEndian(to.AsSpan(at + 2), step.screenHeight);
            at += 4;
        }

        if (now.unnamedKeyDown != was.unnamedKeyDown)
        {
            header |= UnnamedKeyChanged;
            BinaryPrimitives.WriteInt32LittleEndian(to.AsSpan(at), now.unnamedKeyDown);
            at += 4;
        }

        to[start] = (byte)header;
        return at;
    }

    private static int Decode(byte[] from, int at, ref RecordedStep step)
    {
        var header = from[at++];
        if ((header & FlagsChanged) != 0)
        {
            var flags = from[at++];
            step.input.pointerHeld = (flags & 1) != 0;
            step.input.away = (flags & 2) != 0;
            step.input.touch = (flags & 4) != 0;
        }

        if ((header & PointerChanged) != 0)
        {
            step.input.pointerPosition = new Vector2(GetFloat(from, at), GetFloat(from, at + 4));
            at += 8;
        }

        if ((header & TiltChanged) != 0)
        {
            step.input.acceleration = new Vector3(GetFloat(from, at), GetFloat(from, at + 4), GetFloat(from, at + 8));
            at += 12;
        }

        if ((header & KeysDownChanged) != 0)
        {
            step.input.keysDown = GetKeys(from, at);
            at += 16;
        }

        if ((header & KeysHeldChanged) != 0)
        {
            step.input.keysHeld = GetKeys(from, at);
            at += 16;
        }

        if ((header & PadChanged) != 0)
        {
            step.input.padDown = BinaryPrimitives.ReadUInt32LittleEndian(from.AsSpan(at));
            step.input.padHeld = BinaryPrimitives.ReadUInt32LittleEndian(from.AsSpan(at + 4));
            at += 8;
        }

        if ((header & ScreenChanged) != 0)
        {
            step.screenWidth = BinaryPrimitives.ReadUInt16LittleEndian(from.AsSpan(at));
            step.screenHeight = BinaryPrimitives.ReadUInt16LittleEndian(from.AsSpan(at + 2));
            at += 4;
        }

        if ((header & UnnamedKeyChanged) != 0)
        {
            step.input.unnamedKeyDown = BinaryPrimitives.ReadInt32LittleEndian(from.AsSpan(at));
            at += 4;
        }

        return at;
    }

    private static byte Flags(in InputState input) =>
        (byte)((input.pointerHeld ? 1 : 0) | (input.away ? 2 : 0) | (input.touch ? 4 : 0));

    // By bits, so a NaN or a negative zero comes back as it went in.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static int PutFloat(byte[] to, int at, float value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(to.AsSpan(at), BitConverter.SingleToInt32Bits(value));
        return at + 4;
    }

    private static float GetFloat(byte[] from, int at) =>
        BitConverter.Int32BitsToSingle(BinaryPrimitives.ReadInt32LittleEndian(from.AsSpan(at)));

    private static int PutKeys(byte[] to, int at, UInt128 keys)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(to.AsSpan(at), (ulong)keys);
        BinaryPrimitives.WriteUInt64LittleEndian(to.AsSpan(at + 8), (ulong)(keys >> 64));
        return at + 16;
    }

    private static UInt128 GetKeys(byte[] from, int at) =>
        new(BinaryPrimitives.ReadUInt64LittleEndian(from.AsSpan(at + 8)), BinaryPrimitives.ReadUInt64LittleEndian(from.AsSpan(at)));
}
