/*
 * Lays out the bottom bar as an evenly spaced row of round buttons, each with a caption beneath
 * it, and routes their clicks to GuiManager.BottomBtns with a command string. Build fills the
 * GuiManager's bar fields as it goes. The sound button is handed over as well, and the daily
 * reward button gains a badge watched by a DailyPrizeBadge on the bar.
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

/// <summary>The bottom bar: daily reward, social links, sound, more games, rating and the leaderboard.</summary>
public static class MenuBottomBar
{
    public const float Height = 72f;
    /// <summary>
    /// Serves as both the step between buttons and the caption width, so neighbouring captions meet
    /// without overlapping.
    /// </summary>
    private const float Spacing = 74f;
    private const float Diameter = 44f;

    public static void Build(SceneObject canvas, GuiManager gui)
    {
        var bar = new SceneObject("BottomHolderPanel", canvas.Transform);
        var rect = bar.Attach<Placement>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // The anchors already span the canvas's width, so zero adds nothing to it and only the
        // height is set here.
        rect.Size = new Vector2(0f, Height);
        // The bar starts at its away offset, so something must move it before it is in place.
        rect.Offset3D = GuiManager.BottomBarAway;
        bar.Attach<Image>().color = MenuStyle.Bar;
        gui.bottomHolderPanel = bar;
        gui.bottomHolder.soundOn = MenuIcons.SoundOn;
        gui.bottomHolder.soundOff = MenuIcons.SoundOff;
        // The command is the argument of BottomBtns and also the stem of the object names:
        // DailyReward gives DailyRewardBtn and DailyRewardCaption. Renaming one means changing
        // BottomBtns, the comparisons below and the caption lookup too.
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
            ("Help", "HELP", MenuIcons.Help, MenuStyle.Accent),
            ("Quit", "QUIT", MenuIcons.Power, MenuStyle.Back),
        };
        for (var i = 0; i < entries.Length; i++)
        {
            // Centres the row for whatever number of entries: ten give -4.5 * 74 = -333 for the
            // first and 333 for the last.
            var x = (i - (entries.Length - 1) * 0.5f) * Spacing;
            var button = Entry(bar, entries[i].command, entries[i].caption, entries[i].icon, entries[i].color, x);
            button.OnClick(gui.BottomBtns, entries[i].command);
            if (entries[i].command == "Sound")
            {
                gui.bottomHolder.soundBtn = button;
            }

            if (entries[i].command == "DailyReward")
            {
                // Runs after Entry has made this button's caption, which PrizeBadge looks up on
                // the bar.
                PrizeBadge(bar, button);
            }
        }
    }

    /// <summary>A gold "!" at the DAILY button's shoulder while today's prize waits.</summary>
    private static void PrizeBadge(SceneObject bar, Button daily)
    {
        var badge = Card("DailyPrizeBadge", daily.Owner, TopRight, new Vector2(-2f, -2f), new Vector2(18f, 18f), MenuStyle.Coin, 9f);
        // The badge overlaps the button, so it lets the pointer through and the corner still
        // clicks.
        badge.catchesPointer = false;
        Label("DailyPrizeMark", badge.Owner, "!", Center, Vector2.Zero, new Vector2(18f, 18f), MenuStyle.Small, MenuStyle.Text);
        badge.Owner.SetActivated(false);
        // The watcher sits on the bar, not on the badge, so it stays active while the badge is
        // hidden.
        var watch = bar.Attach<DailyPrizeBadge>();
        watch.badge = badge.Owner;
        watch.caption = FindCaption(bar, "DailyRewardCaption");
    }

    private static Text FindCaption(SceneObject bar, string name)
    {
        // Looks only at the bar's direct children, which is where Entry puts captions, and takes
        // the first match.
        for (var i = 0; i < bar.Transform.ChildCount; i++)
        {
            var child = bar.Transform.GetChild(i).Owner;
            if (child.Name == name)
            {
                return child.Get<Text>()!;
            }
        }

        // A missing caption stops the build here instead of leaving the badge's watcher without
        // its text.
        throw new InvalidOperationException("no " + name + " on the bottom bar");
    }

    private static Button Entry(SceneObject bar, string command, string caption, Sprite icon, Color color, float x)
    {
        var button = IconButton(command + "Btn", bar, icon, Bottom, new Vector2(x, 45f), Diameter, color);
        // Parented to the bar beside the button, not inside it; FindCaption relies on that.
        Label(command + "Caption", bar, caption, Bottom, new Vector2(x, 8f), new Vector2(Spacing, 12f), MenuStyle.Tiny,
            MenuStyle.SoftText);
        return button;
    }
}
