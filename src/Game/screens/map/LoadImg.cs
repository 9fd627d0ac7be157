using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR;

/// <summary>
/// The loading screen of the menu scene: when it becomes active it loads the current map's driving
/// scene in the background with the switch held back, and fills its bar at 25 points a second of
/// game time, never past the real progress; at 100 it lets the scene switch in.
/// </summary>
public sealed class LoadImg : Behaviour
{
    /// <summary>Points of the shown progress gained per second of game time.</summary>
    public const float Pace = 25f;

    [NotCloned]
    public AsyncOperation? asyncOperation;

    public Image? imgload;
    public List<Sprite> mapSprite = [];
    public float mProgress;
    public int mCur;
    public bool loading;
    public bool b;

    /// <summary>The percentage under the bar.</summary>
    public Text? txtProgress;

    protected override void OnEnable()
    {
        mProgress = 0f;
        mCur = 0;
        loading = false;
        Bar(0f);
        b = true;
        if (GetComponent<Image>() is { } background)
        {
            var map = MapManager.Instance?.currentMap;
            var name = map is null ? "" : $"{map.sceneId}{map.weather}";
            background.sprite = mapSprite.LastOrDefault(s => s.name == name);
        }
    }

    protected override void Update()
    {
        if (b)
        {
            b = false;
            Begin();
            return;
        }

        if (!loading || asyncOperation is null)
        {
            return;
        }

        var p = (int)Math.Round(asyncOperation.progress * 100f, MidpointRounding.ToEven);
        if (p == 90)
        {
            p = 100;
        }

        mCur = p;
        if (mProgress >= 100f)
        {
            asyncOperation.allowSceneActivation = true;
            SDKMgr.Instance.HideBanner();
        }
        else if (mProgress < p)
        {
            mProgress += Pace * Time.deltaTime;
            Bar(mProgress / 100f);
        }
    }

    private void Begin()
    {
        if (CarManager.Instance is { } cars && GameView.myCar >= 0)
        {
            cars.currentCar = cars.GetCar(GameView.myCar);
        }

        var map = MapManager.Instance?.currentMap;
        var scene = map?.SceneName ?? "Play00";
        asyncOperation = SceneManager.LoadSceneAsync(scene);
        if (asyncOperation is null)
        {
            Log.Error($"LoadImg: no driving scene '{scene}' in this build");
            return;
        }

        asyncOperation.allowSceneActivation = false;
        loading = true;
        SDKMgr.Instance.ShowBanner(null, false);
    }

    private void Bar(float fill)
    {
        if (imgload is not null)
        {
            imgload.fillAmount = Math.Clamp(fill, 0f, 1f);
        }

        if (txtProgress is not null)
        {
            txtProgress.text = Figures.Whole(Math.Clamp(fill * 100f, 0f, 100f)) + "%";
        }
    }
}
