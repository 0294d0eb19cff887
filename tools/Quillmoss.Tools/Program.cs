using Quillmoss.Desktop;

namespace Quillmoss.Tools;

/// <summary>Entry point of the tools program: one tool per run, a bad line exits 2 with one line saying why.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return IsDemo(args) ? RunDemo(ToolParser.DemoOptions(args)) : RunTool(ToolParser.Parse(args));
        }
        catch (OptionError e)
        {
            Console.Error.WriteLine("quillmoss-tools: " + e.Message);
            return 2;
        }
    }

    private static bool IsDemo(string[] args) => ToolParser.IsDemo(args) && Array.IndexOf(args, "--help") < 0;

    private static int RunDemo(Options options)
    {
        PathChecks.Check(options);
        options.StartScene = DemoScene.Start;
        return Desktop.Program.Play(options);
    }

    private static int RunTool(ToolOptions options)
    {
        if (options.Help)
        {
            Console.Write(ToolParser.HelpText());
            return 0;
        }

        // The tools play and read the game's own tables: a bad row stops them with the line that names it.
        if (QuillmossGame.TableProblem() is { } problem)
        {
            Console.Error.WriteLine("quillmoss-tools: " + problem);
            return 2;
        }

        return options.Tool switch
        {
            "--check-save" => SaveCheck.Run(options.CheckDir!, Console.Out),
            "--fuzz-save" => SaveFuzzer.RunCommand(options.FuzzInputs, options.Seed ?? 1, Console.Out),
            "--fuzz-replay" => ReplayFuzzer.RunCommand(options.FuzzInputs, options.Seed ?? 1, Console.Out),
            "--fuzz-json" => JsonFuzzer.RunCommand(options.FuzzInputs, options.Seed ?? 1, Console.Out),
            "--balance" => BalanceSession.Run(options.Runs ?? BalanceSession.DefaultRuns, options.Seed ?? BalanceSession.DefaultSeed, options.BalanceQuick, Console.Out),
            _ => WorldBench.Run(options.Seed ?? 7, Console.Out),
        };
    }
}
