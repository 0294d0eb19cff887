using Quillmoss.Platform.Services;

namespace Quillmoss.Desktop;

/// <summary>Entry point: reads the command line, then runs the window host or the headless host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        if (!OperatingSystem.IsWindows())
        {
            return Run(args);
        }

        WindowsConsole.Attach();
        var code = Run(args);
        WindowsConsole.Show(code, Array.IndexOf(args, "--help") >= 0);
        return code;
    }

    private static int Run(string[] args)
    {
        Options options;
        try
        {
            options = OptionParser.Parse(args);
            ToolDataFolder.Assign(options);
            PathChecks.Check(options);
        }
        catch (OptionError e)
        {
            ToolDataFolder.Drop();
            Console.Error.WriteLine("quillmoss: " + e.Message);
            return 2;
        }

        try
        {
            return Start(options);
        }
        finally
        {
            ToolDataFolder.Drop();
        }
    }

    private static int Start(Options options)
    {
        if (options.Help)
        {
            Console.Write(OptionParser.HelpText());
            return 0;
        }

        Log.WriteToConsole = options.Verbose;

        // A bad row of the game's tables stops everything with the line that names it, before any window opens.
        if (QuillmossGame.TableProblem() is { } problem)
        {
            Console.Error.WriteLine("quillmoss: " + problem);
            return 2;
        }

        return Play(options);
    }

    /// <summary>Runs the window or the headless host on checked options (the tools program's demo comes in here too).</summary>
    public static int Play(Options options)
    {
        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is string noDisplay)
        {
            Console.Error.WriteLine("quillmoss: " + noDisplay);
            return 2;
        }

        StopSignals.Install();
        try
        {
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
            code = AutoplaySession.Finish(code);
            Log.CloseFile();
            return code;
        }
        finally
        {
            // Every write is on the disk: a signal being handled may let the program end.
            StopSignals.Done();
        }
    }
}
