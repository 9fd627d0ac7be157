/*
 * Pairs a numeric code with a message for a failed full-screen show, with shared instances for the
 * fixed causes.
 */
namespace Laneweave.Platform.Ads;

/// <summary>Why a full-screen ad could not be shown.</summary>
public sealed class AdError(int code, string message)
{
    public static readonly AdError NotReady = new(1, "The ad is not ready.");
    public static readonly AdError AlreadyShown = new(2, "The ad has already been shown.");
    public static readonly AdError AnotherAdShowing = new(3, "Another full-screen ad is showing.");
    public static readonly AdError Destroyed = new(4, "The ad has been destroyed.");

    public int Code { get; } = code;

    /// <summary>
    /// A null message is stored as an empty string, so readers need no null check.
    /// </summary>
    public string Message { get; } = message ?? string.Empty;

    public override string ToString() => "Code: " + Code + ", Message: " + Message;
}
