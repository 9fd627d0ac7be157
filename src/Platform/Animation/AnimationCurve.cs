namespace Laneweave.Platform.Animation;

/// <summary>
/// A value over time through keys kept in time order: a cubic Hermite segment between each pair of
/// keys, shaped by the first key's out-tangent and the second key's in-tangent. No key reads 0,
/// one key is a constant. Outside the keys' span the wrap modes apply. Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] items;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        items = Sorted(keys);
    }

    /// <summary>A copy of the keys; assigning replaces them all (sorted by time).</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])items.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            items = Sorted(value);
        }
    }

    public int length => items.Length;

    public Keyframe this[int index] => items[index];

    public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>From (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, valueStart))
            : new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>One value from t0 to t1 (and, clamped, everywhere).</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, value))
            : new AnimationCurve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Inserts a key in time order; -1 (and no change) when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.time))
        {
            return -1;
        }

        var at = 0;
        while (at < items.Length && items[at].time < key.time)
        {
            at++;
        }

        if (at < items.Length && items[at].time == key.time)
        {
            return -1;
        }

        var grown = new Keyframe[items.Length + 1];
        Array.Copy(items, grown, at);
        grown[at] = key;
        Array.Copy(items, at, grown, at + 1, items.Length - at);
        items = grown;
        return at;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)items.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{items.Length} keys");
        }

        var shrunk = new Keyframe[items.Length - 1];
        Array.Copy(items, shrunk, index);
        Array.Copy(items, index + 1, shrunk, index, items.Length - index - 1);
        items = shrunk;
    }

    public float Evaluate(float time)
    {
        var count = items.Length;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1 || float.IsNaN(time))
        {
            return items[0].value;
        }

        var first = items[0].time;
        var last = items[count - 1].time;
        if (time < first)
        {
            time = Wrap(time, first, last, preWrapMode);
        }
        else if (time > last)
        {
            time = Wrap(time, first, last, postWrapMode);
        }

        if (time <= first)
        {
            return items[0].value;
        }

        if (time >= last)
        {
            return items[count - 1].value;
        }

        var hi = 1;
        while (items[hi].time < time)
        {
            hi++;
        }

        return Segment(items[hi - 1], items[hi], time);
    }

    private static float Wrap(float time, float first, float last, WrapMode mode)
    {
        var span = last - first;
        if (mode == WrapMode.Clamp || span <= 0f || !float.IsFinite(time))
        {
            return Math.Clamp(time, first, last);
        }

        var offset = time - first;
        return mode == WrapMode.Loop
            ? first + Mathf.Repeat(offset, span)
            : first + (span - MathF.Abs(Mathf.Repeat(offset, span * 2f) - span));
    }

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        var span = b.time - a.time;
        var s = (time - a.time) / span;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            return a.value;
        }

        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.value) + (h10 * span * a.outTangent) + (h01 * b.value) + (h11 * span * b.inTangent);
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = new List<Keyframe>(keys.Length);
        foreach (var key in keys)
        {
            // A later key at a time already taken is dropped, as AddKey would refuse it.
            if (float.IsFinite(key.time) && !copy.Exists(k => k.time == key.time))
            {
                copy.Add(key);
            }
        }

        copy.Sort(static (x, y) => x.time.CompareTo(y.time));
        return [.. copy];
    }
}
