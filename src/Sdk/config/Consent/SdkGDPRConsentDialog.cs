using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.Config;

/// <summary>
/// The consent dialog: privacy-policy links and one switch for personalised ads. Closing stores the
/// switch in "IsAdsPersonalization", hands it to the caller and destroys the dialog. Also the EEA
/// lookup that decides, with the ad coordinator, whether the dialog is needed.
/// </summary>
public sealed class SdkGDPRConsentDialog : Behaviour
{
    public const string AdsPersonalizationKey = "IsAdsPersonalization";
    public const string LandscapeTemplate = "GDPRConsentDialogCanvasWidth";
    public const string PortraitTemplate = "GDPRConsentDialogCanvasHight";
    public const float LinkItemHeight = 40f;

    public RectTransform? m_PrivacyPolicies;

    public LinkItem? m_LinkItemTemplate;

    public SlidingToggle? m_SlidingToggle;

    public Button? m_BtnClose;

    private Action<bool>? m_Action;

    private bool m_Closed;

    /// <summary>The lookup endpoint (a setting of <see cref="SDKConfig"/>).</summary>
    public static string EU_QUERY_URL => SDKConfig.Instance.EuQueryUrl;

    /// <summary>Blocking lookup: the cached answer, else one exchange with the endpoint; true on any failure.</summary>
    public static bool IsGDPRApplicable => EeaLookup.IsApplicable();

    /// <summary>Personalised ads allowed: "IsAdsPersonalization" is 1 (the default when absent).</summary>
    public bool m_IsAdsPersonalization
    {
        get => PlayerPrefs.GetInt(AdsPersonalizationKey, 1) == 1;
        set => PlayerPrefs.SetInt(AdsPersonalizationKey, value ? 1 : 0);
    }

    /// <summary>Asks the endpoint; <paramref name="callback"/> gets the answer on the main thread (true on any failure).</summary>
    public static void IsGDPRApplicable2(Action<bool> callback) => EeaLookup.IsApplicableAsync(callback);

    /// <summary>
    /// Shows the dialog for the screen's orientation with one link per address; <paramref name="action"/>
    /// gets the switch's value when the user closes it. Without its template nothing is shown and
    /// <paramref name="action"/> is never called.
    /// </summary>
    public static SdkGDPRConsentDialog? Show(IReadOnlyList<string?>? urls, Action<bool>? action)
    {
        var path = Screen.width < Screen.height ? PortraitTemplate : LandscapeTemplate;
        var template = Templates.Load(path);
        if (template == null)
        {
            return null;
        }

        var dialog = Instantiate(template).GetComponent<SdkGDPRConsentDialog>();
        if (dialog == null)
        {
            Log.Error("RiZIR: the template " + path + " has no SdkGDPRConsentDialog");
            return null;
        }

        // A scene that loads meanwhile (the player pressed PLAY as the answer came) must not take the question away unanswered.
        DontDestroyOnLoad(dialog.gameObject);
        dialog.Open(urls ?? [], action);
        return dialog;
    }

    /// <summary>Close button: stores and gives the switch's value, then destroys the dialog. Only the first tap counts.</summary>
    public void Close()
    {
        if (m_Closed)
        {
            return;
        }

        m_Closed = true;
        var value = m_SlidingToggle == null ? m_IsAdsPersonalization : m_SlidingToggle.value;
        m_IsAdsPersonalization = value;
        PlayerPrefs.Save();
        Destroy(gameObject);
        m_Action?.Invoke(value);
    }

    private void Open(IReadOnlyList<string?> urls, Action<bool>? action)
    {
        m_Action = action;
        var stored = m_IsAdsPersonalization;
        if (m_SlidingToggle == null)
        {
            Log.Error("RiZIR: the consent dialog has no switch");
        }
        else if (m_SlidingToggle.value != stored)
        {
            m_SlidingToggle.SetValue(stored);
            m_SlidingToggle.MoveHandle();
        }

        if (m_PrivacyPolicies == null || m_LinkItemTemplate == null)
        {
            Log.Error("RiZIR: the consent dialog has no place for its links");
        }
        else
        {
            for (var i = 0; i < urls.Count; i++)
            {
                var item = Instantiate(m_LinkItemTemplate, m_PrivacyPolicies);
                item.transform.localScale = System.Numerics.Vector3.One;
                if (item.transform is RectTransform rt)
                {
                    rt.anchoredPosition = new System.Numerics.Vector2(0f, -i * LinkItemHeight);
                }

                item.gameObject.SetActive(true);
                item.Init(urls[i] ?? "", urls[i]);
            }
        }

        if (m_BtnClose == null)
        {
            Log.Error("RiZIR: the consent dialog has no close button");
        }
    }
}
