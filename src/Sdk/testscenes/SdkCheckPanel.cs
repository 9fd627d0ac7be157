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
        if (autoRun is not { } feature)
        {
            return;
        }

        Report("Auto-run: " + feature.Caption);
        if (feature.NeedsSdk)
        {
            Run(SdkCheckFeatures.StartSdk);
        }

        Run(feature);
    }
}
