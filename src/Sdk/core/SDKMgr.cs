using Laneweave.Platform;
using Laneweave.Platform.Intents;
using RiZIR.Ad;
using RiZIR.Analytics;
using RiZIR.Config;
using RiZIR.SelfAds;
using RiZIR.Tools;

namespace RiZIR;

/// <summary>
/// The game's one entry point into the SDK. <see cref="InitSDK"/> starts it once per process
/// (configuration file, self-promotion manager, ad coordinator); the facade shows and hides the two
/// banner slots, shows interstitials and rewarded ads choosing between the two parallel waterfalls,
/// hides the first slot's banner while a full-screen ad covers it, and offers consent, privacy,
/// rate, share and store pages. Main thread only; its scene object survives scene loads.
/// </summary>
public sealed class SDKMgr : Behaviour
{
    public const string ObjectName = "SDKMgr";

    /// <summary>Preference key that marks that the SDK has started at least once on this installation.</summary>
    public const string InitSDKFirst = "InitSDKFirst";

    /// <summary>Name of the remote setting that would carry the self-promotion catalogue.</summary>
    public const string SelfGamesConfigKey = "SelfGamesConfig";

    private static SDKMgr? instance;

    static SDKMgr() => ProcessState.Register(typeof(SDKMgr), () => instance = null);

    private AdMgr? m_AdMGr;
    private bool m_IsInitedSDK;
    private bool m_IsInitSDKFirst;
    private bool m_TmpHideBanner;

