/*
 * Checks that the replay button on the results follows ReplayRequest.Available and that pressing
 * it records a request.
 */
using Quillmoss.Replay;
using Xunit;

namespace Quillmoss.Tests.Menus;

public sealed class WatchReplayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_results_screen_offers_the_replay_only_where_the_host_keeps_one_and_its_button_asks_for_it(bool available)
    {
        ReplayRequest.Available = available;
        try
        {
            using var menu = new MenuFixture();
            menu.ReturnFromRun(640f, 12);
            var button = MenuFixture.ButtonNamed("WatchReplayBtn");

            Assert.Equal(available, button.Owner.IsActivated);
            if (available)
            {
                menu.Click(button);
                Assert.True(ReplayRequest.Asked);
            }
        }
        finally
        {
            // Both the flag and the request are static and would carry over into later tests, so
            // they are reset even after a failed assertion.
            ReplayRequest.Available = false;
            ReplayRequest.Clear();
        }
    }
}
