using Laneweave.Platform;
using RiZIR.Config;
using RiZIR.SelfAds;

namespace RiZIR;

/// <summary>Registers the SDK's object templates built in code: the loading overlay, the consent and terms dialogs and the self-promotion screens.</summary>
public static class SdkTemplates
{
    public static void RegisterAll()
    {
        Templates.Register(SdkLoading.TemplatePath, SdkLoadingTemplate.Build);
        Templates.Register(SdkGDPRConsentDialog.LandscapeTemplate, () => ConsentDialogTemplates.BuildConsent(portrait: false));
        Templates.Register(SdkGDPRConsentDialog.PortraitTemplate, () => ConsentDialogTemplates.BuildConsent(portrait: true));
        Templates.Register(TermsOfServiceDialog.LandscapeTemplate, () => ConsentDialogTemplates.BuildTerms(portrait: false));
        Templates.Register(TermsOfServiceDialog.PortraitTemplate, () => ConsentDialogTemplates.BuildTerms(portrait: true));
        SelfAdsTemplates.RegisterAll();
    }
}
