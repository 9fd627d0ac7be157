/*
 * Holds an immutable list that With copies and extends, so the shared None stays empty.
 */
using System.Collections.Immutable;

namespace Laneweave.Desktop.Hosting;

/// <summary>The screenshots of <c>--screenshot-at</c>, in the order given; equal when their moments are.</summary>
public sealed class ScreenshotPlan : IEquatable<ScreenshotPlan>
{
    public static readonly ScreenshotPlan None = new([]);

    private ScreenshotPlan(ImmutableArray<ScreenshotMoment> moments) => Moments = moments;

    public ImmutableArray<ScreenshotMoment> Moments { get; }

    public ScreenshotPlan With(ScreenshotMoment moment) => new(Moments.Add(moment));

    /// <summary>
    /// Compares element by element, because ImmutableArray's own equality only asks whether both
    /// wrap the same array.
    /// </summary>
    public bool Equals(ScreenshotPlan? other) => other is not null && Moments.SequenceEqual(other.Moments);

    public override bool Equals(object? obj) => Equals(obj as ScreenshotPlan);

    /// <summary>
    /// Equal plans have equal lengths, so this agrees with Equals.
    /// </summary>
    public override int GetHashCode() => Moments.Length;
}
