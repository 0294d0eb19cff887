/*
 * Builds the demo ad's widgets under a given canvas and stores on the AdPlaceholder those it needs
 * later. Build makes two separate trees, the full-screen ad and the banner strip, and leaves both
 * deactivated, so neither shows until it is activated. Labels with fixed text are not stored.
 */
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Widgets;

namespace Quillmoss.Services;

/// <summary>The widgets of the demo ad: a full-screen card with a countdown and a close button, and a banner strip.</summary>
public static class AdPlaceholderLook
{
    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.12f, 0.97f);
    private static readonly Color Card = Color.Rgb(72, 52, 160);
    private static readonly Color Accent = Color.Rgb(255, 196, 60);

    public static void Build(AdPlaceholder placeholder, Transform canvas)
    {
        var screen = HudKit.Panel(canvas, "AdScreen", Backdrop);
        // Card and labels are centred on x 0; labels 480 wide in a card of 520 leave 20 on each
        // side.
        HudKit.Box(screen.Transform, "AdCard", Anchors.Center, new Vector2(0f, 10f), new Vector2(520f, 300f), Card, 18f);
        HudKit.Label(screen.Transform, "AdBrand", Anchors.Center, new Vector2(0f, 110f), new Vector2(480f, 40f), 22f,
            "DEMO AD NETWORK", Accent);
        // Created empty, as is the countdown; both are stored so their text can be set later.
        placeholder.title = HudKit.Label(screen.Transform, "AdTitle", Anchors.Center, new Vector2(0f, 40f),
            new Vector2(480f, 60f), 44f, "", Color.White);
        HudKit.Label(screen.Transform, "AdNote", Anchors.Center, new Vector2(0f, -20f), new Vector2(480f, 30f), 18f,
            "A real ad would play here.", new Color(0.85f, 0.85f, 0.95f));
        placeholder.countdown = HudKit.Label(screen.Transform, "AdCountdown", Anchors.Center, new Vector2(0f, -80f),
            new Vector2(480f, 44f), 30f, "", Accent);
        placeholder.closeButton = HudKit.Button(screen.Transform, "AdClose", Anchors.TopRight, new Vector2(-40f, -40f),
            new Vector2(56f, 56f), new Color(0f, 0f, 0f, 0.6f), "X", 28f);
        placeholder.closeButton.OnClick(placeholder.CloseBtn);
        // The overlay's back is the same button that calls CloseBtn, so both refer to one control.
        screen.Attach<OverlayPanel>().back = placeholder.closeButton;
        screen.SetActivated(false);
        placeholder.screen = screen;

        // Parented to the canvas, not the ad screen, so deactivating the screen leaves the banner
        // as it is.
        var banner = HudKit.Box(canvas, "AdBanner", Anchors.Bottom, Vector2.Zero, new Vector2(468f, AdPlaceholder.BannerHeight),
            new Color(0.1f, 0.1f, 0.14f, 0.92f), 6f);
        HudKit.Label(banner.Transform, "AdBannerText", Anchors.Center, Vector2.Zero, new Vector2(460f, 40f), 18f,
            "Demo banner ad", Accent);
        banner.Owner.SetActivated(false);
        placeholder.banner = banner.Owner;
    }
}
