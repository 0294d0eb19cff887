using System.Globalization;
using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// The revive offer: its time bar, a revive for coins, a revive for a rewarded video, and "NO THANKS" (Esc or the
/// pad's back press it) for a player who does not want to wait for the bar to run out.
/// </summary>
public static class WorldHudRevivePanel
{
    public static SceneObject Build(Transform canvas, GameUIManager ui)
    {
        var panel = HudKit.Panel(canvas, "ReviveMenuPanel", HudColors.Dim);
        var card = HudKit.Box(panel.Transform, "ReviveCard", Anchors.Center, new Vector2(0f, 30f), new Vector2(470f, 280f),
            HudColors.Sheet, 20f).Transform;
        HudKit.Label(card, "ReviveTitle", Anchors.Center, new Vector2(0f, 100f), new Vector2(440f, 50f), 42f, "REVIVE?", Color.White);
        ui.reviveSlider = HudKit.Bar(card, "ReviveSlider", Anchors.Center, new Vector2(0f, 56f), new Vector2(390f, 18f), HudColors.Nitro, 1f);
        ui.gameMenu.reviveHint = HudKit.Label(card, "ReviveHint", Anchors.Center, new Vector2(0f, 22f), new Vector2(440f, 24f), 18f,
            RunModeTable.Of(RunMode.TimeTrial).ReviveHint, HudColors.Soft);
        var price = RunTuning.ReviveCoinPrice.ToString(CultureInfo.InvariantCulture);
        var coins = HudKit.Button(card, "CoinsButton", Anchors.Center, new Vector2(-112f, -62f), new Vector2(200f, 70f),
            HudColors.Gold, price + " COINS", 24f);
        coins.OnClick(ui.RevivePlayer, "Coins");
        coins.focusRank = 2;
        ui.reviveRewardBtn = HudKit.Button(card, "WatchAdsButton", Anchors.Center, new Vector2(112f, -62f), new Vector2(200f, 70f),
            HudColors.Ad, "WATCH AD", 24f);
        ui.reviveRewardBtn.OnClick(ui.RevivePlayer, "WatchAds");
        var decline = HudKit.Button(panel.Transform, "NoThanksButton", Anchors.Center, new Vector2(0f, -152f), new Vector2(200f, 46f),
            HudColors.Calm, "NO THANKS", 20f);
        decline.OnClick(ui.RevivePlayer, "Decline");
        panel.Attach<OverlayPanel>().back = decline;
        return panel;
    }
}
