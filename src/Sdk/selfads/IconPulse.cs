using System.Numerics;
using Laneweave.Platform;

namespace RiZIR.SelfAds;

/// <summary>
/// Makes a self-promotion icon breathe: its scale dips from <see cref="maxSize"/> to
/// <see cref="minSize"/> and back once every <see cref="loopTime"/> real seconds.
/// </summary>
public sealed class IconPulse : Behaviour
{
    public float maxSize = 1f;
    public float minSize = 0.92f;
    public float loopTime = 1f;

    [NotCloned]
    private Vector3 startScale;

    [NotCloned]
    private float t;

    protected override void Start() => startScale = transform.localScale;

    protected override void Update()
    {
        if (loopTime <= 0f)
        {
            return;
        }

        t = (t + Time.unscaledDeltaTime) % loopTime;
        var curve = MathF.Sin(MathF.PI * t / loopTime);
        transform.localScale = startScale * (maxSize - (maxSize - minSize) * curve);
    }
}
