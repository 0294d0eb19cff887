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
        Environment.SetEnvironmentVariable("QUILLMOSS_MORE_GAMES_URL", "https://env.example/games");
        try
        {
            var links = LinkSettings.Load();

            Assert.Equal("https://files.example/rate", links.rate);
            Assert.Equal("https://env.example/games", links.moreGames);
            Assert.Equal("https://quillmoss.example/facebook", links.facebookPage);
        }
        finally
        {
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
}
