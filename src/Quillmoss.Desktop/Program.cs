using Quillmoss.Platform;

namespace Quillmoss.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var host = new HeadlessHost();
        host.Run(args.Length > 0 && int.TryParse(args[0], out var n) ? n : 60);
        return 0;
    }
}
