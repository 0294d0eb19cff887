using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>The program a player downloads holds the game only: the maintainer's tools stay in their own program.</summary>
public sealed class ShippedProgramTests
{
    [Fact]
    public void The_game_program_does_not_reference_the_tools_assembly()
    {
        var references = typeof(Quillmoss.Desktop.Program).Assembly.GetReferencedAssemblies();

        Assert.NotEmpty(references);
        Assert.DoesNotContain(references, r => r.Name == typeof(Quillmoss.Tools.Program).Assembly.GetName().Name);
    }
}
