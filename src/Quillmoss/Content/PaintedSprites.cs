using Quillmoss.Platform.UI;

namespace Quillmoss.Content;

/// <summary>
/// Pictures painted in code, each the first time it is asked for and kept for the process; the start-up thread may
/// paint some while the window opens, so asking is locked.
/// </summary>
public sealed class PaintedSprites
{
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private readonly string prefix;
    private readonly int width;
    private readonly int height;

    /// <param name="prefix">Put before each picture's key in its texture's name.</param>
    public PaintedSprites(string prefix, int width, int height)
    {
        this.prefix = prefix;
        this.width = width;
        this.height = height;
    }

    /// <summary>The picture kept as <paramref name="key"/>, painted by <paramref name="paint"/> if it is new.</summary>
    public Sprite Get(string key, Action<MenuPainter> paint)
    {
        lock (gate)
        {
            if (!made.TryGetValue(key, out var sprite))
            {
                var painter = new MenuPainter(prefix + key, width, height);
                paint(painter);
                sprite = painter.Sprite();
                made[key] = sprite;
            }

            return sprite;
        }
    }
}
