/*
 * Describes two tunes as data, chords, note strings and drum patterns, and renders each to samples
 * on request. The Render methods keep no result; GameClips calls them once each and holds the
 * clips.
 */
namespace Quillmoss;

/// <summary>The two music loops: a relaxed one for the menus and a driving one for the run.</summary>
internal static class MusicLoops
{
    /// <summary>
    /// Passed to both renders, so the menu and run loops change level together.
    /// </summary>
    private const float MusicPeak = 0.8f;

    /// <summary>
    /// Chords are note numbers in semitones, 60 being middle C. They must stay above the tunes:
    /// static fields are set in textual order, and a tune placed earlier would pick up null chords.
    /// </summary>
    private static readonly int[] C = { 60, 64, 67 };
    private static readonly int[] Am = { 57, 60, 64 };
    private static readonly int[] F = { 53, 57, 60 };
    private static readonly int[] G = { 55, 59, 62 };

    /// <summary>120 BPM, eight bars: 16 seconds.</summary>
    public static readonly LoopTune Menu = new()
    {
        Bpm = 120,
        Chords = new[] { C, Am, F, G, C, Am, F, G },
        Melody =
            "E5 . G5 . E5 D5 C5 . " +
            "A4 . C5 . E5 - - . " +
            "F5 . E5 . D5 . C5 . " +
            "D5 - - . G4 . B4 . " +
            "E5 . G5 . C6 - B5 . " +
            "A5 . G5 . E5 - C5 . " +
            "F5 . A5 . G5 . F5 E5 " +
            "D5 - - - B4 . D5 . ",
        BassBar = "R - . R F - O .",
        Kick = "x.......x.......",
        Snare = "....x.......x...",
        Hat = "..o...o...o...o.",
        Pad = true,
        LeadLevel = 0.2f,
        BassLevel = 0.28f,
        DrumLevel = 0.3f,
    };

    /// <summary>150 BPM, eight bars: 12.8 seconds.</summary>
    public static readonly LoopTune Run = new()
    {
        Bpm = 150,
        Chords = new[] { Am, F, C, G, Am, F, C, G },
        Melody =
            "A4 . C5 E5 A5 . G5 E5 " +
            "F5 . E5 C5 A4 . C5 . " +
            "G4 . C5 E5 G5 . E5 C5 " +
            "D5 . B4 G4 B4 D5 G5 . " +
            "A5 . A5 G5 E5 . C5 E5 " +
            "F5 - E5 - C5 . A4 . " +
            "G5 . E5 G5 C6 . B5 G5 " +
            "B5 - - . A5 G5 D5 B4 ",
        BassBar = "R O R O R O F O",
        Kick = "x...x...x...x...",
        Snare = "....x.......x..o",
        Hat = "x.o.x.o.x.o.x.oo",
        Arpeggio = true,
        LeadLevel = 0.22f,
        BassLevel = 0.3f,
        DrumLevel = 0.42f,
    };

    /// <summary>
    /// Each melody row has eight steps and goes with one chord, so eight chords need 64 steps; keep
    /// both in step when editing a tune.
    /// </summary>
    public static float[] RenderMenu() => Menu.Render(101, MusicPeak);

    public static float[] RenderRun() => Run.Render(202, MusicPeak);
}
