using System.Numerics;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Animation;

/// <summary>
/// One running animation of a value towards a target value, made by the <c>Tween…</c> extension
/// methods (see <see cref="TweenExtensions"/>) or <see cref="Value"/>. Settings chain:
/// <c>rt.TweenLocalPosition(to, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(done)</c>.
/// <para>
/// The world advances every tween once a frame, after the timed sequences and before physics; a
/// tween made during a frame first moves in the next one, one made between frames in the next frame. The start value is read when the delay
/// is over, unless the tween was made with an explicit start, which is written at once. Scaled
/// tweens stand still at time scale 0, unscaled ones (<see cref="SetUnscaled"/>) keep going.
/// The last frame writes the exact end value, then the completion callback runs.
/// </para>
/// <para>
/// A tween ends silently, without its callback, when the object it animates (or the owner it was
/// given) is destroyed; it keeps running while that object is inactive. A value tween without an
/// owner outlives scene loads: give it one when its callback touches scene objects. Running
/// tweens allocate nothing per frame.
/// </para>
/// </summary>
public sealed class Tween
{
    private readonly TweenProperty property;
    private readonly object? target;
    private readonly EngineObject? owner;
    private readonly Action<float>? onValue;
    private readonly Vector4 to;
    private Vector4 from;
    private bool hasStart;
    private float delayLeft;
    private float elapsed;
    private Ease ease = Ease.Linear;
    private AnimationCurve? curve;
    private int loopsLeft = 1;
    private LoopType loopType;
    private bool forward = true;
    private bool done;
    private Action? onComplete;
    private readonly int bornFrame;

    internal Tween(TweenProperty property, object? target, EngineObject? owner, Vector4 to, float duration, Vector4? from = null, Action<float>? onValue = null)
    {
        this.property = property;
        this.target = target;
        this.owner = owner;
        this.to = to;
        this.onValue = onValue;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        if (from is { } start)
        {
            this.from = start;
            hasStart = true;
            if (IsAlive())
            {
                Write(start);
            }
        }

        var world = World.Current;
        bornFrame = world.Time.frameCount;
        world.Tweens.Add(this);
    }

    /// <summary>Seconds of one play.</summary>
    public float duration { get; }

    /// <summary>True from creation until the tween completes or is killed (its delay included).</summary>
    public bool isPlaying => !done;

    /// <summary>True once the tween reached its end (not when it was killed or its target died).</summary>
    public bool isComplete { get; private set; }

    /// <summary>Whether it counts real time (runs through pauses) rather than scaled game time.</summary>
    public bool isUnscaled { get; private set; }

    /// <summary>The object animated, or the owner of a value or material tween; null if it has none.</summary>
    public object? targetObject => target ?? owner;

