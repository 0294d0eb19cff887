namespace Quillmoss.Platform;

/// <summary>The plain-text debug log: no level, no prefix; to stdout and to a list tests can read.</summary>
public static class Log
{
    private static readonly List<string> Kept = new();
    private static readonly object gate = new();

    /// <summary>When false, lines are only kept in memory (tests, benchmarks).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Write(string line)
    {
        lock (gate)
        {
            Kept.Add(line);
        }

        if (WriteToConsole)
        {
            Console.WriteLine(line);
        }
    }

    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return Kept.ToArray();
            }
        }
    }

    public static bool Contains(string line)
    {
        lock (gate)
        {
            return Kept.Contains(line);
        }
    }

    public static int Count(string line)
    {
        lock (gate)
        {
            var n = 0;
            foreach (var l in Kept)
            {
                if (l == line)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static void Clear()
    {
        lock (gate)
        {
            Kept.Clear();
        }
    }
}
