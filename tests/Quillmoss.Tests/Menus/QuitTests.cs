/*
 * Checks that quitting from the main menu leaves both the save and the settings on disk, by
 * changing one value in each, pressing the quit button and reading the files back directly.
 */
using Quillmoss.Platform.Services;
using Quillmoss.Preferences;
using Quillmoss.State;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class QuitTests
{
    [Fact]
    public void Quit_on_the_main_menu_ends_the_game_with_the_save_and_settings_on_disk()
    {
        using var menu = new MenuFixture();
        menu.Click("SettingsBtn");
        Settings.SettingsPages.Press(menu.Host, "SettingShowFps");
        menu.Click("SettingsDoneBtn");
        MenuFixture.Game.coinAmount = 4321;
        MenuFixture.Game.Save();
        // Shows that neither saving nor the settings page asks to quit, so the later True comes
        // from the button.
        Assert.False(AppControl.QuitRequested);

        menu.Host.Click(MenuFixture.ButtonNamed("QuitBtn"));

        Assert.True(AppControl.QuitRequested);
        // Quit waits for the worker, so what is on disk now is what was asked for; no flush here.
        Assert.Equal(4321, NrbfReader.Read(File.ReadAllBytes(menu.DataDir + SaveFile.FileName))!.getCoins());
        Assert.True(SettingTable.ShowFps.Of(SettingsJson.Read(File.ReadAllBytes(Path.Combine(menu.DataDir, Quillmoss.Preferences.Settings.FileName)))));
    }
}
