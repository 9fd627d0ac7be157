using System.Numerics;
using Laneweave.Platform;

/// <summary>
/// A player's vehicle made from its template on an empty road, with the input adapter attached and
/// the run started (intro over, camera mount 1), stepped headless at 60 frames a second. With
/// <c>withSounds</c> the vehicle and police clips exist (as silence), so their sources really play.
/// </summary>
public sealed class VehicleFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public VehicleFixture(int carId = 0, float maxSpeedKmh = 150f, float acc = 6f, float brake = 12f, float fuel = 10f, bool withSounds = false)
    {
        Sandbox = new GameSandbox();
        if (withSounds)
        {
            Laneweave.TestKit.TestWav.WriteSounds(Sandbox.Sdk.AssetsDir, "Sounds", VehicleSounds.EngineLoop, VehicleSounds.EngineHigh, VehicleSounds.MotoLoop, VehicleSounds.MotoHigh, VehicleSounds.Siren, VehicleSounds.Boost, VehicleSounds.Wind);
        }

        Sandbox.CreateManagers();
        VehicleTemplates.RegisterAll();
        Car = EngineObject.Instantiate(Templates.Load(VehicleTemplates.Path(carId))!).GetComponent<LineCarControl>()!;
        Car.MaxSpeed = maxSpeedKmh;
        Car.Acc = acc;
        Car.Brake = brake;
        Car.Fuel = fuel;
        Run.lineCarControl = Car;
        Run.start = true;
        Run.currentCameraParentIndex = 1;
        Input = new GameObject("InputSystem").AddComponent<InputSystem>();
        Input.lineCarControl = Car;
        Input.SwitchController(InputSystem.Buttons);
        Step();
    }

    public GameSandbox Sandbox { get; }

    public LineCarControl Car { get; }

    public InputSystem Input { get; }

    public GameMgr Run => GameMgr.Instance!;

    public Vector3 Position => Car.transform.position;

    public void Step(int frames = 1) => Sandbox.Runner.StepFrames(frames, Frame);

    public void Drive(float seconds) => Sandbox.Runner.RunFor(seconds, Frame);

    public void Dispose() => Sandbox.Dispose();
}
