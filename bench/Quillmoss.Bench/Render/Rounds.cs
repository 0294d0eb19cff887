namespace Quillmoss.Bench.Render;

/// <summary>The frame rates of the game's renderer and of the bare replay, round by round, and each round's ratio.</summary>
public sealed class Rounds
{
    public Rounds(int capacity)
    {
        Game = new List<double>(capacity);
        Bare = new List<double>(capacity);
        Ratio = new List<double>(capacity);
        Cpu = new List<double>(capacity);
    }

    public List<double> Game { get; }

    public List<double> Bare { get; }

    public List<double> Ratio { get; }

    /// <summary>Milliseconds of CPU time a game-renderer frame took, summed over the process's threads.</summary>
    public List<double> Cpu { get; }

    public void AddCpu(double milliseconds) => Cpu.Add(milliseconds);

    public void Add(double game, double bare)
    {
        Game.Add(game);
        Bare.Add(bare);
        Ratio.Add(game / bare);
    }

    public static double Median(List<double> values) => Sorted(values)[values.Count / 2];

    public static double Best(List<double> values) => Sorted(values)[^1];

    public static double Lowest(List<double> values) => Sorted(values)[0];

    private static List<double> Sorted(List<double> values)
    {
        var copy = new List<double>(values);
        copy.Sort();
        return copy;
    }
}
