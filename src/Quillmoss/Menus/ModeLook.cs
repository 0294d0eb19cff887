using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Menus;

/// <summary>How the start panel shows the ways to play: the chosen one lit in gold, and one line of its rules.</summary>
public static class ModeLook
{
    public static readonly Color Chosen = HudColors.Gold;
    public static readonly Color Other = HudColors.Calm;

    public static void Show(Button button, bool chosen)
    {
        button.Owner.Get<Image>()!.color = chosen ? Chosen : Other;
        MenuWidgets.CaptionOf(button).color = chosen ? Color.Rgb(30, 30, 40) : Color.White;
    }

    public static string Rules(RunModeDefinition mode) => mode.Rules;
}
