using Laneweave.Platform;
using Laneweave.Platform.Intents;
using Laneweave.Platform.UI;

namespace RiZIR.Config;

/// <summary>A line of text that opens its web address in the browser when tapped.</summary>
public sealed class LinkItem : Behaviour
{
    public Text? label;

    public string? url;

    public void Init(string text, string? target)
    {
        url = target;
        if (label != null)
        {
            label.text = text;
        }
    }

    /// <summary>Tap handler; the bridge opens only http and https addresses.</summary>
    public void Open()
    {
        Log.Info("RiZIR: open link " + url);
        IntentBridge.Default.OpenUrl(url);
    }
}
