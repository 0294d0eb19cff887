using System.Numerics;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Tables;
using Quillmoss.Widgets;

namespace Quillmoss.Builders;

/// <summary>
/// The panel before a run: the world's name, the mission's goal and reward, the way to play, the boosters, the play button, and a way
/// back to the menu (Esc or the pad's back press it) for a player who picked the wrong world.
/// </summary>
public static class WorldHudStartPanel
{
    public static SceneObject Build(Transform canvas, WorldDefinition world, GameUIManager ui)
    {
        var panel = HudKit.Panel(canvas, "StartPanel", HudColors.Dim);
        HudKit.Label(panel.Transform, "WorldName", Anchors.Top, new Vector2(0f, -38f), new Vector2(600f, 50f), 40f,
            world.worldName, Color.White);
        MissionCard(panel.Transform, ui.gameMenu);
        ModeRow(panel.Transform, ui);
        var spin = BoosterSetup.Build(panel);
        ui.gameMenu.boosters = spin;
        // Between the mission card and the booster row.
        var play = HudKit.Button(panel.Transform, "PlayButton", Anchors.Center, new Vector2(0f, PlayY), new Vector2(230f, 72f),
            HudColors.Go, "PLAY", 36f);
        play.OnClick(ui.PlayBtn);
        play.focusRank = 2;
        var back = HudKit.Button(panel.Transform, "StartBackButton", Anchors.TopLeft, new Vector2(100f, -46f), new Vector2(160f, 52f),
            HudColors.Calm, "BACK", 24f);
        // Nothing has started yet: the pause panel's Home, which leaves without results or coins, is the way out.
        back.OnClick(ui.PausePanelBtn, "Home");
        panel.Attach<OverlayPanel>().back = back;
        CoinCard(panel.Transform);
        // Built last, so the wheel's cover lies over everything else on the panel, the way back included.
        BoosterWheelSetup.Build(panel, spin);
        return panel;
    }

    /// <summary>
    /// Beside PLAY: the three ways to play stacked on its right, and on its left a line of the chosen one's rules over
    /// its medal targets.
    /// </summary>
    private static void ModeRow(Transform panel, GameUIManager ui)
    {
        var rows = RunModeTable.Rows;
        var buttons = new Button[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var y = PlayY + ((rows.Length - 1) * 0.5f - i) * ModeSpacing;
            buttons[i] = HudKit.Button(panel, "Mode" + rows[i].Word, Anchors.Center, new Vector2(SideX, y), new Vector2(164f, 32f),
                HudColors.Calm, rows[i].Label, 16f);
            buttons[i].OnClick(ui.ChooseModeBtn, rows[i].Word);
        }

        ui.gameMenu.modeButtons = buttons;
        ui.gameMenu.modeInfo = HudKit.Label(panel, "ModeInfo", Anchors.Center, new Vector2(-SideX, PlayY + ModeSpacing), new Vector2(250f, 20f),
            13f, "", HudColors.Soft);
        var medals = new Text[MedalTable.Tiers];
        for (var t = 0; t < medals.Length; t++)
        {
            medals[t] = HudKit.Label(panel, "MedalTarget" + t, Anchors.Center, new Vector2(-SideX, PlayY - (t - 0.5f) * 18f - 6f),
                new Vector2(220f, 18f), 14f, "", HudColors.Soft);
        }

        ui.gameMenu.medalTargets = medals;
    }

    /// <summary>PLAY's height on the panel, the spacing of the stacked modes and their distance to either side of it.</summary>
    private const float PlayY = -6f;
    private const float ModeSpacing = 36f;
    private const float SideX = 250f;

    /// <summary>Top right, opposite the way back: the coins the boosters are paid from.</summary>
    private static void CoinCard(Transform panel)
    {
        var card = HudKit.Box(panel, "StartCoinCard", Anchors.TopRight, new Vector2(-110f, -46f), new Vector2(180f, 52f), HudColors.Sheet, 14f);
        HudKit.Box(card.Transform, "StartCoinIcon", Anchors.Center, new Vector2(-62f, 0f), new Vector2(24f, 24f), HudColors.Gold, 12f);
        var coins = HudKit.Label(card.Transform, "StartCoins", Anchors.Center, new Vector2(14f, 0f), new Vector2(120f, 40f), 26f, "",
            HudColors.Gold, TextAnchor.MiddleRight);
        card.Owner.Attach<CoinBalance>().label = coins;
    }

    private static void MissionCard(Transform panel, GameMenu hud)
    {
        var card = HudKit.Box(panel, "MissionCard", Anchors.Top, new Vector2(0f, -128f), new Vector2(540f, 104f), HudColors.Sheet, 16f).Transform;
        HudKit.Label(card, "MissionTitle", Anchors.Center, new Vector2(0f, 33f), new Vector2(500f, 22f), 16f, "MISSION", HudColors.Gold);
        hud.goalInfo = HudKit.Label(card, "GoalInfo", Anchors.Center, new Vector2(0f, 5f), new Vector2(510f, 34f), 23f, "", Color.White);
        HudKit.Label(card, "RewardLabel", Anchors.Center, new Vector2(-50f, -30f), new Vector2(100f, 24f), 17f, "REWARD",
            HudColors.Soft, TextAnchor.MiddleRight);
        HudKit.Box(card, "RewardCoin", Anchors.Center, new Vector2(14f, -30f), new Vector2(18f, 18f), HudColors.Gold, 9f);
        hud.rewardInfo = HudKit.Label(card, "RewardInfo", Anchors.Center, new Vector2(76f, -30f), new Vector2(100f, 26f), 22f, "0",
            HudColors.Gold, TextAnchor.MiddleLeft);
    }
}
