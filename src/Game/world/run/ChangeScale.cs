using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Animation;

/// <summary>Pulses its object's scale while enabled (the time display in the last ten seconds).</summary>
public sealed class ChangeScale : Behaviour
{
    /// <summary>Scale over the seconds since it was enabled: a beat of 1.3 twice a second.</summary>
    public AnimationCurve anic = new(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.3f), new Keyframe(0.5f, 1f))
    {
        postWrapMode = WrapMode.Loop,
    };

    [NotCloned]
    private float enabledAt;

    protected override void OnEnable() => enabledAt = Time.time;

    protected override void Update()
    {
        var s = anic.Evaluate(Time.time - enabledAt);
        // z stays 1: a flat scale would leave the control's transform without an inverse.
        transform.localScale = new Vector3(s, s, 1f);
    }
}
