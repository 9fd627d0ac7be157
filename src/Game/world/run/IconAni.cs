using Laneweave.Platform;
using Laneweave.Platform.Animation;

/// <summary>A gentle pulse for icons: the scale dips from <see cref="maxSize"/> to <see cref="minSize"/> and back every <see cref="loopTime"/> seconds, paused or not.</summary>
public sealed class IconAni : Behaviour
{
    public AnimationCurve curve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public float maxSize = 1f;
    public float minSize = 0.92f;
    public float loopTime = 1f;

    [NotCloned]
    private System.Numerics.Vector3 startScale;

    [NotCloned]
    private float t;

    protected override void Start() => startScale = transform.localScale;

    protected override void Update()
    {
        t += Time.unscaledDeltaTime;
        if (loopTime > 0f && t >= loopTime)
        {
            t %= loopTime;
        }

        var phase = loopTime > 0f ? t / loopTime : 0f;
        transform.localScale = startScale * (maxSize - ((maxSize - minSize) * curve.Evaluate(phase)));
    }
}
