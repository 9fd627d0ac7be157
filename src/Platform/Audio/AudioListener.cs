namespace Laneweave.Platform.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: 3D sources are heard by their distance to it. Of several
/// enabled listeners the one enabled last is used; with none, 3D sources play at full volume.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume of the current world, 0 to 1.</summary>
    public static float volume
    {
        get => World.Current.Audio.MasterVolume;
        set => World.Current.Audio.MasterVolume = value;
    }

    /// <summary>Holds every source of the current world while true.</summary>
    public static bool pause
    {
        get => World.Current.Audio.Paused;
        set => World.Current.Audio.Paused = value;
    }

    protected override void OnEnable() => gameObject.world.Audio.Add(this);

    protected override void OnDisable() => gameObject.world.Audio.Remove(this);
}
