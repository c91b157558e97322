/*
 * Checks which addresses the desktop device agrees to open and what process it asks for. Device
 * passes in a delegate that collects the ProcessStartInfo in started, so no browser runs, and
 * refusals and failures are read from the log. BrowserCommand.For takes the system as an argument,
 * so the launchers of Linux, macOS and Windows are checked directly on whatever machine runs the
 * tests. The last test holds the fake device to the same rules.
 */
using System.ComponentModel;
using System.Diagnostics;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Platform;

public sealed class UrlTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingCrashLog log = new();
    private readonly List<ProcessStartInfo> started = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A delegate passed here replaces the recording one, so started then stays empty.
    /// </summary>
    private DesktopDeviceServices Device(Action<ProcessStartInfo>? start = null) =>
        new(folder.Path, () => { }, log, start ?? started.Add);

    /// <summary>
    /// The rows cover other schemes, bare paths, a missing scheme or host, characters with a
    /// meaning to a shell, spaces and line breaks, a host outside ASCII, and a leading dash that a
    /// launcher could take for an option.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("file://C:/Windows/System32/calc.exe")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,hi")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData("https:///path")]
    [InlineData("")]
    [InlineData("https://example.com/;rm -rf ~")]
    [InlineData("https://example.com/`reboot`")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/a|b")]
    [InlineData("https://example.com/'quoted'")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/a\nb")]
    [InlineData("https://example.com/<script>")]
    [InlineData("https://example.com/a\\b")]
    [InlineData("https://exämple.com/")]
    [InlineData("-https://example.com/")]
    public void Addresses_other_than_plain_web_links_are_refused_with_a_line(string url)
    {
        var device = Device();

        Assert.False(device.OpenUrl(url));

        // A false result alone is not enough, since OpenUrl also returns false when a start was
        // tried and failed.
        Assert.Empty(started);
        Assert.Contains(log.Lines, line => line.StartsWith("OpenUrl refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Accepted forms include an upper-case scheme, a port, percent escapes and an IPv6 host in
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://Example.com/store/apps/details?id=com.example.game&hl=en#reviews")]
    [InlineData("https://example.com:8443/a%20b/c-d_e.f~g/?q=1+2,3=4")]
    [InlineData("https://[::1]/local")]
    public void Web_links_start_the_browser_with_the_address_as_its_only_argument(string url)
    {
        var device = Device();

        Assert.True(device.OpenUrl(url));

        var command = Assert.Single(started);
        Assert.False(command.UseShellExecute);
        // Arguments is one raw string that gets split again, while each ArgumentList entry reaches
        // the program as a single argument.
        Assert.Equal("", command.Arguments);
        var argument = Assert.Single(command.ArgumentList);
        Assert.Equal(new Uri(url).AbsoluteUri, argument);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "xdg-open")]
    [InlineData(DesktopSystem.MacOS, "open")]
    public void Each_unix_system_opens_links_with_its_own_launcher(DesktopSystem system, string launcher)
    {
        var command = BrowserCommand.For(new Uri("https://example.com/a?b=c&d=e"), system);

        Assert.Equal(launcher, command.FileName);
        Assert.Equal(["https://example.com/a?b=c&d=e"], command.ArgumentList);
        Assert.False(command.UseShellExecute);
    }

    [Fact]
    public void Windows_hands_the_address_itself_to_the_system()
    {
        var command = BrowserCommand.For(new Uri("https://example.com/a?b=c&d=e"), DesktopSystem.Windows);

        // With UseShellExecute on, Windows looks up the program registered for the address, so the
        // address stands where a program name would and no arguments are needed.
        Assert.Equal("https://example.com/a?b=c&d=e", command.FileName);
        Assert.True(command.UseShellExecute);
        Assert.Empty(command.ArgumentList);
        Assert.Equal("", command.Arguments);
    }

    [Theory]
    [InlineData(DesktopSystem.Linux)]
    [InlineData(DesktopSystem.MacOS)]
    [InlineData(DesktopSystem.Windows)]
    public void No_launcher_is_made_for_an_address_that_is_not_a_web_link(DesktopSystem system)
    {
        // Assert.Throws accepts exactly ArgumentException. For the relative address below, reading
        // Uri.Scheme would throw InvalidOperationException instead, so For must test for an
        // absolute address first.
        Assert.Throws<ArgumentException>(() => BrowserCommand.For(new Uri("file:///C:/Windows/System32/calc.exe"), system));
        Assert.Throws<ArgumentException>(() => BrowserCommand.For(new Uri("/relative", UriKind.Relative), system));
    }

    [Fact]
    public void A_browser_that_cannot_be_started_is_logged_not_thrown()
    {
        // Process.Start throws Win32Exception when the program cannot be started, as on a system
        // without the launcher.
        var device = Device(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(device.OpenUrl("https://example.com/"));

        Assert.Contains(log.Lines, line => line.Contains("could not start the browser"));
    }

    [Fact]
    public void The_fake_device_applies_the_same_rules_and_records_what_it_was_asked()
    {
        var device = new FakeDeviceServices();

        Assert.True(device.OpenUrl("https://example.com/store"));
        Assert.False(device.OpenUrl("javascript:alert(1)"));

        // An address lands in one list only, so a refused one must not show up among those opened.
        Assert.Equal(["https://example.com/store"], device.OpenedUrls);
        Assert.Equal(["javascript:alert(1)"], device.RefusedUrls);
    }
}
