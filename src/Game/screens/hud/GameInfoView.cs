using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The driving information screen: speed, gear, distance, time left, the mission targets, the
/// high-speed timer, and the close-pass and card animations.
/// </summary>
public sealed class GameInfoView : ViewScript
{
    public const string txtPassScoreRight = "txtPassScoreRight";
    public const string txtPassScoreLeft = "txtPassScoreLeft";
    public const string prop = "imgGetProp";

    /// <summary>How far, in canvas units, a pass text rises.</summary>
    public const float PassRise = 100f;

    public const float AnimationSeconds = 0.3f;

    /// <summary>Speed (km/h) that fills the speed bar when there is no current car to ask.</summary>
    public const float DefaultTopSpeed = 240f;

    public ChangeScale? changeScale;

    /// <summary>The speedometer's bar, filled by speed against the car's top speed with boost.</summary>
    public Image? speedBar;

    /// <summary>The mission displays of the close-pass and distance game types (the cards are "imgProp").</summary>
    public GameObject? missGroup;
    public GameObject? disGroup;

    /// <summary>The distance mission's figures beside its bar: metres done, and "/ target M".</summary>
    public Text? disDone;
    public Text? disTarget;

    // Resting places, kept in the parent's units so they hold when the window changes size.
    [NotCloned]
    private Vector3 passRightLocal;
    [NotCloned]
    private Vector3 passLeftLocal;
    [NotCloned]
    private Vector3 propLocal;
    [NotCloned]
    private Vector3 propScale = Vector3.One;

    [NotCloned]
    private Text? txtDis;
    [NotCloned]
    private Text? txtCurrentSpeed;
    [NotCloned]
    private Text? txtCurrentGear;
    [NotCloned]
    private Text? txtTime;
    [NotCloned]
    private Text? txtMiss;
    [NotCloned]
    private Text? txtYellow;
    [NotCloned]
    private Text? txtGreen;
    [NotCloned]
    private Text? txtBlue;
    [NotCloned]
    private Image? imgProp;
    [NotCloned]
    private Image? imgDis;
    [NotCloned]
    private Image? imgGetProp;

    // The high-speed time shown, so a frame that changes nothing formats nothing.
    [NotCloned]
    private decimal shownHigh = decimal.MinValue;

    public float HighSpeedOnce
    {
        set
        {
            var tenths = Figures.Tenths(value);
            if (tenths != shownHigh && Txt("txtHighSpeed") is { } text)
            {
                shownHigh = tenths;
                text.SetTenths((long)(tenths * 10m));
            }
        }
    }

    public Color ImgTimeBgColor
    {
        set
        {
            if (Img("imgTimeBg") is { } image)
            {
                image.color = value;
            }
        }
    }

    public void ShowOrHideHighSpeed(bool b)
    {
        if (Img("imgHighSpeed") is { } image && image.gameObject.activeSelf != b)
        {
            image.gameObject.SetActive(b);
        }
    }

    public void ShowTimeOrDisantce(bool b) => SetImageState("imgTime", b);

    public void UpdateInfo(float speed, int gear, float dis)
    {
        txtCurrentSpeed?.SetNumber(Figures.Truncated(speed));

        // The five gear bands are counted from 0; a driver counts gears from 1, so every shift
        // the engine note drops at shows on the dial too.
        txtCurrentGear?.SetNumber(Math.Max(0, gear) + 1);
        txtDis?.SetNumber(Figures.Truncated(dis));
        if (speedBar is not null)
        {
            var top = CarManager.Instance?.currentCar is { } car ? car.MaxSpeed + GameMgr.BoostSpeedKmh : DefaultTopSpeed;
            speedBar.fillAmount = top > 0f ? speed / top : 0f;
        }
    }

    /// <summary>Seconds left; the clock may count on below zero after the run has ended, the display stops at 0.</summary>
    public void UpdateTime(int t) => txtTime?.SetNumber(Math.Max(0, t));

    public void UpdateMiss(int num) => txtMiss?.SetNumber(num);

    public void InitTargetYGB(int yellow, int green, int blue, int miss)
    {
        txtYellow?.SetNumber(yellow);
        txtGreen?.SetNumber(green);
        txtBlue?.SetNumber(blue);
        txtMiss?.SetNumber(miss);
    }

    /// <summary>The remaining count of a card colour (0 yellow, 1 green, 2 blue), "DONE" once none is left.</summary>
    public void UpdateCard(int colour, int left)
    {
        if (CardText(colour) is not { } card)
        {
            return;
        }

        card.fontSize = left <= 0 ? HudLayout.CardDoneSize : HudLayout.CardCountSize;
        if (left <= 0)
        {
            SetText(card, "DONE");
        }
        else
        {
            card.SetNumber(left);
        }
    }

