/*
 * Checks the desktop services that deal with the operating system: opening links, reading the
 * locale, finding a display and naming the platform. The process starter and the environment
 * lookup are passed in as delegates, so the tests start no browser and do not depend on the
 * machine's variables. Only the platform check without an emulated phone looks at the real system.
 */
using System.Diagnostics;
using MergeArena.Game;

namespace MergeArena.Desktop.Tests;

public class DesktopServicesTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c&d=e", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_http_and_https_links_reach_the_opener_as_one_argument(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var log = new List<string>();
        // The fake starter records each request and returns true, as if the opener had started.
        var links = new BrowserLinks(log.Add, info =>
        {
            started.Add(info);
            return true;
        });

        Assert.Equal(opened, links.Open(url));
        Assert.Equal(opened ? 1 : 0, started.Count);
        if (!opened)
        {
            // One line in the log, whatever the link holds.
            Assert.DoesNotContain('\n', Assert.Single(log));
            return;
        }
        // No shell parses the link, so the & in a?b=c&d=e stays plain text, and the whole URL is a
        // single entry of ArgumentList.
        Assert.False(started[0].UseShellExecute);
        Assert.Equal([url], started[0].ArgumentList);
        Assert.Equal("", started[0].Arguments);
    }

    [Fact]
    public void An_opener_that_fails_is_a_refusal_with_a_log_line()
    {
        var log = new List<string>();
        // Process.Start throws this exception type when the program cannot be started; Open must
        // turn it into false instead of letting it escape.
        var links = new BrowserLinks(log.Add, _ => throw new System.ComponentModel.Win32Exception("no such program"));

        Assert.False(links.Open("https://example.com"));
        Assert.Single(log);
    }

    [Theory]
    [InlineData(null, null, "zh_CN.UTF-8", "zh_CN.UTF-8")]
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", "zh_TW.UTF-8")]
    [InlineData("en_GB.UTF-8", "zh_CN.UTF-8", "zh_CN.UTF-8", "en_GB.UTF-8")]
    [InlineData("C", null, "zh_CN.UTF-8", "")]
    [InlineData("", " ", "POSIX", "")]
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData(null, null, null, "")]
    public void The_system_locale_is_the_first_of_LC_ALL_LC_MESSAGES_and_LANG(string? all, string? messages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // Blank values count as unset, but C and POSIX do not: C in LC_ALL is chosen first and
        // then gives the empty string, even though LANG holds zh_CN.UTF-8.
        Assert.Equal(expected, SystemLocale.FromEnvironment(name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, "  ", "wayland-0", true)]
    [InlineData(true, "", "", false)]
    [InlineData(false, null, null, true)]
    public void A_display_is_found_through_DISPLAY_or_WAYLAND_DISPLAY(bool usesDisplayServer, string? display, string? wayland, bool found)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // A blank variable counts as missing, and either one is enough. With usesDisplayServer
        // false the answer is true with neither set.
        Assert.Equal(found, DisplayCheck.HasDisplay(usesDisplayServer, name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(EmulatedPhone.Android, RuntimePlatform.Android)]
    [InlineData(EmulatedPhone.Ios, RuntimePlatform.IPhone)]
    internal void An_emulated_phone_is_the_platform_the_game_sees(EmulatedPhone phone, RuntimePlatform platform)
    {
        Assert.Equal(platform, PlatformIdentity.For(phone));
        // With no emulated phone the host's own platform is expected, so this value depends on
        // where the tests run.
        Assert.Equal(OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.Mac : RuntimePlatform.Linux,
            PlatformIdentity.For(null));
    }
}