    /// <summary>Animates a plain number: <paramref name="onUpdate"/> gets each frame's value. It ends with <paramref name="owner"/> when one is given.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return new Tween(TweenProperty.Value, null, owner, new Vector4(to, 0f, 0f, 0f), duration, new Vector4(from, 0f, 0f, 0f), onUpdate);
    }

    /// <summary>Kills every tween that animates <paramref name="target"/> (or is owned by it); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) => World.Current.Tweens.KillAll(target, complete);

    public Tween SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>Shapes the progress with a curve over 0..1 instead of an ease (the curve's value 1 is the end value).</summary>
    public Tween SetEase(AnimationCurve value)
    {
        ArgumentNullException.ThrowIfNull(value);
        curve = value;
        return this;
    }

    /// <summary>Seconds to wait before the tween starts, counted in the tween's own time.</summary>
    public Tween SetDelay(float seconds)
    {
        delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        isUnscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1 for ever); ping-pong plays alternate direction.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loopsLeft = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Runs once the tween reaches its end; not when it is killed or its target is destroyed.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end and runs the callback first.</summary>
    public void Kill(bool complete = false)
    {
        if (done)
        {
            return;
        }

        if (complete && IsAlive())
        {
            if (!hasStart)
            {
                from = Read();
            }

            Finish();
            return;
        }

        done = true;
    }

    /// <summary>One frame; false once the tween is over and can be dropped.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta, int frame)
    {
        if (done)
        {
            return false;
        }

        if (frame == bornFrame)
        {
            return true;
        }

        if (!IsAlive())
        {
            done = true;
            return false;
        }

        var delta = isUnscaled ? unscaledDelta : scaledDelta;
        if (delayLeft > 0f)
        {
            delayLeft -= delta;
            if (delayLeft > 0f)
            {
                return true;
            }

            delta = -delayLeft;
            delayLeft = 0f;
        }

        if (!hasStart)
        {
            from = Read();
            hasStart = true;
        }

        elapsed += delta;
        if (duration <= 0f)
        {
            Finish();
            return false;
        }

        while (elapsed >= duration)
        {
            if (loopsLeft == 1)
            {
                Finish();
                return false;
            }

            var plays = loopsLeft < 0 ? (int)Math.Min(elapsed / duration, int.MaxValue) : 1;
            elapsed -= plays * duration;
            if (loopsLeft > 0)
            {
                loopsLeft--;
            }

            if (loopType == LoopType.PingPong && (plays & 1) == 1)
            {
                forward = !forward;
            }
        }

        var progress = elapsed / duration;
        Apply(forward ? progress : 1f - progress);
        return !done;
    }

    private void Finish()
    {
        Apply(forward ? 1f : 0f);
        done = true;
        isComplete = true;
        if (onComplete is not null && IsAlive())
        {
            try
            {
                onComplete();
            }
            catch (Exception e)
            {
                Log.Error($"Tween of {Describe()}: completion failed: {e}");
            }
        }
    }

    private void Apply(float progress)
    {
        var shaped = curve?.Evaluate(progress) ?? Easing.Evaluate(ease, progress);
        if (property is TweenProperty.Rotation or TweenProperty.LocalRotation)
        {
            var q = Quaternion.Slerp(ToQuaternion(from), ToQuaternion(to), shaped);
            Write(new Vector4(q.X, q.Y, q.Z, q.W));
            return;
        }

        Write(from + ((to - from) * shaped));
    }

    private bool IsAlive()
    {
        if (owner is not null && (owner.isDestroyed || (owner is Component c && c.gameObject.isDestroyed)))
        {
            return false;
        }

        return target is not EngineObject e || !e.isDestroyed;
    }

    private Vector4 Read() => property switch
    {
        TweenProperty.Position => new Vector4(TargetTransform.position, 0f),
        TweenProperty.LocalPosition => new Vector4(TargetTransform.localPosition, 0f),
        TweenProperty.AnchoredPosition => new Vector4(((RectTransform)TargetTransform).anchoredPosition, 0f, 0f),
        TweenProperty.LocalScale => new Vector4(TargetTransform.localScale, 0f),
        TweenProperty.Rotation => FromQuaternion(TargetTransform.rotation),
        TweenProperty.LocalRotation => FromQuaternion(TargetTransform.localRotation),
        TweenProperty.LocalEulerAngles => new Vector4(TargetTransform.localEulerAngles, 0f),
        TweenProperty.GraphicColor => FromColor(((Graphic)target!).color),
        TweenProperty.GraphicAlpha => new Vector4(((Graphic)target!).color.a, 0f, 0f, 0f),
        TweenProperty.CanvasGroupAlpha => new Vector4(((CanvasGroup)target!).alpha, 0f, 0f, 0f),
        TweenProperty.MaterialColor => FromColor(((Material)target!).color),
        TweenProperty.FontSize => new Vector4(((Text)target!).fontSize, 0f, 0f, 0f),
        _ => from,
    };

    private void Write(Vector4 v)
    {
        switch (property)
        {
            case TweenProperty.Position:
                TargetTransform.position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalPosition:
                TargetTransform.localPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.AnchoredPosition:
                ((RectTransform)TargetTransform).anchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.LocalScale:
                TargetTransform.localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.Rotation:
                TargetTransform.rotation = Quaternion.Normalize(ToQuaternion(v));
                break;
            case TweenProperty.LocalRotation:
                TargetTransform.localRotation = Quaternion.Normalize(ToQuaternion(v));
                break;
            case TweenProperty.LocalEulerAngles:
                TargetTransform.localEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.GraphicColor:
                ((Graphic)target!).color = ToColor(v);
                break;
            case TweenProperty.GraphicAlpha:
                var graphic = (Graphic)target!;
                graphic.color = graphic.color with { a = Mathf.Clamp01(v.X) };
                break;
            case TweenProperty.CanvasGroupAlpha:
                ((CanvasGroup)target!).alpha = v.X;
                break;
            case TweenProperty.MaterialColor:
                ((Material)target!).color = ToColor(v);
                break;
            case TweenProperty.FontSize:
                ((Text)target!).fontSize = (int)v.X;
                break;
            default:
                WriteValue(v.X);
                break;
        }
    }

    private void WriteValue(float value)
    {
        try
        {
            onValue?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Error($"Tween of {Describe()}: update failed, tween stopped: {e}");
            done = true;
        }
    }

    private Transform TargetTransform => (Transform)target!;

    private string Describe() => target?.ToString() ?? owner?.ToString() ?? "a value";

    private static Vector4 FromColor(Color c) => new(c.r, c.g, c.b, c.a);

    private static Color ToColor(Vector4 v) => new(Mathf.Clamp01(v.X), Mathf.Clamp01(v.Y), Mathf.Clamp01(v.Z), Mathf.Clamp01(v.W));

    private static Vector4 FromQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
