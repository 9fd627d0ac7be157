/*
 * Checks the values an animation curve gives between its keys, outside them and after keys are
 * added. The sampling theory finds its curve by name through the Curve helper, so a new name in
 * Samples needs a matching arm there. The remaining tests build their own curves.
 */
using Laneweave.Platform.Animation;

namespace Laneweave.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Between two keys the value follows a cubic shaped by their tangents: easeInOut at 0.25 gives
    /// 3 * 0.0625 - 2 * 0.015625 = 0.15625. With the default wrap modes, a time beyond the end keys
    /// takes the nearest key's value.
    /// </summary>
    public static TheoryData<string, float, float> Samples => new()
    {
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 1f, 5f },
        { "linear", 2f, 10f },
        { "linear", 3f, 10f },
        { "easeInOut", 0.25f, 0.15625f },
        { "easeInOut", 0.5f, 0.5f },
        { "pulse", 0.25f, 0.5f },
        { "pulse", 0.5f, 1f },
        { "pulse", 1f, 0f },
        { "sloped", 0.25f, 0.25f },
        { "step", 0.9f, 2f },
        { "step", 1f, 7f },
        { "constant", 0.4f, 3f },
        { "single", 50f, 4f },
        { "empty", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void ACurvePassesThroughItsKeysAndFollowsTheirTangentsBetweenThem(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curve(curve).Evaluate(time), 4);
    }

    /// <summary>
    /// The line runs from 0 to 1, so the value equals the wrapped time: Loop turns -0.25 into 0.75,
    /// while PingPong mirrors 1.25 to 0.75.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 1.25f, 1f)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.Loop, 3.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(WrapMode.Clamp, -0.25f, 0f)]
    [InlineData(WrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, -0.25f, 0.25f)]
    public void WrapModesDecideTheValueOutsideTheKeys(WrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.preWrapMode = mode;
        curve.postWrapMode = mode;

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void AddedKeysKeepTimeOrderAndASecondKeyAtATakenTimeIsRefused()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));

        // AddKey returns the index where the key landed after sorting, or -1 when the time is
        // taken, in which case the old value of 10 stays.
        Assert.Equal(1, curve.AddKey(0.5f, 20f));
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal([0f, 0.5f, 1f], curve.keys.Select(k => k.time));
        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(20f, curve.Evaluate(0.5f));
    }

    [Fact]
    public void TheKeysHandedOutAreACopy()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        curve.keys[1] = new Keyframe(1f, 50f);

        Assert.Equal(1f, curve.Evaluate(1f));
    }

    /// <summary>
    /// The infinite out-tangent makes "step" hold 2 until the next key. "empty" has no arm and,
    /// like an unknown name, falls through to a curve without keys.
    /// </summary>
    private static AnimationCurve Curve(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0f, 0f, 2f, 10f),
        "easeInOut" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "pulse" => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)),
        "sloped" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)),
        "step" => new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f)),
        "constant" => AnimationCurve.Constant(0f, 1f, 3f),
        "single" => new AnimationCurve(new Keyframe(2f, 4f)),
        _ => new AnimationCurve(),
    };
}
