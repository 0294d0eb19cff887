/*
 * Assembles the controls card hidden and returns its ControlsCard with the root, title, lines and
 * footer filled in. The root holds the dim cover, a cover-wide button and the OverlayPanel, while
 * the face and its texts are children of it. The cover and the OK button both end in
 * ControlsCard.Dismiss. Texts start empty here, so they need their words before the card is shown.
 */
using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>
/// Builds the controls card on a canvas of its own, just under the settings: a dim cover that a click anywhere puts
/// away, and the card with its title, four lines, how to put it away and an OK button.
/// </summary>
public static class ControlsCardBuilder
{
    /// <summary>
    /// Derived from the settings' order, so the card stays one step beneath that screen if its
    /// number changes.
    /// </summary>
    public const int SortingOrder = SettingsScreenBuilder.SortingOrder - 1;

    private static readonly Vector2 CardSize = new(600f, 330f);

    public static ControlsCard Build()
    {
        var canvas = Canvas("ControlsCanvas", SortingOrder);
        var root = new SceneObject("ControlsCard", canvas.Transform);
        root.Attach<Placement>().Stretch();
        var card = root.Attach<ControlsCard>();
        card.root = root;
        var cover = root.Attach<Image>();
        cover.color = Color.Rgb(6, 10, 24, 190);
        cover.catchesPointer = true;
        var anywhere = root.Attach<Button>();
        // The whole cover is a button for the pointer only; keeping it out of focus leaves OK as
        // the card's focusable button.
        anywhere.focusable = false;
        anywhere.OnClick(card.Dismiss);

        var face = Card("ControlsFace", root, Center, Vector2.Zero, CardSize, MenuStyle.Card).Owner;
        card.title = Label("ControlsTitle", face, "", Top, new Vector2(0f, -30f), new Vector2(560f, 34f), MenuStyle.Title, MenuStyle.Text);
        card.title.outline = true;
        // Sized from ControlsText, so the card has a label for each line of text there.
        card.lines = new Text[ControlsText.LineCount];
        for (var i = 0; i < card.lines.Length; i++)
        {
            // The second line alone takes the coin colour.
            var colour = i == 1 ? MenuStyle.Coin : MenuStyle.SoftText;
            // Lines step down 40 from the card's top: -86, -126, -166, -206. A fifth would sit at
            // -246, nearer the footer, so check CardSize when adding lines.
            card.lines[i] = Label("ControlsLine" + i, face, "", Top, new Vector2(0f, -86f - 40f * i), new Vector2(560f, 28f),
                MenuStyle.Heading, colour);
        }

        card.footer = Label("ControlsFooter", face, "", Bottom, new Vector2(-70f, 38f), new Vector2(380f, 24f), MenuStyle.Body,
            MenuStyle.Text);
        var ok = Button("ControlsOkBtn", face, "OK", Bottom, new Vector2(200f, 38f), new Vector2(120f, 44f), MenuStyle.Play);
        ok.OnClick(card.Dismiss);
        ok.focusRank = 2;
        // Back goes through the OK button, so it dismisses the card the same way as a click.
        root.Attach<OverlayPanel>().back = ok;
        root.SetActivated(false);
        return card;
    }
}
