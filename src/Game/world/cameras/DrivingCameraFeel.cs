using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// What the driving camera adds on its own object, under whatever mount carries it: a view that
/// widens with speed and kicks out on boost, a slight shake near top speed, a hard shake on a
/// crash, and during a crash a view that keeps the sliding vehicle in frame (from the driver's
/// seat it backs out over the car). Only this camera's own local pose and field of view are touched,
/// on top of whatever pose and width others give it.
/// </summary>
public class DrivingCameraFeel : Behaviour
{
    /// <summary>Share of top speed where the shake sets in.</summary>
    public const float ShakeFrom = 0.85f;

    /// <summary>Metres and degrees of the shake at its fullest near top speed.</summary>
    public const float SpeedShakeMetres = 0.02f;
    public const float SpeedShakeDegrees = 0.25f;

    /// <summary>Metres and degrees of the shake of the hardest crash.</summary>
    public const float CrashShakeMetres = 0.35f;
    public const float CrashShakeDegrees = 3f;

    /// <summary>Seconds the driver's-eye view takes to back out over a crashed car.</summary>
    public const float BackOutSeconds = 0.5f;

    public static readonly Vector3 BackOut = new(0f, 2.2f, -6.5f);
    public const float BackOutPitch = 14f;

    public LineCarControl? car;
    public Camera? view;

    /// <summary>The field of view at rest, taken when the camera starts.</summary>
    public float restFov;

    [NotCloned]
    private Vector3 basePosition;

    [NotCloned]
    private Quaternion baseRotation = Quaternion.Identity;

    [NotCloned]
    private Vector3 written;

    [NotCloned]
    private Quaternion writtenRotation = Quaternion.Identity;

    [NotCloned]
    private float writtenFov;

    [NotCloned]
    private bool hasWritten;

    /// <summary>Shake strength near top speed, 0 … 1.</summary>
    public static float SpeedShake(float kmh, float topKmh) =>
        topKmh > 0f ? Mathf.Clamp01(((kmh / topKmh) - ShakeFrom) / (1f - ShakeFrom)) : 0f;

    protected override void Start()
    {
        view ??= GetComponent<Camera>();
        if (view is not null && restFov <= 0f)
        {
            restFov = view.fieldOfView;
        }
    }

    protected override void LateUpdate()
    {
        if (car is null)
        {
            return;
        }

        KeepBase();
        var dt = Time.deltaTime;
        var driving = RunState.Driving;
        var boosting = car.full == 1 && driving;
        if (view is not null)
        {
            // A field of view set by someone else (a mount of its own width) is the new resting width.
            if (hasWritten && view.fieldOfView != writtenFov)
            {
                restFov = view.fieldOfView;
            }

            view.fieldOfView = SpeedFov.Step(view.fieldOfView, SpeedFov.Target(restFov, car.CurrentSpeed, boosting), dt);
            writtenFov = view.fieldOfView;
        }

        var now = Time.time;
        var top = boosting ? car.MaxSpeed - LineCarControl.BoostSpeedBonus : car.MaxSpeed;
        var speedShake = !driving ? 0f : Math.Min(1f, SpeedShake(car.CurrentSpeed, top) + (boosting ? 0.5f : 0f));
        var crashShake = car.crash?.ShakeAt(now) ?? 0f;
        var metres = (speedShake * SpeedShakeMetres) + (crashShake * CrashShakeMetres);
        var degrees = (speedShake * SpeedShakeDegrees) + (crashShake * CrashShakeDegrees);
        var (position, turn) = Shake(now, metres, degrees);
        var (follow, pitch) = CrashView(now);
        Write(basePosition + follow + position, baseRotation * Rotation.Euler(pitch, 0f, 0f) * turn);
    }

    /// <summary>A smooth tremble: a few unrelated sines per axis, so it never settles into a pattern.</summary>
    private static (Vector3 Position, Quaternion Turn) Shake(float t, float metres, float degrees)
    {
        if (metres <= 0f && degrees <= 0f)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }

        var x = (MathF.Sin(t * 37f) * 0.6f) + (MathF.Sin((t * 61f) + 1.3f) * 0.4f);
        var y = (MathF.Sin((t * 43f) + 2.1f) * 0.6f) + (MathF.Sin((t * 71f) + 0.4f) * 0.4f);
        var r = (MathF.Sin((t * 29f) + 0.7f) * 0.7f) + (MathF.Sin((t * 53f) + 2.9f) * 0.3f);
        return (new Vector3(x, y, 0f) * metres, Rotation.Euler(y * degrees * 0.5f, x * degrees * 0.5f, r * degrees));
    }

    /// <summary>During a crash: where the body has slid to, in the parent's axes, and a downward look from the driver's seat.</summary>
    private (Vector3 Offset, float Pitch) CrashView(float now)
    {
        if (car?.crash is not { crashed: true } crash || car.Body is null || !RunState.Over)
        {
            return (Vector3.Zero, 0f);
        }

        // Only while riding a driving mount: a view of its own (the results) frames the car itself.
        var parent = transform.parent;
        var mount = parent?.parent;
        if (parent is null || mount is null || !RidesDrivingMount(mount))
        {
            return (Vector3.Zero, 0f);
        }

        var slid = car.Body.position - car.transform.position;
        var local = Vector3.Transform(slid, Quaternion.Inverse(parent.rotation));
        if (mount != car.cameraFollow1)
        {
            return (local, 0f);
        }

        var k = Mathf.SmoothStep(0f, 1f, (now - crash.crashTime) / BackOutSeconds);
        return (local + (BackOut * k), BackOutPitch * k);
    }

    private bool RidesDrivingMount(Transform mount) =>
        mount == car?.cameraFollow1 || mount == car?.cameraFollow2 || mount == car?.cameraFollow3 || mount == GamePlay.Instance?.CameraFollow3;

    /// <summary>Takes the pose someone else gave the camera as the new base; otherwise keeps the one found before.</summary>
    private void KeepBase()
    {
        var t = transform;
        if (!hasWritten || t.localPosition != written || t.localRotation != writtenRotation)
        {
            basePosition = t.localPosition;
            baseRotation = t.localRotation;
        }
    }

    private void Write(Vector3 position, Quaternion rotation)
    {
        transform.localPosition = position;
        transform.localRotation = rotation;
        written = transform.localPosition;
        writtenRotation = transform.localRotation;
        hasWritten = true;
    }
}
