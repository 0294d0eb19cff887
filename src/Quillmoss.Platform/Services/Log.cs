namespace Quillmoss.Platform.Services;

/// <summary>The plain-text debug log: no level, no prefix; to stdout and to a list tests can read.</summary>
public static class Log
{
    private static readonly List<string> Kept = new();
    private static readonly object Gate = new();

    /// <summary>When false, lines are only kept in memory (tests, benchmarks).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Write(string line)
    {
        lock (Gate)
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
            lock (Gate)
            {
                return Kept.ToArray();
            }
        }
    }

    public static bool Contains(string line)
    {
        lock (Gate)
        {
            return Kept.Contains(line);
        }
    }

    public static int Count(string line)
    {
        lock (Gate)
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
        lock (Gate)
        {
            Kept.Clear();
        }
    }
}
