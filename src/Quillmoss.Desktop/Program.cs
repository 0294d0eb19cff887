using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>Entry point: reads the command line, then runs the window host or the headless host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = OptionParser.Parse(args);
            PathChecks.Check(options);
        }
        catch (OptionError e)
        {
            Console.Error.WriteLine("quillmoss: " + e.Message);
            return 2;
        }

        if (options.Help)
        {
            Console.Write(OptionParser.HelpText());
            return 0;
        }

        // A bad row of the game's tables stops everything with the line that names it, before any window opens.
        if (!options.Demo && QuillmossGame.TableProblem() is { } problem)
        {
            Console.Error.WriteLine("quillmoss: " + problem);
            return 2;
        }

        if (Tools.Run(options) is int toolExit)
        {
            return toolExit;
        }

        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is string noDisplay)
        {
            Console.Error.WriteLine("quillmoss: " + noDisplay);
            return 2;
        }

        int code;
        try
        {
            code = options.Headless ? HeadlessRun.Run(options) : new WindowHost(options).Run();
        }
        catch (OptionError e)
        {
            Console.Error.WriteLine("quillmoss: " + e.Message);
            return 2;
        }

        BackgroundWork.Flush();
        return AutoplaySession.Finish(code);
    }
}
