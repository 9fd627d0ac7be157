using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>
/// The garage's camera: keeps its line of sight to the stand and steps back along it far enough that
/// the vehicle on the stand, whichever way the turntable has it, stays between the browse arrows.
/// </summary>
public class ShowroomCamera : Behaviour
{
    /// <summary>The stand the vehicle is placed under.</summary>
    public Transform? carPos;

    /// <summary>The point the camera looks at.</summary>
    public Vector3 target;

    /// <summary>Room left round the vehicle, as a part of its reach: the near corners of a car seen broadside come out a little larger.</summary>
    public float margin = 0.08f;

    /// <summary>How fast the camera moves to a new distance, per real second.</summary>
    public float glideRate = 6f;

    [NotCloned]
    private Vector3 back;

    [NotCloned]
    private float nearest;

    protected override void Start()
    {
        var offset = transform.position - target;
        nearest = offset.Length();
        back = nearest > 0f ? offset / nearest : -Vector3.UnitZ;
    }

    protected override void LateUpdate()
    {
        // With no vehicle in view (a panel hides the stand) the camera stays where it is.
        var reach = Reach();
        if (nearest <= 0f || reach <= 0f || GetComponent<Camera>() is not { } lens)
        {
            return;
        }

        var wanted = Distance(lens, reach, Screen.width, Screen.height);
        var current = Vector3.Distance(transform.position, target);
        var t = Mathf.Clamp01(glideRate * Time.unscaledDeltaTime);
        transform.position = target + (back * Mathf.Lerp(current, wanted, t));
    }

    /// <summary>How far the camera stands for a vehicle that reaches <paramref name="reach"/> metres from the turntable's axis.</summary>
    public float Distance(Camera lens, float reach, int width, int height)
    {
        if (reach <= 0f || width <= 0 || height <= 0)
        {
            return nearest;
        }

        var aspect = (float)width / height;
        var halfWidth = MathF.Tan(lens.fieldOfView * 0.5f * Rotation.Deg2Rad) * aspect;
        var clear = CarsLayout.ClearHalfWidth(width, height);
        return MathF.Max(nearest, reach * (1f + margin) / (clear * halfWidth));
    }

    /// <summary>The vehicle's reach from the axis it turns about: half the diagonal of its box; 0 with none on the stand.</summary>
    private float Reach()
    {
        if (carPos is null)
        {
            return 0f;
        }

        var reach = 0f;
        for (var i = 0; i < carPos.childCount; i++)
        {
            if (carPos.GetChild(i).GetComponent<BoxCollider>() is { } box && box.gameObject.activeInHierarchy)
            {
                var x = MathF.Abs(box.center.X) + (box.size.X * 0.5f);
                var z = MathF.Abs(box.center.Z) + (box.size.Z * 0.5f);
                reach = MathF.Max(reach, MathF.Sqrt((x * x) + (z * z)) * box.transform.lossyScale.X);
            }
        }

        return reach;
    }
}