    /// <summary>The warning of the last ten seconds: pulse and red, or steady and green.</summary>
    public void BreforTen(bool b)
    {
        if (changeScale is not null)
        {
            changeScale.enabled = b;
        }

        if (txtTime is not null)
        {
            txtTime.color = b ? Color.red : Color.green;
            if (!b)
            {
                // The pulse leaves the scale where it stopped.
                txtTime.transform.localScale = Vector3.One;
            }
        }
    }

    public void UpdateImgDis(float current, float target)
    {
        if (imgDis is not null)
        {
            imgDis.fillAmount = target > 0f ? current / target : 1f;
        }

        disDone?.SetNumber(Figures.Truncated(Math.Clamp(current, 0f, Math.Max(0f, target))));
    }

    /// <summary>The distance mission's target beside its bar, as "/ 700 M".</summary>
    public void SetDistanceTarget(float target)
    {
        if (disTarget is not null)
        {
            disTarget.text = "/ " + Figures.Whole(Math.Max(0f, target)) + " M";
        }

        disDone?.SetNumber(0);
    }

    /// <summary>Shows the mission display of the map's game type and hides the other two.</summary>
    public void ShowMission(bool isProp, bool isDis, bool isMiss)
    {
        imgProp?.gameObject.SetActive(isProp);
        disGroup?.SetActive(isDis);
        missGroup?.SetActive(isMiss);
    }

    public void PassAni(bool isRight)
    {
        if (UIAnimation.Instance is not { } animator || Txt(isRight ? txtPassScoreRight : txtPassScoreLeft) is not { } text
            || text.rectTransform is not { } rect)
        {
            return;
        }

        var rest = isRight ? passRightLocal : passLeftLocal;
        text.gameObject.SetActive(true);
        rect.localPosition = rest;
        var from = rect.position;
        var to = ToWorld(rect, rest + new Vector3(0f, PassRise, 0f));
        animator.TransfromPosition(rect, from, to, AnimationSeconds, 0f);
    }

    public void GetProp(int i)
    {
        imgProp?.gameObject.SetActive(true);
        var colour = i switch
        {
            0 => Color.yellow,
            1 => Color.green,
            2 => Color.blue,
            _ => (Color?)null,
        };
        if (colour is not { } tint || CardText(i)?.transform.parent is not { } target || imgGetProp?.rectTransform is not { } rect
            || UIAnimation.Instance is not { } animator)
        {
            return;
        }

        imgGetProp.color = tint;
        rect.localPosition = propLocal;
        rect.localScale = propScale;
        animator.TransfromPosition(rect, rect.position, target.position, AnimationSeconds, 0f);
        animator.TransfromScale(rect, propScale, target.localScale, AnimationSeconds, 0f);
    }

    protected override void InitPanel()
    {
        txtDis = Txt("txtDis");
        txtCurrentSpeed = Txt("txtCurrentSpeed");
        txtCurrentGear = Txt("txtCurrentGear");
        txtTime = Txt("txtTime");
        txtMiss = Txt("txtMiss");
        txtYellow = Txt("txtYellow");
        txtGreen = Txt("txtGreen");
        txtBlue = Txt("txtBlue");
        Txt("txtovertakes");
        imgProp = Img("imgProp");
        imgDis = Img("imgDis");
        imgGetProp = Img(prop);
    }

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<GameInfoViewPresenter>();
    }

    protected override void Start() => StartCoroutine(KeepRestingPlaces());

    private IEnumerator KeepRestingPlaces()
    {
        // One frame on, the layout has placed every control.
        yield return null;
        passRightLocal = TextDict.GetValueOrDefault(txtPassScoreRight)?.transform.localPosition ?? Vector3.Zero;
        passLeftLocal = TextDict.GetValueOrDefault(txtPassScoreLeft)?.transform.localPosition ?? Vector3.Zero;
        if (imgGetProp is not null)
        {
            propLocal = imgGetProp.transform.localPosition;
            propScale = imgGetProp.transform.localScale;
        }
    }

    private Text? CardText(int colour) => colour switch
    {
        0 => txtYellow,
        1 => txtGreen,
        2 => txtBlue,
        _ => null,
    };

    private static Vector3 ToWorld(Transform control, Vector3 local) =>
        control.parent is { } parent ? parent.TransformPoint(local) : local;

    private static void SetText(Text? text, string value)
    {
        if (text is not null && text.text != value)
        {
            text.text = value;
        }
    }
}
