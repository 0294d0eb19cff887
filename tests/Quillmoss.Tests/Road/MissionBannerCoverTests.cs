/*
 * Opens a card over the run by key or by pointer and checks that the mission banner is hidden for
 * as long as the card is up, then drawn again once the run resumes. Open performs the chosen way
 * in, Drawn asks the banner's graphics whether they would be painted, and OverlayPanel.Front tells
 * which card the next Esc has to close.
 */
using Quillmoss.Platform.Controls;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;
using Xunit;

namespace Quillmoss.Tests.Road;

/// <summary>The mission banner never shows through a card over the run, whichever way the card was opened.</summary>
public sealed class MissionBannerCoverTests
{
    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Opener
    {
        PauseKey,
        BackKey,
        PausePointer,
        PauseThenSettings,
    }

    [Theory]
    [InlineData(Opener.PauseKey)]
    [InlineData(Opener.BackKey)]
    [InlineData(Opener.PausePointer)]
    [InlineData(Opener.PauseThenSettings)]
    public void While_a_card_is_up_the_banner_is_not_drawn_and_once_the_run_goes_on_it_is(Opener opener)
    {
        var road = RoadWorld.Load(0, seed: 5);
        road.StartRun();
        road.Host.RunSeconds(1.2f);
        var banner = road.Run.gameMenu.missionHolder;
        // Without this the checks below would pass for a banner that had never come down.
        Assert.True(Drawn(banner), "the banner is not up at the run's start");

        Open(road, opener);
        // Holds for the settings case too: the pause panel stays active underneath the settings
        // card.
        Assert.True(road.Run.pauseMenuPanel.IsActivated);
        Assert.False(Drawn(banner), "the banner draws over the card");
        // Looks again a second later, in case a later frame turns the banner back on.
        road.Host.RunSeconds(1f);
        Assert.False(Drawn(banner), "the banner came back while the card is up");

        // Each Esc backs out of the card in front, the settings card first, then the pause panel (the resume).
        var cards = opener == Opener.PauseThenSettings ? 2 : 1;
        for (var i = 0; i < cards; i++)
        {
            // Kept from before the key press, so the check is on the very card that was in front
            // and not on the one behind it.
            var front = OverlayPanel.Front;
            Assert.NotNull(front);
            road.Host.InputDevice.PressKey(Key.Escape);
            road.Host.Frame();
            Assert.False(front.IsRunning, front.Owner.Name + " stayed open after its Esc");
        }

        Assert.Null(OverlayPanel.Front);

        // One more frame after the last card closes, for the banner to come back.
        road.Host.Frame();
        Assert.True(Drawn(banner), "the banner stayed hidden after the card closed");
    }

    private static void Open(RoadWorld road, Opener opener)
    {
        switch (opener)
        {
            case Opener.PauseKey:
                road.Host.InputDevice.PressKey(Key.P);
                road.Host.Frame();
                break;
            case Opener.BackKey:
                road.Host.InputDevice.PressKey(Key.Escape);
                road.Host.Frame();
                break;
            case Opener.PausePointer:
                road.Host.Click(RoadWorld.ButtonNamed("PauseButton"));
                break;
            case Opener.PauseThenSettings:
                // The settings button is on the pause panel, so that panel has to be opened first.
                road.Host.Click(RoadWorld.ButtonNamed("PauseButton"));
                road.Host.Click(RoadWorld.ButtonNamed("PauseSettingsButton"));
                break;
        }
    }

    /// <summary>What the canvas renderer would draw of the banner: any of its box and texts.</summary>
    private static bool Drawn(SceneObject banner)
    {
        var parts = new List<Graphic>();
        banner.GetAllInChildren(parts);
        for (var i = 0; i < parts.Count; i++)
        {
            // One visible graphic is enough to count as drawn; a banner with none counts as
            // hidden.
            if (parts[i].IsVisible)
            {
                return true;
            }
        }

        return false;
    }
}
