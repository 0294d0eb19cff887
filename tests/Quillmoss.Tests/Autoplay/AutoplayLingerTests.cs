using Quillmoss.Autoplay;
using Quillmoss.Menus;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The screenshot tour's bot stays a while on the results instead of leaving the moment they land.</summary>
public sealed class AutoplayLingerTests
{
    /// <summary>Seconds the results stood landed before the bot left them, after one run.</summary>
    private static float SecondsOnResults(float linger)
    {
        var settings = new AutoplaySettings { runs = 1, seed = 4, shopping = false, extras = false, reviveChance = 0, lingerSeconds = linger };
        using var game = new AutoplayGame(settings);
        var frames = 0;
        var done = game.Host.RunUntil(() =>
        {
            if (GuiManager.instance is { IsDestroyed: false } gui && GameManager.instance!.gameOver
                && gui.gameOverPanel.Get<Placement>()!.Offset3D == GuiManager.OnScreen)
            {
                frames++;
            }

            return game.Bot.Finished;
        }, 200_000);

        Assert.True(done, "the bot did not finish its run");
        Assert.Null(game.Bot.Failure);
        return frames * game.Host.Step;
    }

    [Fact]
    public void WithALingerTheBotLeavesTheResultsOnlyAfterIt()
    {
        var quick = SecondsOnResults(0f);
        var slow = SecondsOnResults(2f);

        Assert.True(quick < 1f, "without a linger it stayed " + quick + " s");
        Assert.True(slow >= 2f && slow < 3.5f, "with a 2 s linger it stayed " + slow + " s");
    }
}
