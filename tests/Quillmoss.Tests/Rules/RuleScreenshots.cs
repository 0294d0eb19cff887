using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Quillmoss.Tests.Desktop;
using Quillmoss.Tests.Menus;
using Quillmoss.Tests.Run;
using Quillmoss.Tests.Shop;
using Xunit;

namespace Quillmoss.Tests.Rules;

/// <summary>The level-up card, a locked world, the car selector on an unowned car and a run's first running frame.</summary>
public sealed class RuleScreenshots
{
    [ShotFact("QUILLMOSS_RULE_SHOTS", "pictures of the screens the run's rules speak of")]
    public void TheScreensTheRulesSpeakOfAreDrawn()
    {
        using var window = ShotWindow.Open("QUILLMOSS_RULE_SHOTS", "Quillmoss rules");
        var folder = window.Folder;
        using (var menu = new MenuFixture())
        {
            MenuFixture.Game.fillBarInt = 5;
            MenuFixture.Game.upgradeLevel = true;
            menu.ReturnFromRun(1234f, 42);
            Save(folder, "level-up-card", menu.Host);
        }

        var shop = ShopFixture.Menu();
        ShopFixture.Click(shop, "NextWorldBtn");
        Save(folder, "locked-world", shop);

        var selector = ShopFixture.CarSelector(coins: 1200);
        ShopFixture.Click(selector, "NextCarBtn");
        Save(folder, "unowned-car", selector);

        using var run = new RunScene();
        Save(folder, "start-panel", run.Host);
        run.StartRun();
        // The banner slides in half a second after the start; its texts are this run's from the first frame.
        run.Host.RunSeconds(1.1f);
        Save(folder, "run-first-frame", run.Host);
        run.Ui.GameOver();
        Assert.True(run.Host.RunUntil(() => run.Ui.reviveMenuPanel.ActivatedSelf, 200));
        Save(folder, "revive-offer", run.Host);
    }

    private static void Save(string folder, string name, HeadlessHost host)
    {
        var shot = ShotWindow.Picture(host);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), PngEncoder.Encode(shot));
        Assert.Equal(1280, shot.Width);
    }
}
