using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Saves a screenshot and shares the last run's distance. STUB.</summary>
public sealed class ShareScreenShot : Behaviour
{
    public static ShareScreenShot? instance;

    public void TakeScreenshot() { }

    public void ShareMethod() { }
}
