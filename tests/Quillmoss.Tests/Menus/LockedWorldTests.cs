/*
 * Checks the lock drawn over worlds the player has not opened yet. Tests page through the world
 * selector with its own buttons and compare the cover, the level text and the postcard's tint with
 * the state of the world shown. Worlds are opened either by setting the flag before the first
 * frame or by gaining a level on the results screen.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

/// <summary>A locked world's postcard is dimmed under a lock with the level that opens it; an open one is clear.</summary>
public sealed class LockedWorldTests
{
    /// <summary>
    /// Searches the open scene for the first live object that carries a cover, and throws if there
    /// is none, so a missing cover fails with a clear message.
    /// </summary>
    private static LockedWorldCover Lock()
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Get<LockedWorldCover>() is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No lock cover in the menu");
    }

    /// <summary>
    /// Looked up on each use, because reopening the menu scene would leave a stored cover pointing
    /// at the old scene.
    /// </summary>
    private static SceneObject Cover => Lock().cover;

    private static Text LevelText => Lock().levelText;

    /// <summary>
    /// Presses next as many times as the index, so it lands on the right world only when the
    /// selector stands on world 0.
    /// </summary>
    private static void PageTo(MenuFixture menu, int world)
    {
        for (var i = 0; i < world; i++)
        {
            menu.Click("NextWorldBtn");
        }
    }

    [Theory]
    [InlineData(1, "LEVEL 2")]
    [InlineData(2, "LEVEL 3")]
    [InlineData(3, "LEVEL 4")]
    public void ALockedWorldIsDimmedUnderALockThatNamesItsLevel(int world, string level)
    {
        using var menu = new MenuFixture();
        PageTo(menu, world);

        Assert.Equal(WorldTable.Worlds[world].worldName, MenuFixture.Gui.world.worldName.text);
        Assert.True(Cover.IsActivated);
        Assert.Equal(level, LevelText.text);
        Assert.Equal(LockedWorldCover.Dimmed, MenuFixture.Gui.world.worldPromoImage.color);
    }

    [Fact]
    public void AnOpenWorldShowsItsPostcardClearAndNoLock()
    {
        using var menu = new MenuFixture(game => game.worldUnlocked[1] = true);
        PageTo(menu, 1);
        Assert.False(Cover.IsActivated);
        Assert.Equal(Color.White, MenuFixture.Gui.world.worldPromoImage.color);

        menu.Click("NextWorldBtn");
        Assert.True(Cover.IsActivated);

        // Two steps back from world 2 pass the open world 1 and end on world 0, which is open from
        // the start.
        menu.Click("PreviousWorldBtn");
        menu.Click("PreviousWorldBtn");
        Assert.False(Cover.IsActivated);
        Assert.Equal(Color.White, MenuFixture.Gui.world.worldPromoImage.color);
    }

    [Fact]
    public void AWorldOpenedOnTheResultsScreenShowsNoLockOnTheNextVisit()
    {
        // Set before the first frame, these values make the coming results screen raise the player
        // to level 2, which opens world 1.
        using var menu = new MenuFixture(game =>
        {
            game.fillBarInt = 5f;
            game.upgradeLevel = true;
        });
        menu.ReturnFromRun(100f, 0);
        var gui = MenuFixture.Gui;
        Assert.Equal(2, MenuFixture.Game.playerLevel);

        menu.Click("CloseLevelUpgradeBtn");
        menu.Click(gui.backBtn.Get<Button>()!);
        PageTo(menu, 1);

        Assert.False(Cover.IsActivated);
        Assert.Equal("PLAY", gui.world.selectBtnText.text);
        // One level opens one world: the next is still locked and asks for level 3.
        menu.Click("NextWorldBtn");
        Assert.True(Cover.IsActivated);
        Assert.Equal("LEVEL 3", LevelText.text);
    }
}
