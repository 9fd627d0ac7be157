/*
 * Carries a failed load's code and message to the ad's failure event; a null message becomes an
 * empty string.
 */
namespace Laneweave.Platform.Ads;

/// <summary>Why a load failed.</summary>
public sealed class LoadAdError(int code, string message)
{
    public const int InternalErrorCode = 0;
    public const int NoFillCode = 3;

    public int Code { get; } = code;

    public string Message { get; } = message ?? string.Empty;

    public override string ToString() => "Code: " + Code + ", Message: " + Message;
}
