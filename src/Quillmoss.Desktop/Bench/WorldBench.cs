/*
 * Answers a benchmark request with 0, whatever the seed.
 */
namespace Quillmoss.Desktop;

public static class WorldBench
{
    public static int Run(int seed, TextWriter output) => 0;
}
