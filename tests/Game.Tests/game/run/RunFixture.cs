using Laneweave.Platform;
using Laneweave.Platform.Audio;

/// <summary>
/// A run at the level of the controller: the managers of a fresh process, a run driver (held
/// disabled) with its ticking clock, a bare vehicle, and a script that advances the run once per frame.
/// No screens, traffic or road: the controller skips what a scene does not have.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    public RunFixture(int mapId = 0)
    {
        Sandbox = new GameSandbox();
        Sandbox.CreateManagers();
        Run = GameMgr.Instance!;
        var driver = new GameObject("GamePlay");
        Play = driver.AddComponent<GamePlay>();

        // The fixture advances the run itself; the driver would build a vehicle of its own at its start.
        Play.enabled = false;
        Play.countDown = driver.AddComponent<AudioSource>();
        Play.countDown.clip = SilentClip(Sandbox.DataDir);
        Car = new GameObject("Player").AddComponent<LineCarControl>();
        Run.lineCarControl = Car;
        MapManager.Instance!.currentMap = MapManager.Instance.mapList[mapId];
        Run.InitPlayer();
        Run.LoadMaps();
        Clock = new GameObject("Clock").AddComponent<FrameHook>();
    }

    public GameSandbox Sandbox { get; }

    public GameMgr Run { get; }

    public GamePlay Play { get; }

    public LineCarControl Car { get; }

    public FrameHook Clock { get; }

    public int Balance => PlayerManager.Instance!.player.Coins;

    /// <summary>Runs the countdown for <paramref name="seconds"/> of game time in frames of <paramref name="frame"/>.</summary>
    public void Tick(float seconds, float frame = 0.1f)
    {
        Clock.onUpdate = Run.UpdateTime;
        var frames = (int)MathF.Round(seconds / frame);
        Sandbox.Runner.StepFrames(frames, frame);
        Clock.onUpdate = null;
    }

    public void Dispose() => Sandbox.Dispose();

    // One second of 8-bit mono silence as a WAV file, so the ticking clock has something to play.
    private static AudioClip? SilentClip(string folder)
    {
        const int rate = 8000;
        var path = Path.Combine(folder, "tick.wav");
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            writer.Write("RIFF"u8);
            writer.Write(36 + rate);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(rate);
            writer.Write(rate);
            writer.Write((short)1);
            writer.Write((short)8);
            writer.Write("data"u8);
            writer.Write(rate);
            writer.Write(Enumerable.Repeat((byte)128, rate).ToArray());
        }

        return AudioClip.FromFile(path);
    }

    internal sealed class FrameHook : Behaviour
    {
        public Action? onUpdate;

        protected override void Update() => onUpdate?.Invoke();
    }
}
