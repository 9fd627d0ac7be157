namespace Laneweave.Platform.Ads;

/// <summary>The network's entry point, acting on <see cref="AdNetwork.Current"/>.</summary>
public static class MobileAds
{
    /// <summary>Starts the network; the completion is raised on the network's thread.</summary>
    public static void Initialize(Action<InitializationStatus> initCompleteAction) => AdNetwork.Current.Initialize(initCompleteAction);

    public static void SetRequestConfiguration(RequestConfiguration configuration) => AdNetwork.Current.RequestConfiguration = configuration;

    public static RequestConfiguration GetRequestConfiguration() => AdNetwork.Current.RequestConfiguration;

    /// <summary>Sets the main-thread queue that <see cref="RunOnMainThread"/> uses.</summary>
    public static void SetMainThreadDispatcher(Action<Action> dispatch) => AdNetwork.Current.SetMainThreadDispatcher(dispatch);

    /// <summary>Hands work from the network's thread to the main thread.</summary>
    public static void RunOnMainThread(Action action) => AdNetwork.Current.RunOnMainThread(action);
}
