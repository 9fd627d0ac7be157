/*
 * Opens the consent and terms dialogs, taps their controls through the sandbox and checks what
 * reaches the callback, the preferences and the browser launcher. The static Show methods pick a
 * template from the screen size and return the dialog; closing it reports the answer and stores
 * it. Preferences outlast a dialog, so a second one opened in the same test starts from the first
 * one's answer.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.Config;

namespace RiZIR.Tests.Config;

public sealed class ConsentDialogTests : IDisposable
{
    private static readonly string[] Links =
    [
        "https://ads.example.com/privacy",
        "https://engine.example.com/privacy",
        "https://laneweave.example.com/privacy",
    ];

    private readonly SdkSandbox sandbox = new();
    private readonly List<bool> answers = [];

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Portrait needs a height greater than the width; the square 1000 by 1000 screen gets the
    /// landscape template.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, SdkGDPRConsentDialog.PortraitTemplate, TermsOfServiceDialog.PortraitTemplate)]
    [InlineData(1920, 1080, SdkGDPRConsentDialog.LandscapeTemplate, TermsOfServiceDialog.LandscapeTemplate)]
    [InlineData(1000, 1000, SdkGDPRConsentDialog.LandscapeTemplate, TermsOfServiceDialog.LandscapeTemplate)]
    public void TheTemplateFollowsTheScreensOrientation(int width, int height, string consent, string terms)
    {
        Screen.SetSize(width, height);

        Assert.Equal(consent, SdkGDPRConsentDialog.Show(Links, null)!.gameObject.name);
        Assert.Equal(terms, TermsOfServiceDialog.Show(Links[0], Links[1], null)!.gameObject.name);
    }

    [Fact]
    public void TheFirstDialogStartsOnAndTheStoredAnswerCarriesToTheNext()
    {
        var dialog = SdkGDPRConsentDialog.Show(Links, answers.Add)!;

        Assert.True(dialog.m_SlidingToggle!.value);
        Assert.Equal(Links, dialog.m_PrivacyPolicies!.gameObject.GetComponentsInChildren<LinkItem>().Select(l => l.url));
        Assert.Equal(Links, dialog.m_PrivacyPolicies.gameObject.GetComponentsInChildren<LinkItem>().Select(l => l.label!.text));

        sandbox.Tap(dialog.m_SlidingToggle.transform.Find("BtnOff")!.gameObject.GetComponent<Image>()!);
        sandbox.Tap(dialog.m_BtnClose!);
        // Closes a dialog that the tap has already closed: the single entry in answers shows that
        // the callback ran once.
        dialog.Close();

        Assert.Equal([false], answers);
        // The fallback passed here is 1, so reading 0 proves that the refusal was stored.
        Assert.Equal(0, PlayerPrefs.GetInt(SdkGDPRConsentDialog.AdsPersonalizationKey, 1));
        // The reference itself is still set; engine objects compare equal to null once destroyed,
        // so this checks that the dialog is gone.
        Assert.True(dialog == null);
        // Looks in the file on disk, because a value held in memory alone would satisfy the check
        // on PlayerPrefs.
        Assert.Contains("\"IsAdsPersonalization\"", File.ReadAllText(PlayerPrefs.Store.FilePath), StringComparison.Ordinal);

        var next = SdkGDPRConsentDialog.Show(Links, answers.Add)!;
        Assert.False(next.m_SlidingToggle!.value);
        sandbox.Tap(next.m_SlidingToggle.transform.Find("BtnOn")!.gameObject.GetComponent<Image>()!);
        sandbox.Tap(next.m_BtnClose!);
        Assert.Equal([false, true], answers);
        Assert.Equal(1, PlayerPrefs.GetInt(SdkGDPRConsentDialog.AdsPersonalizationKey, 1));
    }

    [Fact]
    public void ClosingTheTermsDialogAcceptsAndSavesEvenWithoutOpeningALink()
    {
        var closed = 0;
        // Adds 100 where the second dialog adds 1, so the final count tells them apart: 1 means
        // the second callback ran once, and 101 would mean the first ran too.
        TermsOfServiceDialog.Show(Links[0], Links[1], () => closed += 100);
        var dialog = TermsOfServiceDialog.Show("https://laneweave.example.com/terms", Links[2], () => closed++)!;

        Assert.Equal(("Terms of Service", "https://laneweave.example.com/terms"), (dialog.m_TermsOfService!.label!.text, dialog.m_TermsOfService.url));
        Assert.Equal(("Privacy Policy", Links[2]), (dialog.m_PrivacyPolicy!.label!.text, dialog.m_PrivacyPolicy.url));
        Assert.False(TermsOfServiceDialog.IsTermsOfServiceAccepted);

        sandbox.Tap(dialog.m_BtnClose!);
        dialog.Close();

        Assert.Equal(1, closed);
        Assert.True(TermsOfServiceDialog.IsTermsOfServiceAccepted);
        Assert.True(dialog == null);
        // A second store on the same folder reads the file afresh, so the acceptance must have
        // been saved and not just set.
        using var reopened = new PrefsStore(sandbox.DataDir);
        Assert.Equal(1, reopened.GetInt(TermsOfServiceDialog.IsTermsOfServiceAcceptedStr));
    }

    [Fact]
    public void ALinkOpensOnlyAWebAddressInTheBrowser()
    {
        var dialog = SdkGDPRConsentDialog.Show([Links[0], "file:///etc/passwd"], null)!;
        var items = dialog.m_PrivacyPolicies!.gameObject.GetComponentsInChildren<LinkItem>();

        // Both links are tapped, but one launch is recorded, with the https address; the file
        // address opens nothing.
        sandbox.Tap(items[0]);
        sandbox.Tap(items[1]);

        var call = Assert.Single(sandbox.Launcher.Calls);
        Assert.Equal([Links[0]], call.Arguments);
    }
}
