using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.Tools;

namespace RiZIR.SelfAds;

/// <summary>
/// The full-screen self-promotion: two games, a rotating icon and a countdown. Shown plain it is a
/// self-made interstitial that can be closed after a moment; in reward mode it pauses the game,
/// asks before an early close and pays only when closed after the countdown.
/// </summary>
public sealed class FullSelfAdsPanel : TwoGamesSelfAdsPanel
{
    public const float PlainCountDown = 5f;

    /// <summary>The close button stays covered this long after the show, so a stray tap does not close at once.</summary>
    public const float CloseDelay = 0.1f;

    [NotCloned]
    internal float m_MaxCountDown;

    [NotCloned]
    internal float m_countDown;

    [NotCloned]
    private Action? m_Reward;

    [NotCloned]
    private bool m_IsRewardMode;

    [NotCloned]
    private int m_TmpSleepTimeout = SleepTimeout.NeverSleep;

    [NotCloned]
    private float preTimeScale = 1f;

    [NotCloned]
    private GameObject? confirmWindow;

    [NotCloned]
    private GameObject? countDownGroup;

    [NotCloned]
    private Image? countDownFill;

    [NotCloned]
    private Text? countDownText;

    [NotCloned]
    private GameObject? closeDisable;

    public bool IsRewardMode => m_IsRewardMode;

    public bool IsConfirming => confirmWindow != null && confirmWindow.activeSelf;

    /// <summary>Shows the panel as a self-made interstitial with a 5-second countdown.</summary>
    public void ShowFullSelfAd(ActionAdState? callback, GetSelfAd? source, float refreshTime)
    {
        if (m_IsRewardMode && IsShowing)
        {
            // Taking over an open rewarded show ends its pause here: a plain hide leaves the time scale alone.
            Time.timeScale = preTimeScale;
        }

        Keep(callback, source, refreshTime);
        m_Reward = null;
        m_IsRewardMode = false;
        Open(PlainCountDown);
    }

    /// <summary>Shows the panel as a self-made rewarded ad; does nothing while it is already open.</summary>
    public void ShowRewardSelfAd(ActionAdState? callback, Action? reward, GetSelfAd? source, float refreshTime)
    {
        if (IsShowing)
        {
            return;
        }

        preTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        Keep(callback, source, refreshTime);
        m_Reward = reward;
        m_IsRewardMode = true;
        Open(RewardCountDown(System.Random.Shared.Next(0, 100)));
    }

    /// <summary>Closes the panel; after the countdown the reward is paid and reported one pass after the close.</summary>
    public void Hide()
    {
        if (!IsShowing)
        {
            return;
        }

        Screen.sleepTimeout = m_TmpSleepTimeout;
        if (m_IsRewardMode)
        {
            Time.timeScale = preTimeScale;
        }

        if (m_countDown <= 0f)
        {
            m_Reward?.Invoke();
            var callback = m_ActionAdState;
            _ = MainThreadExecuter.Instance;
            MainThreadExecuter.executeInFrame(() => callback?.Invoke(Ad.AdState.OnAdReward));
        }

        Deactivate();
        Report(Ad.AdState.OnAdClosed);
    }

    /// <summary>Seconds of a reward countdown for a draw of 0 to 99: 15 % get 15, 15 % get 20, the rest 30.</summary>
    internal static float RewardCountDown(int draw) => draw <= 14 ? 15f : draw <= 29 ? 20f : 30f;

    protected override void SetUp()
    {
        base.SetUp();
        confirmWindow = transform.Find("ImgConfirmWindow")?.gameObject;
        countDownGroup = transform.Find("ImgCountDown")?.gameObject;
        countDownFill = transform.Find("ImgCountDown/ImgCountDownBg/ImgCountDown")?.GetComponent<Image>();
        countDownText = transform.Find("ImgCountDown/TxtCountDown")?.GetComponent<Text>();
        closeDisable = transform.Find("CloseDisable")?.gameObject;
        Listen("ImgConfirmWindow/ImgBg/BtnResume", () => confirmWindow?.SetActive(false));
        Listen("ImgConfirmWindow/ImgBg/BtnClose", Hide);
        Listen("BtnClose", () =>
        {
            if (m_IsRewardMode && m_countDown > 0f)
            {
                confirmWindow?.SetActive(true);
            }
            else
            {
                Hide();
            }
        });
    }

    protected override void Update()
    {
        if (IsConfirming)
        {
            return;
        }

        m_countDown -= Time.unscaledDeltaTime;
        if (countDownFill != null)
        {
            countDownFill.fillAmount = m_MaxCountDown > 0f ? m_countDown / m_MaxCountDown : 0f;
        }

        if (countDownText != null)
        {
            countDownText.text = ((int)m_countDown).ToString(CultureInfo.InvariantCulture);
        }

        closeDisable?.SetActive(m_MaxCountDown - m_countDown < CloseDelay);
        if (m_countDown <= 0f)
        {
            countDownGroup?.SetActive(false);
        }
    }

    private void Open(float countDown)
    {
        if (!IsShowing)
        {
            m_TmpSleepTimeout = Screen.sleepTimeout;
        }

        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Activate();
        closeDisable?.SetActive(true);
        countDownGroup?.SetActive(true);
        confirmWindow?.SetActive(false);
        m_MaxCountDown = countDown;
        m_countDown = countDown;
        ShowGames();
        StartRotation();
        Report(Ad.AdState.OnAdDidRecordImpression);
    }

    private void Listen(string path, Action action)
    {
        if (transform.Find(path)?.GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(action);
        }
        else
        {
            Log.Error("SelfAds: No " + path + " In FullSelfAdsPanel");
        }
    }
}
