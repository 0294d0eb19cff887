using Quillmoss.Art;
using Quillmoss.Menus;
using RL = Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// The pictures the first frame needs that take the processor alone (the font's glyphs, the blank label atlas, the
/// menu's icons and postcards), made on a thread of their own from the moment the game starts, while the window and
/// its renderer open.
/// Whoever needs one before it was begun (a test's window, the benchmark) makes it on the spot.
/// </summary>
public static class StartupPictures
{
    private static Thread? worker;
    private static FontPictures? font;
    private static RL.Image blankAtlas;
    private static bool hasBlankAtlas;

    public static void Begin()
    {
        worker = new Thread(static () =>
        {
            font = FontPictures.Make(GameFont.ReadBundled(), GameFont.BaseSize, GameFont.Codepoints());
            blankAtlas = LabelAtlas.Blank();
            hasBlankAtlas = true;
            // The menu's icons and postcards are painted once for the process: here rather than in its first build.
            MenuIcons.PaintAll();
            WorldArt.PaintPostcards();
        })
        { IsBackground = true, Name = "start-up pictures" };
        worker.Start();
    }

    public static FontPictures TakeFont()
    {
        Wait();
        var made = font ?? FontPictures.Make(GameFont.ReadBundled(), GameFont.BaseSize, GameFont.Codepoints());
        font = null;
        return made;
    }

    public static RL.Image TakeBlankAtlas()
    {
        Wait();
        var made = hasBlankAtlas ? blankAtlas : LabelAtlas.Blank();
        hasBlankAtlas = false;
        blankAtlas = default;
        return made;
    }

    private static void Wait()
    {
        worker?.Join();
        worker = null;
    }
}
