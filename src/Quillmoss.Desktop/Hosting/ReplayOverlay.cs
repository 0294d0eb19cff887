using System.Numerics;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// What the window draws over a replay being watched: a REPLAY mark at the bottom left, and the SKIP button at the
/// bottom right, both clear of the run's cards (drawn by the host, outside the game, so the replayed game sees nothing of it).
/// </summary>
public static class ReplayOverlay
{
    private const float MarkFont = 30f;
    private const float SkipFont = 24f;
    private static readonly Color Backing = new(10, 14, 30, 200);
    private static readonly Color Mark = new(255, 70, 70, 255);
    private static readonly Color Ink = new(255, 255, 255, 255);

    public static void Draw(Font font)
    {
        var markSize = Raylib.MeasureTextEx(font, "REPLAY", MarkFont, 1f);
        var markAt = new Vector2(ReplayWatcher.SkipMargin, Raylib.GetScreenHeight() - ReplayWatcher.SkipMargin - markSize.Y - 16f);
        Raylib.DrawRectangleRounded(new Rectangle(markAt.X, markAt.Y, markSize.X + 52f, markSize.Y + 16f), 0.5f, 8, Backing);
        Raylib.DrawCircleV(markAt + new Vector2(20f, (markSize.Y + 16f) / 2f), 8f, Mark);
        Raylib.DrawTextEx(font, "REPLAY", markAt + new Vector2(38f, 8f), MarkFont, 1f, Ink);

        var (min, max) = ReplayWatcher.SkipRect(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var size = max - min;
        Raylib.DrawRectangleRounded(new Rectangle(min.X, min.Y, size.X, size.Y), 0.5f, 8, Backing);
        const string Skip = "SKIP (ESC)";
        var textSize = Raylib.MeasureTextEx(font, Skip, SkipFont, 1f);
        Raylib.DrawTextEx(font, Skip, min + (size - textSize) / 2f, SkipFont, 1f, Ink);
    }
}
