using Laneweave.Platform;
using Laneweave.Platform.Input;
using RiZIR.Config;

/// <summary>
/// A scripted player for the menus, started with the driving autopilot (--autopilot): it presses the
/// keys a player would (Play, claim the daily reward, look at the upgrade, paint and bonus panels,
/// browse the vehicles, go on to map selection, browse the maps, play the first map), leaves the
/// driving to the autopilot and, once the results have been on screen a while, goes back to the garage. A step waits while a privacy or terms
/// dialog is up. One lives for the whole process.
/// </summary>
public sealed class MenuPilot : Behaviour
{
    public const string Option = "--autopilot";

    /// <summary>Game seconds before the first key and between two keys.</summary>
    public const float FirstStepAt = 6f;

    public const float StepSeconds = 2f;

    /// <summary>Real seconds after the end of the run before the results' garage button is pressed.</summary>
    public const float ResultsSeconds = 5.6f;

    // The way to a run is all keys; on the way the garage's panels are opened with the pointer's
    // click, so that each is seen once.
    private static readonly (KeyCode Key, string? Button)[] Script =
    [
        (KeyCode.Return, null), (KeyCode.Return, null), (KeyCode.None, CarsView.btnUp), (KeyCode.None, CarsView.btnColor),
        (KeyCode.None, CarsView.btnColor), (KeyCode.None, CarsView.btnBonus), (KeyCode.Escape, null), (KeyCode.RightArrow, null),
        (KeyCode.LeftArrow, null), (KeyCode.Return, null), (KeyCode.RightArrow, null), (KeyCode.LeftArrow, null), (KeyCode.Return, null),
    ];

    private static MenuPilot? live;

    static MenuPilot() => ProcessState.Register(typeof(MenuPilot), () => live = null);

    [NotCloned]
    private int step;

    [NotCloned]
    private float nextAt = FirstStepAt;

    [NotCloned]
    private float? overAt;

    [NotCloned]
    private bool backInGarage;

    public static bool Wanted => Environment.GetCommandLineArgs().Contains(Option);

    public static void AttachIfWanted()
    {
        if (live != null || !Wanted)
        {
            return;
        }

        var go = new GameObject("MenuPilot");
        live = go.AddComponent<MenuPilot>();
        DontDestroyOnLoad(go);
        Log.Info("MenuPilot: scripted player on");
    }

    protected override void Update()
    {
        if (DialogUp())
        {
            nextAt = Math.Max(nextAt, Time.time + StepSeconds);
            return;
        }

        if (step < Script.Length)
        {
            if (Time.time >= nextAt && SceneManager.GetActiveScene().name == MenuScene.Name)
            {
                var (key, button) = Script[step];
                Log.Info($"MenuPilot: {button ?? key.ToString()}");
                if (button is null)
                {
                    World.Current.Input.SetKey(key, true);
                }
                else
                {
                    FindObjectOfType<CarsView>()?.GetButton(button)?.onClick.Invoke();
                }

                step++;
                nextAt = Time.time + StepSeconds;
            }

            return;
        }

        LeaveResults();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live, this))
        {
            live = null;
        }
    }

    private void LeaveResults()
    {
        var run = GameMgr.Instance;
        if (backInGarage || run is not { start: true } || !(run.over || InputSystem.inputSystem is { enabled: false }))
        {
            return;
        }

        overAt ??= Time.unscaledTime;
        if (Time.unscaledTime - overAt < ResultsSeconds)
        {
            return;
        }

        if (FindObjectOfType<OverView>()?.GetButton(OverView.btnMenu) is { interactable: true } menu && menu.gameObject.activeInHierarchy)
        {
            backInGarage = true;
            Log.Info("MenuPilot: back to the garage");
            menu.onClick.Invoke();
        }
    }

    private static bool DialogUp() =>
        FindObjectOfType<SdkGDPRConsentDialog>() is { isActiveAndEnabled: true } || FindObjectOfType<TermsOfServiceDialog>() is { isActiveAndEnabled: true };
}
