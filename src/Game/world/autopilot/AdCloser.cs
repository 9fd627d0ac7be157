using Laneweave.Platform;
using Laneweave.Platform.Ads;

/// <summary>Closes a full-screen advertisement once it has been up a while, as a player taps its close mark.</summary>
internal sealed class AdCloser
{
    /// <summary>Real seconds an advertisement stays up before it is closed.</summary>
    public const float Patience = 1.5f;

    private float shownSince = -1f;

    /// <summary>True while an advertisement covers the game.</summary>
    public bool Close()
    {
        var screen = AdNetwork.Current.Screen;
        if (screen.FullScreen is null)
        {
            shownSince = -1f;
            return false;
        }

        if (shownSince < 0f)
        {
            shownSince = Time.realtimeSinceStartup;
        }
        else if (Time.realtimeSinceStartup - shownSince >= Patience)
        {
            screen.CloseFullScreen();
            shownSince = -1f;
        }

        return true;
    }
}
