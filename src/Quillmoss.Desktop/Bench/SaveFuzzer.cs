/*
 * Answers a fuzz request with 0, whatever the arguments.
 */
namespace Quillmoss.Desktop;

public static class SaveFuzzer
{
    public static int RunCommand(int inputs, int seed, TextWriter output) => 0;
}
