/*
 * Buys and wears paints through the car shop's own buttons and compares the mesh on display with
 * one built from the tables. OpenCarShop sets the coins and enters the first world's selector;
 * there the first press on a paint previews it and the second buys it. Outcomes are read from the
 * mesh, the Garage, the caption and the coin balance. The storage tests dispose one MenuFixture
 * and open another on the same folder to see what survives.
 */
using Quillmoss.Content;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Ranks;
using Quillmoss.Tables;
using Quillmoss.Tests.Menus;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class PaintTests
{
    private static CarShop Shop => CarShop.instance!;

    /// <summary>
    /// The body's renderer sits two levels down, on the first child of the car's first child, so a
    /// change to how cars are nested breaks this lookup.
    /// </summary>
    private static Mesh? DisplayedBody() =>
        Shop.carsList[Shop.carIndex].Transform.GetChild(0).Owner.Transform.GetChild(0).Owner.Get<MeshRenderer>()!.mesh;

    /// <summary>
    /// Results are compared with Assert.Same, which relies on CarBody.Build handing back the same
    /// mesh instance for the same car and paint.
    /// </summary>
    private static Mesh Painted(int world, int car, int paint) => CarBody.Build(PaintTable.Painted(CarTable.ForWorld(world)[car], paint));

    private static void OpenCarShop(MenuFixture menu, int coins)
    {
        MenuFixture.Game.coinAmount = coins;
        menu.Click(MenuFixture.Gui.world.selectBtn);
    }

    [Fact]
    public void A_paint_is_shown_at_the_first_press_bought_at_the_second_and_never_paid_for_again()
    {
        using var menu = new MenuFixture();
        OpenCarShop(menu, 5000);
        var arctic = PaintTable.Rows[1];
        Assert.Same(Painted(0, 0, 0), DisplayedBody());

        // The first press changes the mesh and the caption but neither the coins nor the
        // ownership.
        menu.Click("Paint1");
        Assert.Equal(5000, MenuFixture.Game.coinAmount);
        Assert.Same(Painted(0, 0, 1), DisplayedBody());
        Assert.Contains("PRESS AGAIN TO BUY", Shop.paints!.caption.text);
        Assert.False(Garage.OwnsPaint(0, 0, 1));

        menu.Click("Paint1");
        Assert.Equal(5000 - arctic.Price, MenuFixture.Game.coinAmount);
        Assert.Equal(1, Garage.PaintOf(0, 0));
        Assert.True(Shop.paints.frames[1].ActivatedSelf);
        Assert.False(Shop.paints.locks[1].ActivatedSelf);

        // Leaves the bought paint and returns to it, with the extra press that would buy an
        // unowned one; the balance must stay one price below 5000.
        menu.Click("Paint0");
        menu.Click("Paint1");
        menu.Click("Paint1");
        Assert.Equal(5000 - arctic.Price, MenuFixture.Game.coinAmount);
        Assert.Equal(1, Garage.PaintOf(0, 0));
        Assert.Same(Painted(0, 0, 1), DisplayedBody());
    }

    [Fact]
    public void A_car_not_owned_shows_its_paints_but_cannot_be_painted_and_short_coins_buy_nothing()
    {
        using var menu = new MenuFixture();
        OpenCarShop(menu, 100);
        // Moves to car 1, which a fresh garage does not own. Two presses would buy a paint on an
        // owned car, but here they only preview it.
        menu.Click("NextCarBtn");
        menu.Click("Paint2");
        menu.Click("Paint2");
        Assert.Contains("BUY THE CAR FIRST", Shop.paints!.caption.text);
        Assert.Same(Painted(0, 1, 2), DisplayedBody());
        Assert.False(Garage.OwnsPaint(0, 1, 2));

        // Back on the owned car the refusal comes from the price instead, as 100 coins do not
        // cover paint 6; the car keeps paint 0.
        menu.Click("PreviousCarBtn");
        menu.Click("Paint6");
        menu.Click("Paint6");
        Assert.Contains("NOT ENOUGH COINS", Shop.paints.caption.text);
        Assert.Equal(100, MenuFixture.Game.coinAmount);
        Assert.Equal(0, Garage.PaintOf(0, 0));
    }

    [Fact]
    public void Paints_bought_are_kept_across_a_restart_and_the_run_s_car_wears_its_paint()
    {
        var folder = ShopFixture.NewDataDir();
        // The using block disposes the first game before the second opens, so the later checks
        // read what was stored in the folder.
        using (var menu = new MenuFixture(folder: folder))
        {
            OpenCarShop(menu, 5000);
            menu.Click("Paint3");
            menu.Click("Paint3");
            menu.Click("Paint4");
            menu.Click("Paint4");
        }

        // Paint 4 was bought last and is therefore the one worn. The match includes the space
        // after the colon, so it depends on how the file is laid out.
        Assert.Contains("\"paint\": 4", File.ReadAllText(Path.Combine(folder, Garage.FileName)));
        using (var again = new MenuFixture(folder: folder))
        {
            Assert.True(Garage.OwnsPaint(0, 0, 3));
            Assert.True(Garage.OwnsPaint(0, 0, 4));
            Assert.False(Garage.OwnsPaint(0, 0, 5));
            Assert.Equal(4, Garage.PaintOf(0, 0));
            Assert.Equal(5000 - PaintTable.Rows[3].Price - PaintTable.Rows[4].Price, MenuFixture.Game.coinAmount);
            // Passes the loaded balance back in, so opening the shop does not alter it.
            OpenCarShop(again, MenuFixture.Game.coinAmount);
            Assert.Same(Painted(0, 0, 4), DisplayedBody());
            again.Click("CarSelectorPlayBtn");
            Assert.True(again.Host.RunUntil(() => Scenes.ActiveScene.Name == WorldTable.Worlds[0].sceneName, 2000));
            again.Host.Frame();
            var player = SceneObject.FindByTag("Player")!;
            var body = player.Transform.GetChild(0).Owner.Transform.GetChild(0).Owner.Get<MeshRenderer>()!;
            Assert.Same(Painted(0, 0, 4), body.mesh);
        }
    }

    [Fact]
    public void A_half_written_copy_left_by_a_kill_changes_nothing_and_a_damaged_garage_is_moved_aside_not_lost()
    {
        var folder = ShopFixture.NewDataDir();
        using (var menu = new MenuFixture(folder: folder))
        {
            OpenCarShop(menu, 5000);
            menu.Click("Paint2");
            menu.Click("Paint2");
        }

        var path = Path.Combine(folder, Garage.FileName);
        // A cut-off temporary copy lies beside an intact garage file, and the intact file must
        // win.
        File.WriteAllText(path + ".tmp", "{\"version\":1,\"worl");
        using (new MenuFixture(folder: folder))
        {
            Assert.Equal(2, Garage.PaintOf(0, 0));
        }

        // Now the garage file itself is unreadable: the car falls back to paint 0, and the old
        // content is kept under the aside suffix.
        File.WriteAllText(path, "not a garage");
        using (new MenuFixture(folder: folder))
        {
            Assert.Equal(0, Garage.PaintOf(0, 0));
            Assert.Equal("not a garage", File.ReadAllText(path + Garage.AsideSuffix));
        }
    }
}
