using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>Builds the free spin's wheel as a cover over the start panel, hidden until a watched video starts a spin.</summary>
public static class BoosterWheelSetup
{
    private const float DiscSize = 250f;
    private const float PrizeSize = 46f;
    private const float PrizeRadius = 78f;
    // Nearly opaque: the start panel's world name and mission would otherwise ghost through the wheel's title.
    private static readonly Color Cover = new(0.02f, 0.03f, 0.08f, 0.97f);
    private static readonly Color PrizeInk = Color.Rgb(24, 30, 56);

    /// <summary>Call after every other widget of the panel is built, so the cover lies on top of them.</summary>
    public static BoosterWheel Build(SceneObject startPanel, BoosterSpin spin)
    {
        var cover = HudKit.Panel(startPanel.Transform, "BoosterWheel", Cover);
        cover.SetActivated(false);
        var close = cover.Attach<Button>();
        close.normalTint = Color.White;
        close.pressedTint = Color.White;
        close.disabledTint = Color.White;
        HudKit.Label(cover.Transform, "Title", Anchors.Top, new Vector2(0f, -42f), new Vector2(500f, 44f), 34f, "FREE SPIN", HudColors.Gold);
        var disc = MenuWidgets.Picture("Disc", cover, Anchors.Center, Vector2.Zero, new Vector2(DiscSize, DiscSize), BoosterWheelArt.Disc);
        var boosters = BoosterTable.Boosters;
        var prizes = new Placement[boosters.Length];
        var names = new string[boosters.Length];
        for (var i = 0; i < boosters.Length; i++)
        {
            var prize = MenuWidgets.Picture("Prize" + i, disc.Owner, Anchors.Center, Vector2.Zero, new Vector2(PrizeSize, PrizeSize),
                boosters[i].Icon());
            prize.color = PrizeInk;
            prizes[i] = prize.Placement;
            names[i] = boosters[i].Caption;
        }

        MenuWidgets.Picture("Pointer", cover, Anchors.Center, new Vector2(0f, DiscSize / 2f + 8f), new Vector2(44f, 44f), BoosterWheelArt.Pointer);
        var wheel = cover.Attach<BoosterWheel>();
        wheel.disc = disc;
        wheel.icons = prizes;
        wheel.iconRadius = PrizeRadius;
        wheel.prizeNames = names;
        wheel.closeButton = close;
        wheel.caption = HudKit.Label(cover.Transform, "Prize", Anchors.Bottom, new Vector2(0f, 52f), new Vector2(600f, 40f), 30f, "", Color.White);
        close.OnClick(wheel.Close);
        cover.Attach<OverlayPanel>().back = close;
        spin.wheel = wheel;
        return wheel;
    }
}
