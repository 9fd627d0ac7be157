/*
 * Checks how requests to open a web page, open a store page or share text become an external
 * command or a clipboard write. The bridge runs on a FakeLauncher that records program and
 * arguments instead of starting anything, and its Notice messages are collected in a list. Refused
 * input must start nothing and leave a log line. The test framework creates a new instance for
 * each case, so launcher and notices start empty.
 */
using Laneweave.Platform.Intents;

namespace Laneweave.Platform.Tests.Intents;

public sealed class IntentBridgeTests
{
    private readonly FakeLauncher launcher = new();
    private readonly List<string> notices = [];
    private readonly IntentBridge bridge;

    public IntentBridgeTests()
    {
        bridge = new IntentBridge(launcher, BrowserCommand.Linux);
        bridge.Notice += notices.Add;
    }

    [Theory]
    [InlineData("com.example.game")]
    [InlineData("com.Example_2.Racer")]
    public void AStorePageOpensInTheBrowserAsOneArgument(string packageId)
    {
        Assert.True(bridge.OpenStorePage(packageId));
        // A market address leads to the same web page as the plain package id, hence the same
        // command twice.
        Assert.True(bridge.View(IntentBridge.MarketPrefix + packageId));

        var expected = ("xdg-open", "https://play.google.com/store/apps/details?id=" + packageId);
        // The inner Assert.Single requires the address to be passed as one whole argument, not
        // split into several.
        Assert.Equal([expected, expected], launcher.Started.Select(s => (s.Program, Assert.Single(s.Arguments))));
    }

    /// <summary>
    /// Shell characters, spaces, a leading dash, path parts and non-ASCII letters are each refused,
    /// since the id becomes part of an address on a command line.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("com.example;rm -rf ~")]
    [InlineData("com.example game")]
    [InlineData("com.example&x=1")]
    [InlineData("--help")]
    [InlineData("com/../../etc")]
    [InlineData("com.exämple")]
    public void BadPackageIdsAreRefusedWithALogLine(string? packageId)
    {
        using var log = new LogCapture("Intents: refused");

        Assert.False(bridge.OpenStorePage(packageId));
        // For null and "" the joined text is the bare prefix, so this also covers a market address
        // without an id.
        Assert.False(bridge.View(IntentBridge.MarketPrefix + packageId));

        Assert.Empty(launcher.Started);
        Assert.Equal(2, log.Warnings.Count);
    }

    /// <summary>
    /// The query with its &amp; passes unchanged, while the quote is escaped to %22 and does not
    /// reach the command line as it is.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/a?b=1&c=2", "http://example.com/a?b=1&c=2")]
    [InlineData("https://example.com/a\"b", "https://example.com/a%22b")]
    public void WebAddressesAreOpenedAsOneArgument(string url, string passed)
    {
        Assert.True(bridge.OpenUrl(url));

        var started = Assert.Single(launcher.Started);
        Assert.Equal(("xdg-open", passed), (started.Program, Assert.Single(started.Arguments)));
    }

    /// <summary>
    /// Only full http and https addresses pass. Spaces and line breaks are refused, not trimmed or
    /// escaped as the quote above is.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.example")]
    [InlineData("example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nrm")]
    [InlineData(" https://example.com")]
    public void OtherAddressesAreRefused(string? url)
    {
        using var log = new LogCapture("Intents: refused");

        Assert.False(bridge.OpenUrl(url));

        Assert.Empty(launcher.Started);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData(LaunchResult.NotFound, "no browser opener")]
    [InlineData(LaunchResult.Failed, "failed to open")]
    public void AMissingOrFailingOpenerIsLoggedAndNoticed(LaunchResult result, string logged)
    {
        launcher.Result = result;
        using var log = new LogCapture("Intents: ");

        Assert.False(bridge.OpenUrl("https://example.com/"));

        Assert.Contains(log.Warnings, w => w.Contains(logged));
        // The user gets the same message for both results; only the log tells a missing opener
        // from a failing one.
        Assert.Equal(["Could not open a web browser"], notices);
    }

    [Fact]
    public void SharingPutsTheTextOnTheClipboard()
    {
        // No clipboard is set yet, so sharing reports false and a notice instead of throwing.
        Assert.False(bridge.ShareText("Game", "Great Game. Download Url https://example.com"));
        var clipboard = new FakeClipboard();
        bridge.Clipboard = clipboard;
        Assert.True(bridge.ShareText("Game", "Great Game. Download Url https://example.com"));

        // Only the text is copied; the first argument, "Game", does not appear in it.
        Assert.Equal(["Great Game. Download Url https://example.com"], clipboard.Texts);
        Assert.Equal(["Sharing is not available", "Share text copied to the clipboard"], notices);
        Assert.Empty(launcher.Started);
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void EachDesktopHasItsOwnOpener(BrowserCommand command, string program, string[] arguments)
    {
        Assert.Equal(program, command.Program);
        Assert.Equal(arguments, command.ArgumentsFor("https://example.com/"));
    }

    /// <summary>
    /// Windows needs two arguments, the handler to run and then the address; the other two openers
    /// take the address alone.
    /// </summary>
    public static TheoryData<BrowserCommand, string, string[]> Commands => new()
    {
        { BrowserCommand.Linux, "xdg-open", ["https://example.com/"] },
        { BrowserCommand.MacOS, "open", ["https://example.com/"] },
        { BrowserCommand.Windows, "rundll32", ["url.dll,FileProtocolHandler", "https://example.com/"] },
    };

    private sealed class FakeLauncher : IProcessLauncher
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

        public LaunchResult Result { get; set; } = LaunchResult.Started;

        public LaunchResult Start(string program, IReadOnlyList<string> arguments)
        {
            // A failed start is returned but not recorded, so Started lists successful launches
            // only.
            if (Result == LaunchResult.Started)
            {
                Started.Add((program, arguments));
            }

            return Result;
        }
    }

    private sealed class FakeClipboard : IClipboard
    {
        public List<string> Texts { get; } = [];

        public void SetText(string text) => Texts.Add(text);
    }
}
