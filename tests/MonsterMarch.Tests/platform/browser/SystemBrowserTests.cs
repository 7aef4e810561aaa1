/*
 * Checks which links SystemBrowser passes to an opener program and how it reports failure. The
 * Browser helper injects two functions: one names the opener, the other takes the place of
 * starting a process, notes the start info in _started and returns a chosen result. Log checks
 * need LogCapture started before Open is called.
 */
using System.Diagnostics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class SystemBrowserTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty for each row of
    /// data.
    /// </summary>
    private readonly List<ProcessStartInfo> _started = [];

    private SystemBrowser Browser(string? opener = "/usr/bin/xdg-open", bool starts = true) =>
        new(() => opener, info =>
        {
            _started.Add(info);
            return starts;
        });

    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.com/page")]
    [InlineData("--help")]
    [InlineData("")]
    public void Anything_but_http_or_https_is_refused_without_starting_a_process(string url)
    {
        using var capture = LogCapture.Start();
        Assert.False(Browser().Open(url));
        Assert.Empty(_started);
        Assert.True(capture.Contains(LogLevel.Warning, "refused"));
    }

    /// <summary>
    /// The expected values show the link in normalised form: scheme and host in lower case, a slash
    /// for an empty path, spaces and double quotes percent-encoded, while ; and ' stay as they are.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/news?id=1&x=2", "https://example.com/news?id=1&x=2")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;rm -rf ~\"'", "https://example.com/a%20b;rm%20-rf%20~%22'")]
    public void The_opener_gets_the_link_as_its_only_argument_and_no_shell(string url, string argument)
    {
        Assert.True(Browser().Open(url));

        var info = Assert.Single(_started);
        Assert.Equal("/usr/bin/xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData(null, false, "no program found")]
    [InlineData("/usr/bin/xdg-open", false, "did not start")]
    public void A_missing_or_failing_opener_is_logged_and_reported(string? opener, bool starts, string logged)
    {
        using var capture = LogCapture.Start();
        Assert.False(Browser(opener, starts).Open("https://example.com/"));
        Assert.True(capture.Contains(LogLevel.Warning, logged));
    }

    [Fact]
    public void An_opener_that_throws_is_logged_and_reported()
    {
        using var capture = LogCapture.Start();
        // Built directly because the helper's start function can only return a result, not throw.
        var browser = new SystemBrowser(() => "/usr/bin/xdg-open", _ => throw new System.ComponentModel.Win32Exception(2));
        Assert.False(browser.Open("https://example.com/"));
        Assert.True(capture.Contains(LogLevel.Error, "starting /usr/bin/xdg-open"));
    }
}
