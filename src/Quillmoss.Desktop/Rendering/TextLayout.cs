using System.Text;
using RL = Raylib_cs;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// A label's lines as zero-terminated UTF-8 with their widths at the font's base size. Rebuilt only when the
/// string changes, into buffers it keeps, so a counter that changes every frame allocates nothing.
/// </summary>
public sealed unsafe class TextLayout
{
    private const int MinimumBuffer = 32;
    private readonly List<byte[]> buffers = new(2);
    private readonly List<float> widths = new(2);

    public string Source { get; private set; } = "";

    public int LineCount { get; private set; }

    public byte[] Line(int i) => buffers[i];

    public float WidthAtBase(int i) => widths[i];

    public bool Matches(string text) => ReferenceEquals(text, Source) || string.Equals(text, Source, StringComparison.Ordinal);

    public void Build(string text, RL.Font font)
    {
        Source = text;
        LineCount = 0;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                AddLine(text.AsSpan(start, i - start), font);
                start = i + 1;
            }
        }
    }

    private void AddLine(ReadOnlySpan<char> line, RL.Font font)
    {
        var needed = Encoding.UTF8.GetByteCount(line) + 1;
        if (LineCount == buffers.Count)
        {
            buffers.Add(new byte[Math.Max(MinimumBuffer, needed)]);
            widths.Add(0f);
        }
        else if (buffers[LineCount].Length < needed)
        {
            buffers[LineCount] = new byte[needed * 2];
        }

        var buffer = buffers[LineCount];
        buffer[Encoding.UTF8.GetBytes(line, buffer)] = 0;
        fixed (byte* p = buffer)
        {
            widths[LineCount] = Raylib.MeasureTextEx(font, (sbyte*)p, GameFont.BaseSize, 0f).X;
        }

        LineCount++;
    }
}
