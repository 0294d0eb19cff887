/*
 * Covers where the menu's link addresses come from and what a link button does with them. The
 * first test loads settings from a file and the environment; the others press buttons in a running
 * menu and look at the opened addresses or the on-screen notice.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class LinkSettingsTests
{
    [Fact]
    public void A_links_file_in_the_data_folder_overrides_the_defaults_and_the_environment_overrides_both()
    {
        using var menu = new MenuFixture();
        File.WriteAllLines(Path.Combine(menu.DataDir, LinkSettings.FileName), new[]
        {
            "# the studio's pages",
            "rate = https://files.example/rate",
            "moreGames=https://files.example/games",
        });
        // Only moreGames is set in both places, so it shows which source wins, while rate shows
        // that a file entry stands when the environment has none.
        Environment.SetEnvironmentVariable("QUILLMOSS_MORE_GAMES_URL", "https://env.example/games");
        try
        {
            var links = LinkSettings.Load();

            Assert.Equal("https://files.example/rate", links.rate);
            Assert.Equal("https://env.example/games", links.moreGames);
            Assert.Equal("", links.facebookPage);
        }
        finally
        {
            // The variable belongs to the whole process, so it is cleared even on failure, or
            // later loads would pick it up.
            Environment.SetEnvironmentVariable("QUILLMOSS_MORE_GAMES_URL", null);
        }
    }

    [Fact]
    public void A_link_that_is_not_a_web_address_is_refused_by_the_button()
    {
        using var menu = new MenuFixture();
        MenuFixture.Gui.importantLinks.rate = "file:///etc/passwd";

        menu.Click("RateBtn");

        Assert.Empty(Browser.Opened);
    }

    [Theory]
    [InlineData("FacebookBtn", "FACEBOOK")]
    [InlineData("TwitterBtn", "TWITTER")]
    [InlineData("MoreGamesBtn", "MORE GAMES")]
    [InlineData("RateBtn", "RATE")]
    public void A_link_without_an_address_says_so_on_screen_for_a_while_and_opens_nothing(string button, string caption)
    {
        using var menu = new MenuFixture();
        var notice = MenuFixture.Gui.notice!;
        Assert.False(notice.Showing);

        menu.Click(button);

        Assert.Empty(Browser.Opened);
        // The click has already run one second of settling, so the notice must last longer than
        // that to be seen here.
        Assert.True(notice.Showing);
        Assert.Equal(caption + ": NO ADDRESS SET", notice.label.text);
        menu.Host.RunSeconds(MenuNotice.Seconds + 0.2f);
        Assert.False(notice.Showing);
    }

    [Fact]
    public void A_browser_that_fails_to_open_is_told_on_screen()
    {
        using var menu = new MenuFixture();
        MenuFixture.Gui.importantLinks.rate = "https://rate.example/quillmoss";
        // The failure is reported from a pool thread, so the notice may come some frames after the
        // click; hence the bounded wait instead of a direct check.
        Browser.Opener = uri => Task.Run(() => Browser.ReportFailure(uri));

        menu.Click("RateBtn");
        Assert.True(menu.Host.RunUntil(() => MenuFixture.Gui.notice!.Showing, 120));

        Assert.Equal("NO BROWSER OPENED", MenuFixture.Gui.notice!.label.text);
    }
}
