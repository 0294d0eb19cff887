/*
 * Checks that play and world entry go with an owned car. The shop is driven by clicks, while the
 * tests write unlocks and levels straight into the GameManager and read the results from the shop,
 * the GameManager and the scene that loads. Unlocks are kept per world and car, as
 * carsUnlocked[world].unlocked[car], whereas selectedCar is a single car index shared by the
 * worlds.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Tests.Shop;
using Xunit;

namespace Quillmoss.Tests.Rules;

public sealed class OwnedCarTests
{
    private static CarShop Shop => CarShop.instance!;

    private static GameManager Game => ShopFixture.Manager();

    [Fact]
    public void Play_with_an_unowned_car_on_display_says_so_and_starts_nothing_until_an_owned_car_is_on_show()
    {
        var host = ShopFixture.CarSelector(coins: 0);
        // Speed level 3 for the first car, which the expected speed below turns into two increases
        // over the base: carSpeed + 2 * carSpeedIncreaser.
        Game.carsUnlocked[0].maxSpeed[0] = 3;
        ShopFixture.Click(host, "NextCarBtn");
        ShopFixture.Click(host, "NextCarBtn");
        Assert.False(Game.carsUnlocked[0].unlocked[Shop.carIndex]);
        var play = ShopFixture.Find<Button>("CarSelectorPlayBtn");

        host.Click(play);
        // Gives a load that was wrongly started time to show itself before the scene name is
        // checked.
        host.Run(120);

        Assert.Equal(Quillmoss.Run.GameUIManager.MenuSceneName, Scenes.ActiveScene.Name);
        Assert.StartsWith(Shop.carSelector.carName.text.ToUpperInvariant() + " IS NOT YOURS YET:\nBUY IT FOR ", Shop.notice.text, StringComparison.Ordinal);
        Assert.Same(Shop.selectBtn, UIFocus.Focused);

        ShopFixture.Click(host, "PreviousCarBtn");
        ShopFixture.Click(host, "PreviousCarBtn");
        Assert.Equal("", Shop.notice.text);
        host.Click(play);

        var pebble = CarTable.ForWorld(0)[0];
        Assert.Equal(0, Game.selectedCar);
        Assert.Equal(pebble.carSpeed + 2 * pebble.carSpeedIncreaser, Game.normalSpeed, 4);
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 2000));
        host.Frame();
        var player = SceneObject.FindByTag("Player")!;
        Assert.StartsWith("PlayerCar0", player.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Entering_a_world_where_the_selected_car_is_not_owned_selects_an_owned_one()
    {
        var host = ShopFixture.Menu();
        // Bought in the first world: the second world owns only its first car.
        Game.carsUnlocked[0].unlocked[3] = true;
        // Index 3 is owned in world 0 and not in world 1, so keeping it on entry would select a
        // car that is not owned.
        Game.selectedCar = 3;
        Game.worldUnlocked[1] = true;
        ShopFixture.Click(host, "NextWorldBtn");
        ShopFixture.Click(host, GuiManager.instance!.world.selectBtn);

        Assert.Equal(1, Shop.worldIndex);
        Assert.Equal(0, Game.selectedCar);
        Assert.True(Game.carsUnlocked[1].unlocked[Game.selectedCar]);
    }
}
