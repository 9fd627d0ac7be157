/*
 * Loads a driving scene whenever its object is enabled, and shows the progress on a bar. Build
 * returns the screen switched off; activating it runs OnEnable, which starts the load, and Update
 * then copies the progress to the bar each frame.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The driving scene's loading screen: when it is shown it loads the current map's driving scene in
/// the background and fills its bar with the progress.
/// </summary>
public sealed class LoadingPanel : Behaviour
{
    public Image? bar;

    [NotCloned]
    private AsyncOperation? operation;

    public static GameObject Build(Transform canvas)
    {
        var screen = Ui.Box(canvas, "Loading", Place.Centre(at: Vector2.Zero, size: Vector2.Zero), new Color(0.04f, 0.05f, 0.08f, 1f));
        screen.rectTransform!.Stretch();
        // Must come before AddComponent, or OnEnable would start loading while the screen is still
        // being built.
        screen.gameObject.SetActive(false);
        Ui.Label(screen.transform, "Caption", "LOADING", fontSize: 44, Place.Centre(at: new(0f, 30f), size: new(600f, 60f)), TextAnchor.MiddleCenter, Color.white).rectTransform!.pivot = Ui.Centre;
        var track = Ui.Box(screen.transform, "Track", Place.Centre(at: new(0f, -30f), size: new(480f, 18f)), Palette.Glass, UiSprites.Rounded(480f, 18f, 9f));
        track.rectTransform!.pivot = Ui.Centre;
        var fill = Ui.Fill(track.transform, "Bar", Palette.Accent, inset: 0f, UiSprites.Rounded(480f, 18f, 9f));
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0f;
        screen.gameObject.AddComponent<LoadingPanel>().bar = fill;
        return screen.gameObject;
    }

    protected override void OnEnable()
    {
        // With no map chosen, the active scene is loaded again.
        var scene = MapManager.Instance?.currentMap?.SceneName ?? SceneManager.GetActiveScene().name;
        operation = SceneManager.LoadSceneAsync(scene);
        if (bar is not null)
        {
            bar.fillAmount = 0f;
        }
    }

    protected override void Update()
    {
        if (bar is not null && operation is not null)
        {
            // Progress stands at 0.9 once loading is done and only activation remains, so 0.45
            // shows as half and 0.9 as full.
            bar.fillAmount = operation.progress / 0.9f;
        }
    }
}
