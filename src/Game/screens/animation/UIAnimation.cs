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

    public void TransFontNum(Text txt, float from, float to, float time, float waitTime) =>
        StartCoroutine(CountNumber(txt, from, to, time, waitTime));

    public void TransFontSize(Text txt, float from, float to, float time, float waitTime) =>
        StartCoroutine(Tween(time, waitTime, t => txt.fontSize = (int)Mathf.Lerp(from, to, t), null));

    public void TransfromPosition(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        StartCoroutine(Tween(time, waitTime, t => Show(rct).position = Vector3.Lerp(from, to, t), () => HideAfter(rct, txtPassScoreRight, txtPassScoreLeft)));

    public void TransfromScale(RectTransform rct, Vector3 from, Vector3 to, float time, float waitTime) =>
        StartCoroutine(Tween(time, waitTime, t => Show(rct).localScale = Vector3.Lerp(from, to, t), () => HideAfter(rct, imgGetProp, imgGetProp)));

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

    // A toast cut short by a hidden animator must not block the next one.
    protected override void OnDisable() => showing = false;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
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

    private static void HideAfter(Transform control, string first, string second)
    {
        if (control.gameObject.name == first || control.gameObject.name == second)
        {
            control.gameObject.SetActive(false);
        }
    }
}
