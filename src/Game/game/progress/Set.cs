/*
 * Holds the settings in fields read from preferences at construction and writes each later change
 * back through the properties. The two numeric settings pass a range check both on loading and on
 * setting, so they remain usable as indexes. Assigning a field directly changes the running value
 * but not the stored one.
 */
using Laneweave.Platform;

/// <summary>The settings: sound, mirror, control type and camera mount; every setter stores and saves.</summary>
public sealed class Set
{
    /// <summary>
    /// A count, so the highest valid value is one less: 2 here and 3 for the camera mounts.
    /// </summary>
    public const int ControlTypes = 3;
    public const int CameraMounts = 4;

    public bool mute;
    public bool useMirrors;
    public int controlType;
    public int cameraPoint;

    public Set()
    {
        mute = TypedPrefs.GetBool(ProgressKeys.Mute, false);
        useMirrors = TypedPrefs.GetBool(ProgressKeys.Mirrors, false);
        controlType = TypedPrefs.GetIntInRange(ProgressKeys.Control, 0, 0, ControlTypes - 1);
        // Goes through the property, unlike the three lines above, so construction also writes and
        // saves the camera mount.
        CameraPoint = TypedPrefs.GetIntInRange(ProgressKeys.Camera, 1, 0, CameraMounts - 1);
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            TypedPrefs.SetBool(ProgressKeys.Mute, value);
            PlayerPrefs.Save();
        }
    }

    public bool UseMirrors
    {
        get => useMirrors;
        set
        {
            useMirrors = value;
            TypedPrefs.SetBool(ProgressKeys.Mirrors, value);
            PlayerPrefs.Save();
        }
    }

    /// <summary>0 tilt, 1 buttons, 2 steering wheel.</summary>
    public int ControlType
    {
        get => controlType;
        set
        {
            controlType = TypedPrefs.InRange(ProgressKeys.Control, value, 0, ControlTypes - 1);
            // Stores the checked field, not the raw value, so the next start reads what is in use
            // now.
            PlayerPrefs.SetInt(ProgressKeys.Control, controlType);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Camera mount index 0 to 3.</summary>
    public int CameraPoint
    {
        get => cameraPoint;
        set
        {
            cameraPoint = TypedPrefs.InRange(ProgressKeys.Camera, value, 0, CameraMounts - 1);
            PlayerPrefs.SetInt(ProgressKeys.Camera, cameraPoint);
            PlayerPrefs.Save();
        }
    }
}
