/*
 * Checks which addresses LinkOpener passes on and how it starts the program. Both tests hand it a
 * delegate that records the ProcessStartInfo and returns null, so no process runs.
 */
using System.Diagnostics;
using Pellworth.Desktop.Platform;

namespace Pellworth.Desktop.Tests.Platform;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org; rm -rf ~")]
    [InlineData("")]
    public void AnythingButAnHttpsAddressIsRefusedAndNothingStarts(string url)
    {
        var started = new List<ProcessStartInfo>();

        Assert.False(new LinkOpener(info => { started.Add(info); return null; }).Open(url));

        Assert.Empty(started);
    }

    [Fact]
    public void AnHttpsAddressGoesToXdgOpenAsItsOneArgumentWithoutAShell()
    {
        var started = new List<ProcessStartInfo>();

        // Open answers true although the delegate returns null: a null process does not count as a
        // refusal.
        Assert.True(new LinkOpener(info => { started.Add(info); return null; }).Open("https://example.org/a b?q=1;x=$(id)"));

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The space becomes %20, while ; and $( ) arrive unchanged as part of one argument.
        Assert.Equal(["https://example.org/a%20b?q=1;x=$(id)"], info.ArgumentList);
    }
}
