/*
 * Pages through the worlds with the arrows and checks the text, picture and select button for open
 * and locked ones. Paging moves currentWorldIndex and refreshes the panel, while only the select
 * button passes the world's scene, road and first car on to GameManager and opens the car
 * selector. The click sound serves as a sign that a press was accepted, so its count shows which
 * presses were ignored. World indexes are zero-based and match WorldTable.Worlds.
 */
using Quillmoss.Menus;
using Quillmoss.Services;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class WorldSelectorTests
{
    [Fact]
    public void The_arrows_stop_at_both_ends_without_a_sound()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        var click = SoundManager.instance!.fxEffects.buttonClickFx!.Name;
        var last = gui.world.worldDatas.Length - 1;

        // The menu opens at index 0, so this press has nowhere to go and must be silent.
        menu.Click("PreviousWorldBtn");
        Assert.Equal(0, gui.currentWorldIndex);
        Assert.Equal(0, menu.Plays(click));

        // One press fewer than there are worlds reaches the end, each with one sound. The extra
        // press after the loop must change neither the index nor the count.
        for (var i = 0; i < last; i++)
        {
            menu.Click("NextWorldBtn");
        }

        Assert.Equal(last, gui.currentWorldIndex);
        Assert.Equal(last, menu.Plays(click));
        menu.Click("NextWorldBtn");
        Assert.Equal(last, gui.currentWorldIndex);
        Assert.Equal(last, menu.Plays(click));
        Assert.Equal(WorldTable.Worlds[last].worldName, gui.world.worldName.text);
    }

    [Fact]
    public void With_one_world_both_arrows_do_nothing_and_make_no_sound()
    {
        // The list is cut to one entry in the callback, before the menu opens. Index 0 is then
        // both the first and the last world, so both limits are tested at once.
        using var menu = new MenuFixture(_ => MenuFixture.Gui.world.worldDatas = new[] { MenuFixture.Gui.world.worldDatas[0] });
        var click = SoundManager.instance!.fxEffects.buttonClickFx!.Name;

        menu.Click("NextWorldBtn");
        menu.Click("PreviousWorldBtn");

        Assert.Equal(0, MenuFixture.Gui.currentWorldIndex);
        Assert.Equal(0, menu.Plays(click));
        Assert.Equal(WorldTable.Worlds[0].worldName, MenuFixture.Gui.world.worldName.text);
    }

    [Fact]
    public void A_locked_world_shows_how_to_unlock_it_and_cannot_be_selected()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;

        menu.Click("NextWorldBtn");

        Assert.Equal(WorldTable.Worlds[1].worldName, gui.world.worldName.text);
        Assert.Equal(WorldTable.Worlds[1].UnlockHint, gui.world.worldInfo.text);
        Assert.Same(gui.world.worldDatas[1].worldImage, gui.world.worldPromoImage.sprite);
        Assert.Equal("LOCKED", gui.world.selectBtnText.text);
        Assert.False(gui.world.selectBtn.interactable);
        // A click on the disabled button is tried as well, since the interactable flag alone does
        // not prove that nothing happens.
        menu.Click(gui.world.selectBtn);
        Assert.False(gui.carSelectorActive);

        // Going back to an open world must undo the locked look completely: button text, button
        // state and description.
        menu.Click("PreviousWorldBtn");
        Assert.Equal("PLAY", gui.world.selectBtnText.text);
        Assert.True(gui.world.selectBtn.interactable);
        Assert.Equal(WorldTable.Worlds[0].description, gui.world.worldInfo.text);
    }

    [Fact]
    public void With_every_world_unlocked_by_setting_a_locked_world_reads_play()
    {
        using var menu = new MenuFixture();
        var gui = MenuFixture.Gui;
        // Set after the menu has opened, so it takes effect when the next arrow press refreshes
        // the panel. World 1 itself stays locked in the game state.
        gui.unlockAllWorlds = true;

        menu.Click("NextWorldBtn");

        Assert.Equal(WorldTable.Worlds[1].description, gui.world.worldInfo.text);
        Assert.Equal("PLAY", gui.world.selectBtnText.text);
        Assert.True(gui.world.selectBtn.interactable);
    }

    [Fact]
    public void Selecting_world_2_hands_its_scene_and_road_to_the_game_and_back_returns_to_it()
    {
        // Only world 2 is opened. World 1 remains locked between them, which shows that the arrows
        // can page past a locked world.
        using var menu = new MenuFixture(game => game.worldUnlocked[2] = true);
        var gui = MenuFixture.Gui;
        var world = WorldTable.Worlds[2];
        // Selecting a world already sets the speeds of its first car, before the player has chosen
        // one in the car selector.
        var car = CarTable.ForWorld(2)[0];

        menu.Click("NextWorldBtn");
        menu.Click("NextWorldBtn");
        menu.Click(gui.world.selectBtn);

        var game = MenuFixture.Game;
        Assert.Equal(world.sceneName, game.worldSelected);
        Assert.Equal(world.twoWay, game.twoWay);
        Assert.Equal(world.nightTime, game.nightTime);
        Assert.Equal(car.carSpeed, game.normalSpeed);
        Assert.Equal(car.turboSpeed, game.turboSpeed);
        Assert.True(gui.carSelectorActive);
        Assert.True(gui.carHolder.ActivatedSelf);
        Assert.True(gui.backBtn.ActivatedSelf);
        Assert.Equal(GuiManager.OnScreen, MenuFixture.At(gui.carSelectorPanel));
        Assert.Equal(GuiManager.WorldSelectorAway, MenuFixture.At(gui.worldSelectorPanel));

        menu.Click(gui.backBtn.Get<Quillmoss.Platform.UI.Button>()!);

        // Back must neither reset the paging nor take the selected scene away from the game.
        Assert.Equal(2, gui.currentWorldIndex);
        Assert.Equal(world.worldName, gui.world.worldName.text);
        Assert.Equal(world.sceneName, game.worldSelected);
    }

    [Fact]
    public void Every_opening_of_the_menu_starts_again_at_world_0()
    {
        using var menu = new MenuFixture();
        // Paging without selecting leaves no world chosen, so a fresh opening has nothing to
        // remember and starts at the first.
        menu.Click("NextWorldBtn");

        menu.ReopenMenu();

        Assert.Equal(0, MenuFixture.Gui.currentWorldIndex);
        Assert.Equal(WorldTable.Worlds[0].worldName, MenuFixture.Gui.world.worldName.text);
    }

    [Fact]
    public void Each_world_has_its_own_postcard()
    {
        using var menu = new MenuFixture();
        var worlds = MenuFixture.Gui.world.worldDatas;

        Assert.Equal(WorldTable.Worlds.Length, worlds.Length);
        for (var i = 0; i < worlds.Length; i++)
        {
            // Checked before the inner loop reads the picture; the earlier ones at index j have
            // passed the same check in previous rounds.
            Assert.NotNull(worlds[i].worldImage);
            // Compares each picture with those before it, so every pair is met once: worlds 0 and
            // 1 first, then 2 against 0 and 1.
            for (var j = 0; j < i; j++)
            {
                Assert.NotEqual(worlds[j].worldImage!.Texture.Pixels, worlds[i].worldImage!.Texture.Pixels);
            }
        }
    }
}
