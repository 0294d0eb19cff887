using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>
/// A test that saves pictures for a person to look at: it runs only when <paramref name="folderVariable"/> names a
/// folder and a display is there (e.g. under xvfb-run), and otherwise is skipped, saying how to run it.
/// </summary>
public sealed class ShotFactAttribute : FactAttribute
{
    public ShotFactAttribute(string folderVariable, string pictures)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(folderVariable))
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "set " + folderVariable + " to a folder and run with a display to save " + pictures;
        }
    }
}
