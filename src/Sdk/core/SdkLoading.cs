using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR;

/// <summary>
/// The "Loading..." overlay shown while a full-screen ad is about to open. It spins, swaps its caption
/// for a tip once its time runs out, and gives up two seconds later, running the give-up action once.
/// A tap in the tip phase gives up at once. It counts real time, so it runs while the game is paused.
/// One overlay exists per process and survives scene loads.
/// </summary>
public sealed class SdkLoading : Behaviour
{
    public const string TemplatePath = "SdkLoading";
    public const string CaptionPath = "ImgLoading/TxtLoading";
    public const string SpinnerPath = "ImgLoading/ImgLoadBg/ImgLoad";
    public const string LoadingText = "Loading...";
    public const float GraceSeconds = 2f;
    public const float SpinDegreesPerSecond = 180f;

    private static SdkLoading? instance;

    static SdkLoading() => ProcessState.Register(typeof(SdkLoading), () => instance = null);

    public Transform? loadAni;

    public Text? txtLoading;

    /// <summary>Seconds left before the tip; counts below 0 into the grace before giving up.</summary>
    public float timeIndex;

    private bool m_IsTimeOut;

    private string? m_TimeOutTips;

    private Action? m_TimeOutAction;

    private bool m_IsHided = true;

    /// <summary>The one overlay, created by the first <see cref="Show"/>.</summary>
    public static SdkLoading? Instance => instance == null ? null : instance;

    /// <summary>The overlay gave up by itself since the last show.</summary>
    public bool IsTimeOut => m_IsTimeOut;

    /// <summary>
    /// Shows the overlay for <paramref name="timeIndex"/> seconds, then <paramref name="timeOutTips"/>
    /// (if any) for two more, then gives up and runs <paramref name="timeOutAction"/>. A new show
    /// replaces the tip and action of an earlier one without running it.
    /// </summary>
    public static void Show(string? timeOutTips, float timeIndex, Action? timeOutAction)
    {
        if (instance == null && !Create())
        {
            return;
        }

        var overlay = instance!;
        overlay.m_IsHided = false;
        overlay.m_TimeOutAction = timeOutAction;
        overlay.SetCaption(LoadingText);
        overlay.m_TimeOutTips = timeOutTips;
        overlay.m_IsTimeOut = false;
        overlay.timeIndex = timeIndex;
        overlay.gameObject.SetActive(true);
    }

    /// <summary>Hides the overlay without running the give-up action.</summary>
    public static void Hide()
    {
        if (instance == null)
        {
            return;
        }

        instance.m_IsHided = true;
        instance.gameObject.SetActive(false);
    }

    public static bool IsHide() => instance == null || instance.m_IsHided;

    /// <summary>Tap handler: in the tip phase it hides the overlay and gives up; earlier taps do nothing.</summary>
    public void ClickHide()
    {
        if (instance == null || timeIndex > 0f)
        {
            return;
        }

        Hide();
        RunTimeOutAction();
    }

    protected override void Awake()
    {
        loadAni = transform.Find(SpinnerPath);
        if (loadAni == null)
        {
            Log.Error("RiZIR: SdkLoading has no spinner at " + SpinnerPath);
        }
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (loadAni != null)
        {
            loadAni.localEulerAngles -= Vector3.UnitZ * SpinDegreesPerSecond * dt;
        }

        timeIndex -= dt;
        if (timeIndex < 0f && m_TimeOutTips != null)
        {
            SetCaption(m_TimeOutTips);
        }

        if (timeIndex < -GraceSeconds)
        {
            m_IsTimeOut = true;
            Hide();
            RunTimeOutAction();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static bool Create()
    {
        var template = Templates.Load(TemplatePath);
        if (template == null)
        {
            return false;
        }

        var go = Instantiate(template);
        var overlay = go.GetComponent<SdkLoading>();
        if (overlay == null)
        {
            Log.Error("RiZIR: the template " + TemplatePath + " has no SdkLoading component");
            Destroy(go);
            return false;
        }

        instance = overlay;
        overlay.txtLoading = go.transform.Find(CaptionPath)?.gameObject.GetComponent<Text>();
        if (overlay.txtLoading == null)
        {
            Log.Error("RiZIR: SdkLoading has no caption at " + CaptionPath);
        }

        DontDestroyOnLoad(go);
        return true;
    }

    // The action is cleared before it runs, so an action that shows the overlay again keeps its new show.
    private void RunTimeOutAction()
    {
        var action = m_TimeOutAction;
        m_TimeOutAction = null;
        action?.Invoke();
    }

    private void SetCaption(string caption)
    {
        if (txtLoading != null && txtLoading.text != caption)
        {
            txtLoading.text = caption;
        }
    }
}
