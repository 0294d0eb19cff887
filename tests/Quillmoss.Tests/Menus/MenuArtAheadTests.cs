using Quillmoss.Art;
using Quillmoss.Content;
using Quillmoss.Menus;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

/// <summary>
/// The window's start-up paints the menu's icons and the worlds' postcards on a thread of its own while the window
/// opens: the menu then shows the pictures made there, and they are the pictures a paint on the menu's own thread gives.
/// </summary>
public sealed class MenuArtAheadTests
{
    [Fact]
    public void The_menu_shows_the_postcards_painted_ahead_on_another_thread_and_each_matches_a_paint_here()
    {
        var ahead = new Thread(static () =>
        {
            MenuIcons.PaintAll();
            WorldArt.PaintPostcards();
        });
        ahead.Start();
        ahead.Join();

        using var menu = new MenuFixture();
        var worlds = MenuFixture.Gui.world.worldDatas;
        Assert.Equal(WorldTable.Worlds.Length, worlds.Length);
        for (var i = 0; i < worlds.Length; i++)
        {
            Assert.Same(WorldArt.Postcard(i), worlds[i].worldImage);
            var here = new MenuPainter("postcard-" + i, MenuPostcards.Width, MenuPostcards.Height);
            WorldTable.Worlds[i].Postcard!(here);
            Assert.Equal(here.Sprite().Texture.Pixels, worlds[i].worldImage!.Texture.Pixels);
        }
    }
}
