/*
 * Checks on the shop's boosters that one already active costs nothing more, whether it was bought
 * or won by the free spin. Buttons and boosters are found by their command name, clicked through
 * the headless host, and judged by the coins left and by which holder is shown.
 */
using Quillmoss.Menus;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.UI;
using Quillmoss.Tests.Shop;
using Xunit;

namespace Quillmoss.Tests.Rules;

public sealed class BoosterRulesTests
{
    private static BoosterBtn Booster(string command) => ShopFixture.Find<BoosterBtn>(command);

    [Theory]
    [InlineData("ShieldBtn")]
    [InlineData("DoubleCoinsBtn")]
    public void A_yes_or_no_booster_pressed_again_stays_active_and_charges_nothing(string command)
    {
        var host = ShopFixture.World();
        host.Frame();
        var cost = Booster(command).cost;
        // Enough for two purchases, so a wrong second charge would show: with a cost of 100, 207
        // coins must end at 107 and not at 7.
        ShopFixture.Manager().coinAmount = 2 * cost + 7;

        host.Click(ShopFixture.Find<Button>(command));
        host.Click(ShopFixture.Find<Button>(command));

        Assert.Equal(cost + 7, ShopFixture.Manager().coinAmount);
        Assert.True(Booster(command).selectHolder.ActivatedSelf);
        Assert.False(Booster(command).costHolder.ActivatedSelf);
    }

    [Theory]
    [InlineData("ShieldBtn")]
    [InlineData("DoubleCoinsBtn")]
    public void A_booster_won_by_the_spin_is_shown_active_and_pressing_it_charges_nothing(string command)
    {
        var host = ShopFixture.World();
        host.Frame();
        ShopFixture.Manager().coinAmount = 5000;
        var spin = BoosterSpin.instance!;
        var wanted = Array.IndexOf(BoosterSpin.SpinOrder, command);
        // Looks for a seed whose first draw is the wanted booster, then sets that seed again,
        // because the trial draw has already used its first number.
        for (var seed = 1; seed < 10_000; seed++)
        {
            GameRandom.SetSeed(seed);
            if (GameRandom.Range(0, spin.boosterBtnElements.Length) == wanted)
            {
                GameRandom.SetSeed(seed);
                break;
            }
        }

        Booster("FreeBoosterBtn").CompleteMethod(true);
        Assert.True(Booster(command).selectHolder.ActivatedSelf);

        host.Click(ShopFixture.Find<Button>(command));

        Assert.Equal(5000, ShopFixture.Manager().coinAmount);
        Assert.True(Booster(command).selectHolder.ActivatedSelf);
    }
}
