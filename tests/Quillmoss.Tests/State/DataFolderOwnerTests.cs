using System.Diagnostics;
using Quillmoss.Platform.Services;
using Quillmoss.Tests.Desktop;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>
/// Two copies of the game on one data folder would each rename their own saves over the other's. The first one
/// holds the folder for as long as it runs; a second one says so in one line, exits 2 and writes nothing there.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFolderOwnerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmoss-owner-" + Guid.NewGuid().ToString("N"));

    public DataFolderOwnerTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        DataFolderLock.Release();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_second_game_on_a_held_folder_stops_with_one_line_and_a_killed_game_leaves_no_lock()
    {
        using var first = Game("--headless", "--frames", "100000000");
        var save = Path.Combine(folder, "GameData.dat");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(save) && !first.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1))
        {
            await Task.Delay(50);
        }

        Assert.True(File.Exists(save), "the first game wrote no save");
        // The first game saves a few times as it starts; the folder is compared once it sits in the menu.
        var before = Listing();
        for (var still = 0; still < 6 && waited.Elapsed < TimeSpan.FromMinutes(1);)
        {
            await Task.Delay(250);
            var now = Listing();
            still = now.SequenceEqual(before) ? still + 1 : 0;
            before = now;
        }

        using var second = Game("--headless", "--frames", "30");
        var (code, stdout, stderr) = await Finish(second);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("quillmoss: another copy of the game is using the data folder " + folder, line);
        Assert.Equal(before, Listing());
        Assert.False(first.HasExited);

        // Killed outright, the first game's lock goes with it: the next game starts on the folder.
        first.Kill();
        await first.WaitForExitAsync();
        using var third = Game("--headless", "--frames", "30");
        Assert.Equal(0, (await Finish(third)).code);
    }

    [Fact]
    public void The_folder_held_is_taken_again_at_no_cost_and_let_go_when_another_is_taken()
    {
        var other = Path.Combine(folder, "other");
        Directory.CreateDirectory(other);

        Assert.Null(DataFolderLock.Take(folder, out var unlocked));
        Assert.Null(unlocked);
        Assert.Null(DataFolderLock.Take(folder + "/", out _));
        Assert.Equal(folder, DataFolderLock.Folder);
        Assert.Empty(Directory.GetFiles(folder));

        Assert.Null(DataFolderLock.Take(other, out _));
        Assert.Equal(other, DataFolderLock.Folder);
    }

    /// <summary>Every entry of the folder with its size and last write, to tell that nothing was written there.</summary>
    private string[] Listing()
    {
        var entries = new List<string>();
        foreach (var path in Directory.GetFileSystemEntries(folder))
        {
            var info = new FileInfo(path);
            entries.Add(Path.GetFileName(path) + " " + (info.Exists ? info.Length : -1) + " " + info.LastWriteTimeUtc.Ticks);
        }

        entries.Sort(StringComparer.Ordinal);
        return entries.ToArray();
    }

    private Process Game(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(WindowRunner.DesktopDll());
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        return Process.Start(info)!;
    }

    private static async Task<(int code, string stdout, string stderr)> Finish(Process process)
    {
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end");
        return (process.ExitCode, await stdout, await stderr);
    }
}
