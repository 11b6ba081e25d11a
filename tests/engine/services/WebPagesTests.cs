/*
 * Replaces the browser with a function that only notes the call, to check which addresses get
 * through: http and https in any letter case, but no files, scripts or options.
 */
namespace Engine.Tests;

public class WebPagesTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    public void Only_web_addresses_reach_the_browser(string address, bool expected)
    {
        var opened = false;
        WebPages.Browser = _ => opened = true;
        WebPages.Open(address);
        // Reset before the assertion, so that a failed case does not leave the replacement behind
        // in this static property.
        WebPages.Browser = null;
        Assert.Equal(expected, opened);
    }
}
