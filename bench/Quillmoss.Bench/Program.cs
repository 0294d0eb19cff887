using BenchmarkDotNet.Running;

namespace Quillmoss.Bench;

/// <summary>Runs the benchmarks named on the command line (BenchmarkDotNet's switcher); --bench-render runs the window benchmark.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bench-render")
        {
            Render.RenderBenchmark.Run(args);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
