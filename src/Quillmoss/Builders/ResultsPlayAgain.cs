using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The results card's "Play again" button, between sharing and the replay: the same world and car, through the loading screen.</summary>
public static class ResultsPlayAgain
{
    public const string ButtonName = "PlayAgainBtn";

    public static Button Build(SceneObject card, GuiManager gui)
    {
        var again = Button(ButtonName, card, "Play again", Bottom, new Vector2(0f, 32f), new Vector2(170f, 44f), MenuStyle.Race);
        Picture("PlayIcon", again.Owner, Right, new Vector2(-20f, 0f), new Vector2(18f, 18f), MenuIcons.Play);
        CaptionOf(again).Placement.Offset = new Vector2(-10f, 0f);
        again.OnClick(gui.PlayAgainBtn);
        gui.gameOver.playAgainBtn = again;
        // The ring opens here once there is no reward to claim: Enter alone is a retry.
        again.focusRank = 2;
        return again;
    }
}
