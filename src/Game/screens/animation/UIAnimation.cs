using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Animation;
using Laneweave.Platform.UI;

/// <summary>
/// Timed tweens of the screens: a counted number, a font size, a position, a scale, a colour.
/// Each waits <c>waitTime</c> scaled seconds (at least until the next frame), then writes the
/// linear blend from <c>from</c> to <c>to</c> once a frame until <c>time</c> has passed. A tween
/// with no time writes nothing. Tweens run on the animator, so they go on while the control they
/// move is hidden; several may act on one control, and the last write of a frame wins.
/// </summary>
public sealed class UIAnimation : Behaviour
{
    public const string txtPassScoreRight = "txtPassScoreRight";
    public const string txtPassScoreLeft = "txtPassScoreLeft";
    public const string imgGetProp = "imgGetProp";

    public static UIAnimation? Instance { get; private set; }

    static UIAnimation() => ProcessState.Register(typeof(UIAnimation), () => Instance = null);

    /// <summary>
    /// The toast's scale over its normalised time: it pops in past full size, settles, holds, and
    /// shrinks away at the end.
    /// </summary>
    public AnimationCurve anic = new(
        new Keyframe(0f, 0f, 0f, 9f),
        new Keyframe(0.12f, 1.12f),
        new Keyframe(0.22f, 1f),
        new Keyframe(0.85f, 1f),
        new Keyframe(1f, 0f, -6f, 0f));

    /// <summary>Seconds a toast stays up.</summary>
    public float tipTime = 2f;

    public bool showing;

    [NotCloned]
    private Motion[] motions = new Motion[8];

    [NotCloned]
    private int motionCount;

    public void TransFontNum(Text txt, float from, float to, float time, float waitTime) =>
        StartCoroutine(CountNumber(txt, from, to, time, waitTime));

    public void TransFontSize(Text txt, float from, float to, float time, float waitTime) =>
        StartCoroutine(Tween(time, waitTime, t => txt.fontSize = (int)Mathf.Lerp(from, to, t), null));

    public void TransfromPosition(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        Begin(new Motion(rct, false, from, to, time, Time.time + waitTime, Time.frameCount));

    public void TransfromScale(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        Begin(new Motion(rct, true, from, to, time, Time.time + waitTime, Time.frameCount));

    public void TransfromColor(Image img, Color from, Color to, float time, float waitTime) =>
        StartCoroutine(Tween(time, waitTime, t =>
        {
            Show(img.transform);
            img.color = Color.Lerp(from, to, t);
        }, null));

    /// <summary>The toast animation; a second toast while one runs is not restarted.</summary>
    public void TipViewAni(RectTransform rct)
    {
        if (showing)
        {
            return;
        }

        showing = true;
        StartCoroutine(Tip(rct));
    }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Moves and scales step here as the timed sequences do (not in the frame they start, from the
    /// frame after their wait, in the order they started), held in slots so that an overtake or a
    /// card picked up in a run allocates nothing.
    /// </summary>
    protected override void Update()
    {
        var kept = 0;
        for (var i = 0; i < motionCount; i++)
        {
            if (!Step(ref motions[i]))
            {
                motions[kept++] = motions[i];
            }
        }

        Array.Clear(motions, kept, motionCount - kept);
        motionCount = kept;
    }

    // A toast cut short by a hidden animator must not block the next one; like its timed
    // sequences, the moves of a hidden animator end where they are.
    protected override void OnDisable()
    {
        showing = false;
        Array.Clear(motions, 0, motionCount);
        motionCount = 0;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void Begin(in Motion motion)
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        if (motionCount == motions.Length)
        {
            Array.Resize(ref motions, motions.Length * 2);
        }

        motions[motionCount++] = motion;
    }

    /// <summary>One frame of a move or scale; true once it has ended.</summary>
    private static bool Step(ref Motion m)
    {
        if (m.StartFrame == Time.frameCount)
        {
            return false;
        }

        if (!m.Running)
        {
            if (Time.time < m.ResumeAt)
            {
                return false;
            }

            m.Running = true;
            if (m.Time > 0f)
            {
                return false;
            }
        }
        else
        {
            m.Timer += Time.deltaTime;
            var blended = Vector3.Lerp(m.From, m.To, Mathf.Clamp01(m.Timer / m.Time));
            if (m.Scale)
            {
                Show(m.Rect).localScale = blended;
            }
            else
            {
                Show(m.Rect).position = blended;
            }

            if (m.Timer < m.Time)
            {
                return false;
            }
        }

        if (m.Scale)
        {
            HideAfter(m.Rect, imgGetProp, imgGetProp);
        }
        else
        {
            HideAfter(m.Rect, txtPassScoreRight, txtPassScoreLeft);
        }

        return true;
    }

    private static IEnumerator Tween(float time, float waitTime, Action<float> apply, Action? done)
    {
        yield return new WaitForSeconds(waitTime);
        var timer = 0f;
        while (timer < time)
        {
            yield return null;
            timer += Time.deltaTime;
            apply(Mathf.Clamp01(timer / time));
        }

        done?.Invoke();
    }

    private IEnumerator Tip(RectTransform rct)
    {
        var timer = Time.deltaTime;
        while (timer < tipTime)
        {
            yield return null;
            timer += Time.deltaTime;
            var v = anic.Evaluate(timer / tipTime);
            rct.localScale = new Vector3(v, v, 0f);
        }

        rct.gameObject.SetActive(false);
        showing = false;
    }

    private static IEnumerator CountNumber(Text txt, float from, float to, float time, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        var counter = GamePlay.Instance?.moneyCounter;
        counter?.Play();
        var timer = 0f;
        while (timer < time && from < to)
        {
            yield return null;
            timer += Time.deltaTime;
            txt.text = timer >= time ? ((int)to).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : ((int)Mathf.Lerp(from, to, timer / time)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        counter?.Stop();
    }

    private static T Show<T>(T control)
        where T : Transform
    {
        if (!control.gameObject.activeSelf)
        {
            control.gameObject.SetActive(true);
        }

        return control;
    }

    /// <summary>A move (of the position) or a scale of a control, waiting until <see cref="ResumeAt"/> and then running <see cref="Time"/> seconds.</summary>
    private struct Motion(RectTransform rect, bool scale, Vector3 from, Vector3 to, float time, float resumeAt, int startFrame)
    {
        public readonly RectTransform Rect = rect;
        public readonly bool Scale = scale;
        public readonly Vector3 From = from;
        public readonly Vector3 To = to;
        public readonly float Time = time;
        public readonly float ResumeAt = resumeAt;
        public readonly int StartFrame = startFrame;
        public bool Running;
        public float Timer;
    }

    private static void HideAfter(Transform control, string first, string second)
    {
        if (control.gameObject.name == first || control.gameObject.name == second)
        {
            control.gameObject.SetActive(false);
        }
    }
}
