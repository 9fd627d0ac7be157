using Laneweave.Platform;
using RiZIR.Config;

namespace RiZIR;

/// <summary>Registers the SDK's object templates built in code: the loading overlay and the consent and terms dialogs.</summary>
public static class SdkTemplates
{
    public static void RegisterAll()
    {
        Templates.Register(SdkLoading.TemplatePath, SdkLoadingTemplate.Build);
        Templates.Register(SdkGDPRConsentDialog.LandscapeTemplate, () => ConsentDialogTemplates.BuildConsent(portrait: false));
        Templates.Register(SdkGDPRConsentDialog.PortraitTemplate, () => ConsentDialogTemplates.BuildConsent(portrait: true));
        Templates.Register(TermsOfServiceDialog.LandscapeTemplate, () => ConsentDialogTemplates.BuildTerms(portrait: false));
        Templates.Register(TermsOfServiceDialog.PortraitTemplate, () => ConsentDialogTemplates.BuildTerms(portrait: true));
    }
}
