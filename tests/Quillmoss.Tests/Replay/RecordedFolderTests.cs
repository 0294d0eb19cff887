using Quillmoss.Platform.Controls;
using Quillmoss.Tests.State;
using Xunit;
using Quillmoss.Replay;

namespace Quillmoss.Tests.Replay;

/// <summary>
/// A window records every session from its start, so taking in the save folder is on the way to the menu: what the
/// player's disk may hold in it must neither hold up the start nor end up in the recording.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class RecordedFolderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quillmoss-recorded-folder-" + Guid.NewGuid().ToString("N"));

    public RecordedFolderTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Only_the_games_own_plain_files_are_taken_in_nothing_else_of_the_folder_and_nothing_waits_on_the_rest()
    {
        var calendar = "a plain file"u8.ToArray();
        File.WriteAllBytes(Path.Combine(folder, "DailyRewards.txt"), calendar);
        SpecialFiles.Pipe(Path.Combine(folder, "GameData.dat"));
        SpecialFiles.Device(Path.Combine(folder, "endless.dat"));
        File.CreateSymbolicLink(Path.Combine(folder, "loop.dat"), Path.Combine(folder, "loop.dat"));
        File.CreateSymbolicLink(Path.Combine(folder, "gone.dat"), Path.Combine(folder, "nowhere"));
        File.WriteAllBytes(Path.Combine(folder, "screenshot.png"), new byte[InputRecording.LargestFile + 1]);
        File.WriteAllText(Path.Combine(folder, ".netrc"), "machine example.org login me password secret");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "a file of the player's own");
        var recording = new InputRecording();

        recording.KeepFilesOf(folder, RecordedFiles.Names);

        Assert.Equal(new[] { "DailyRewards.txt" }, recording.files.Keys);
        Assert.Equal(calendar, recording.files["DailyRewards.txt"]);
    }
}
