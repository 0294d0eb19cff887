using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// What the player keeps beside the save without changing its layout: each car's paints (bought ones as bits, and
/// the one it wears), each world's chosen way to play and its medals, and today's count of rewarded videos.
/// </summary>
public sealed class GarageData
{
    public GarageData(int worlds, int cars)
    {
        Mode = new RunMode[worlds];
        PaintsOwned = new int[worlds][];
        Paint = new int[worlds][];
        MedalsWon = new int[worlds][];
        MedalsPaid = new int[worlds][];
        for (var w = 0; w < worlds; w++)
        {
            PaintsOwned[w] = new int[cars];
            Paint[w] = new int[cars];
            MedalsWon[w] = new int[RunModeTable.Rows.Length];
            MedalsPaid[w] = new int[RunModeTable.Rows.Length];
        }
    }

    public RunMode[] Mode { get; }

    /// <summary>Bit p set: paint p bought for that car (the factory paint, 0, is always owned).</summary>
    public int[][] PaintsOwned { get; }

    public int[][] Paint { get; }

    /// <summary>Per world and mode, bit t set: medal tier t (bronze 0, silver 1, gold 2) won; and its prize paid.</summary>
    public int[][] MedalsWon { get; }

    public int[][] MedalsPaid { get; }

    /// <summary>Each day's daily road, newest first.</summary>
    public List<DailyResult> Daily { get; } = new();

    /// <summary>The day (yyyy-MM-dd) the video count belongs to, and how many rewarded videos paid out that day.</summary>
    public string VideoDay { get; set; } = "";

    public int VideosWatched { get; set; }

    public int Worlds => Mode.Length;
}
