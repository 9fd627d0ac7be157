using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.Config;

/// <summary>
/// The menu scene "Garage" built as the game builds it, headless in a fresh process, two frames on
/// (so every screen has started), with a sign-in clock the test sets.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture(Action<GameSandbox>? beforeLoad = null)
    {
        Sandbox = new GameSandbox();
        SignClock.Now = () => Clock;
        GameView.myCar = -1;
        beforeLoad?.Invoke(Sandbox);
        MenuScene.Register();
        PlayScenes.RegisterAll();
        SceneManager.LoadScene(MenuScene.Name);
        Runner.Step();
        Runner.Step();
        AnswerConsent();
    }

    /// <summary>The local time the sign-in reads.</summary>
    public DateTime Clock { get; set; } = new(2026, 3, 10, 10, 30, 0, DateTimeKind.Local);

    public GameSandbox Sandbox { get; }

    public HeadlessRunner Runner => Sandbox.Runner;

    public MenuCanvas Canvas => EngineObject.FindObjectOfType<MenuCanvas>()!;

    public Player Player => PlayerManager.Instance!.player;

    public CarManager Cars => CarManager.Instance!;

    public CarsViewPresenter Garage => CarsViewPresenter.Instance!;

    public GameObject Find(string name, Component? within = null) =>
        (within ?? Canvas).GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == name).gameObject;

    public string TextOf(string name, Component? within = null) => Find(name, within).GetComponent<Text>()!.text;

    public bool Shown(string name, Component? within = null) => Find(name, within).activeInHierarchy;

    /// <summary>Clicks a control as the pointer would, then lets a frame pass.</summary>
    public void Click(string name, Component? within = null)
    {
        Sandbox.Sdk.Tap(Find(name, within).GetComponent<Button>()!);
        Runner.Step();
    }

    /// <summary>The toast's text, when a toast is up.</summary>
    public string? Toast => Shown("TipPanel", Canvas.tip) ? TextOf(TipView.txtMessage, Canvas.tip) : null;

    /// <summary>The first start asks for privacy consent; the player confirms it.</summary>
    private void AnswerConsent()
    {
        SdkGDPRConsentDialog? Dialog() => EngineObject.FindObjectOfType<SdkGDPRConsentDialog>() is { isActiveAndEnabled: true } d ? d : null;
        Sandbox.Sdk.StepUntil(() => Dialog() is not null, 3);
        if (Dialog()?.m_BtnClose is { } confirm)
        {
            Sandbox.Sdk.Tap(confirm);
            Runner.Step();
        }
    }

    public void Dispose()
    {
        SignClock.Now = () => DateTime.Now;
        GameView.myCar = -1;
        Sandbox.Dispose();
    }
}
