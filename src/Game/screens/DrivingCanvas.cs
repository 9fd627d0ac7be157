using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The canvas of a driving scene: information screen, controls, pause (with its settings panel),
/// results, the loading screen and the UI animator, laid out for a 1280 by 720 reference screen.
/// It hands its control groups and steering wheel to the scene's input adapter.
/// </summary>
public sealed class DrivingCanvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public GameObject? wControll;
    public GameObject? aControll;
    public GameObject? gControll;
    public SteeringWheel? steeringWheel;

    /// <summary>The rear-view picture at the top centre; shown once the vehicle gives it its mirror texture.</summary>
    public RawImage? rawMirror;

    [NotCloned]
    private (int W, int H) fittedTo;

    public GameInfoView? info;
    public GameView? controls;
    public PauseView? pause;
    public OverView? over;

    /// <summary>Builds the canvas with every driving screen; the screens come to life when it returns.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("DrivingCanvas", typeof(RectTransform));
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        ScreenFit.Apply(scaler);
        root.AddComponent<UIAnimation>();
        var parts = root.AddComponent<DrivingCanvas>();
        var t = root.transform;

        parts.info = HudLayout.Build(t);
        // The mirror belongs to the driving view: it goes with the HUD when pause or results cover it.
        parts.rawMirror = MirrorLayout.Build(parts.info.ViewObject!.transform);
        parts.controls = ControlsLayout.Build(t, parts);
        parts.pause = PauseLayout.Build(t);
        var load = LoadingPanel.Build(t);
        parts.over = OverLayout.Build(t, load);
        load.transform.SetAsLastSibling();
        root.AddComponent<DrivingKeys>();
        root.SetActive(true);
        return root;
    }

    /// <summary>A resized window (full screen and back) keeps the layout's reference area on screen.</summary>
    protected override void Update()
    {
        if (fittedTo != (Screen.width, Screen.height))
        {
            fittedTo = (Screen.width, Screen.height);
            ScreenFit.Apply(GetComponent<CanvasScaler>());
        }
    }

    protected override void Start()
    {
        if (InputSystem.inputSystem is not { } input)
        {
            return;
        }

        input.wControll ??= wControll;
        input.aControll ??= aControll;
        input.gControll ??= gControll;
        input.steeringWheel ??= steeringWheel;
        PauseViewPresenter.Instance?.SetDefController();
    }
}
