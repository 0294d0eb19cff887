using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>A test that needs a real window; skipped, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRunner.Unavailable is string reason)
        {
            Skip = reason;
        }
    }
}
