using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Config;
using RiZIR.Tools;

namespace RiZIR.Ad;

/// <summary>
/// Owns the advertising layer: builds the six waterfalls, settles whether ads must be
/// non-personalised (an EEA lookup asked until it has answered once on the installation, and the
/// consent dialog for users in the EEA), starts the mobile-ads SDK with a 2-second wait for the
/// lookup and a 20-second guard, marks the waterfalls started, issues the start-up loads and runs
/// the periodic reloads. Its scene object survives scene loads and hosts the layer's timed
/// sequences. Main thread only, but for the first half of the SDK's completion callback.
/// </summary>
public sealed class AdMgr : Behaviour
{
    public const string ObjectName = "AdMgr";
    public const string SureEU = "SureEU";
    public const string EU = "EU";
    public const string EU_AcceptPersonalizedAds = "EU_AcceptPersonalizedAds";

    /// <summary>Real seconds the SDK's start waits for the EEA lookup.</summary>
    public const float InitMobileAdsTimeOutSeconds = 2f;

    /// <summary>Real seconds after which the waterfalls are started without the SDK's completion.</summary>
    public const float InitializeTimeOutSeconds = 20f;

    /// <summary>Shortest period of a periodic load loop; a shorter setting turns the loop off.</summary>
    public const float MinLoadAdTime = 5f;

    public const string AdsProviderPrivacyUrl = "https://ads.laneweave.example/privacy";
    public const string EnginePrivacyUrl = "https://engine.laneweave.example/privacy";

    private static AdMgr? instance;

    static AdMgr() => ProcessState.Register(typeof(AdMgr), () => instance = null);

    private readonly float[] m_LoadTimes = [30f, 60f];
    private SDKConfig? m_SdkConfig;
    private bool m_IsInitMobileAds;
    private bool m_IsExecuteLoadMobileAds;
    private bool m_IsLoadAds;
    private Coroutine? ie_InitMobileAdsTimeOut;
    private Coroutine? ie_InitializeTimeOut;
    private int m_LoadTimeIndex;
    private WaitForSecondsRealtime? m_WaitForSecondsRealtime;
    private int m_EU = -1;
    private int m_SureEU = -1;
    private int m_EU_AccpetPersonalizedAds = -1;

