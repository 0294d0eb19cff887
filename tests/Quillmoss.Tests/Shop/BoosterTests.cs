/*
 * Checks buying boosters on the start panel and the free spin that grants one without coins.
 * ShopFixture.World builds the scene, a test sets the coins on the game manager, clicks a booster,
 * and then reads the coins, the run's effects, the button's two holders and sometimes the save
 * file. The spin tests call the free booster's completion handler directly and fix the random seed
 * first, so the draw is known. Game state is reached through static instances, so the world must
 * be built before a helper is used.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Services;
using Quillmoss.Platform.UI;
using Quillmoss.Run;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;
using Xunit;

namespace Quillmoss.Tests.Shop;

public sealed class BoosterTests
{
    private static BoosterBtn Booster(string command) => ShopFixture.Find<BoosterBtn>(command);

    /// <summary>
    /// Read from the button, so the tests hold whatever the prices are.
    /// </summary>
    private static int Cost(string command) => Booster(command).cost;

    /// <summary>
    /// Extra Time is missing on purpose of the switch's shape: it adds seconds to the timer and has
    /// no flag to read, so asking for it throws like an unknown command.
    /// </summary>
    private static bool EffectOn(string command)
    {
        var run = GameUIManager.instance!;
        return command switch
        {
            "SpecialVehicleBtn" => run.SpecialVehicleMode,
            "BoltBtn" => run.BoltActive,
            "DoubleCoinsBtn" => run.DoubleCoinActive,
            "ShieldBtn" => run.ShieldActive,
            _ => throw new ArgumentOutOfRangeException(nameof(command)),
        };
    }

    [Fact]
    public void EveryBoosterShowsItsPriceBeforeTheFirstFrame()
    {
        var host = ShopFixture.World();
        host.Frame();

        foreach (var booster in BoosterTable.Boosters)
        {
            var button = Booster(booster.Command);
            Assert.Equal(booster.cost, button.cost);
            Assert.Equal(booster.cost.ToString(System.Globalization.CultureInfo.InvariantCulture), button.costText!.text);
            Assert.True(button.costHolder.ActivatedSelf);
            Assert.False(button.selectHolder.ActivatedSelf);
        }
    }

    [Fact]
    public void TheStartPanelShowsTheCoinsAndABoosterBoughtTakesItsPriceOffThem()
    {
        var host = ShopFixture.World();
        // Set before the frame, because the label takes up the new amount when a frame runs. The
        // purchase below needs another frame for the same reason.
        ShopFixture.Manager().coinAmount = 5000;
        host.Frame();
        var shown = ShopFixture.Find<Text>("StartCoins");
        Assert.Equal("5000", shown.text);

        host.Click(ShopFixture.Find<Button>("ShieldBtn"));
        host.Frame();

        Assert.Equal((5000 - Cost("ShieldBtn")).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.text);
    }

    [Theory]
    [InlineData("SpecialVehicleBtn")]
    [InlineData("BoltBtn")]
    [InlineData("DoubleCoinsBtn")]
    [InlineData("ShieldBtn")]
    public void ABoosterBoughtWithExactlyItsCostLeavesNothingAndSwitchesItsEffectOn(string command)
    {
        var host = ShopFixture.World();
        // The lowest amount that still buys, so a comparison that demanded more than the price
        // would fail here.
        ShopFixture.Manager().coinAmount = Cost(command);

        host.Click(ShopFixture.Find<Button>(command));

        Assert.Equal(0, ShopFixture.Manager().coinAmount);
        // Read from the save and not from memory, which shows that the purchase itself stores the
        // new balance.
        Assert.Equal(0, NrbfReader.Read(ShopFixture.SaveBytes())!.getCoins());
        Assert.True(EffectOn(command));
        Assert.False(Booster(command).costHolder.ActivatedSelf);
        Assert.True(Booster(command).selectHolder.ActivatedSelf);
    }

    [Theory]
    [InlineData("SpecialVehicleBtn")]
    [InlineData("BoltBtn")]
    [InlineData("DoubleCoinsBtn")]
    [InlineData("ShieldBtn")]
    public void OneCoinShortBuysNothing(string command)
    {
        var host = ShopFixture.World();
        ShopFixture.Manager().coinAmount = Cost(command) - 1;
        // Finishes any pending write and then removes the file, so the save read after the click
        // can only come from that click.
        SaveFile.Flush();
        File.Delete(PersistentData.Path + SaveFile.FileName);

        host.Click(ShopFixture.Find<Button>(command));

        // Refused or not, a press saves.
        Assert.Equal(Cost(command) - 1, NrbfReader.Read(ShopFixture.SaveBytes())!.getCoins());
        Assert.Equal(Cost(command) - 1, ShopFixture.Manager().coinAmount);
        Assert.False(EffectOn(command));
        Assert.True(Booster(command).costHolder.ActivatedSelf);
        Assert.False(Booster(command).selectHolder.ActivatedSelf);
    }

    [Fact]
    public void ExtraTimeCanBeBoughtTwiceAndChargesEachTime()
    {
        var host = ShopFixture.World();
        host.Frame();
        var cost = Cost("ExtraTimeBtn");
        // Two purchases must leave exactly the 7 spare coins; a single charge would leave cost +
        // 7. The timer gains 10 seconds each time, 20 in all.
        ShopFixture.Manager().coinAmount = 2 * cost + 7;
        var before = GameUIManager.instance!.currentTimer;

        host.Click(ShopFixture.Find<Button>("ExtraTimeBtn"));
        host.Click(ShopFixture.Find<Button>("ExtraTimeBtn"));

        Assert.Equal(before + 20f, GameUIManager.instance.currentTimer, 3);
        Assert.Equal(7, ShopFixture.Manager().coinAmount);
        Assert.True(Booster("ExtraTimeBtn").selectHolder.ActivatedSelf);
    }

    [Fact]
    public void ASpinThatDrawsThreeMarksTheFourthBoosterAndTakesNoCoins()
    {
        var host = ShopFixture.World();
        host.Frame();
        ShopFixture.Manager().coinAmount = 40;
        var before = GameUIManager.instance!.currentTimer;
        var spin = BoosterSpin.instance!;
        // Nothing may draw a random number between this line and the spin, or the seeded result
        // would be used up.
        SeedSoThatNextDrawIs(3, spin.boosterBtnElements.Length);

        // Stands in for a video watched to its end; false would mean it was skipped.
        Booster("FreeBoosterBtn").CompleteMethod(true);

        Assert.Equal(3, spin.randomItem);
        Assert.Equal(before + 10f, GameUIManager.instance.currentTimer, 3);
        Assert.True(Log.Contains("Completed True"));
        Assert.Equal(40, ShopFixture.Manager().coinAmount);
        // The drawn booster shows its select mark and the others keep their price, so the two
        // holders are opposite on each button.
        for (var i = 0; i < spin.boosterBtnElements.Length; i++)
        {
            Assert.Equal(i == 3, spin.boosterBtnElements[i].selectHolder.ActivatedSelf);
            Assert.Equal(i != 3, spin.boosterBtnElements[i].costHolder.ActivatedSelf);
        }

        // Slot 3 is Extra Time, which is why the draw shows up as 10 seconds on the timer and not
        // as an effect flag.
        Assert.Same(Booster("ExtraTimeBtn").selectHolder, spin.boosterBtnElements[3].selectHolder);
        Assert.False(GameUIManager.instance!.ShieldActive);
    }

    [Fact]
    public void ASkippedVideoSpinsNothing()
    {
        ShopFixture.World();
        Booster("FreeBoosterBtn").CompleteMethod(false);

        Assert.False(Log.Contains("Completed True"));
        foreach (var element in BoosterSpin.instance!.boosterBtnElements)
        {
            Assert.False(element.selectHolder.ActivatedSelf);
        }
    }

    [Fact]
    public void TheSpinOrderMatchesTheButtonsOnThePanel()
    {
        ShopFixture.World();
        var elements = BoosterSpin.instance!.boosterBtnElements;

        Assert.Equal(BoosterSpin.SpinOrder.Length, elements.Length);
        // One index picks both the booster granted and the button marked, so a difference in order
        // would reward one and highlight another.
        for (var i = 0; i < elements.Length; i++)
        {
            Assert.Same(Booster(BoosterSpin.SpinOrder[i]).costHolder, elements[i].costHolder);
        }
    }

    [Fact]
    public void WithNoRewardedVideoReadyTheFreeSpinCannotBePressed()
    {
        var host = ShopFixture.World();
        host.Frame();

        Assert.False(AdsService.Instance.IsRewardedAvailable());
        Assert.False(BoosterSpin.instance!.freeBoosterBtn.interactable);
    }

    [Fact]
    public void NoBoosterCoversThePlayButtonOrAnotherBooster()
    {
        ShopFixture.World();
        var names = new List<string> { "PlayButton", "FreeBoosterBtn" };
        // Taking the names from the spin order brings a booster added there into this check.
        names.AddRange(BoosterSpin.SpinOrder);

        ShopFixture.AssertReachableAndApart(names.ConvertAll(ShopFixture.Find<Button>));
    }

    /// <summary>Finds a seed whose first draw from 0 to <paramref name="count"/> is <paramref name="wanted"/>, and sets it.</summary>
    private static void SeedSoThatNextDrawIs(int wanted, int count)
    {
        // Tries seeds in turn with one draw each. The trial draw has moved the generator on, so
        // the matching seed is set again before returning. A wanted value outside 0 to count - 1
        // is never drawn and ends in the exception.
        for (var seed = 1; seed < 10_000; seed++)
        {
            GameRandom.SetSeed(seed);
            if (GameRandom.Range(0, count) == wanted)
            {
                GameRandom.SetSeed(seed);
                return;
            }
        }

        throw new InvalidOperationException("No seed draws " + wanted);
    }
}
