/*
 * Plays the menu scene through ThinkMenu, which looks at the panel now showing and hands control
 * to the one method that deals with it. A new GuiManager first goes through EnterMenu, which looks
 * up the buttons and rolls the visit's choices. The usual path runs from ChooseWorld to ChooseCar
 * to the play button, and after a run Results banks it, claims prizes and goes back. Steps mostly
 * click and return, so a later call sees what the click changed and carries on from there. The
 * shared wallet decides what can be bought, and Expect notes the coin change or upgrade that a
 * click should bring.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.State;
using Quillmoss.Tables;
using Quillmoss.Widgets;
using static Quillmoss.Autoplay.ScreenReading;

namespace Quillmoss.Autoplay;

/// <summary>The bot in the menu scene: the daily reward, free coins, a world, a car, upgrades, then the results.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>
    /// A name's position here is the index that targetWorld and WorldTable use, so the name on
    /// screen can be turned into a place in the row.
    /// </summary>
    private static readonly string[] WorldNames = NamesOfWorlds();
    private static readonly string[][] CarNames = NamesOfCars();

    private GuiManager? menu;
    private Button? previousWorld;
    private Button? nextWorld;
    private Button? previousCar;
    private Button? nextCar;
    private Button? dailyButton;
    private Button? backButton;
    private Button? carPlay;
    /// <summary>
    /// EnterMenu leaves this flag and the next two alone, so these errands carry over between menu
    /// visits, while wantFreeCoins is rolled again each time.
    /// </summary>
    private bool dailyTried;
    private bool coinShopVisited;
    private bool dailyRoadDriven;
    private bool wantFreeCoins;
    private int freeCoinsWait;
    private int targetWorld;
    private int targetCar;
    /// <summary>
    /// −1 until ChooseCar first fills it from the settings; after that it holds the car last taken
    /// to the play step, across visits.
    /// </summary>
    private int favouriteCar = -1;
    private bool wantUpgrade;
    private int upgradeTries;
    private bool runInProgress;
    private bool finishAfterRelease;
    private int controlsCardFrames;

    private void EnterMenu(GuiManager gui)
    {
        menu = gui;
        var panel = gui.worldSelectorPanel;
        previousWorld = ButtonNamed(panel, "PreviousWorldBtn");
        nextWorld = ButtonNamed(panel, "NextWorldBtn");
        previousCar = ButtonNamed(gui.carSelectorPanel, "PreviousCarBtn");
        nextCar = ButtonNamed(gui.carSelectorPanel, "NextCarBtn");
        carPlay = ButtonNamed(gui.carSelectorPanel, "CarSelectorPlayBtn");
        dailyButton = ButtonNamed(gui.bottomHolderPanel, "DailyRewardBtn");
        backButton = gui.backBtn.Get<Button>();
        wantFreeCoins = Settings.extras && Chance(0.4);
        freeCoinsWait = 0;
        // A negative world setting means a random one.
        targetWorld = Settings.world >= 0 ? Settings.world : random.Next(WorldNames.Length);
        // A world order overrides both choices above and wraps round by finished runs: with three
        // entries and four runs recorded, 4 % 3 picks entry 1.
        if (Settings.worldOrder.Length > 0)
        {
            targetWorld = Settings.worldOrder[Runs.Count % Settings.worldOrder.Length];
        }

        // −1 leaves the choice to ChooseCar, which makes it once per visit with the wallet as it
        // stands by then.
        targetCar = -1;
        wantUpgrade = Settings.shopping && Settings.upgrades && Chance(0.5);
        upgradeTries = 0;
    }

    private void ThinkMenu(GuiManager gui, GameManager game)
    {
        if (menu != gui)
        {
            EnterMenu(gui);
        }

        var loading = LoadingScreen.instance;
        if (Live(loading) && loading!.loadingPanel.IsActivated)
        {
            framesSinceClick = 0;
            return;
        }

        // The balance on screen replaces the bot's own estimate; a negative reading leaves the
        // wallet as it was.
        var shown = Number(gui.topHolder.totalCoinText.text);
        if (shown >= 0)
        {
            wallet = shown;
        }

        if (gui.controlsCard is { IsOpen: true } card)
        {
            // Read for a second, as a newcomer would, then put away with its button.
            if (++controlsCardFrames > 60)
            {
                // Reached from the 61st counted call on, and tried again on each later call while
                // the card stays open.
                Click(ButtonNamed(card.root, "ControlsOkBtn"));
            }

            framesSinceClick = 0;
            return;
        }

        // One branch runs per call, and the order matters: the daily reward panel is dealt with
        // before whichever screen has landed along with it.
        if (gui.dailyRewardPanel.IsActivated)
        {
            DailyPanel(gui);
        }
        else if (game.gameOver && Landed(gui.gameOverPanel))
        {
            Results(gui, game);
        }
        else if (Landed(gui.coinShopPanel))
        {
            if (!Linger(gui.coinShopPanel))
            {
                Click(backButton);
            }
        }
        else if (Landed(gui.carSelectorPanel))
        {
            ChooseCar();
        }
        else if (Landed(gui.worldSelectorPanel))
        {
            ChooseWorld(gui);
        }
    }

    /// <summary>True while it is still staying on <paramref name="screen"/>; the stay starts when the screen first asks.</summary>
    private bool Linger(SceneObject screen)
    {
        if (screen != lingerScreen)
        {
            lingerScreen = screen;
            lingered = 0f;
        }

        // The time spent is kept while lingerScreen stays the same, so a finished stay keeps
        // answering false; a setting of 0 never waits.
        if (lingered >= Settings.lingerSeconds)
        {
            return false;
        }

        lingered += Clock.RealDelta;
        framesSinceClick = 0;
        return true;
    }

    private void DailyPanel(GuiManager gui)
    {
        var view = gui.dailyRewardPanel.Get<DailyRewardPanel>()!;
        if (!view.claimBtn.interactable)
        {
            Click(ButtonNamed(gui.dailyRewardPanel, "CloseBtn"));
            return;
        }

        // The day on offer is the tile marked "Today"; its prize comes from the calendar's table.
        var day = 0;
        for (var i = 0; i < view.dayStates.Length; i++)
        {
            if (view.dayStates[i].text == "Today")
            {
                day = i + 1;
            }
        }

        // Day counts from 1 and 0 means no tile reads "Today", in which case nothing is claimed. A
        // match at index 2 gives day 3 and so Prizes[2].
        if (day > 0 && Click(view.claimBtn))
        {
            Expect(PendingKind.DailyPrize, DailyPrizeTable.Prizes[day - 1]);
            pendingButton = view.claimBtn;
        }
    }

    /// <summary>
    /// Works in a fixed order, one click per call: bank the run, close the level unlock, claim the
    /// medal, claim the mission reward, linger, leave. Each earlier step returns while it still
    /// applies, so the bot doesn't go back with a claim button still active.
    /// </summary>
    private void Results(GuiManager gui, GameManager game)
    {
        if (runInProgress)
        {
            BankRun(gui, game);
        }

        var results = gui.gameOver;
        if (results.LevelUnlockPanel.IsActivated)
        {
            Click(ButtonNamed(results.LevelUnlockPanel, "CloseLevelUpgradeBtn"));
            return;
        }

        var medal = results.medalClaimBtn;
        if (medal.Owner.IsActivated && medal.interactable)
        {
            // The prize is on the button, after its "CLAIM +".
            var caption = MenuWidgets.CaptionOf(medal).text;
            // Without a '+' IndexOf gives −1, so the substring starts at 0 and the whole caption
            // is read.
            var prize = Number(caption.Substring(caption.IndexOf('+', StringComparison.Ordinal) + 1));
            if (prize > 0 && Click(medal))
            {
                Expect(PendingKind.MedalPrize, prize);
                pendingButton = medal;
            }

            return;
        }

        if (results.missionRewardBtn.interactable)
        {
            var reward = Number(results.missionRewardText.text);
            if (reward >= 0 && Click(results.missionRewardBtn))
            {
                Expect(PendingKind.MissionReward, reward);
                pendingButton = results.missionRewardBtn;
            }

            return;
        }

        // The run is filed only when the back click goes through; a click that fails leaves the
        // record whole for the next call.
        if (!Linger(gui.gameOverPanel) && Click(backButton))
        {
            current.level = game.playerLevel;
            current.car = favouriteCar;
            Runs.Add(current);
            current = new RunRecord();
            // A run limit of 0 means no limit.
            finishAfterRelease = Settings.runs > 0 && Runs.Count >= Settings.runs;
        }
    }

    /// <summary>
    /// The results show the run's coins added to the balance: the HUD's last count is what was banked, and the HUD's
    /// last score pays by the score table, doubled if double coins ran.
    /// </summary>
    private void BankRun(GuiManager gui, GameManager game)
    {
        // Cleared first, so later calls on the same results screen don't bank the run twice.
        runInProgress = false;
        current.coinsCollected = lastHudCoins;
        current.distance = lastHudDistance;
        // Doubling applies to the score's share, not to the HUD coins. With 40 HUD coins, a score
        // of 900 and 100 points per coin this gives 49, or 58 with double coins, leaving 9 or 18
        // as score coins below.
        current.coinsBanked = lastHudCoins + current.score / ScoreTable.Rules.PointsPerCoin * (current.doubleCoins ? 2 : 1);
        current.missionsCompleted = gui.missionEffect.ActivatedSelf ? 1 : 0;
        current.scoreCoins = current.coinsBanked - lastHudCoins;
        Ledger.Record(CoinLedger.RunCoinsBanked, lastHudCoins, CoinLedger.ScoreCoinsBanked, current.scoreCoins, game.coinAmount);
        wallet += lastHudCoins + current.scoreCoins;
    }

    /// <summary>
    /// Runs the errands one after another, each returning until its flag is settled, and only then
    /// pages to the target world and selects it.
    /// </summary>
    private void ChooseWorld(GuiManager gui)
    {
        if (Settings.visitCoinShop && !coinShopVisited)
        {
            coinShopVisited = Click(ButtonNamed(gui.topHolderPanel, "CoinShopBtn"));
            return;
        }

        if (Settings.dailyRoad && !dailyRoadDriven)
        {
            var daily = gui.dailyRoadBtn;
            // A button that can't be pressed counts as done, so the bot moves on instead of
            // waiting for it.
            dailyRoadDriven = !daily.interactable || Click(daily);
            if (dailyRoadDriven && daily.interactable)
            {
                // This route skips the world selection below, so the record gets its world here,
                // worked out from the day and not from targetWorld.
                current.world = WorldNames[DailyRoad.WorldOf(DailyRoad.Today, WorldNames.Length)];
            }

            return;
        }

        if (Settings.extras && !dailyTried)
        {
            dailyTried = Click(dailyButton);
            return;
        }

        if (wantFreeCoins)
        {
            // Calls are counted only while the button is not ready, and the 401st gives up; a
            // click that fails is simply tried again.
            var free = gui.topHolder.freeCoinRewardBtn;
            // The first video of a session is ready a few seconds after start; wait that long, no longer.
            if (free.interactable ? Click(free) : ++freeCoinsWait > 400)
            {
                wantFreeCoins = false;
                if (free.interactable)
                {
                    Expect(PendingKind.FreeCoins);
                }
            }

            return;
        }

        var shown = IndexOfName(gui.world.worldName.text, WorldNames);
        if (shown < 0)
        {
            return;
        }

        if (shown != targetWorld)
        {
            Click(shown < targetWorld ? nextWorld : previousWorld);
        }
        else if (!gui.world.selectBtn.interactable)
        {
            // A world that can't be selected lowers the target by one, so the bot pages back until
            // one can be or it reaches world 0.
            targetWorld = Math.Max(0, shown - 1);
        }
        else if (Click(gui.world.selectBtn))
        {
            current.world = WorldNames[shown];
        }
    }

    private void ChooseCar()
    {
        var shop = CarShop.instance;
        if (!Live(shop))
        {
            return;
        }

        // Worlds past the last line-up share the final row: with three line-ups there are four
        // rows, and world 5 reads row 3.
        var shown = IndexOfName(shop!.carSelector.carName.text, CarNames[Math.Min(shop.worldIndex, CarNames.Length - 1)]);
        if (shown < 0)
        {
            return;
        }

        if (favouriteCar < 0)
        {
            favouriteCar = Settings.car;
        }

        if (targetCar < 0)
        {
            targetCar = Settings.shopping && Chance(Settings.carChance) ? DearestAffordable(shop.worldIndex) : favouriteCar;
        }

        if (shown != targetCar)
        {
            Click(shown < targetCar ? nextCar : previousCar);
            return;
        }

        if (shop.coinImage.ActivatedSelf)
        {
            BuyOrStepBack(shop, shown);
            return;
        }

        // An owned car that isn't the chosen one yet is selected first; a later call finds the
        // text changed and goes on.
        if (shop.selectText.text == "Select")
        {
            Click(shop.selectBtn);
            return;
        }

        // The car on display is now the target, owned and selected, so it becomes the default for
        // later visits and the car written into the run record.
        favouriteCar = shown;
        if (!TryUpgrade(shop) && Click(carPlay))
        {
            // The world's road is laid out as its scene loads: with road seeds, that is where the run's seed begins.
            SeedRoad();
        }
    }

    /// <summary>The car on display is not owned: buy it when the price on the button is affordable, else look at a cheaper one.</summary>
    private void BuyOrStepBack(CarShop shop, int shown)
    {
        var price = CarTable.ForWorld(shop.worldIndex)[shown].cost;
        // The table's price must match the one on the button before buying. A mismatch, like a
        // price too high or shopping turned off, steps down one car instead.
        if (Settings.shopping && price <= wallet && Number(shop.selectText.text) == price)
        {
            if (Click(shop.selectBtn))
            {
                Expect(PendingKind.Car, price);
            }

            return;
        }

        targetCar = Math.Max(0, shown - 1);
    }

    /// <summary>True while an upgrade is still being tried; the bot tries at most twice a visit.</summary>
    private bool TryUpgrade(CarShop shop)
    {
        if (!wantUpgrade || upgradeTries >= 2)
        {
            return false;
        }

        var selector = shop.carSelector;
        var speed = random.Next(2) == 0;
        var button = speed ? selector.maxSpeedBtn : selector.turboSpeedBtn;
        var slider = speed ? selector.speedSlider : selector.turboSlider;
        var cost = Number((speed ? selector.maxSpeedCost : selector.turboSpeedCost).text);
        // A try that can't be paid for still counts, which keeps the bot from staying here
        // forever; the next call rolls again between speed and turbo. A cost of 300 with a reserve
        // of 500 needs a wallet of 800.
        if (cost <= 0 || cost + Settings.reserve > wallet || !button.interactable)
        {
            upgradeTries++;
            return true;
        }

        if (Click(button))
        {
            upgradeTries++;
            Expect(PendingKind.Upgrade);
            // The expectation carries no amount for an upgrade, so the slider and its level are
            // noted beside it.
            pendingSlider = slider;
            pendingLevel = LevelOf(slider);
        }

        return true;
    }

    /// <summary>
    /// Returns the last affordable index, which is the dearest car only while costs rise along the
    /// table: costs of 0, 500 and 2000 with a wallet of 700 give 1. It returns 0 when none is
    /// affordable, and the reserve is not held back here.
    /// </summary>
    private int DearestAffordable(int world)
    {
        var best = 0;
        var cars = CarTable.ForWorld(world);
        for (var i = 0; i < cars.Length; i++)
        {
            if (cars[i].cost <= wallet)
            {
                best = i;
            }
        }

        return best;
    }

    private static string[] NamesOfWorlds()
    {
        var names = new string[WorldTable.Worlds.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = WorldTable.Worlds[i].worldName;
        }

        return names;
    }

    /// <summary>Each line-up's names, and after them the classes' for a world without a line-up of its own.</summary>
    private static string[][] NamesOfCars()
    {
        // The extra last row is the one ChooseCar clamps to.
        var names = new string[CarTable.LineUps.Length + 1][];
        for (var w = 0; w < names.Length; w++)
        {
            var cars = CarTable.ForWorld(w < CarTable.LineUps.Length ? w : -1);
            names[w] = new string[cars.Length];
            for (var i = 0; i < cars.Length; i++)
            {
                names[w][i] = cars[i].carName;
            }
        }

        return names;
    }
}
