using System.Text;
using Raylib_cs;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>A label's lines as zero-terminated UTF-8 with their widths at the font's base size; rebuilt only when the string changes.</summary>
public sealed unsafe class TextLayout
{
    private readonly List<byte[]> lines = new(2);
    private readonly List<float> widths = new(2);

    public string source { get; private set; } = "";

    public int LineCount => lines.Count;

    public byte[] Line(int i) => lines[i];

    public float WidthAtBase(int i) => widths[i];

    public bool Matches(string text) => ReferenceEquals(text, source) || string.Equals(text, source, StringComparison.Ordinal);

    public void Build(string text, RL.Font font)
    {
        source = text;
        lines.Clear();
        widths.Clear();
        var parts = text.Split('\n');
        foreach (var part in parts)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(part) + 1];
            Encoding.UTF8.GetBytes(part, 0, part.Length, bytes, 0);
            lines.Add(bytes);
            fixed (byte* p = bytes)
            {
                widths.Add(Raylib.MeasureTextEx(font, (sbyte*)p, GameFont.BaseSize, 0f).X);
            }
        }
    }
}
