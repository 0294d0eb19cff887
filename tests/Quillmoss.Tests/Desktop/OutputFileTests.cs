/*
 * Calls OutputFile.Write on paths where something already stands and then inspects the folder, not
 * just the file. Each test gets a new folder, so counting its entries shows whether a write left
 * anything extra behind.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Services;
using Quillmoss.Tests.State;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>
/// A recording, a screenshot or a frame log is written at the end of a session, long after the path was checked:
/// whatever stands there by then is replaced, never opened, and a write that fails leaves nothing beside it.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class OutputFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "quillmoss-output-" + Guid.NewGuid().ToString("N"));

    public OutputFileTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to a file elsewhere")]
    [InlineData("an old file")]
    public async Task What_stands_at_the_path_is_replaced_by_the_new_file_without_being_opened(string what)
    {
        var path = Path.Combine(dir, "session.qmr");
        var elsewhere = Path.Combine(dir, "elsewhere.txt");
        File.WriteAllText(elsewhere, "someone else's");
        switch (what)
        {
            case "a named pipe":
                SpecialFiles.Pipe(path);
                break;
            case "a link to a file elsewhere":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            default:
                File.WriteAllText(path, "old");
                break;
        }

        // Opening a pipe for writing blocks until someone reads from it. The write therefore runs
        // as a task raced against a 20 second delay, so a write that opens the pipe fails the test
        // instead of hanging it.
        var write = Task.Run(() => OutputFile.Write(path, "new"u8.ToArray()));

        Assert.True(await Task.WhenAny(write, Task.Delay(TimeSpan.FromSeconds(20))) == write, "the write waited on " + what);
        // WhenAny does not rethrow what the write threw; this await does.
        await write;
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(path));
        // ReadAllText follows links, so the content alone could not tell a replaced link from one
        // written through.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal("someone else's", File.ReadAllText(elsewhere));
        // The two entries are session.qmr and elsewhere.txt; a third would be a leftover of the
        // write.
        Assert.Equal(2, Directory.GetFileSystemEntries(dir).Length);
    }

    [Fact]
    public void A_write_that_fails_leaves_nothing_beside_the_path()
    {
        var path = Path.Combine(dir, "frames.csv");
        // A directory standing at the path makes the write fail at a point where it may already
        // have made a file of its own.
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => OutputFile.Write(path, "x"u8.ToArray()));

        Assert.Single(Directory.GetFileSystemEntries(dir));
        Assert.True(Directory.Exists(path));
    }
}
