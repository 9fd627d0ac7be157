using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.Config;

/// <summary>
/// The terms dialog: a terms-of-service link and a privacy-policy link. Closing records acceptance
/// in "IsTermsOfServiceAccepted", saves at once, runs the close action and destroys the dialog.
/// </summary>
public sealed class TermsOfServiceDialog : Behaviour
{
    public const string IsTermsOfServiceAcceptedStr = "IsTermsOfServiceAccepted";
    public const string LandscapeTemplate = "GDPRDialogCanvasWidth";
    public const string PortraitTemplate = "GDPRDialogCanvasHight";
    public const string m_UrlTermsOfServiceName = "Terms of Service";
    public const string m_UrlPrivacyPolicyName = "Privacy Policy";

    private static Action? m_CloseAction;

    static TermsOfServiceDialog() => ProcessState.Register(typeof(TermsOfServiceDialog), () => m_CloseAction = null);

    public LinkItem? m_TermsOfService;

    public LinkItem? m_PrivacyPolicy;

    public Button? m_BtnClose;

    private bool m_Closed;

    public static bool IsTermsOfServiceAccepted
    {
        get => PlayerPrefs.GetInt(IsTermsOfServiceAcceptedStr, 0) == 1;
        set => PlayerPrefs.SetInt(IsTermsOfServiceAcceptedStr, value ? 1 : 0);
    }

    /// <summary>Shows the dialog for the screen's orientation; a later show replaces the close action.</summary>
    public static TermsOfServiceDialog? Show(string? url1, string? url2, Action? closeAction)
    {
        m_CloseAction = closeAction;
        var path = Screen.width < Screen.height ? PortraitTemplate : LandscapeTemplate;
        var template = Templates.Load(path);
        if (template == null)
        {
            return null;
        }

        var dialog = Instantiate(template).GetComponent<TermsOfServiceDialog>();
        if (dialog == null)
        {
            Log.Error("RiZIR: the template " + path + " has no TermsOfServiceDialog");
            return null;
        }

        // A scene that loads meanwhile must not take the question away unanswered.
        DontDestroyOnLoad(dialog.gameObject);
        dialog.m_TermsOfService?.Init(m_UrlTermsOfServiceName, url1);
        dialog.m_PrivacyPolicy?.Init(m_UrlPrivacyPolicyName, url2);
        return dialog;
    }

    /// <summary>Close button: accepts, saves, runs the close action once and destroys the dialog.</summary>
    public void Close()
    {
        if (m_Closed)
        {
            return;
        }

        m_Closed = true;
        IsTermsOfServiceAccepted = true;
        PlayerPrefs.Save();
        Destroy(gameObject);
        m_CloseAction?.Invoke();
    }
}
