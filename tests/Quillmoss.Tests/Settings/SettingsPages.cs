using Quillmoss.Menus;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;

namespace Quillmoss.Tests.Settings;

/// <summary>
/// A player looking for a row on the settings card: turns its pages with the pointer until the row shows. The
/// card's pages follow from the table's rows, so a test never counts on a row's page.
/// </summary>
internal static class SettingsPages
{
    public static void Show(HeadlessHost host, string button)
    {
        var card = OverlayPanel.Front?.Get<SettingsScreen>() ?? throw new InvalidOperationException("the settings card is not open");
        var target = ButtonNamed(button);
        for (var i = 0; i < card.pages.Count && !target.IsLive; i++)
        {
            // Every press turns one page: a press that left the page as it was would be one the card dropped.
            var page = card.Page;
            host.Click(ButtonNamed("SettingsPageNext"));
            if (card.Page != (page + 1) % card.pages.Count)
            {
                throw new InvalidOperationException("the next-page press left the settings card on page " + (card.Page + 1));
            }
        }

        if (!target.IsLive)
        {
            throw new InvalidOperationException(button + " is on no page of the settings card");
        }
    }

    /// <summary>Shows the row's page, then presses the row with the pointer.</summary>
    public static void Press(HeadlessHost host, string button)
    {
        Show(host, button);
        host.Click(ButtonNamed(button));
    }

    private static Button ButtonNamed(string name)
    {
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            if (!obj.IsDestroyed && obj.Name == name && obj.Get<Button>() is { } button)
            {
                return button;
            }
        }

        throw new InvalidOperationException("No button named " + name);
    }
}
