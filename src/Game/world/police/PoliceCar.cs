using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;

/// <summary>
/// A police car that chases the player: it catches up from behind, runs ahead a little slower than
/// him in the lane with the most free road, and cuts in front of him once more than 20 m ahead.
/// It has no say in the run. It holds while the run is frozen, and its siren sounds only while it
/// is near the player and the run's sounds may play.
/// </summary>
public class PoliceCar : Behaviour
{
    public const float CatchUpAcceleration = 5f;
    public const float LeadBeforeSettling = 10f;
    public const float CutInDistance = 20f;
    public const float ScanInterval = 0.2f;
    public const float RayLength = 1000f;
    public const float LaneChangeSpeed = 5f;

    /// <summary>The siren starts within this distance of the player...</summary>
    public const float SirenRange = 60f;

    /// <summary>...and stops beyond this one, a little further, so it does not flicker at the edge.</summary>
    public const float SirenOffRange = 75f;

    public Transform? road;
    public Transform? body;
    public Transform? Wheel1;
    public Transform? Wheel2;
    public Transform? BlueLight;
    public Transform? RedLight;
    public Transform[] roadWays = [];
    public RaycastHit[] hit = new RaycastHit[4];
    public float speed;
    public float angle = 12f;
    public float angleSpeed = 4f;
    public float gotoRoad;
    public int roadId;
    public float dis;
    public float t;
    public Quaternion target = Quaternion.Identity;
    public LineCarControl? player;
    public float steer;
    public int ro;
    public AudioSource? audio;
    public float d = LeadBeforeSettling;
    public LayerMask lm = 9220;

    /// <summary>The siren sounds.</summary>
    [NotCloned] public bool sirenOn;

    protected override void Start()
    {
        ro = RunState.TwoWayRoad ? 2 : 0;
        audio ??= GetComponent<AudioSource>();
        if (audio is not null)
        {
            // The siren keeps to the sound setting like the game's other sources.
            if (SetManager.Instance is { } settings)
            {
                audio.mute = settings.SoundMute;
                settings.audioList.Add(audio);
            }
        }
    }

    protected override void Update()
    {
        // A scene that places the car without naming the player gets the run's vehicle.
        if (player == null)
        {
            player = GameMgr.Instance?.lineCarControl;
            if (player == null)
            {
                return;
            }
        }

        // The run freezes by switching its input adapter off; the chase waits with it.
        if (InputSystem.inputSystem is { } input && !input.isActiveAndEnabled)
        {
            return;
        }

        var dt = Time.deltaTime;
        var me = transform.position;
        var them = player.transform.position;
        if (me.Z > them.Z + d)
        {
            speed = Mathf.Lerp(speed, (player.CurrentSpeed * 0.277f) - 2f, dt);
            d = 0f;
        }
        else
        {
            d = LeadBeforeSettling;
            speed += CatchUpAcceleration * dt;
            if (road is not null)
            {
                road.position = new Vector3(road.position.X, me.Y, me.Z - 2f);
            }

            t += dt;
            if (t > ScanInterval)
            {
                t = 0f;
                ScanLanes();
            }
        }

        ChooseLane();
        transform.Translate(new Vector3(0f, 0f, speed * dt));
        Wheel1?.Rotate(new Vector3(speed, 0f, 0f));
        Wheel2?.Rotate(new Vector3(speed, 0f, 0f));
        BlueLight?.Rotate(new Vector3(0f, 10f, 0f));
        RedLight?.Rotate(new Vector3(0f, 10f, 0f));
        SideStep(dt, them.X);
        if (body is not null)
        {
            target = Rotation.Euler(0f, steer * angle, 0f);
            body.localRotation = Quaternion.Slerp(body.localRotation, target, Mathf.Clamp01(dt * angleSpeed));
        }
    }

    /// <summary>After the run has had its say this frame: the siren sounds while the car is near and the run's sounds may play.</summary>
    protected override void LateUpdate()
    {
        if (audio is null)
        {
            return;
        }

        var range = sirenOn ? SirenOffRange : SirenRange;
        var wanted = player != null && RunSoundGate.Open
            && Vector3.Distance(transform.position, player.transform.position) <= range;
        if (wanted == sirenOn)
        {
            return;
        }

        sirenOn = wanted;
        if (!wanted)
        {
            audio.Pause();
            return;
        }

        // Held, it takes up its wail where it stopped.
        audio.UnPause();
        if (!audio.isPlaying)
        {
            audio.Play();
        }
    }

    /// <summary>One ray per lane along the road; a ray that hits nothing records distance 0.</summary>
    public void ScanLanes()
    {
        for (var i = 0; i < roadWays.Length && i < hit.Length; i++)
        {
            if (!Physics.Raycast(roadWays[i].position, Vector3.UnitZ, out hit[i], RayLength, lm))
            {
                hit[i] = default;
            }
        }
    }

    /// <summary>From lane <see cref="ro"/> on, the lane with the most free road wins; the first on a tie.</summary>
    public void ChooseLane()
    {
        var best = -1;
        for (var i = ro; i < roadWays.Length && i < hit.Length; i++)
        {
            if (best < 0 || hit[i].distance > hit[best].distance)
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return;
        }

        roadId = best;
        gotoRoad = roadWays[best].position.X;
        dis = hit[best].distance;
    }

    private void SideStep(float dt, float playerX)
    {
        var x = transform.position.X;
        var playerZ = player!.transform.position.Z;
        if (transform.position.Z < playerZ + CutInDistance)
        {
            if (x - gotoRoad >= 0.2f)
            {
                transform.Translate(new Vector3(-LaneChangeSpeed * dt, 0f, 0f));
                steer = -1f;
            }
            else if (x - gotoRoad <= -0.2f)
            {
                transform.Translate(new Vector3(LaneChangeSpeed * dt, 0f, 0f));
                steer = 1f;
            }
            else
            {
                steer = 0f;
            }
        }
        else if (x - playerX >= 0.2f)
        {
            transform.Translate(new Vector3(speed * dt * -0.1f, 0f, 0f));
            steer = Mathf.Lerp(steer, -1f, 2f * dt);
        }
        else if (x - playerX <= -0.2f)
        {
            transform.Translate(new Vector3(speed * dt * 0.1f, 0f, 0f));
            steer = Mathf.Lerp(steer, 1f, 2f * dt);
        }
        else
        {
            steer = Mathf.Lerp(steer, 0f, 2f * dt);
        }
    }
}
