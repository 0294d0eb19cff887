using Quillmoss.Autoplay;
using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Autoplay;

/// <summary>The frame log tells each frame's saves and scene loads apart, as the bot plays through a menu and a world.</summary>
public sealed class FrameLogTests
{
    [Fact]
    public void Frames_with_a_save_and_the_world_scene_load_are_marked()
    {
        var csv = Path.GetTempFileName();
        using var game = new AutoplayGame(new AutoplaySettings { runs = 1, seed = 2, extras = false });
        var log = new FrameLog(csv);
        log.Attach();
        SaveWatch.Install(null);
        try
        {
            var think = game.Bot.Input.think!;
            game.Bot.Input.think = () =>
            {
                log.Mark();
                think();
            };
            Assert.True(game.Play());
            log.Write(TextWriter.Null);
        }
        finally
        {
            SaveWatch.Uninstall();
        }

        var lines = File.ReadAllLines(csv);
        File.Delete(csv);
        Assert.Equal(FrameLog.Header, lines[0]);
        var columns = lines[0].Split(',').ToList();
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
        int Sum(string column) => rows.Sum(r => int.Parse(r[columns.IndexOf(column)]));
        Assert.True(rows.Count > 1000);
        Assert.All(rows, r => Assert.Equal(columns.Count, r.Length));
        // One world scene on the way out, the menu again on the way back.
        Assert.Equal(2, Sum("scene_loads"));
        Assert.Equal(SaveWatch.Requested, Sum("saves"));
        Assert.True(SaveWatch.Requested > 0);
        // Headless there is no GPU: nothing is uploaded.
        Assert.Equal(0, Sum("uploads"));
    }
}
