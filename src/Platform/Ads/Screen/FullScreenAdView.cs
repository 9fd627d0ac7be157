namespace Laneweave.Platform.Ads;

/// <summary>
/// The full-screen ad showing now, as the window draws it. A rewarded ad counts down;
/// it pays when <see cref="RewardSecondsLeft"/> reaches zero, and may be closed at any time.
/// </summary>
public sealed record FullScreenAdView(
    AdFormat Format,
    string UnitId,
    string Label,
    bool HasCountdown,
    double RewardSecondsLeft,
    bool RewardEarned);
