using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Animation;

/// <summary>Bounces its object: up to 20 units above where it started, once a second.</summary>
public sealed class CoinsJump : Behaviour
{
    public const string LogLine = "跳动";

    /// <summary>Height, in units of 20, over the time since start.</summary>
    public AnimationCurve ac = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f))
    {
        postWrapMode = WrapMode.Loop,
    };

    [NotCloned]
    private Vector3 startPosition;

    protected override void Start() => startPosition = transform.localPosition;

    protected override void Update()
    {
        transform.localPosition = new Vector3(startPosition.X, startPosition.Y + (ac.Evaluate(Time.time) * 20f), 0f);
        Log.Info(LogLine);
    }
}
