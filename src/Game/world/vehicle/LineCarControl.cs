/*
 * Drives the player's vehicle one step per Move call: inputs change speed, speed moves the root,
 * and the gears, revs and dashboard needles are then worked out from speed as a fraction of
 * MaxSpeed. Collision callbacks decide whether a contact only makes noise or ends the run through
 * Crash, which raises the run's over flag; Move reads that flag through RunState.Over and switches
 * from driving to sliding. LineCarAudio reads p, pitch, useFull, m_GearNum and the speeds to voice
 * the engine, and SpeedStreaks reads full and speed. Steps are scaled by Time.deltaTime, so Move
 * belongs once in a frame.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;

/// <summary>
/// The player's vehicle. The root only translates: forward along its z, sideways along its x; steering
/// leans the visible body and turns the steering wheel or handlebar. Speed is held between a 28 km/h
/// floor and <see cref="MaxSpeed"/>; gears and revs follow the fraction of top speed.
/// </summary>
public class LineCarControl : Behaviour
{
    /// <summary>
    /// Gears are numbered 0 to 4. The literal 0.2 in CalculateGearFactor and GearChanging is one
    /// fifth, each gear's share of top speed, so it has to change together with this count.
    /// </summary>
    public const int NoOfGears = 5;
    public const float FloorSpeed = 7.77778f;
    public const float BoostAcceleration = 10f;
    public const float CoastDeceleration = 2f;
    public const float BoostSpeedBonus = 20f;
    public const float CrashSlideSpeed = 20f;
    public const float FrontWheelLock = 25f;
    public const float CrashSpeedDifference = 10f;
    public const float MotoWallCrashSpeed = 18f;
    public const float ScrapeMetres = 10f;

    /// <summary>Physics layer of the player (traffic is on 10): both are in the mask 9220 of the look-ahead rays.</summary>
    public const int Layer = 13;

    public bool isMoto;
    public Transform? cameraTransform;
    public Transform? cameraFollow1;
    public Transform? cameraFollow2;
    public Transform? cameraFollow3;
    public Transform? cameraContnier;
    public Transform? shadow;
    public GameObject? hand;
    public GameObject? carLight;
    public GameObject? backCamera;
    public TriggerStarFont? tsf;
    public LineCarAudio? lineCarAudio;

    /// <summary>The look of a crash (one piece, spin, sparks); the rules here stay as they are.</summary>
    public VehicleCrash? crash;

    /// <summary>Sparks along a wall the vehicle scrapes.</summary>
    public WallScrape? scrape;
    public Rigidbody? rigi;
    public BoxCollider? collider;
    public Transform? Body;
    public GameObject? rearLight;
    public Transform[] wheelMesh = [];

    /// <summary>Pivots of the front wheels, which turn with the steer.</summary>
    public Transform[] frontWheels = [];
    public Transform? steeringWheel;
    public float steery;
    public Transform? speedPointer;
    public Transform? gearPointer;
    [NotCloned] public AudioSource? fullAudioSource;
    public GameObject? flame;
    public float maxSteerAngle = 45f;
    /// <summary>
    /// Metres a second, while MaxSpeed is in km/h; convert through Kmh before comparing the two.
    /// </summary>
    public float speed;
    public float Brake;
    public float Acc;
    /// <summary>
    /// Seconds of boost left: ApplyInputs takes off the frame time while useFull is set.
    /// </summary>
    public float Fuel;
    public float MaxSpeed = 160f;
    public int m_GearNum;
    public float m_GearFactor;
    public float Revs;
    /// <summary>
    /// How far the body has slid back from the root since the crash, in metres; Crash resets it to
    /// zero.
    /// </summary>
    public float overZ;
    public bool useFull;
    public float bodyRotationX;
    public float bodyRotationY;
    public float bodyRotationZ;
    public float bodyRotationSpeed = 4f;
    public float pitch = 0.3f;
    public float camerZ = 0.15f;
    public bool wheelControl;
    public int Xspeed = 15;
    /// <summary>
    /// 1 while the boost burns, else 0. It counts as full input in Move's lean, and SpeedStreaks
    /// takes its boost look from it.
    /// </summary>
    public int full;
    public float motoX;
    public float motoY;
    public float motoZ;
    public float speedPointerAngleZ;
    public float gearPoniterAngleZ;
    public float gear1AngleZ = 96.5f;
    public float gear2AngleZ = 62.5f;
    public float gear3AngleZ = 28.5f;
    public float gear4AngleZ = -4.5f;
    public float gear5AngleZ = -38.5f;
    /// <summary>
    /// Seconds of wall contact not yet paid out as a bump sound. It is not cleared when contact
    /// ends, so the remainder carries into the next scrape.
    /// </summary>
    public float timer;

    /// <summary>Speed in km/h.</summary>
    public float CurrentSpeed => Kmh.FromMetresPerSecond(speed);

    /// <summary>(1 − value) × from + value × to, unclamped.</summary>
    public static float ULerp(float from, float to, float value) => ((1f - value) * from) + (value * to);

    /// <summary>1 − (1 − factor)².</summary>
    public static float CurveFactor(float factor) => 1f - ((1f - factor) * (1f - factor));

    protected override void Awake()
    {
        lineCarAudio = GetComponent<LineCarAudio>();
        crash ??= GetComponent<VehicleCrash>();
        scrape ??= GetComponent<WallScrape>();
        if (speedPointer is not null)
        {
            // The needle's rest angle, read once before anything turns it; SetPointerAngle adds to
            // this value instead of to the current angle, so the turn does not build up from step
            // to step.
            speedPointerAngleZ = speedPointer.localEulerAngles.Z;
        }

        fullAudioSource = gameObject.AddComponent<AudioSource>();
        fullAudioSource.playOnAwake = false;
        fullAudioSource.loop = true;
        rigi = GetComponent<Rigidbody>();
        collider = GetComponent<BoxCollider>();
        if (SceneManager.GetActiveScene().name != MenuScene.Name)
        {
            transform.Find("Light")?.gameObject.SetActive(false);
            if (transform.Find("Body/CarLight") is { } lights)
            {
                carLight = lights.gameObject;
            }

            if (lineCarAudio is not null)
            {
                lineCarAudio.enabled = true;
                if (lineCarAudio.source is not null)
                {
                    lineCarAudio.source.enabled = true;
                }
            }
        }
        else
        {
            cameraContnier?.gameObject.SetActive(false);
            shadow?.gameObject.SetActive(false);
            hand?.SetActive(false);
            // Nothing shows the mirror in the garage: its camera would only cost frame time.
            backCamera?.SetActive(false);
        }

        // Overwrites any value set beforehand. Move uses it as the sideways reach of the steering,
        // so a motorcycle crosses the road faster than a car at the same speed.
        Xspeed = isMoto ? 25 : 15;
    }

    protected override void Start()
    {
        if (fullAudioSource is not null)
        {
            fullAudioSource.clip = AudioClip.Load(VehicleSounds.ResourceDir + VehicleSounds.Boost);
        }

        if (Body is not null)
        {
            Body.localPosition = Vector3.Zero;
        }
    }

    /// <summary>One step of driving: steer −1 … 1, accel 0 … 1, brake 0 or 1.</summary>
    public void Move(float steer, float accel, int brake)
    {
        var dt = Time.deltaTime;
        steer = Mathf.Clamp(steer, -1f, 1f);
        accel = Mathf.Clamp(accel, 0f, 1f);
        SteerVisuals(steer, dt);
        // Has to run before the lean input below is summed, because it sets or clears full, and
        // before the speed limits, because it may lower MaxSpeed.
        ApplyInputs(accel, brake, dt);
        var f = Mathf.Clamp01(accel + brake + full);
        if (RunState.Over)
        {
            // The body drops back from the root at 20 m/s while the root still rolls forward on
            // its fading speed; after half a second the body is 10 m behind it.
            overZ += CrashSlideSpeed * dt;
            if (Body is not null)
            {
                Body.localPosition = new Vector3(0f, 0f, -overZ);
            }

            // Coasting or braking would otherwise pull it below zero: the car would creep backwards
            // and the speedometer read minus one.
            speed = Math.Max(0f, Mathf.Lerp(speed, 0f, 5f * dt));
            transform.Translate(new Vector3(0f, 0f, speed * dt));
            crash?.Slide(Body, speed, dt);
        }
        else
        {
            crash?.Settle(Body);
            // The cap comes first and the floor second, so the floor wins if MaxSpeed is ever
            // below 28 km/h. The floor also means that braking slows the vehicle but cannot stop
            // it during a run.
            if (Kmh.FromMetresPerSecond(speed) >= MaxSpeed)
            {
                speed = Kmh.ToMetresPerSecond(MaxSpeed);
            }

            if (speed < FloorSpeed)
            {
                speed = FloorSpeed;
            }

            var forward = speed * dt;
            if (RunState.CameraMount != 0)
            {
                foreach (var wheel in wheelMesh)
                {
                    wheel.Rotate(new Vector3(speed, 0f, 0f));
                }
            }
            else
            {
                // Mount 0 scales only the distance covered, not speed, so the gauges are
                // unaffected. With the wheel straight the factor is acos(0), about 1.57; at steer
                // 1 it is acos(0.279), about 1.29.
                forward *= MathF.Acos(steer * 16f / 360f * 6.28f);
            }

            // Sideways travel is a share of forward speed: at full steer a car gets asin(0.262),
            // about 0.265, so 5.3 m/s at 20 m/s, and a motorcycle about 0.451, so 9 m/s. The asin
            // argument must stay within ±1, which the clamped steer ensures for an Xspeed up to
            // 57; beyond that the result is NaN.
            transform.Translate(new Vector3(speed * dt * MathF.Asin(steer * Xspeed / 360f * 6.28f), 0f, forward));
            Lean(steer, f, dt);
        }

        // The order matters: the gear factor is measured in the gear held so far, then the gear
        // may change, and the needles are drawn last from both results.
        CalculateRevs();
        GearChanging();
        SetPointerAngle();
    }

    private void SteerVisuals(float steer, float dt)
    {
        foreach (var pivot in frontWheels)
        {
            pivot.localRotation = Rotation.Euler(0f, steer * FrontWheelLock, 0f);
        }

        if (steeringWheel is null)
        {
            return;
        }

        // Tested before isMoto, so a motorcycle with wheelControl set takes this eased path and
        // its camera does not lean.
        if (wheelControl)
        {
            var aim = transform.rotation * Rotation.Euler(21f, 0f, -steer * maxSteerAngle);
            steeringWheel.rotation = Quaternion.Slerp(steeringWheel.rotation, aim, Mathf.Clamp01(5f * dt));
        }
        else if (isMoto)
        {
            steeringWheel.rotation = transform.rotation * Rotation.Euler(motoX, motoY, (steer * maxSteerAngle) + motoZ);
            if (cameraTransform is not null)
            {
                cameraTransform.localPosition = new Vector3(Mathf.Lerp(cameraTransform.localPosition.X, steer * 0.3f, 2f * dt), 0f, 0f);
                cameraTransform.localRotation = Quaternion.Slerp(cameraTransform.localRotation, Rotation.Euler(0f, 0f, -8f * steer), Mathf.Clamp01(2f * dt));
            }
        }
        else
        {
            steeringWheel.rotation = transform.rotation * Rotation.Euler(21f, steery, -steer * maxSteerAngle);
        }
    }

    /// <summary>
    /// Picks one case per step: boost, full throttle, or slowing down. Boost outranks the brake. A
    /// throttle strictly between 0 and 1 without boost matches no case, so speed stays as it is.
    /// The signs of bodyRotationX and camerZ are set through Abs, so repeating a case does not flip
    /// them.
    /// </summary>
    private void ApplyInputs(float accel, int brake, float dt)
    {
        var engine = lineCarAudio;
        // The engine's p is left alone here, since LineCarAudio takes full load straight from
        // useFull.
        if (useFull)
        {
            speed += BoostAcceleration * dt;
            Fuel -= dt;
            bodyRotationX = -MathF.Abs(bodyRotationX);
            camerZ = MathF.Abs(camerZ);
            full = 1;
            if (Fuel <= 0f)
            {
                useFull = false;
                // Whoever sets useFull must have raised MaxSpeed by the same bonus, or each boost
                // would leave the vehicle slower. Move applies the lowered cap in this same step,
                // so speed above it is lost at once.
                MaxSpeed -= BoostSpeedBonus;
                fullAudioSource?.Stop();
                full = 0;
                bodyRotationX = MathF.Abs(bodyRotationX);
                HideFlame();
            }
        }
        else if (brake == 0 && accel == 1f)
        {
            speed += Acc * dt;
            bodyRotationX = -MathF.Abs(bodyRotationX);
            if (engine is not null)
            {
                // Eases towards pitch with the throttle held and towards 0 without it;
                // LineCarAudio divides p by pitch to get an engine load from 0 to 1.
                engine.p = Mathf.Lerp(engine.p, pitch, 10f * dt);
            }

            camerZ = MathF.Abs(camerZ);
        }
        else if (accel == 0f || (brake == 1 && accel == 1f))
        {
            // In this branch a full throttle implies the brake is held too.
            var both = accel == 1f;
            speed -= brake == 1 ? Brake * dt : CoastDeceleration * dt;
            bodyRotationX = both ? MathF.Abs(bodyRotationX) : -MathF.Abs(bodyRotationX);
            if (engine is not null)
            {
                engine.p = Mathf.Lerp(engine.p, 0f, 10f * dt);
            }

            camerZ = both ? MathF.Abs(camerZ) : -MathF.Abs(camerZ);
        }
    }

    private void Lean(float steer, float f, float dt)
    {
        if (Body is not null)
        {
            // The pitch part is scaled by the input strength f, so with no throttle, brake or
            // boost the body eases back to level.
            var aim = Rotation.Euler(bodyRotationX * f, steer * bodyRotationY, steer * bodyRotationZ);
            Body.localRotation = Quaternion.Slerp(Body.localRotation, aim, Mathf.Clamp01(dt * bodyRotationSpeed));
        }

        if (cameraFollow1 is not null)
        {
            cameraFollow1.localPosition = Vector3.Lerp(cameraFollow1.localPosition, new Vector3(0f, 0f, camerZ), Mathf.Clamp01(10f * dt));
        }
    }

    /// <summary>Shows the boost flame (a car's flame is parked just behind the body when hidden).</summary>
    public void ShowFlame()
    {
        if (flame is null)
        {
            return;
        }

        if (isMoto)
        {
            flame.SetActive(true);
        }
        else
        {
            flame.transform.localPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// A car's flame object stays active and only moves, so its active state does not tell whether
    /// the boost is showing.
    /// </summary>
    public void HideFlame()
    {
        if (flame is null)
        {
            return;
        }

        if (isMoto)
        {
            flame.SetActive(false);
        }
        else
        {
            flame.transform.localPosition = new Vector3(0f, 0f, 0.4f);
        }
    }

    /// <summary>
    /// A traffic contact sounds one of two horns and a bump even when the run goes on. A wall ends
    /// the run only for a motorcycle above 18 m/s, about 65 km/h; there is no traffic car then, so
    /// null is passed and the closing speed is the vehicle's own.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag(Tag.AI))
        {
            PlaySound(Laneweave.Platform.Random.Range(0, 2) == 0 ? VehicleSounds.HornA : VehicleSounds.HornB);
            PlaySoundHere(VehicleSounds.Bump);
            if (EndsRun(other))
            {
                Crash(other, ClosingSpeed(other), other.transform.position.X - transform.position.X);
            }
        }
        else if (other.CompareTag(Tag.Wall))
        {
            if (isMoto && speed > MotoWallCrashSpeed)
            {
                Crash(null, speed, other.transform.position.X - transform.position.X);
            }
            else
            {
                PlaySoundHere(VehicleSounds.Bump);
            }
        }
    }

    protected override void OnCollisionStay(Collision collision)
    {
        // The speed test also guards the division by speed below.
        if (!collision.gameObject.CompareTag(Tag.Wall) || speed <= 0f)
        {
            return;
        }

        timer += Time.deltaTime;
        if (scrape is not null)
        {
            var point = collision.contactCount > 0 ? collision.GetContact(0).point : collision.transform.position;
            scrape.Grind(point with { Y = transform.position.Y + 0.3f }, speed, Time.deltaTime);
        }

        // Bumps are spaced by distance, not time: one per 10 m, so every 0.5 s at 20 m/s.
        // Subtracting the interval instead of zeroing the timer keeps the overshoot and the
        // spacing even.
        var every = ScrapeMetres / speed;
        if (timer > every)
        {
            PlaySoundHere(VehicleSounds.Bump);
            timer -= every;
        }
    }

    /// <summary>
    /// A traffic car ends the run when it is in the front volume and either much slower (more than
    /// 10 m/s) or coming the other way, unless the map's road has no crashes.
    /// </summary>
    public bool EndsRun(GameObject trafficCar)
    {
        var (theirSpeed, oncoming) = Meeting(trafficCar);
        // At 30 m/s, a car ahead doing 15 is a hard hit (15 above 10) and one doing 22 is not; an
        // oncoming car is hard at any speed.
        var hard = speed - theirSpeed > CrashSpeedDifference || oncoming;
        // Without tsf nothing counts as in front, so traffic cannot end the run. An unknown road
        // type, null, still allows crashes.
        var inFront = tsf is not null && tsf.Check(trafficCar);
        return hard && inFront && RunState.RoadType != Map.RoadType.No;
    }

    /// <summary>How fast the vehicle and a traffic car close on each other, m/s.</summary>
    public float ClosingSpeed(GameObject trafficCar)
    {
        var (theirSpeed, oncoming) = Meeting(trafficCar);
        // At 30 m/s against 15, this gives 15 going the same way and 45 head-on. A faster car
        // running into the back gives a negative difference, held at 0.
        return Math.Max(0f, oncoming ? speed + theirSpeed : speed - theirSpeed);
    }

    /// <summary>
    /// Looks for CarAI on the object hit, then on its parents, since the collider may sit on a
    /// child. An object without one counts as standing still. Oncoming means the two forward
    /// directions point more than 90 degrees apart.
    /// </summary>
    private (float TheirSpeed, bool Oncoming) Meeting(GameObject trafficCar)
    {
        var ai = trafficCar.GetComponent<CarAI>() ?? trafficCar.GetComponentInParent<CarAI>();
        return (ai?.speed ?? 0f, Vector3.Dot(trafficCar.transform.forward, transform.forward) < 0f);
    }

    /// <summary>Ends the run: the engine falls silent, the car slides and stops taking part in contacts.</summary>
    public void Crash(GameObject? trafficCar) => Crash(trafficCar, speed, 0f);

    /// <summary>
    /// A crash at <paramref name="closingSpeed"/> m/s, hit from <paramref name="side"/> (across the
    /// vehicle, positive on the right): the harder the hit, the louder, the more it spins and shakes.
    /// </summary>
    public void Crash(GameObject? trafficCar, float closingSpeed, float side)
    {
        // A second hit in the same step must not end (and pay) the run twice.
        if (RunState.Over)
        {
            return;
        }

        var impact = VehicleCrash.Impact(closingSpeed);
        CrashSound.Play(impact);
        // Stopping the low layer is enough: LineCarAudio sees it is no longer playing and stops
        // the high and wind layers in its LateUpdate.
        lineCarAudio?.source?.Stop();
        overZ = 0f;
        crash?.Begin(impact, side);
        if (GameMgr.Instance is { } run)
        {
            // Set before the call so that RunState.Over already holds while the run handles the
            // crash. With no GameMgr, Over stays false and Move goes on driving.
            run.over = true;
            run.CarCollisionOver(trafficCar);
        }

        if (rigi is not null)
        {
            // The slide still works on a kinematic body because Move shifts the transform
            // directly.
            rigi.isKinematic = true;
        }

        if (collider is not null)
        {
            collider.isTrigger = true;
        }
    }

    private static void PlaySound(string name) => SoundManager.Instance?.PlayAudio(name);

    private void PlaySoundHere(string name) => SoundManager.Instance?.PlayAudio(name, transform.position);

    /// <summary>
    /// Measured against the current MaxSpeed, so a boost ending can change gear by itself: 140 km/h
    /// is 0.78 of 180, gear 3, but 0.875 of 160, gear 4.
    /// </summary>
    private float TopSpeedFraction => MaxSpeed > 0f ? MathF.Abs(Kmh.FromMetresPerSecond(speed) / MaxSpeed) : 0f;

    /// <summary>
    /// Each gear starts higher on the rev curve and climbs to 1. Gear 2 starts at 1 − 0.6² = 0.64,
    /// and halfway through it Revs is 0.82. LineCarAudio derives its own revs from the gear and
    /// speed, so this value does not set the engine note.
    /// </summary>
    public void CalculateRevs()
    {
        CalculateGearFactor();
        var n = m_GearNum / (float)NoOfGears;
        Revs = ULerp(CurveFactor(n), 1f, m_GearFactor);
    }

    public void CalculateGearFactor()
    {
        var x = TopSpeedFraction;
        var g = m_GearNum;
        var inGear = Mathf.InverseLerp(g * 0.2f, (g + 1) * 0.2f, x);
        // Eased, not set, so after a gear change the revs and gear needle glide to the new place.
        m_GearFactor = Mathf.Lerp(m_GearFactor, inGear, 5f * Time.deltaTime);
    }

    /// <summary>
    /// Moves at most one gear per call, so a large jump in speed takes several steps. Both tests
    /// are strict, so a speed exactly on a boundary, such as 0.4, keeps either gear 1 or gear 2
    /// without flickering.
    /// </summary>
    public void GearChanging()
    {
        var x = TopSpeedFraction;
        var g = m_GearNum;
        if (g > 0 && x < g * 0.2f)
        {
            m_GearNum--;
        }

        if (x > (g + 1) * 0.2f && m_GearNum < NoOfGears - 1)
        {
            m_GearNum++;
        }
    }

    public void SetPointerAngle()
    {
        if (speedPointer is not null)
        {
            var e = speedPointer.localEulerAngles;
            var fraction = MaxSpeed > 0f ? Kmh.FromMetresPerSecond(speed) / MaxSpeed : 0f;
            // Half of MaxSpeed turns the needle 90 degrees from rest, full speed 180.
            speedPointer.localEulerAngles = e with { Z = speedPointerAngleZ + (fraction * 180f) };
        }

        // From gear 1 up, the needle starts at the gear's own angle and runs to −70 as the factor
        // reaches 1: gear 2 at 0.5 gives −3.75. Gear 0 reads the factor the other way round, from
        // −70 at 0 to 131 at 1.
        var a = m_GearNum switch
        {
            0 => Mathf.Lerp(131f, -70f, 1f - m_GearFactor),
            1 => Mathf.Lerp(gear1AngleZ, -70f, m_GearFactor),
            2 => Mathf.Lerp(gear2AngleZ, -70f, m_GearFactor),
            3 => Mathf.Lerp(gear3AngleZ, -70f, m_GearFactor),
            4 => Mathf.Lerp(gear4AngleZ, -70f, m_GearFactor),
            _ => Mathf.Lerp(gear5AngleZ, -70f, m_GearFactor),
        };
        if (gearPointer is not null)
        {
            gearPointer.localRotation = Rotation.Euler(0f, 0f, a);
        }

        gearPoniterAngleZ = a;
    }
}
