/*
 * Puts something other than a small plain file at the path of settings.json and checks that
 * DataFolderFile.Read returns null, then checks that a normal write comes back byte for byte. Both
 * tests start the scene before they create the DataFolderFile.
 */
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.State;

/// <summary>settings.json and records.json meet the same disks as the save: what is no plain file is not read, and nothing waits on it.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DataFolderFileFaultTests : IDisposable
{
    private readonly StateScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a device")]
    [InlineData("a folder")]
    [InlineData("a link to itself")]
    [InlineData("too large")]
    public void A_file_beside_the_save_that_is_no_plain_small_file_reads_as_none(string fault)
    {
        scene.Start();
        var file = new DataFolderFile("settings.json");
        var path = file.Path;
        switch (fault)
        {
            case "a named pipe":
                // Opening a pipe to read normally waits for a writer, and none comes here, so a
                // plain open would hang the test instead of failing it.
                SpecialFiles.Pipe(path);
                break;
            case "a device":
                SpecialFiles.Device(path);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link to itself":
                // The entry exists, but following it never reaches a file.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                // This is 1,048,577 bytes, one more than 1 MiB.
                File.WriteAllBytes(path, new byte[(1 << 20) + 1]);
                break;
        }

        Assert.Null(file.Read());
    }

    [Fact]
    public void A_plain_file_beside_the_save_is_read_whole_once_its_write_is_done()
    {
        scene.Start();
        var file = new DataFolderFile("settings.json");

        file.Write("{\"showFps\":true}"u8);

        // There is no flush after Write, so Read must return the new content even if the write was
        // still pending.
        Assert.Equal("{\"showFps\":true}"u8.ToArray(), file.Read());
    }
}