    /// <summary>The coordinator of the running game, found among the scene objects or created.</summary>
    public static AdMgr Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<AdMgr>(true) ?? Create();
            }

            return instance;
        }
    }

    public BannerManager? BannerManager { get; private set; }

    public BannerManager2? BannerManager_2 { get; private set; }

    public InterstitialManager? InterstitialManager { get; private set; }

    public InterstitialManager2? InterstitialManager2 { get; private set; }

    public RewardManager? RewardManager { get; private set; }

    public RewardManager2? RewardManager2 { get; private set; }

    /// <summary>The EEA lookup has answered once on this installation.</summary>
    public bool IsSureEU
    {
        get => ReadFlag(ref m_SureEU, SureEU, false);
        set => WriteFlag(ref m_SureEU, SureEU, value);
    }

    /// <summary>The lookup answered that the user may be in the EEA.</summary>
    public bool IsEU
    {
        get => ReadFlag(ref m_EU, EU, false);
        set => WriteFlag(ref m_EU, EU, value);
    }

    /// <summary>The user accepted personalised ads, or was never asked.</summary>
    public bool IsEUAccpetPersonalizedAds
    {
        get => ReadFlag(ref m_EU_AccpetPersonalizedAds, EU_AcceptPersonalizedAds, true);
        set => WriteFlag(ref m_EU_AccpetPersonalizedAds, EU_AcceptPersonalizedAds, value);
    }

    /// <summary>Asks whether the user may be in the EEA; the answer arrives on the main thread. Replaceable for tests.</summary>
    internal Action<Action<bool>> EeaLookup { get; set; } = SdkGDPRConsentDialog.IsGDPRApplicable2;

    private IEnumerable<IAdManager> Managers =>
        new IAdManager?[] { BannerManager, BannerManager_2, InterstitialManager, InterstitialManager2, RewardManager, RewardManager2 }.OfType<IAdManager>();

    public void Init(SDKConfig sdkConfig)
    {
        ArgumentNullException.ThrowIfNull(sdkConfig);
        if (m_SdkConfig != null)
        {
            Log.Warning("AD: Init called again; the ad layer is already built");
            return;
        }

        Log.Info("AD: Init");
        AdAnalytics.Send(AdAnalytics.None, EventType.InitSDK, InitSDKEnum.InitADMgr);
        m_SdkConfig = sdkConfig;
        _ = MainThreadExecuter.Instance;
        MobileAds.SetMainThreadDispatcher(MainThreadExecuter.executeInFrame);
        CreateAdManagers(!IsEUAccpetPersonalizedAds);
        m_IsExecuteLoadMobileAds = false;
        RequestGDRPOrCreateAndLoads();
    }

    public void SetNpa(bool isNpa)
    {
        Log.Info("AD: Set Npa: " + AdAnalytics.Flag(isNpa));
        foreach (var manager in Managers)
        {
            manager.SetNpa(isNpa);
        }
    }

    /// <summary>Opens the consent dialog; <paramref name="callback"/> gets true when the user accepts personalised ads.</summary>
    public void ShowGDPRConsentDialogAndWait(Action<bool>? callback)
    {
        string?[] urls = [AdsProviderPrivacyUrl, EnginePrivacyUrl, SDKConfig.Instance.Url_Privacy];
        SdkGDPRConsentDialog.Show(urls, accept =>
        {
            callback?.Invoke(accept);
            Log.Error(AdAnalytics.Flag(accept));
        });
    }

    /// <summary>The consent answer of the start sequence.</summary>
    public void GDRPAccpet(bool accept)
    {
        Log.Info("AD: GDRP Accpet Personalized Ads :" + AdAnalytics.Flag(accept));
        AdAnalytics.Send(AdAnalytics.None, EventType.AD, RiZIR.AdState.IsEUAccpetPAds, AdAnalytics.Flag(accept));
        IsEUAccpetPersonalizedAds = accept;
        SetNpa(!accept);
        InitMobileAds();
    }

    /// <summary>Opens the terms-of-service dialog; closing it runs the start decision again.</summary>
    public void ShowTermsService()
    {
        var config = SDKConfig.Instance;
        TermsOfServiceDialog.Show(config.ServiceLink, config.Url_Privacy, () => MainThreadExecuter.executeInFrame(RequestGDRPOrCreateAndLoads));
    }

    /// <summary>Starts the SDK now once the lookup has answered on this installation, or waits up to 2 seconds for it.</summary>
    public void RequestGDRPOrCreateAndLoads()
    {
        if (!IsSureEU)
        {
            ie_InitMobileAdsTimeOut = StartCoroutine(InitMobileAdsTimeOut());
            Log.Info("AD: Request GDRP");
            EeaLookup(OnEeaAnswer);
            return;
        }

        InitMobileAds();

        // A user in the EEA who left before answering has given no consent yet: ask again.
        if (IsEU && !PlayerPrefs.HasKey(EU_AcceptPersonalizedAds))
        {
            ShowGDPRConsentDialogAndWait(GDRPAccpet);
        }
    }

    private static AdMgr Create()
    {
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        return host.AddComponent<AdMgr>();
    }

    private static bool ReadFlag(ref int cache, string key, bool fallback)
    {
        if (cache < 0)
        {
            cache = PlayerPrefs.GetInt(key, fallback ? 1 : 0);
        }

        return cache == 1;
    }

    // Privacy answers are saved at once: a lost answer would ask the user again or, worse, not at all.
    private static void WriteFlag(ref int cache, string key, bool value)
    {
        cache = value ? 1 : 0;
        PlayerPrefs.SetInt(key, cache);
        PlayerPrefs.Save();
    }

    private void CreateAdManagers(bool isNpa)
    {
        var config = m_SdkConfig!;
        Log.Info("AD: Create Ad Manager, isNpa: " + AdAnalytics.Flag(isNpa));
        BannerManager = new BannerManager(config.IsBannerLoadedShow, config.BannerSize, config.BannerAdPosition, true, isNpa);
        BannerManager_2 = new BannerManager2(config.IsBannerLoadedShow_2, config.BannerSize_2, config.BannerAdPosition_2, true, isNpa);
        InterstitialManager = new InterstitialManager(false, config.IsLoadInterstitial_AtClose, isNpa);
        InterstitialManager2 = new InterstitialManager2(false, config.IsLoadInterstitial_AtClose, isNpa);
        RewardManager = new RewardManager(false, config.IsLoadReward_AtClose, isNpa);
        RewardManager2 = new RewardManager2(false, config.IsLoadReward_AtClose, isNpa);

        if (config.Interstitial_LoadAd_Time >= MinLoadAdTime)
        {
            StartCoroutine(InterstitialManager.StartTimeLoadAd(config.Interstitial_LoadAd_Time));
            StartCoroutine(InterstitialManager2.StartTimeLoadAd(config.Interstitial_LoadAd_Time));
            Log.Info("AD: Start Interstitial Time Load Ad");
        }

        if (config.Reward_LoadAd_Time >= MinLoadAdTime)
        {
            StartCoroutine(RewardTimeLoadAd(config.Reward_LoadAd_Time));
            Log.Info("AD: Start Reward Time Load Ad");
        }
    }

    private void OnEeaAnswer(bool isInEea)
    {
        if (this == null)
        {
            return;
        }

        Log.Info("AD: Is user possibly located in the EEA: " + AdAnalytics.Flag(isInEea));
        if (!IsSureEU)
        {
            IsSureEU = true;
        }

        if (isInEea)
        {
            IsEU = true;
            ShowGDPRConsentDialogAndWait(GDRPAccpet);
        }
        else
        {
            InitMobileAds();
        }

        AdAnalytics.Send(AdAnalytics.None, EventType.AD, RiZIR.AdState.Locate + "GDPR", AdAnalytics.Flag(isInEea));
    }

    private IEnumerator InitMobileAdsTimeOut()
    {
        yield return new WaitForSecondsRealtime(InitMobileAdsTimeOutSeconds);
        ie_InitMobileAdsTimeOut = null;
        Log.Info("AD: Init MobileAds Time Out");
        InitMobileAds();
    }

    private void InitMobileAds()
    {
        if (ie_InitMobileAdsTimeOut != null)
        {
            StopCoroutine(ie_InitMobileAdsTimeOut);
            ie_InitMobileAdsTimeOut = null;
        }

        if (m_IsInitMobileAds)
        {
            return;
        }

        m_IsInitMobileAds = true;
        MobileAds.Initialize(_ =>
        {
            Log.Info("AD: Initialize Complete");
            AdAnalytics.Send(AdAnalytics.None, EventType.InitSDK, InitSDKEnum.InitADMgr, Result.Success);
            MobileAds.RunOnMainThread(() =>
            {
                if (this != null)
                {
                    MarkManagersInited();
                    ExecuteLoadMobileAds();
                }
            });
        });
        ie_InitializeTimeOut = StartCoroutine(InitializeTimeOut());
    }

    private IEnumerator InitializeTimeOut()
    {
        yield return new WaitForSecondsRealtime(InitializeTimeOutSeconds);
        ie_InitializeTimeOut = null;
        Log.Info("AD: Initialize Time Out");
        AdAnalytics.Send(AdAnalytics.None, EventType.InitSDK, InitSDKEnum.InitADMgr, Result.TimeOut);
        MarkManagersInited();
        ExecuteLoadMobileAds();
    }

    private void MarkManagersInited()
    {
        foreach (var manager in Managers)
        {
            manager.IsInited = true;
        }
    }

    private void ExecuteLoadMobileAds()
    {
        if (ie_InitializeTimeOut != null)
        {
            StopCoroutine(ie_InitializeTimeOut);
            ie_InitializeTimeOut = null;
        }

        if (m_IsExecuteLoadMobileAds)
        {
            return;
        }

        m_IsExecuteLoadMobileAds = true;
        if (!m_IsLoadAds)
        {
            m_IsLoadAds = true;
            StartCoroutine(LoadAds());
        }
    }

    private IEnumerator LoadAds()
    {
        Log.Info("AD: Load Ads");
        AdAnalytics.Send(AdAnalytics.None, EventType.AD, RiZIR.AdState.LoadAds);
        yield return new WaitForSecondsRealtime(0f);

        var config = m_SdkConfig!;
        if (config.IsLoadBanner_AtStartGame)
        {
            BannerManager?.RequestAd();
        }

        if (config.IsLoadBanner_AtStartGame_2)
        {
            BannerManager_2?.RequestAd();
        }

        if (config.IsLoadInterstitial_AtStartGame)
        {
            InterstitialManager?.RequestAd();
            InterstitialManager2?.RequestAd();
        }

        if (config.IsLoadReward_AtStartGame)
        {
            RewardManager?.RequestAd();
        }
    }

    private IEnumerator RewardTimeLoadAd(float period)
    {
        var first = RewardManager!;
        var second = RewardManager2!;
        while (true)
        {
            m_WaitForSecondsRealtime ??= new WaitForSecondsRealtime(period);
            yield return m_WaitForSecondsRealtime;
            Log.Info("AD: TimeLoadAd AdType: Reward");
            if (first.IsNotAtAdLoadingAndLoaded && second.IsNotAtAdLoadingAndLoaded)
            {
                var t1 = first.LastRequestAdTime;
                var t2 = second.LastRequestAdTime;
                if (Time.realtimeSinceStartup - Math.Max(t1, t2) > m_LoadTimes[m_LoadTimeIndex])
                {
                    Log.Info("AD: TimeLoadAd Load Ad, AdType: Reward");
                    m_LoadTimeIndex = (m_LoadTimeIndex + 1) % m_LoadTimes.Length;
                    (t1 > t2 ? (IAdManager)second : first).RequestAd();
                }
            }
            else
            {
                if (first.IsLoaded || second.IsLoaded)
                {
                    m_LoadTimeIndex = 0;
                }

                Log.Info("AD: TimeLoadAd Loaded Ad, AdType: Reward");
            }
        }
    }
}
