using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// Small camera-facing sprites (or streaks) emitted from the object's position, or a ring around
/// it, into a cone around <see cref="direction"/>, fading from the start to the end colour and size
/// over their life.
/// Simulates on scaled time, so it freezes while the game is paused; the host draws each system
/// in one batch. Copies start empty and play if <see cref="playOnAwake"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    [NotCloned]
    private Particle[] buffer = [];

    [NotCloned]
    private int count;

    [NotCloned]
    private float emitDebt;

    [NotCloned]
    private bool playing;

    [NotCloned]
    private bool hasLastPosition;

    [NotCloned]
    private Vector3 lastPosition;

    [NotCloned]
    private Random? random;

    /// <summary>Particles emitted per second while playing.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float startLifetime { get; set; } = 1f;

    /// <summary>Metres per second along the particle's starting direction.</summary>
    public float startSpeed { get; set; } = 2f;

    /// <summary>Width in world metres when emitted.</summary>
    public float startSize { get; set; } = 0.3f;

    /// <summary>Width in world metres when it dies.</summary>
    public float endSize { get; set; } = 0.3f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Centre of the emission cone in the object's local axes; +z (forward) by default.</summary>
    public Vector3 direction { get; set; } = Vector3.UnitZ;

    /// <summary>Largest angle in degrees between a particle's starting direction and <see cref="direction"/>; 180 emits every way.</summary>
    public float spread { get; set; } = 15f;

    /// <summary>Particles start on a circle of this radius around the object, across <see cref="direction"/>; 0 starts them at the object.</summary>
    public float ringRadius { get; set; }

    /// <summary>
    /// Seconds of its own motion that a particle is drawn across, as a streak trailing its velocity
    /// (sparks, wind); 0 draws round sprites.
    /// </summary>
    public float lengthScale { get; set; }

    /// <summary>Downward pull along world y in metres per second squared; negative makes particles rise.</summary>
    public float gravity { get; set; }

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Live particles at most; emission waits while the system is full.</summary>
    public int maxParticles { get; set; } = 100;

    /// <summary>Adds light to what is behind (flames, sparks) instead of blending by alpha (smoke).</summary>
    public bool additive { get; set; } = true;

    /// <summary>Starts emitting when the object first wakes.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Emitting at <see cref="emissionRate"/>; live particles move on after <see cref="Stop"/>.</summary>
    public bool isPlaying => playing;

    public int particleCount => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => buffer.AsSpan(0, count);

    public void Play()
    {
        if (!playing)
        {
            playing = true;
            hasLastPosition = false;
        }
    }

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop()
    {
        playing = false;
        emitDebt = 0f;
    }

    /// <summary>
    /// Share of every system's particles that is born, 0 to 1 (a graphics setting): a lighter machine
    /// draws fewer smoke puffs and sparks, the effect stays where it was.
    /// </summary>
    public static float amount
    {
        get => share;
        set => share = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    private static float share = 1f;

    static ParticleSystem() => ProcessState.Register(typeof(ParticleSystem), () => share = 1f);

    /// <summary>Emits <paramref name="n"/> particles (of them the <see cref="amount"/>) at once, playing or not, as far as <see cref="maxParticles"/> allows.</summary>
    public void Emit(int n)
    {
        var origin = isWorld ? transform.position : Vector3.Zero;
        var born = (int)MathF.Round(n * share);
        for (var i = 0; i < born && Spawn(origin, 0f); i++)
        {
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        count = 0;
        emitDebt = 0f;
    }

    public Color ColorAt(float normalizedAge) => Color.Lerp(startColor, endColor, normalizedAge);

    public float SizeAt(float normalizedAge) => Mathf.Lerp(startSize, endSize, normalizedAge);

    /// <summary>Advances the particles by <paramref name="seconds"/> and emits what the rate asks for meanwhile.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        var pull = new Vector3(0f, -gravity, 0f);
        if (!isWorld)
        {
            pull = Vector3.Transform(pull, Quaternion.Inverse(transform.rotation));
        }

        for (var i = 0; i < count;)
        {
            ref var p = ref buffer[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                buffer[i] = buffer[--count];
                continue;
            }

            p.Velocity += pull * seconds;
            p.Position += p.Velocity * seconds;
            i++;
        }

        var current = isWorld ? transform.position : Vector3.Zero;
        var previous = hasLastPosition ? lastPosition : current;
        lastPosition = current;
        hasLastPosition = true;
        if (!playing || emissionRate <= 0f)
        {
            return;
        }

        emitDebt += emissionRate * share * seconds;
        var due = (int)emitDebt;
        emitDebt -= due;
        for (var k = 0; k < due; k++)
        {
            // Spread the frame's births over the frame, along the way the object came.
            var fraction = (k + 0.5f) / due;
            var born = seconds * (1f - fraction);
            if (!Spawn(Vector3.Lerp(previous, current, fraction), born, pull))
            {
                emitDebt = 0f;
                break;
            }
        }
    }

    protected override void Awake()
    {
        if (playOnAwake)
        {
            playing = true;
        }
    }

    protected override void Update() => Simulate(Time.deltaTime);

    private bool isWorld => simulationSpace == ParticleSystemSimulationSpace.World;

    private bool Spawn(Vector3 origin, float age, Vector3 pull = default)
    {
        var limit = Math.Max(0, maxParticles);
        if (count >= limit || startLifetime <= 0f || age >= startLifetime)
        {
            return false;
        }

        if (buffer.Length <= count)
        {
            Array.Resize(ref buffer, Math.Min(limit, Math.Max(8, buffer.Length * 2)));
        }

        var heading = StartDirection();
        if (isWorld)
        {
            heading = Vector3.Transform(heading, transform.rotation);
        }

        var velocity = (heading * startSpeed) + (pull * age);
        if (ringRadius > 0f)
        {
            origin += RingOffset();
        }

        buffer[count++] = new Particle
        {
            Position = origin + (velocity * age),
            Velocity = velocity,
            Age = age,
            Lifetime = startLifetime,
        };
        return true;
    }

    /// <summary>A point on the start circle, in the simulation space.</summary>
    private Vector3 RingOffset()
    {
        var (side, up) = Across(Axis);
        random ??= new Random();
        var turn = random.NextSingle() * MathF.Tau;
        var offset = ((side * MathF.Cos(turn)) + (up * MathF.Sin(turn))) * ringRadius;
        return isWorld ? Vector3.Transform(offset, transform.rotation) : offset;
    }

    private Vector3 Axis => direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;

    /// <summary>Two unit vectors square to <paramref name="axis"/> and to each other.</summary>
    private static (Vector3 Side, Vector3 Up) Across(Vector3 axis)
    {
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, axis)) : Vector3.UnitX;
        return (side, Vector3.Cross(axis, side));
    }

    /// <summary>A unit vector spread evenly over the cone's cap around <see cref="direction"/>.</summary>
    private Vector3 StartDirection()
    {
        var axis = Axis;
        var angle = Math.Clamp(spread, 0f, 180f) * Rotation.Deg2Rad;
        if (angle <= 0f)
        {
            return axis;
        }

        random ??= new Random();
        var cos = 1f - (random.NextSingle() * (1f - MathF.Cos(angle)));
        var sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
        var turn = random.NextSingle() * MathF.Tau;
        var (side, up) = Across(axis);
        return (axis * cos) + (side * (sin * MathF.Cos(turn))) + (up * (sin * MathF.Sin(turn)));
    }
}
