using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// How a crash looks. The run slides the body back along the road (<see cref="LineCarControl.overZ"/>);
/// this brings the wheels, shadow and flame along so the vehicle stays one piece, spins it away from
/// the side it was hit on, throws a flash, sparks, debris and smoke from the nose and grinds sparks out
/// of it while it slides. The driving camera reads <see cref="ShakeAt"/>.
/// </summary>
public class VehicleCrash : Behaviour
{
    /// <summary>A closing speed (m/s) at which a hit counts as the hardest there is.</summary>
    public const float FullImpactSpeed = 40f;

    /// <summary>Seconds the camera shakes after a crash.</summary>
    public const float ShakeSeconds = 0.7f;

    /// <summary>Spin rate (degrees a second) of the softest and of the hardest hit.</summary>
    public const float SoftSpin = 80f;
    public const float HardSpin = 420f;

    /// <summary>How far over a crashed motorbike lies, degrees.</summary>
    public const float MotorbikeLayDown = 78f;

    /// <summary>Share of the spin rate lost per second.</summary>
    public const float SpinDamping = 1.6f;

    /// <summary>Degrees the vehicle falls over onto its side in a crash: a motorbike goes down, a car stays on its wheels.</summary>
    public float layDown;

    /// <summary>Parts that are not under the body but must move with it: wheels, shadow, flame.</summary>
    public Transform[] riders = [];

    /// <summary>World-space sparks: a burst from the nose on impact, a trickle from the tail while sliding.</summary>
    public ParticleSystem? sparks;

    /// <summary>Where on the body (local) the hit lands and where it scrapes the road while sliding.</summary>
    public Vector3 nose;
    public Vector3 tail;

    /// <summary>World-space bits of body and glass thrown on impact.</summary>
    public ParticleSystem? debris;

    /// <summary>The flash of the hit.</summary>
    public ParticleSystem? flash;

    /// <summary>World-space dust and smoke where it hit.</summary>
    public ParticleSystem? smoke;

    private static readonly Quaternion Backwards = Rotation.Euler(0f, 180f, 0f);

    [NotCloned]
    private Vector3[] restPositions = [];

    [NotCloned]
    private Quaternion[] restRotations = [];

    [NotCloned]
    private float grindDebt;

    /// <summary>0 … 1: how hard the last crash was.</summary>
    public float impact;

    /// <summary>Degrees the body has turned since the crash, and how fast it still turns.</summary>
    public float spin;
    public float spinRate;

    /// <summary>Scaled time of the last crash.</summary>
    public float crashTime = float.NegativeInfinity;

    /// <summary>The vehicle shows a crash: the parts are off their rest poses.</summary>
    public bool crashed;

    /// <summary>0 … 1 strength of a hit closing at <paramref name="closingSpeed"/> m/s.</summary>
    public static float Impact(float closingSpeed) => Mathf.Clamp01(closingSpeed / FullImpactSpeed);

    /// <summary>Camera shake, 0 … 1, at scaled time <paramref name="now"/>: the impact fading out.</summary>
    public float ShakeAt(float now)
    {
        var since = now - crashTime;
        return since < 0f || since >= ShakeSeconds ? 0f : impact * (1f - (since / ShakeSeconds));
    }

    /// <summary>
    /// Starts the crash. <paramref name="side"/> says where the hit came from across the vehicle:
    /// positive on the right, negative on the left, 0 head-on (the spin then picks a way at random).
    /// </summary>
    public void Begin(float strength, float side)
    {
        if (!crashed)
        {
            KeepRestPoses();
        }

        impact = Mathf.Clamp01(strength);
        crashTime = Time.time;
        spin = 0f;
        grindDebt = 0f;
        var way = side > 0f ? -1f : side < 0f ? 1f : (Laneweave.Platform.Random.Range(0, 2) == 0 ? -1f : 1f);
        spinRate = way * Mathf.Lerp(SoftSpin, HardSpin, impact);
        crashed = true;
        if (sparks is not null)
        {
            sparks.transform.localPosition = nose;
            sparks.transform.localRotation = Quaternion.Identity;
            sparks.Emit(30 + (int)(70f * impact));
        }

        debris?.Emit(6 + (int)(18f * impact));
        flash?.Emit(1 + (int)(2f * impact));
        smoke?.Emit(5 + (int)(9f * impact));
    }

    /// <summary>
    /// One frame of the slide, after the run has placed the body: turns it and brings the riders
    /// along. <paramref name="speed"/> is the vehicle's (m/s); the body slides back against it.
    /// </summary>
    public void Slide(Transform? body, float speed, float dt)
    {
        if (!crashed)
        {
            Begin(Impact(speed), 0f);
        }

        spin += spinRate * dt;
        spinRate *= Math.Max(0f, 1f - (SpinDamping * dt));
        if (body is null)
        {
            return;
        }

        // A rock that dies down with the spin: the body is not a turntable.
        var rock = spinRate / HardSpin;
        var fall = layDown * (1f - MathF.Exp(-6f * Math.Max(0f, Time.time - crashTime))) * MathF.Sign(spinRate);
        var turn = Rotation.Euler(-2f * MathF.Abs(rock), spin, (4f * rock) + fall);
        body.localRotation = turn;
        var origin = body.localPosition;
        for (var i = 0; i < riders.Length && i < restPositions.Length; i++)
        {
            riders[i].localPosition = origin + Vector3.Transform(restPositions[i], turn);
            riders[i].localRotation = turn * restRotations[i];
        }

        Grind(MathF.Abs(speed - LineCarControl.CrashSlideSpeed), dt);
    }

    /// <summary>Puts every part back on its rest pose (a continued run drives on whole).</summary>
    public void Settle(Transform? body)
    {
        if (!crashed)
        {
            return;
        }

        crashed = false;
        spin = 0f;
        spinRate = 0f;
        if (body is not null)
        {
            body.localRotation = Quaternion.Identity;
        }

        for (var i = 0; i < riders.Length && i < restPositions.Length; i++)
        {
            riders[i].localPosition = restPositions[i];
            riders[i].localRotation = restRotations[i];
        }
    }

    private void KeepRestPoses()
    {
        if (restPositions.Length != riders.Length)
        {
            restPositions = new Vector3[riders.Length];
            restRotations = new Quaternion[riders.Length];
        }

        for (var i = 0; i < riders.Length; i++)
        {
            restPositions[i] = riders[i].localPosition;
            restRotations[i] = riders[i].localRotation;
        }
    }

    /// <summary>Sparks from metal on the road, more the faster it slides; none once it stops.</summary>
    private void Grind(float groundSpeed, float dt)
    {
        if (sparks is null)
        {
            return;
        }

        grindDebt += dt * 70f * Mathf.Clamp01(groundSpeed / 20f) * (0.4f + impact);
        var due = (int)grindDebt;
        grindDebt -= due;
        if (due > 0)
        {
            sparks.transform.localPosition = tail;
            sparks.transform.localRotation = Backwards;
            sparks.Emit(due);
        }
    }
}
