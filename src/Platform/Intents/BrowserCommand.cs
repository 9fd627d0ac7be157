namespace Laneweave.Platform.Intents;

/// <summary>The desktop's program that opens a web address in the default browser, and its fixed leading arguments.</summary>
public sealed record BrowserCommand(string Program, IReadOnlyList<string> LeadingArguments)
{
    public static readonly BrowserCommand Linux = new("xdg-open", []);
    public static readonly BrowserCommand MacOS = new("open", []);
    public static readonly BrowserCommand Windows = new("rundll32", ["url.dll,FileProtocolHandler"]);

    public static BrowserCommand ForCurrentOs() =>
        OperatingSystem.IsWindows() ? Windows : OperatingSystem.IsMacOS() ? MacOS : Linux;

    /// <summary>The arguments that open <paramref name="url"/>: the fixed ones, then the address as one argument.</summary>
    public IReadOnlyList<string> ArgumentsFor(string url) => [.. LeadingArguments, url];
}
