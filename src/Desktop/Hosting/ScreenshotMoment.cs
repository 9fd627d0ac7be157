using System.Globalization;

namespace Laneweave.Desktop.Hosting;

/// <summary>When a screenshot of <c>--screenshot-at</c> is taken: at a frame, at a game time, or once the results show.</summary>
public sealed record ScreenshotMoment(ScreenshotMoment.Kind When, double Value, string Path)
{
    /// <summary>Real seconds after the run ends: the results' advertisement has come and gone and the summary counts up.</summary>
    public const double ResultsDelaySeconds = 5.5;

    /// <summary>
    /// Real seconds after the run ends that the run plot opens, and that it is saved: before the menu's
    /// scripted player leaves the results, and never before a results screenshot still to be taken.
    /// </summary>
    public const double PlotOpenSeconds = 4.8;
    public const double PlotShotSeconds = 5.3;

    public enum Kind
    {
        Frame,
        Seconds,
        Results,
        Plot,
    }

    /// <summary>Reads "FRAME:FILE", "SECONDSs:FILE", "results:FILE" or "plot:FILE" (the results' run plot); the file must end in .png.</summary>
    public static bool TryParse(string text, out ScreenshotMoment? moment, out string error)
    {
        moment = null;
        error = "";
        var colon = text.IndexOf(':');
        var when = colon < 0 ? "" : text[..colon];
        var path = colon < 0 ? "" : text[(colon + 1)..];
        if (path.Length == 0 || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"--screenshot-at needs FRAME:FILE.png, SECONDSs:FILE.png, results:FILE.png or plot:FILE.png, not '{text}'";
            return false;
        }

        if (when == "results")
        {
            moment = new ScreenshotMoment(Kind.Results, 0, path);
            return true;
        }

        if (when == "plot")
        {
            moment = new ScreenshotMoment(Kind.Plot, 0, path);
            return true;
        }

        if (when.EndsWith('s') && double.TryParse(when[..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && seconds <= 86400)
        {
            moment = new ScreenshotMoment(Kind.Seconds, seconds, path);
            return true;
        }

        if (int.TryParse(when, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame >= 1)
        {
            moment = new ScreenshotMoment(Kind.Frame, frame, path);
            return true;
        }

        error = $"--screenshot-at needs a frame of at least 1, seconds such as 2.5s, 'results' or 'plot' before the colon, not '{when}'";
        return false;
    }
}
