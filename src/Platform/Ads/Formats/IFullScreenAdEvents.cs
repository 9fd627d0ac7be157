namespace Laneweave.Platform.Ads;

/// <summary>The events a full-screen ad object raises; always called on the network's event thread.</summary>
internal interface IFullScreenAdEvents
{
    void RaiseOpened();

    void RaiseImpression();

    void RaisePaid(AdValue value);

    void RaiseFailedToShow(AdError error);

    void RaiseRewardEarned(Reward reward);

    void RaiseClosed();
}
