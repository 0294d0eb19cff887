using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;
using static Quillmoss.Platform.UI.Anchors;
using static Quillmoss.Widgets.MenuWidgets;

namespace Quillmoss.Builders;

/// <summary>The bottom bar: daily reward, social links, sound, more games, rating and the leaderboard.</summary>
public static class MenuBottomBar
{
    public const float Height = 72f;
    private const float Spacing = 74f;
    private const float Diameter = 44f;

    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var bar = new SceneObject("BottomHolderPanel", canvas.Transform);
        var rect = bar.Attach<Placement>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Size = new Vector2(0f, Height);
        rect.Offset3D = GuiManager.BottomBarAway;
        bar.Attach<Image>().color = MenuStyle.Bar;
        gui.bottomHolderPanel = bar;
        gui.bottomHolder.soundOn = MenuIcons.SoundOn;
        gui.bottomHolder.soundOff = MenuIcons.SoundOff;
        var entries = new (string command, string caption, Sprite icon, Color color)[]
        {
            ("DailyReward", "DAILY", MenuIcons.Gift, MenuStyle.Back),
            ("Facebook", "FACEBOOK", MenuIcons.Facebook, Color.Rgb(59, 89, 182)),
            ("Twitter", "TWITTER", MenuIcons.Twitter, Color.Rgb(40, 160, 235)),
            ("Sound", "SOUND", MenuIcons.SoundOff, MenuStyle.Round),
            ("MoreGames", "MORE", MenuIcons.MoreGames, Color.Rgb(150, 90, 220)),
            ("Rate", "RATE", MenuIcons.Star, MenuStyle.CoinDark),
            ("Leaderboard", "RANKS", MenuIcons.Trophy, MenuStyle.Play),
            ("Settings", "SETTINGS", MenuIcons.Gear, MenuStyle.Round),
            ("Quit", "QUIT", MenuIcons.Power, MenuStyle.Back),
        };
        for (var i = 0; i < entries.Length; i++)
        {
            var x = (i - (entries.Length - 1) * 0.5f) * Spacing;
            var button = Entry(bar, entries[i].command, entries[i].caption, entries[i].icon, entries[i].color, x);
            button.OnClick(gui.BottomBtns, entries[i].command);
            if (entries[i].command == "Sound")
            {
                gui.bottomHolder.soundBtn = button;
            }
        }
    }

    private static Button Entry(SceneObject bar, string command, string caption, Sprite icon, Color color, float x)
    {
        var button = IconButton(command + "Btn", bar, icon, Bottom, new Vector2(x, 42f), Diameter, color);
        Label(command + "Caption", bar, caption, Bottom, new Vector2(x, 10f), new Vector2(Spacing, 14f), MenuStyle.Tiny,
            MenuStyle.SoftText);
        return button;
    }
}
