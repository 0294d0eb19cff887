namespace Quillmoss.Desktop;

/// <summary>The machine's load as Linux reports it in /proc/loadavg; unknown elsewhere.</summary>
public static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>Tasks running or ready to run right now, or -1 when the system does not say.</summary>
    public static short Runnable()
    {
        var fields = Fields();
        if (fields == null || fields.Length < 4)
        {
            return -1;
        }

        var slash = fields[3].IndexOf('/');
        return slash > 0 && short.TryParse(fields[3].AsSpan(0, slash), out var running) ? running : (short)-1;
    }

    /// <summary>The one-, five- and fifteen-minute load averages and the number of cores.</summary>
    public static string Average()
    {
        var fields = Fields();
        return fields == null || fields.Length < 3
            ? "unknown"
            : fields[0] + " " + fields[1] + " " + fields[2] + " on " + Environment.ProcessorCount + " cores";
    }

    private static string[]? Fields()
    {
        try
        {
            return File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ') : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
