using Quillmoss.Tables;

namespace Quillmoss.Ranks;

/// <summary>
/// What the player keeps beside the save without changing its layout: each car's paints (bought ones as bits, and
/// the one it wears), each world's chosen way to play, and today's count of rewarded videos.
/// </summary>
public sealed class GarageData
{
    public GarageData(int worlds, int cars)
    {
        Mode = new RunMode[worlds];
        PaintsOwned = new int[worlds][];
        Paint = new int[worlds][];
        for (var w = 0; w < worlds; w++)
        {
            PaintsOwned[w] = new int[cars];
            Paint[w] = new int[cars];
        }
    }

    public RunMode[] Mode { get; }

    /// <summary>Bit p set: paint p bought for that car (the factory paint, 0, is always owned).</summary>
    public int[][] PaintsOwned { get; }

    public int[][] Paint { get; }

    /// <summary>The day (yyyy-MM-dd) the video count belongs to, and how many rewarded videos paid out that day.</summary>
    public string VideoDay { get; set; } = "";

    public int VideosWatched { get; set; }

    public int Worlds => Mode.Length;
}
