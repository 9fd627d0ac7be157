using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Ads;
using Laneweave.Platform.UI;

/// <summary>
/// A banner at the top right of the window that announces each achievement as it is earned, with the
/// coins sound: it slides in, stays a few seconds and fades. Built in the current scene's screens on
/// first use; several earned at once follow one another. It counts real time, so it also plays over
/// a frozen run; at the end of a run it waits for the results summary, and it waits while a
/// full-screen advertisement covers the window, so that it is not spent unseen.
/// </summary>
public sealed class AchievementBanner : Behaviour
{
    public const string txtBannerTitle = "txtBannerTitle";
    public const float ShowSeconds = 3.5f;
    public const float FadeSeconds = 0.3f;

    private static readonly Vector2 Size = new(330f, 78f);
    private static readonly Vector2 Rest = new(-18f, -18f);

    [NotCloned]
    private readonly Queue<Achievement> waiting = new();

    [NotCloned]
    private float shownFor = -1f;

    public static AchievementBanner? Instance { get; private set; }

    static AchievementBanner() => ProcessState.Register(typeof(AchievementBanner), () => Instance = null);

    /// <summary>The achievement on show, or null between announcements.</summary>
    public Achievement? Showing { get; private set; }

    [NotCloned]
    private Text? title;

    [NotCloned]
    private CanvasGroup? group;

    [NotCloned]
    private RectTransform? rect;

    public static void Show(Achievement achievement)
    {
        if (Instance == null)
        {
            var canvas = SceneScreens.Canvas();
            if (canvas is null)
            {
                return;
            }

            Build(canvas);
        }

        Instance!.waiting.Enqueue(achievement);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        // A full-screen advertisement covers the window: the banner waits behind it rather than run out unseen.
        if (AdNetwork.Current.Screen.FullScreen is not null)
        {
            return;
        }

        if (Showing is null)
        {
            if (ResultsOnTheWay() || !waiting.TryDequeue(out var next))
            {
                return;
            }

            Showing = next;
            shownFor = 0f;
            if (title is not null)
            {
                title.text = next.Title;
            }

            transform.SetAsLastSibling();
            SoundManager.Instance?.PlayAudio(MusicName.coins);
        }

        shownFor += Time.unscaledDeltaTime;
        var fadeIn = Mathf.Clamp01(shownFor / FadeSeconds);
        var fadeOut = Mathf.Clamp01((ShowSeconds - shownFor) / FadeSeconds);
        if (group is not null)
        {
            group.alpha = Math.Min(fadeIn, fadeOut);
        }

        if (rect is not null)
        {
            var ease = 1f - ((1f - fadeIn) * (1f - fadeIn));
            rect.anchoredPosition = Rest + new Vector2((1f - ease) * (Size.X + 40f), 0f);
        }

        if (shownFor >= ShowSeconds)
        {
            Showing = null;
            if (group is not null)
            {
                group.alpha = 0f;
            }
        }
    }

    /// <summary>The results screen is up but its summary (with its buttons) is not yet.</summary>
    private static bool ResultsOnTheWay() =>
        OverViewPresenter.Instance?.ViewComponent is { IsShown: true } over
        && over.GetButton(OverView.btnMenu) is not { gameObject.activeInHierarchy: true };

    private static void Build(Transform canvas)
    {
        var panel = Ui.Box(canvas, "AchievementBanner", Place.TopRight(at: Rest, size: Size), new Color(0.08f, 0.1f, 0.15f, 0.96f), UiSprites.Rounded(Size.X, Size.Y, 18f));
        panel.raycastTarget = false;
        var rect = panel.rectTransform!;
        rect.pivot = Ui.TopRight;
        var edge = Ui.Box(panel.transform, "Edge", Place.Centre(at: Vector2.Zero, size: Size), Palette.Accent, UiSprites.Frame(Size.X, Size.Y, 18f, 3f));
        edge.raycastTarget = false;
        edge.rectTransform!.pivot = Ui.Centre;
        var badge = Ui.Box(panel.transform, "Badge", Place.MiddleLeft(at: new(14f, 0f), size: new(44f, 44f)), Palette.Accent, UiSprites.Disc(44f));
        badge.raycastTarget = false;
        badge.rectTransform!.pivot = new Vector2(0f, 0.5f);
        Ui.Box(badge.transform, "Star", Place.Centre(at: Vector2.Zero, size: new(18f, 18f)), new Color(0.35f, 0.22f, 0.04f), UiSprites.Disc(18f)).rectTransform!.pivot = Ui.Centre;
        Ui.Label(panel.transform, "Caption", "ACHIEVEMENT EARNED", fontSize: 14, Place.TopLeft(at: new(72f, -10f), size: new(240f, 22f)), TextAnchor.MiddleLeft, Palette.Muted).raycastTarget = false;
        var text = Ui.Label(panel.transform, txtBannerTitle, "", fontSize: 22, Place.TopLeft(at: new(72f, -32f), size: new(250f, 34f)), TextAnchor.MiddleLeft, Palette.Accent);
        text.raycastTarget = false;
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var banner = panel.gameObject.AddComponent<AchievementBanner>();
        banner.title = text;
        banner.group = group;
        banner.rect = rect;
    }
}
