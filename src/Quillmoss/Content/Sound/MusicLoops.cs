namespace Quillmoss.Content.Sound;

/// <summary>
/// The music: a relaxed song for the menus and a driving one for each world, every one a loop of a little over a
/// minute built from sections of one tune (an intro without the lead, the theme, an answer, a breakdown, the theme again).
/// </summary>
internal static class MusicLoops
{
    private const float MusicPeak = 0.8f;

    private static readonly int[] C = { 60, 64, 67 };
    private static readonly int[] Am = { 57, 60, 64 };
    private static readonly int[] F = { 53, 57, 60 };
    private static readonly int[] G = { 55, 59, 62 };
    private static readonly int[] Em = { 52, 55, 59 };
    private static readonly int[] Dm = { 50, 53, 57 };

    private const string MenuTheme =
        "E5 . G5 . E5 D5 C5 . " +
        "A4 . C5 . E5 - - . " +
        "F5 . E5 . D5 . C5 . " +
        "D5 - - . G4 . B4 . " +
        "E5 . G5 . C6 - B5 . " +
        "A5 . G5 . E5 - C5 . " +
        "F5 . A5 . G5 . F5 E5 " +
        "D5 - - - B4 . D5 . ";

    private const string MenuAnswer =
        "C5 - E5 . G5 - E5 . " +
        "C5 - - . A4 . C5 . " +
        "A4 . C5 . F5 - E5 . " +
        "D5 - B4 . G4 - - . " +
        "G5 . E5 . C5 . E5 G5 " +
        "A5 - G5 . E5 . C5 . " +
        "C6 . A5 . F5 . A5 . " +
        "G5 - - - - . . . ";

    private const string RunTheme =
        "A4 . C5 E5 A5 . G5 E5 " +
        "F5 . E5 C5 A4 . C5 . " +
        "G4 . C5 E5 G5 . E5 C5 " +
        "D5 . B4 G4 B4 D5 G5 . " +
        "A5 . A5 G5 E5 . C5 E5 " +
        "F5 - E5 - C5 . A4 . " +
        "G5 . E5 G5 C6 . B5 G5 " +
        "B5 - - . A5 G5 D5 B4 ";

    private const string RunAnswer =
        "E5 - - . A5 - G5 . " +
        "F5 . A5 . C6 - A5 . " +
        "G5 - - . E5 . C5 . " +
        "D5 . G5 . B5 - - . " +
        "C6 . B5 A5 G5 . E5 . " +
        "F5 . A5 . C6 . A5 . " +
        "B5 . G5 . E5 . G5 . " +
        "A5 - - - - . E5 . ";

    /// <summary>120 BPM: four sections of eight bars, 64 seconds.</summary>
    public static readonly LoopSong Menu = Song(120, 0, new[] { C, Am, F, G, C, Am, F, G }, MenuTheme, MenuAnswer,
        "R - . R F - O .", "x.......x.......", "....x.......x...", "..o...o...o...o.", pad: true, arpeggio: false, calm: true);

    /// <summary>The highway's bright pop.</summary>
    public static readonly LoopSong Highway = Song(150, 0, new[] { Am, F, C, G, Am, F, C, G }, RunTheme, RunAnswer,
        "R O R O R O F O", "x...x...x...x...", "....x.......x..o", "x.o.x.o.x.o.x.oo", pad: false, arpeggio: true, calm: false);

    /// <summary>The desert's lower, slower take.</summary>
    public static readonly LoopSong Desert = Song(140, -3, new[] { Am, G, F, G, Am, G, F, Em }, RunTheme, RunAnswer,
        "R - F R O - F .", "x.....x...x.....", "....x.......x...", "..x...x...x...xo", pad: true, arpeggio: true, calm: false);

    /// <summary>The city's four-on-the-floor.</summary>
    public static readonly LoopSong City = Song(126, 2, new[] { Am, Am, F, G, Am, Am, Dm, Em }, RunAnswer, RunTheme,
        "R R O R R R O R", "x...x...x...x...", "....x.......x...", "..x...x...x...x.", pad: true, arpeggio: true, calm: false);

    /// <summary>The pass's cold minor.</summary>
    public static readonly LoopSong Pass = Song(140, -5, new[] { Em, C, G, Dm, Em, C, Am, G }, MenuAnswer, MenuTheme,
        "R - . F O - F .", "x.......x..x....", "....x.......x...", "o.o.o.o.o.o.o.o.", pad: true, arpeggio: true, calm: false);

    public static float[] RenderMenu() => Menu.Render(101, MusicPeak);

    /// <summary>A world's song, its variations drawn from <paramref name="seed"/>.</summary>
    public static float[] Render(LoopSong song, uint seed) => song.Render(seed, MusicPeak);

    // Intro (bass, drums and harmony), theme, answer, breakdown (pad and lead, no drums but the hat), theme again.
    private static LoopSong Song(int bpm, int transpose, int[][] chords, string theme, string answer, string bass,
        string kick, string snare, string hat, bool pad, bool arpeggio, bool calm)
    {
        var lead = calm ? 0.2f : 0.22f;
        var drums = calm ? 0.3f : 0.42f;
        LoopTune Part(string melody, string k, string s, string h, bool withPad, bool withArp, float drumLevel) => new()
        {
            Bpm = bpm,
            Transpose = transpose,
            Chords = chords,
            Melody = melody,
            BassBar = bass,
            Kick = k,
            Snare = s,
            Hat = h,
            Pad = withPad,
            Arpeggio = withArp,
            LeadLevel = lead,
            BassLevel = calm ? 0.28f : 0.3f,
            DrumLevel = drumLevel,
        };

        var intro = Part("", kick, snare, hat, pad, true, drums * 0.8f);
        var main = Part(theme, kick, snare, hat, pad, arpeggio, drums);
        var reply = Part(answer, kick, snare, hat, pad, arpeggio, drums);
        var breakdown = Part(answer, "................", "................", hat, true, false, drums * 0.7f);
        return calm ? new LoopSong(main, reply, breakdown, main) : new LoopSong(intro, main, reply, breakdown, main);
    }
}
