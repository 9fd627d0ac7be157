/*
 * Holds the player's settings in memory and mirrors them to PlayerPrefs. The constructor loads
 * every value, limiting the numeric choices to the options that exist, and the getters then answer
 * from the fields. Setters limit the number where there is a range, keep it in the field, write it
 * under its key and save at once; the later numeric settings share the Store helper for this.
 * Assigning a public field directly skips both the range check and the saving. Nothing here
 * applies a setting to sound or display.
 */
using Laneweave.Platform;

/// <summary>The settings: sound, mirror, control type and camera mount; every setter stores and saves.</summary>
public sealed class Set
{
    /// <summary>
    /// A count, so the highest valid index is one less: control types run from 0 to 2 and camera
    /// mounts from 0 to 3.
    /// </summary>
    public const int ControlTypes = 3;
    public const int CameraMounts = 4;

    public bool mute;
    public bool useMirrors;
    public int controlType;
    public int cameraPoint;
    public int musicVolume;
    public int effectsVolume;
    public bool fullScreen;
    public int windowSize;
    public int renderScale;
    public int particles;
    public int antiAliasing;

    public Set()
    {
        mute = TypedPrefs.GetBool(ProgressKeys.Mute, false);
        useMirrors = TypedPrefs.GetBool(ProgressKeys.Mirrors, false);
        controlType = TypedPrefs.GetIntInRange(ProgressKeys.Control, 0, 0, ControlTypes - 1);
        // Assigned through the property, unlike the other settings, so creating a Set also writes
        // the mount back and saves. With nothing stored the mount is 1.
        CameraPoint = TypedPrefs.GetIntInRange(ProgressKeys.Camera, 1, 0, CameraMounts - 1);
        musicVolume = TypedPrefs.GetIntInRange(ProgressKeys.MusicVolume, SetDisplay.MaxVolume, 0, SetDisplay.MaxVolume);
        effectsVolume = TypedPrefs.GetIntInRange(ProgressKeys.EffectsVolume, SetDisplay.MaxVolume, 0, SetDisplay.MaxVolume);
        // Only a stored 1 means full screen; a missing key or any other number gives a window.
        fullScreen = PlayerPrefs.GetInt(ProgressKeys.FullScreen, 0) == 1;
        windowSize = TypedPrefs.GetIntInRange(ProgressKeys.WindowSize, 0, 0, SetDisplay.WindowSizes.Length - 1);
        // The upper limit is the table's length, not length minus one, because the index just past
        // the end is the adaptive choice. With four scales, for instance, 0 to 3 would pick a
        // scale and 4 would adapt.
        renderScale = TypedPrefs.GetIntInRange(ProgressKeys.RenderScale, SetDisplay.DefaultRenderScale, 0, SetDisplay.RenderScales.Length);
        particles = TypedPrefs.GetIntInRange(ProgressKeys.Particles, SetDisplay.DefaultParticles, 0, SetDisplay.ParticleAmounts.Length - 1);
        antiAliasing = TypedPrefs.GetIntInRange(ProgressKeys.AntiAliasing, SetDisplay.AutoAntiAliasing, 0, SetDisplay.AntiAliasingModes.Length - 1);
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
            // The field takes the limited value and that same value is stored, so memory and
            // storage agree. A control type of 5, for example, is kept as 2.
            controlType = TypedPrefs.InRange(ProgressKeys.Control, value, 0, ControlTypes - 1);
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

    /// <summary>Music volume, 0 to 100.</summary>
    public int MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Store(ProgressKeys.MusicVolume, value, SetDisplay.MaxVolume);
    }

    /// <summary>Volume of every sound but the music, 0 to 100.</summary>
    public int EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Store(ProgressKeys.EffectsVolume, value, SetDisplay.MaxVolume);
    }

    /// <summary>Full screen (stored as 1) or a window (0); F11 writes the same key.</summary>
    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            fullScreen = value;
            PlayerPrefs.SetInt(ProgressKeys.FullScreen, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Index into <see cref="SetDisplay.WindowSizes"/>, the size of the window when not full screen.</summary>
    public int WindowSize
    {
        get => windowSize;
        set => windowSize = Store(ProgressKeys.WindowSize, value, SetDisplay.WindowSizes.Length - 1);
    }

    /// <summary>Index into <see cref="SetDisplay.RenderScales"/>; one past its end adapts the scale.</summary>
    public int RenderScale
    {
        get => renderScale;
        // Allows the same extra index past the end as the constructor does; a limit of length
        // minus one would make the adaptive choice impossible to select.
        set => renderScale = Store(ProgressKeys.RenderScale, value, SetDisplay.RenderScales.Length);
    }

    /// <summary>Index into <see cref="SetDisplay.ParticleAmounts"/>.</summary>
    public int Particles
    {
        get => particles;
        set => particles = Store(ProgressKeys.Particles, value, SetDisplay.ParticleAmounts.Length - 1);
    }

    /// <summary>Index into <see cref="SetDisplay.AntiAliasingModes"/>.</summary>
    public int AntiAliasing
    {
        get => antiAliasing;
        set => antiAliasing = Store(ProgressKeys.AntiAliasing, value, SetDisplay.AntiAliasingModes.Length - 1);
    }

    /// <summary>
    /// Limits the value to 0 to max, stores it and returns what was kept. It does not touch the
    /// field, so the setter must assign the result, or the getter would go on giving the old value.
    /// A music volume of 130 is stored and returned as 100.
    /// </summary>
    private static int Store(string key, int value, int max)
    {
        var kept = TypedPrefs.InRange(key, value, 0, max);
        PlayerPrefs.SetInt(key, kept);
        PlayerPrefs.Save();
        return kept;
    }
}
