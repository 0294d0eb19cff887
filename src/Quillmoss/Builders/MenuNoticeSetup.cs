using System.Numerics;
using Quillmoss.Menus;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// Places the menu's notice in the middle of the top bar, where the title steps aside for it: a dark strip with one
/// line that lets the pointer through.
/// </summary>
public static class MenuNoticeSetup
{
    private static readonly Vector2 Size = new(300f, 30f);
    private static readonly Color Backing = Color.Rgb(10, 14, 30, 220);

    public static MenuNotice Build(SceneObject topBar, SceneObject title)
    {
        var strip = MenuWidgets.Card("MenuNotice", topBar, Anchors.Center, Vector2.Zero, Size, Backing,
            Size.Y / 2f);
        strip.catchesPointer = false;
        var label = MenuWidgets.Label("MenuNoticeText", strip.Owner, "", Anchors.Center, Vector2.Zero, Size, MenuStyle.Body, MenuStyle.Coin);
        label.catchesPointer = false;
        var notice = strip.Owner.Attach<MenuNotice>();
        notice.label = label;
        notice.backing = strip;
        notice.title = title;
        return notice;
    }
}
