using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;

/// <summary>
/// The overtaking volume that the run keeps on the player's vehicle: every traffic car that leaves
/// it while the player drives at 80 km/h or more counts as an overtake.
/// </summary>
public sealed class TriggerScore : Behaviour
{
    public const string ClipPath = "Audio/CC";

    /// <summary>Slowest speed, km/h, at which a pass counts.</summary>
    public const float PassSpeed = 80f;

    public AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioSource.playOnAwake = false;
        audioSource.clip = ResManager.Shared.Load<AudioClip>(ClipPath);
        if (GameMgr.Instance is { } run)
        {
            run.triggerScoreCar = gameObject;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tag.AI) || GameMgr.Instance is not { } run || run.currentSpeed < PassSpeed || run.over)
        {
            return;
        }

        run.ShowPass(other.transform.position.X);
        if (audioSource is not null)
        {
            SoundManager.Instance?.Vary(audioSource, ClipPath);
            audioSource.Play();
        }
    }
}
