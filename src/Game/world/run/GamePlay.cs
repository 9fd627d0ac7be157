using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>The run driver at the start line: creates the player's vehicle, sets the run up and advances it every frame.</summary>
public sealed class GamePlay : Behaviour
{
    public static GamePlay? Instance { get; private set; }

    public SpawnParent? spawnParent;

    /// <summary>The world-fixed chase mount.</summary>
    public Transform? CameraFollow3;

    public Vector3 follow;

    public AudioSource? countDown;

    public AudioSource? moneyCounter;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
