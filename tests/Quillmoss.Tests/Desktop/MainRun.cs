using Quillmoss.Desktop;

namespace Quillmoss.Tests.Desktop;

/// <summary>The program run as a player starts it, with what it wrote on stderr as lines.</summary>
internal static class MainRun
{
    public static (int code, string[] lines) Errors(params string[] args)
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            return (Program.Main(args), err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(old);
        }
    }
}
