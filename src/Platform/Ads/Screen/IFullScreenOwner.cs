namespace Laneweave.Platform.Ads;

/// <summary>What the screen tells the full-screen ad it shows.</summary>
internal interface IFullScreenOwner
{
    void OnRewardEarned();

    void OnClosed();
}
