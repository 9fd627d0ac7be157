using Laneweave.Platform;

/// <summary>
/// The settings a run's course depends on (the camera mount, which changes how far the vehicle goes,
/// the control type, and whether the vehicle offer opens by itself), put as the recording found them
/// while a replay plays and given back to the player's when it is left.
/// </summary>
internal sealed class ReplaySettings
{
    private readonly int cameraMount;
    private readonly int controlType;
    private readonly bool offers;

    private ReplaySettings(int cameraMount, int controlType, bool offers)
    {
        this.cameraMount = cameraMount;
        this.controlType = controlType;
        this.offers = offers;
    }

    /// <summary>Whether the offer opens by itself in the next run (not in a first game).</summary>
    public static bool OffersVehicle => PlayerPrefs.HasKey(GameView.FirstGameKey);

    /// <summary>Puts the recorded settings in place; the returned value gives the player's back.</summary>
    public static ReplaySettings Apply(ReplayHeader header)
    {
        var settings = SetManager.Instance;
        var players = new ReplaySettings(settings?.CameraType ?? header.CameraMount, settings?.ControlType ?? header.ControlType, OffersVehicle);
        Put(header.CameraMount, header.ControlType, header.OffersVehicle);
        return players;
    }

    public void Restore() => Put(cameraMount, controlType, offers);

    private static void Put(int cameraMount, int controlType, bool offers)
    {
        if (SetManager.Instance is { } settings)
        {
            settings.CameraType = cameraMount;
            settings.ControlType = controlType;
        }

        if (offers)
        {
            PlayerPrefs.SetString(GameView.FirstGameKey, "");
        }
        else
        {
            PlayerPrefs.DeleteKey(GameView.FirstGameKey);
        }
    }
}