    /// <summary>The manager of the running game, found among the scene objects or created.</summary>
    public static SDKMgr Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<SDKMgr>(true) ?? Create();
            }

            return instance;
        }
    }

    /// <summary>The self-promotion manager, set during the start.</summary>
    public SelfAdsMgr? SelfAdsMgr { get; private set; }

    /// <summary>True until the SDK has started once on this installation.</summary>
    public bool IsInitSDKFirst
    {
        get => !PlayerPrefs.HasKey(InitSDKFirst) || PlayerPrefs.GetInt(InitSDKFirst) == 1;
        set
        {
            m_IsInitSDKFirst = value;
            PlayerPrefs.SetInt(InitSDKFirst, m_IsInitSDKFirst ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    private AdMgr Coordinator => m_AdMGr ?? AdMgr.Instance;

    /// <summary>Consent dialog for users known to be in the EEA, the privacy page for everyone else.</summary>
    public static void ShowPrivacy()
    {
        if (Instance.Coordinator.IsEU)
        {
            ShowGDPRConsentDialogAndWait1();
        }
        else
        {
            IntentBridge.Default.OpenUrl(SDKConfig.Instance.Url_Privacy);
        }
    }

    public static void ShowGDPRConsentDialogAndWait1() => Instance.ShowGDPRConsentDialogAndWait();

    public static void Rate() => SdkTools.Rate(SDKConfig.Instance.PackageName);

    /// <summary>Opens the store page of <paramref name="package"/>.</summary>
    public static void Download(string? package) => SdkTools.Download(package);

    public static void ShareOther() => SdkTools.ShareOther(SDKConfig.Instance.PackageName);

    /// <summary>Starts the SDK; later calls return at once.</summary>
    public void InitSDK(SDKConfig sdkConfig)
    {
        ArgumentNullException.ThrowIfNull(sdkConfig);
        if (m_IsInitedSDK)
        {
            return;
        }

        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Log.Info("InitSDK");
        m_IsInitedSDK = true;
        Analytics.Analytics.Event(nameof(EventType.InitSDK));
        if (IsInitSDKFirst)
        {
            IsInitSDKFirst = false;
            Analytics.Analytics.Event([EventType.InitSDK, InitSDKEnum.InitSDKFirst], null);
        }

        SdkTemplates.RegisterAll();
        AppConfigLoader.LoadAndApply();
        SelfAdsMgr = SelfAds.SelfAdsMgr.Instance;
        m_AdMGr = AdMgr.Instance;
        m_AdMGr.Init(sdkConfig);
    }

    public void ShowBanner(string? adPos, bool isNoFillShowSelfAd) => m_AdMGr?.BannerManager?.ShowBanner(adPos, isNoFillShowSelfAd);

    public void HideBanner() => m_AdMGr?.BannerManager?.HideAd();

    public void ShowBanner_2(string? adPos, bool isNoFillShowSelfAd) => m_AdMGr?.BannerManager_2?.ShowBanner(adPos, isNoFillShowSelfAd);

    public void HideBanner_2() => m_AdMGr?.BannerManager_2?.HideAd();

    /// <summary>Shows an interstitial from the first waterfall; the game goes on through <paramref name="showNextAction"/>.</summary>
    public void ShowInterstitial(string? adPos, Action? showNextAction, bool isNoFillShowSelfAd, float showInterstitialCDTime) =>
        ShowInterstitialFrom(m_AdMGr?.InterstitialManager, adPos, showNextAction, isNoFillShowSelfAd, showInterstitialCDTime);

    /// <summary>
    /// Shows an interstitial from whichever waterfall holds the loaded network unit highest in the
    /// combined order (the lower id), and asks the other waterfall to load first.
    /// </summary>
    public void ShowInterstitial2(string? adPos, Action? showNextAction, bool isNoFillShowSelfAd, float showInterstitialCDTime)
    {
        InterstitialManagerBase? first = m_AdMGr?.InterstitialManager;
        InterstitialManagerBase? second = m_AdMGr?.InterstitialManager2;
        var top1 = first?.TopLoadedAdAndNotSelfAd;
        var top2 = second?.TopLoadedAdAndNotSelfAd;
        var fromSecond = top2 != null && (top1 == null || top2.Id < top1.Id);
        var (shown, other) = fromSecond ? (second, first) : (first, second);
        other?.RequestAd();
        ShowInterstitialFrom(shown, adPos, showNextAction, isNoFillShowSelfAd, showInterstitialCDTime);
    }

    /// <summary>Shows a rewarded ad; <paramref name="rewardAction"/> runs once when the user has earned the reward.</summary>
    public void ShowReward(Action? rewardAction, string? adPos, bool isNoFillShowSelfAd, string? timeOutTips)
    {
        m_TmpHideBanner = false;
        RewardManagerBase? first = m_AdMGr?.RewardManager;
        RewardManagerBase? second = m_AdMGr?.RewardManager2;
        RewardManagerBase? shown;
        RewardManagerBase? other;
        RewardManagerBase? closeTarget = null;
        if (first != null && first.IsLoadedNoSelfAd)
        {
            (shown, other) = (first, second);
            Log.Info("RewardManager Loaded");
        }
        else if (second != null && second.IsLoadedNoSelfAd)
        {
            (shown, other) = (second, first);
            Log.Info("RewardManager2 Loaded");
        }
        else
        {
            (shown, other, closeTarget) = (second, null, first);
            Log.Info("RewardManager No Loaded");
        }

        if (shown == null)
        {
            rewardAction?.Invoke();
            return;
        }

        if (other != null && !other.IsLoadedNoSelfAd)
        {
            other.RequestAd();
        }

        shown.ShowReward(rewardAction, adPos, state => RewardGuard(state, closeTarget), isNoFillShowSelfAd, timeOutTips);
    }

    public void Event(string? name) => Analytics.Analytics.Event(name);

    /// <summary>Opens the consent dialog and applies the answer.</summary>
    public void ShowGDPRConsentDialogAndWait() => Coordinator.ShowGDPRConsentDialogAndWait(GDPRAccpet);

    /// <summary>The consent answer: stored, and every unit asks for non-personalised ads from its next request when declined.</summary>
    public void GDPRAccpet(bool result)
    {
        Log.Info("GDPRAccpet Result: " + (result ? "True" : "False"));
        var coordinator = Coordinator;
        coordinator.IsEUAccpetPersonalizedAds = result;
        coordinator.SetNpa(!result);
    }

    protected override void Start() => AttributionTracker.Start();

    protected override void OnApplicationPause(bool paused) => AttributionTracker.ApplicationPause(paused);

    private static SDKMgr Create()
    {
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        return host.AddComponent<SDKMgr>();
    }

    private void ShowInterstitialFrom(InterstitialManagerBase? manager, string? adPos, Action? showNextAction, bool isNoFillShowSelfAd, float showInterstitialCDTime)
    {
        m_TmpHideBanner = false;
        if (manager == null)
        {
            showNextAction?.Invoke();
            return;
        }

        manager.ShowInterstitial(adPos, showNextAction, BannerGuard, isNoFillShowSelfAd, showInterstitialCDTime);
    }

    /// <summary>Hides the first slot's banner while a full-screen ad is open and shows it again when the ad closes.</summary>
    private void BannerGuard(Ad.AdState state)
    {
        var banner = m_AdMGr?.BannerManager?.CurShowedAd;
        switch (state)
        {
            case Ad.AdState.OnAdOpening or Ad.AdState.OnAdDidRecordImpression when !m_TmpHideBanner && banner != null:
                m_TmpHideBanner = true;
                banner.Hide();
                break;
            case Ad.AdState.OnAdClosed when m_TmpHideBanner && banner != null:
                m_TmpHideBanner = false;
                banner.Show(null);
                break;
        }
    }

    private void RewardGuard(Ad.AdState state, RewardManagerBase? closeTarget)
    {
        BannerGuard(state);
        if (state == Ad.AdState.OnAdClosed)
        {
            closeTarget?.RequestAd();
        }
    }
}
