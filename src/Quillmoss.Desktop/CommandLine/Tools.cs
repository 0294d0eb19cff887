using Quillmoss.Tools;
using Quillmoss.Autoplay;
namespace Quillmoss.Desktop;

/// <summary>The command-line tools that run instead of the game: the benchmark, the save fuzzer and the save checker.</summary>
public static class Tools
{
    /// <summary>The tool's exit code, or null when the command line asks for the game itself.</summary>
    public static int? Run(Options options)
    {
        if (options.CheckSave != null)
        {
            return SaveCheck.Run(options.CheckSave, Console.Out);
        }

        if (options.FuzzSave is int inputs)
        {
            return SaveFuzzer.RunCommand(inputs, options.Seed ?? 1, Console.Out);
        }

        if (options.FuzzJson is int jsonInputs)
        {
            return JsonFuzzer.RunCommand(jsonInputs, options.Seed ?? 1, Console.Out);
        }

        if (options.Balance)
        {
            return BalanceSession.Run(options.Runs ?? BalanceSession.DefaultRuns, options.Seed ?? BalanceSession.DefaultSeed, options.BalanceQuick, Console.Out);
        }

        return options.Bench ? WorldBench.Run(options.Seed ?? 7, Console.Out) : null;
    }
}
