using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Animation;
using Laneweave.Platform.UI;

/// <summary>
/// The bonus wheel: a horizontal reel of prize pictures that runs for a random time when a ticket
/// is spent, wraps pictures that leave on the left round to the right, and stops with one picture
/// centred under the marker, which is then shown enlarged and paid.
/// </summary>
public sealed class Bonus : Behaviour
{
    public const float WrapX = -477f;
    public const float AwardSeconds = 5f;

    public Button? btnBonusBack;
    public Button? btnBonusStart;
    public List<Image> imgBonus = [];
    public Image? check;

    /// <summary>Speed profile of a spin over its normalised time: the reel moves at (1 - value) of its speed.</summary>
    public AnimationCurve ac = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

    /// <summary>Size profile of the award: half size rising past full, then settling.</summary>
    public AnimationCurve ac2 = new(new Keyframe(0f, 0.5f), new Keyframe(0.55f, 1.12f), new Keyframe(1f, 1f));

    public float minx = WrapX;
    public bool isStart;

    /// <summary>Told which picture landed.</summary>
    public Action<BonusPrize>? landed;

    public bool IsOK => !isStart;

    public void StartBonusGame()
    {
        if (isStart)
        {
            return;
        }

        isStart = true;
        SetButtons(false);
        minx = WrapX;
        var speed = Laneweave.Platform.Random.Range(200, 400);
        var duration = Laneweave.Platform.Random.Range(7, 11);
        StartCoroutine(Spin(speed, duration));
    }

    /// <summary>Hides the marker's holder when no spin runs.</summary>
    public void BackBonusGame()
    {
        if (!isStart && check?.transform.parent is { } holder)
        {
            holder.gameObject.SetActive(false);
        }
    }

    /// <summary>The picture nearest the marker (the first on ties) gets the award.</summary>
    public void Check()
    {
        var best = Nearest();
        if (best < 0)
        {
            Finish();
            return;
        }

        if (best < BonusPrize.Wheel.Length)
        {
            landed?.Invoke(BonusPrize.Wheel[best]);
        }

        ShowAward((RectTransform)imgBonus[best].transform);
    }

    public void ShowAward(RectTransform rect) => StartCoroutine(Award(rect));

    private IEnumerator Spin(float speed, float duration)
    {
        // The length of the run is planned so that it ends with a picture centred under the marker.
        var width = PictureWidth();
        var travel = new ReelTravel(ac, speed, duration, imgBonus.Count > 0 ? imgBonus[0].transform.localPosition.X - MarkerX() : 0f, width);
        var timer = 0f;
        var done = 0f;
        while (timer <= duration)
        {
            yield return null;
            timer += Time.deltaTime;
            var now = travel.At(timer / duration);
            Move(done - now);
            done = now;
            Wrap();
        }

        // Rounding over many frames leaves a hair's breadth; centre the picture exactly.
        if (Nearest() is var best and >= 0)
        {
            Move(MarkerX() - imgBonus[best].transform.localPosition.X);
        }

        Check();
    }

    private void Move(float dx)
    {
        foreach (var picture in imgBonus)
        {
            var p = picture.transform.localPosition;
            picture.transform.localPosition = p with { X = p.X + dx };
        }
    }

    /// <summary>The marker's x along the reel, in the pictures' own space.</summary>
    private float MarkerX() =>
        check is not null && imgBonus.Count > 0 && imgBonus[0].transform.parent is { } reel ? reel.InverseTransformPoint(check.transform.position).X : 0f;

    private float PictureWidth() => imgBonus.Count > 0 ? ((RectTransform)imgBonus[0].transform).rect.width : 0f;

    /// <summary>Index of the picture nearest the marker (the first on ties), or -1 without pictures or marker.</summary>
    private int Nearest()
    {
        if (check is null || imgBonus.Count == 0)
        {
            return -1;
        }

        var marker = check.transform.position;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var k = 0; k < imgBonus.Count; k++)
        {
            var d = Vector3.Distance(imgBonus[k].transform.position, marker);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = k;
            }
        }

        return best;
    }

    private void Wrap()
    {
        var width = PictureWidth();
        for (var k = 0; k < imgBonus.Count; k++)
        {
            var t = imgBonus[k].transform;
            if (t.localPosition.X > minx)
            {
                continue;
            }

            var before = imgBonus[k == 0 ? imgBonus.Count - 1 : k - 1].transform.localPosition;
            var own = t.localPosition;
            t.localPosition = k == 0 ? own with { X = before.X + width } : before with { X = before.X + width };
        }
    }

    private IEnumerator Award(RectTransform rect)
    {
        check?.gameObject.SetActive(false);
        // Lifted out of the reel's window while shown enlarged, so its edges are not cut off.
        var reel = rect.parent;
        var index = rect.GetSiblingIndex();
        if (check?.transform.parent is { } front)
        {
            rect.SetParent(front, true);
        }

        rect.SetAsLastSibling();
        var from = rect.position;
        var to = check?.transform.position ?? from;
        var timer = 0f;
        while (timer < AwardSeconds)
        {
            yield return null;
            timer += Time.deltaTime;
            if (timer <= 0.5f)
            {
                rect.position = Vector3.Lerp(from, to, timer / 0.5f);
            }
            else if (timer <= 2f)
            {
                rect.position = to;
                var size = 2f * ac2.Evaluate(timer * 0.5f);
                rect.localScale = new Vector3(size, size, 1f);
            }
            else if (timer > 4.5f)
            {
                var back = Math.Clamp((timer - 4.5f) / 0.5f, 0f, 1f);
                rect.position = Vector3.Lerp(to, from, back);
                rect.localScale = Vector3.Lerp(new Vector3(2f, 2f, 1f), Vector3.One, back);
            }
        }

        rect.position = from;
        rect.localScale = Vector3.One;
        if (reel is not null)
        {
            rect.SetParent(reel, true);
            rect.SetSiblingIndex(index);
        }

        Finish();
    }

    private void Finish()
    {
        isStart = false;
        check?.gameObject.SetActive(true);
        SetButtons(true);
    }

    private void SetButtons(bool on)
    {
        if (btnBonusBack is not null)
        {
            btnBonusBack.interactable = on;
        }

        if (btnBonusStart is not null)
        {
            btnBonusStart.interactable = on;
        }
    }
}
