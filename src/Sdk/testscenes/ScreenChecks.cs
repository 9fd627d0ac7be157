namespace RiZIR.TestScenes;

/// <summary>SDK screens that need no started SDK.</summary>
internal static class ScreenChecks
{
    public const string LoadingTip = "Ad Load Failed, Please Try Again Later!";
    public const float LoadingSeconds = 5f;

    public static SdkCheckFeature Loading { get; } = new("Loading", "Loading overlay", ShowLoading);

    private static void ShowLoading(SdkCheckPanel panel)
    {
        panel.Report("Loading overlay: the tip after 5 s, gives up at 7 s (tap in the tip phase to give up)");
        SdkLoading.Show(LoadingTip, LoadingSeconds, () => panel.Report("Loading overlay gave up"));
    }
}
