using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Random = Laneweave.Platform.Random;

/// <summary>
/// A pooled traffic car: drives along its lane at a speed drawn when it is spawned, brakes or speeds
/// up for the cars around it, and shows its brake lights while the player is close behind.
/// </summary>
public sealed class CarAI : AI
{
    /// <summary>Layers 2, 10 and 13: what the look-around rays hit.</summary>
    public const int LookMask = 9220;

    /// <summary>The layer of traffic car bodies, one the look-around rays hit.</summary>
    public const int Layer = 10;

    private const float LookDistance = 10f;
    private const float LookInterval = 0.2f;
    private const float LaneChangeRate = 0.25f;
    private const float ShoveSpeed = 15f;

    /// <summary>How much faster than it is held to a car may still wish to go, so it does not leap off once the road opens.</summary>
    private const float HeldEagerness = 6f;

    public AIType type;
    public Way way;
    public float[] roadWay = new float[4];
    public float speed;
    public float timer;
    public float restimer;
    public bool change;
    public Rigidbody? rig;
    public GameObject? lightRed;
    public float temp;
    public bool addSpeed;
    public bool minSpeed;
    public float t;
    public LayerMask lm = LookMask;

    /// <summary>Night glows of the head and tail lights; only the pair facing the player is lit.</summary>
    public GameObject? headGlow;
    public GameObject? tailGlow;

    private BoxCollider? box;

    /// <summary>Where the car's body is on the road (its collider's world box).</summary>
    public Bounds Footprint => box is not null ? box.bounds : new Bounds(transform.position, Vector3.Zero);

    /// <summary>Metres a second the car drives this frame: its speed, or less behind a slower car in its lane.</summary>
    public float Pace { get; private set; }

    /// <summary>Running (true: dynamic body, script on) or frozen where it stands (false).</summary>
    public bool State
    {
        set
        {
            if (rig is not null)
            {
                rig.isKinematic = !value;
            }

            enabled = value;
        }
    }

    public void RedLight(bool b) => lightRed?.SetActive(b);

    /// <summary>Draws speed, mode and lane-change timer; the spawn point has set the pose and lane.</summary>
    public void BeforeGetObject()
    {
        var run = GameMgr.Instance;
        var aiSpeed = run?.aiSpeed ?? 12f;
        speed = Random.Range(aiSpeed, aiSpeed + 10f);
        Pace = speed;
        restimer = Random.Range(6, 10);
        timer = 0f;
        change = false;
        type = Random.Range(0, 2) == 0 ? AIType.Vertical : AIType.Chanage;
        if (run is null || run.police)
        {
            type = AIType.Vertical;
        }

        // A car taken from the pool must not keep the shove of its last collision.
        if (rig is not null)
        {
            rig.velocity = Vector3.Zero;
        }

        RedLight(false);
        FaceTraffic();
    }

    public void RandomWay()
    {
        if (IsTwoWay())
        {
            var far = way is Way.Three or Way.Foure;
            way = (Way)((far ? 2 : 0) + Random.Range(0, 2));
        }
        else
        {
            way = (Way)Random.Range(0, 4);
        }

        temp = roadWay[(int)way];
    }

    protected override void Awake()
    {
        rig = GetComponent<Rigidbody>();
        box = GetComponent<BoxCollider>();
        if (RoadSetting.Instance is { } road)
        {
            Array.Copy(road.roadWay, roadWay, Math.Min(roadWay.Length, road.roadWay.Length));
        }
    }

    protected override void Start() => FaceTraffic();

    protected override void Update()
    {
        var dt = Time.deltaTime;

        // Whatever its own speed, a car never drives into the one ahead in its lane; it takes up its
        // own speed again once the road ahead opens.
        if (PoolW.Instance is { } pool)
        {
            pool.lanes.Refresh(pool.caraiActive);
            Pace = LaneGap.Limit(this, speed, pool.lanes);
        }
        else
        {
            Pace = speed;
        }
        if (type == AIType.Chanage)
        {
            ChangeLane(dt);
        }
        else
        {
            Drive(dt);
        }

        t += dt;
        if (t > LookInterval)
        {
            t = 0f;
            var forward = transform.forward;
            var origin = transform.position;
            minSpeed = Physics.Raycast(origin, forward, LookDistance, lm);
            addSpeed = Physics.Raycast(origin, -forward, LookDistance, lm);
        }

        if (addSpeed)
        {
            speed += 10f * dt;
        }

        if (minSpeed)
        {
            speed -= 10f * dt;
        }

        speed = MathF.Min(speed, Pace + HeldEagerness);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tag.Player) && rig is not null)
        {
            rig.velocity = new Vector3(0f, 0f, ShoveSpeed);
        }
    }

    private void Drive(float dt)
    {
        // Contacts push boxes apart on any axis; a car stays on the flat road.
        var p = transform.position + (transform.forward * (Pace * dt));
        transform.position = p with { Y = 0f };
    }

    private void ChangeLane(float dt)
    {
        timer += dt;
        if (timer >= restimer)
        {
            change = true;
            restimer = 10000f;
            RandomWay();
        }

        Drive(dt);
        if (!change)
        {
            return;
        }

        var off = transform.position.X - temp;
        if (off >= 0.2f)
        {
            transform.position -= transform.right * (LaneChangeRate * dt);
        }
        else if (off < -0.2f)
        {
            transform.position += transform.right * (LaneChangeRate * dt);
        }
        else
        {
            change = false;
            timer = 0f;
            restimer = Random.Range(3, 5);
        }
    }

    /// <summary>On a two-way road lanes One and Two carry oncoming traffic.</summary>
    private void FaceTraffic()
    {
        if (IsTwoWay())
        {
            var yaw = way is Way.One or Way.Two ? 180f : 0f;
            transform.rotation = Rotation.Euler(0f, yaw, 0f);
        }

        // Glows cost fill; the player only ever sees the lamps on the side facing him.
        var oncoming = transform.forward.Z < 0f;
        headGlow?.SetActive(oncoming);
        tailGlow?.SetActive(!oncoming);
    }

    private static bool IsTwoWay() => MapManager.Instance?.currentMap is { roadType: Map.RoadType.Two };
}
