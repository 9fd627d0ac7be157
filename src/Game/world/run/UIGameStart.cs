using System.Collections;
using System.Globalization;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The mission intro of the driving HUD: shows the mission with its figures and flies the mission
/// display in for the map's game type, then lets the player's inputs reach the vehicle and hides
/// itself. The run clock already runs meanwhile. While a panel covers the driving screens (pause, the
/// test-drive offer) the intro is hidden and holds its place in the sequence.
/// </summary>
public sealed class UIGameStart : Behaviour
{
    /// <summary>Shows the map number.</summary>
    public Text? mission;

    /// <summary>The mission with its figures, and its time limit.</summary>
    public Text? goal;
    public Text? limit;

    /// <summary>A goal longer than this many characters (three card colours) is set smaller to keep to one line.</summary>
    public int longGoal = 30;
    public int longGoalSize = 24;

    /// <summary>The intro object of Distance maps.</summary>
    public GameObject? keepYourEyes;

    /// <summary>The three card images of Prop maps, yellow, green, blue.</summary>
    public RectTransform?[] imgs = new RectTransform?[3];

    /// <summary>Where each card image starts from.</summary>
    public RectTransform?[] imgPos = new RectTransform?[3];

    /// <summary>The Miss intro text and where it starts from.</summary>
    public RectTransform? txt;
    public RectTransform? txtTempPos;

    /// <summary>The time display and where it starts from.</summary>
    public RectTransform? time;
    public RectTransform? timeTempPos;

    /// <summary>The distance bar of the HUD.</summary>
    public GameObject? imgDisbg;

    /// <summary>The designed places, kept as anchored positions so they hold whatever the window size.</summary>
    public Vector3 txtGotoPos;
    public Vector3 timeGotoPos;
    public Vector3[] v = new Vector3[3];

    [NotCloned]
    private CanvasGroup? group;

    protected override void Start()
    {
        var map = MapManager.Instance?.currentMap;
        if (time is not null)
        {
            timeGotoPos = Anchored(time);
        }

        if (txt is not null)
        {
            txtGotoPos = Anchored(txt);
        }

        if (mission is not null && map is not null)
        {
            mission.text = (map.id + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (goal is not null && map is not null)
        {
            goal.text = MissionGoal.Goal(map);
            if (goal.text.Length > longGoal)
            {
                goal.fontSize = longGoalSize;
            }
        }

        if (limit is not null && map is not null)
        {
            limit.text = MissionGoal.TimeLimit(map.passTime);
        }

        ShowUncovered();

        for (var k = 0; k < imgs.Length; k++)
        {
            if (imgs[k] is not { } img)
            {
                continue;
            }

            v[k] = Anchored(img);
            if (imgPos[k] is { } from)
            {
                img.anchoredPosition = from.anchoredPosition;
            }

            img.gameObject.SetActive(false);
        }

        txt?.gameObject.SetActive(false);
        keepYourEyes?.SetActive(false);
        imgDisbg?.SetActive(false);
        if (txt is not null && txtTempPos is not null)
        {
            txt.anchoredPosition = txtTempPos.anchoredPosition;
        }

        if (time is not null && timeTempPos is not null)
        {
            time.anchoredPosition = timeTempPos.anchoredPosition;
        }

        StartCoroutine(Intro(map?.gameType ?? Map.GameType.Prop));
    }

    private IEnumerator Intro(Map.GameType type)
    {
        // The canvas lays its controls out when it is first drawn; the tweens aim at the laid-out places.
        yield return null;
        switch (type)
        {
            case Map.GameType.Prop:
                foreach (var img in imgs)
                {
                    img?.gameObject.SetActive(true);
                }

                Move(imgs[0], v[0], 0.3f);
                yield return Wait(0.3f);
                Move(imgs[1], v[1], 0.3f);
                yield return Wait(0.3f);
                Move(imgs[2], v[2], 0.3f);
                Move(time, timeGotoPos, 0.3f);
                break;
            case Map.GameType.Distance:
                keepYourEyes?.SetActive(true);
                yield return Wait(0.5f);
                Move(time, timeGotoPos, 0.8f);
                yield return Wait(0.5f);
                imgDisbg?.SetActive(true);
                break;
            default:
                txt?.gameObject.SetActive(true);
                yield return Wait(0.5f);
                Move(time, timeGotoPos, 0.5f);
                yield return Wait(0.5f);
                Move(txt, txtGotoPos, 0.4f);
                break;
        }

        if (GameMgr.Instance is { } run)
        {
            run.start = true;
        }

        gameObject.SetActive(false);
    }

    /// <summary>The driving screens are hidden behind a panel: the pause screen, the test-drive offer, the results.</summary>
    public static bool Covered => GameInfoViewPresenter.Instance?.ViewComponent is { IsShown: false };

    protected override void Update() => ShowUncovered();

    private void ShowUncovered()
    {
        group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = Covered ? 0f : 1f;
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time that the intro spends on screen.</summary>
    private static IEnumerator Wait(float seconds)
    {
        while (seconds > 0f)
        {
            yield return null;
            if (!Covered)
            {
                seconds -= Time.deltaTime;
            }
        }
    }

    private static Vector3 Anchored(RectTransform rect) => new(rect.anchoredPosition, 0f);

    /// <summary>Glides <paramref name="rect"/> to the anchored position <paramref name="to"/>, in world terms for the animator.</summary>
    private static void Move(RectTransform? rect, Vector3 to, float seconds)
    {
        if (rect is null)
        {
            return;
        }

        var from = rect.position;
        var here = rect.anchoredPosition;
        rect.anchoredPosition = new Vector2(to.X, to.Y);
        var target = rect.position;
        if (UIAnimation.Instance is { } animator)
        {
            rect.anchoredPosition = here;
            animator.TransfromPosition(rect, from, target, seconds, 0f);
        }
    }
}
