using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.UI;

/// <summary>
/// The driving canvas in a headless world of a fresh process: the game's managers, an input adapter,
/// a run driver with its two looping sources, a bare vehicle, the sound manager and the screens,
/// one frame on (so every screen has started).
/// </summary>
internal sealed class ScreensFixture : IDisposable
{
    /// <param name="beforeCanvas">Runs once the managers exist, before the screens are built.</param>
    public ScreensFixture(Action? beforeCanvas = null)
    {
        Sandbox = new GameSandbox();
        Sandbox.CreateManagers();
        beforeCanvas?.Invoke();
        Run = GameMgr.Instance!;
        Input = new GameObject("InputSystem").AddComponent<InputSystem>();
        var driver = new GameObject("GamePlay");
        Play = driver.AddComponent<GamePlay>();
        Play.countDown = driver.AddComponent<AudioSource>();
        Play.moneyCounter = driver.AddComponent<AudioSource>();
        Car = new GameObject("Player").AddComponent<LineCarControl>();
        Run.lineCarControl = Car;
        Input.lineCarControl = Car;
        Sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        Canvas = DrivingCanvas.Build().GetComponent<DrivingCanvas>()!;
        Sandbox.Runner.Step();
    }

    public GameSandbox Sandbox { get; }

    public GameMgr Run { get; }

    public InputSystem Input { get; }

    public GamePlay Play { get; }

    public LineCarControl Car { get; }

    public SoundManager Sound { get; }

    public DrivingCanvas Canvas { get; }

    public HeadlessRunner Runner => Sandbox.Runner;

    public GameView Controls => Canvas.controls!;

    public GameInfoView Info => Canvas.info!;

    public PauseView Pause => Canvas.pause!;

    public OverView Over => Canvas.over!;

    /// <summary>The object of that name under <paramref name="within"/> (the canvas by default), active or not; names repeat across screens.</summary>
    public GameObject Find(string name, Component? within = null) =>
        (within ?? Canvas).GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == name).gameObject;

    public T Get<T>(string name, Component? within = null)
        where T : class => Find(name, within).GetComponent<T>()!;

    public string TextOf(string name, Component? within = null) => Get<Text>(name, within).text;

    public void Click(string name, Component? within = null) => Sandbox.Sdk.Tap(Get<Button>(name, within));

    /// <summary>Presses the pointer on a control (true) or lifts it there (false), one frame.</summary>
    public void Hold(string name, bool down)
    {
        var rect = Get<RectTransform>(name, Controls).GetScreenRect();
        Runner.World.Input.SetPointer(new Vector2(rect.center.X, Screen.height - rect.center.Y), down);
        Runner.Step();
    }

    public void Dispose() => Sandbox.Dispose();
}
