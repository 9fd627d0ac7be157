/*
 * Runs the easing functions over the range 0 to 1 and beyond it. One theory takes its cases from
 * the Ease enum itself, so a new member is tested without being listed; the others pin known
 * values and the overshoot.
 */
using Laneweave.Platform.Animation;

namespace Laneweave.Platform.Tests.Animation;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndClampsOutside(Ease ease)
    {
        // The ends are compared without a tolerance, so an ease must return exactly 0 and 1 there.
        // NaN counts as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -3f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            Assert.True(float.IsFinite(Easing.Evaluate(ease, t)), $"{ease} at {t}");
        }
    }

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75; InOutQuad at 0.75 is 1 - 2 * 0.25 * 0.25 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void EasesHaveTheirTextbookValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void BackAndElasticOvershootTheEndOnTheWay(Ease ease)
    {
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(ease, i / 100f));

        Assert.InRange(peak, 1.05f, 1.5f);
    }
}
