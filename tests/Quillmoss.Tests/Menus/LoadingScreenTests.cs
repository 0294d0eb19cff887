/*
 * Tests the loading screen between the car selector and the world: its wait before loading, its
 * hint and its pulsing caption. The tests share one way of pressing play, then either wait for the
 * scene to change or step frame by frame against the game clock.
 */
using Quillmoss.Builders;
using Quillmoss.Menus;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class LoadingScreenTests
{
    private static void PressPlay(MenuFixture menu)
    {
        menu.Click(MenuFixture.Gui.world.selectBtn);
        // Pressed through the host, without the fixture's one-second settling, which would use up
        // part of the three-second wait before a test could read the clock.
        menu.Host.Click(MenuFixture.ButtonNamed("CarSelectorPlayBtn"));
    }

    [Fact]
    public void The_world_starts_loading_only_after_3_seconds_and_then_replaces_the_menu()
    {
        using var menu = new MenuFixture();
        PressPlay(menu);
        var loading = MenuFixture.Loading;
        var pressedAt = Clock.Now;
        Assert.True(loading.loadScene);
        Assert.True(loading.loadingPanel.ActivatedSelf);
        Assert.Equal("Loading...", loading.loadingText.text);
        Assert.Contains(loading.hintText.text, MenuLoading.Hints);

        Assert.True(menu.Host.RunUntil(() => Scenes.ActiveScene.Name != MenuScene.Name, 600));

        Assert.Equal(WorldTable.Worlds[0].sceneName, Scenes.ActiveScene.Name);
        // The upper bound leaves a tenth of a second for frame steps and the scene change itself.
        Assert.InRange(Clock.Now - pressedAt, LoadingScreen.WaitBeforeLoading, LoadingScreen.WaitBeforeLoading + 0.1f);
        Assert.True(loading.IsDestroyed);
    }

    [Fact]
    public void With_one_hint_that_hint_always_shows()
    {
        using var menu = new MenuFixture();
        MenuFixture.Loading.hintTexts = new[] { "Only hint" };

        PressPlay(menu);

        Assert.Equal("Only hint", MenuFixture.Loading.hintText.text);
    }

    /// <summary>
    /// The wave rises for one second and falls for the next. At 5.75 s it is 1.75 s into its
    /// period, so the alpha is 2 - 1.75 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 0.25f)]
    [InlineData(1.0, 1f)]
    [InlineData(1.5, 0.5f)]
    [InlineData(2.0, 0f)]
    [InlineData(3.0, 1f)]
    [InlineData(4.0, 0f)]
    [InlineData(5.0, 1f)]
    [InlineData(5.75, 0.25f)]
    public void The_caption_alpha_is_a_two_second_triangle_wave(double seconds, float alpha)
    {
        Assert.Equal(alpha, LoadingScreen.PulseAlpha(seconds), 4);
    }

    [Fact]
    public void While_loading_the_caption_follows_game_time_and_keeps_its_colour()
    {
        using var menu = new MenuFixture();
        var caption = MenuFixture.Loading.loadingText;
        var colour = caption.color;
        PressPlay(menu);

        for (var frame = 0; frame < 120; frame++)
        {
            menu.Host.Frame();
            // The phase comes from the game clock, not from the moment of the press, so the
            // expected alpha is worked out anew each frame.
            Assert.Equal(LoadingScreen.PulseAlpha(Clock.NowPrecise), caption.color.a, 4);
            Assert.Equal((colour.r, colour.g, colour.b), (caption.color.r, caption.color.g, caption.color.b));
        }
    }
}
