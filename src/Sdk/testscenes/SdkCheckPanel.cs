using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.SelfAds;

namespace RiZIR.TestScenes;

/// <summary>
/// The check scene's state: the status line with the last result, the self-promotion views it has
/// opened (so their buttons toggle them), and the feature to run by itself at start, if any.
/// </summary>
public sealed class SdkCheckPanel : Behaviour
{
    /// <summary>Real seconds an automatic run of an ad feature waits after starting the SDK.</summary>
    public const float AdWarmUpSeconds = 4f;

    public Text? status;

    [NotCloned]
    public SdkCheckFeature? autoRun;

    [NotCloned]
    public SdkSelfAds? selfAdBanner;

    [NotCloned]
    public SdkSelfAds? selfAdIcon;

    /// <summary>Shows <paramref name="result"/> on the status line and in the log.</summary>
    public void Report(string result)
    {
        Log.Info("SdkCheck: " + result);
        if (status != null)
        {
            status.text = result;
        }
    }

    /// <summary>Runs <paramref name="feature"/> as its button would, reporting any exception instead of losing the scene.</summary>
    public void Run(SdkCheckFeature feature)
    {
        try
        {
            feature.Run(this);
        }
        catch (Exception e)
        {
            Log.Error("SdkCheck: " + feature.Caption + " failed: " + e);
            Report(feature.Caption + " failed: " + e.GetType().Name);
        }
    }

    protected override void Start()
    {
        if (autoRun is { } feature)
        {
            StartCoroutine(AutoRun(feature));
        }
    }

    // An ad feature run at once after the start would only find nothing loaded yet.
    private IEnumerator AutoRun(SdkCheckFeature feature)
    {
        if (feature.NeedsSdk)
        {
            Run(SdkCheckFeatures.StartSdk);
            Report("Auto-run: " + feature.Caption + " in " + AdWarmUpSeconds + " s, once the ad network is up");
            yield return new WaitForSecondsRealtime(AdWarmUpSeconds);
        }

        Report("Auto-run: " + feature.Caption);
        Run(feature);
    }
}
