/*
 * Covers opening web addresses in two halves: how DesktopBrowser builds the process start for an
 * address, and how Browser.Open turns away what is not a web address. No process is started; the
 * first test inspects the start info and the second swaps in a recording opener.
 */
using Quillmoss.Desktop;
using Quillmoss.Platform.Hosting;
using Quillmoss.Platform.Services;
using Xunit;

namespace Quillmoss.Tests.Desktop;

public sealed class DesktopBrowserTests
{
    [Theory]
    [InlineData("https://example.org/a b?x=1&y=$(rm -rf ~)")]
    [InlineData("http://example.org/';echo hi;'")]
    public void An_address_goes_to_the_opener_as_one_argument_without_a_shell(string address)
    {
        var uri = new Uri(address);
        var info = DesktopBrowser.StartInfo(uri);

        Assert.False(info.UseShellExecute);
        Assert.Equal(DesktopBrowser.OpenerProgram(), info.FileName);
        Assert.Empty(info.Arguments);
        // ArgumentList passes the escaped address as one entry, so its spaces, quotes and $( ) are
        // not split or expanded.
        Assert.Equal(new[] { uri.AbsoluteUri }, info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("xdg-open")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused_with_a_log_line_and_never_reaches_the_opener(string address)
    {
        _ = new HeadlessHost();
        var opened = new List<Uri>();
        Browser.Opener = opened.Add;
        // Cleared after the setup, so the single line counted below comes from Open.
        Log.Clear();

        Assert.False(Browser.Open(address));

        Assert.Empty(opened);
        Assert.Single(Log.Lines);
    }
}
