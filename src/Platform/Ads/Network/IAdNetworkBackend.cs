namespace Laneweave.Platform.Ads;

/// <summary>
/// Decides how the ad network answers: when it is ready, whether a load fills and when,
/// and whether a full-screen show may go ahead. Answers may come from any thread; the
/// network raises the resulting events on its own event thread.
/// </summary>
public interface IAdNetworkBackend
{
    /// <summary>Starts the network; calls <paramref name="ready"/> once, from any thread.</summary>
    void Initialize(Action<InitializationStatus> ready);

    /// <summary>Answers the load through <see cref="AdLoad.Fill"/> or <see cref="AdLoad.Fail(LoadAdError)"/>, now or later.</summary>
    void Load(AdLoad load);

    /// <summary>A full-screen ad is about to show: null lets it show, an error makes the show fail.</summary>
    AdError? PresentFullScreen(AdCall call);

    /// <summary>Told of every banner show and hide and every destroy.</summary>
    void Record(AdCall call);
}
