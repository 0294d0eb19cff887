using Quillmoss.Tools;
using Xunit;

namespace Quillmoss.Tests.Fuzz;

/// <summary>
/// Damaged settings.json and records.json files through their readers and the start-up loads: none may throw or
/// hang. The long run is "--fuzz-json 100000".
/// </summary>
public sealed class JsonFuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Damaged_settings_and_records_files_never_throw(int seed)
    {
        var output = new StringWriter();

        var code = JsonFuzzer.RunCommand(5_000, seed, output);

        var report = output.ToString();
        Assert.True(code == 0, report);
        Assert.Contains("fuzz-json: 5000 inputs in ", report, StringComparison.Ordinal);
        Assert.Contains(", 0 crashes;", report, StringComparison.Ordinal);
    }
}
