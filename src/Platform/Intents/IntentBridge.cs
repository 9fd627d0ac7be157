using System.Diagnostics.CodeAnalysis;

namespace Laneweave.Platform.Intents;

/// <summary>
/// Store pages, web pages and sharing on a desktop. Store pages and web pages open in the
/// default browser; sharing puts the text on the clipboard. Package ids and addresses are
/// checked first and handed to the browser opener as one argument, never through a shell.
/// Refusals and failures are logged; <see cref="Notice"/> carries a short message the game
/// can show the player.
/// </summary>
public sealed class IntentBridge(IProcessLauncher launcher, BrowserCommand browser)
{
    public const string MarketPrefix = "market://details?id=";
    public const string StorePagePrefix = "https://play.google.com/store/apps/details?id=";
    private const int MaxPackageIdLength = 255;
    private const int MaxUrlLength = 2048;
    private static readonly object DefaultGate = new();
    private static IntentBridge? defaultBridge;

    static IntentBridge() => ProcessState.Register(typeof(IntentBridge), () => defaultBridge = null);

    public IntentBridge()
        : this(new ProcessLauncher(), BrowserCommand.ForCurrentOs())
    {
    }

    public event Action<string>? Notice;

    public static IntentBridge Default
    {
        get
        {
            lock (DefaultGate)
            {
                return defaultBridge ??= new IntentBridge();
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (DefaultGate)
            {
                defaultBridge = value;
            }
        }
    }

    /// <summary>The clipboard for sharing; set by the window host.</summary>
    public IClipboard? Clipboard { get; set; }

    public static bool IsValidPackageId([NotNullWhen(true)] string? packageId) =>
        !string.IsNullOrEmpty(packageId) && packageId.Length <= MaxPackageIdLength
        && packageId.All(c => char.IsAsciiLetterOrDigit(c) || c == '.' || c == '_');

    /// <summary>An absolute http or https address without white space or control characters.</summary>
    public static bool TryParseWebUrl([NotNullWhen(true)] string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Length > MaxUrlLength || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    /// <summary>Opens the store's web page of a package.</summary>
    public bool OpenStorePage(string? packageId)
    {
        if (!IsValidPackageId(packageId))
        {
            Log.Warning("Intents: refused store page for package id " + SafeText.ForLog(packageId));
            return false;
        }

        return Browse(StorePagePrefix + packageId);
    }

    /// <summary>Views an address: a store link opens the store's web page, a web address the browser; anything else is refused.</summary>
    public bool View(string? uri)
    {
        if (uri != null && uri.StartsWith(MarketPrefix, StringComparison.Ordinal))
        {
            return OpenStorePage(uri[MarketPrefix.Length..]);
        }

        return OpenUrl(uri);
    }

    /// <summary>Opens a web address in the browser.</summary>
    public bool OpenUrl(string? url)
    {
        if (!TryParseWebUrl(url, out var uri))
        {
            Log.Warning("Intents: refused to open " + SafeText.ForLog(url) + ": not an http or https address");
            return false;
        }

        return Browse(uri.AbsoluteUri);
    }

    /// <summary>Shares a text: on a desktop it goes to the clipboard.</summary>
    public bool ShareText(string subject, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var clipboard = Clipboard;
        if (clipboard == null)
        {
            Log.Warning("Intents: nothing to share with on this desktop (no clipboard): " + SafeText.ForLog(subject));
            Notice?.Invoke("Sharing is not available");
            return false;
        }

        try
        {
            clipboard.SetText(text);
        }
        catch (Exception e)
        {
            Log.Warning("Intents: could not copy the share text to the clipboard: " + e.Message);
            Notice?.Invoke("Sharing is not available");
            return false;
        }

        Log.Info("Intents: share text copied to the clipboard: " + SafeText.ForLog(text));
        Notice?.Invoke("Share text copied to the clipboard");
        return true;
    }

    private bool Browse(string url)
    {
        var result = launcher.Start(browser.Program, browser.ArgumentsFor(url));
        if (result == LaunchResult.Started)
        {
            Log.Info("Intents: opened " + url);
            return true;
        }

        Log.Warning(result == LaunchResult.NotFound
            ? "Intents: no browser opener (" + browser.Program + ") found to open " + url
            : "Intents: the browser opener (" + browser.Program + ") failed to open " + url);
        Notice?.Invoke("Could not open a web browser");
        return false;
    }
}
