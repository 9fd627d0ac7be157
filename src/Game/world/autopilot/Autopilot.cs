using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// A scripted driver that plays a run with the keys a player would press: it holds the throttle,
/// changes lane around traffic ahead (and away from oncoming cars), steers for cards, boosts on a
/// free road and brakes to fall in behind a slower car it cannot pass. The host calls <see cref="Drive"/> once a frame, before the
/// world's frame, so the keys reach the game through the ordinary input.
/// </summary>
public sealed class Autopilot
{
    public const KeyCode Throttle = KeyCode.UpArrow;
    public const KeyCode BrakeKey = KeyCode.DownArrow;
    public const KeyCode Left = KeyCode.LeftArrow;
    public const KeyCode Right = KeyCode.RightArrow;
    public const KeyCode Boost = KeyCode.Space;

    /// <summary>How far ahead the driver looks for traffic and cards, metres.</summary>
    public const float LookAhead = 90f;

    /// <summary>Sideways speed asked for per metre off the lane's centre, per second.</summary>
    public const float LaneGain = 3f;

    /// <summary>How far the game's steer may stray from the one wanted before a key is pressed.</summary>
    public const float SteerBand = 0.12f;

    private const float BoostFuel = 1.5f;

    private readonly LanePlanner planner = new();
    private readonly DialogClicker dialogs = new();
    private readonly AdCloser ads = new();
    private readonly bool[] wanted = new bool[3];
    private bool boosting;
    private bool ended;

    /// <summary>The run has ended (results on screen) since the driver started it.</summary>
    public bool RunEnded => ended;

    /// <summary>The run ended with its mission passed (neither a crash nor a time-out).</summary>
    public bool Won { get; private set; }

    /// <summary>Unscaled time at which the end was seen.</summary>
    public float EndedAt { get; private set; }

    public void Drive(InputState input)
    {
        if (ads.Close() || dialogs.Click(input))
        {
            Release(input);
            return;
        }

        var run = GameMgr.Instance;
        var car = run?.lineCarControl;
        if (run is null || car == null || ended)
        {
            Release(input);
            return;
        }

        // A panel froze the run (the test-drive offer): it goes on once the panel is closed.
        if (run.GameState == GameState.PAUSE && !run.over)
        {
            Release(input);
            return;
        }

        if (RunEndLine.HasEnded(run))
        {
            ended = true;
            EndedAt = Time.unscaledTime;
            Won = RunEndLine.Write(run);
            Release(input);
            return;
        }

        if (!run.start)
        {
            Release(input);
            return;
        }

        var position = car.transform.position;
        // With the first camera mount the car covers about half as much road again as its speed says.
        var stride = RunState.CameraMount == 0 ? MathF.PI / 2f : 1f;
        var ground = car.speed * stride;
        var cruise = MathF.Max(ground, Kmh.ToMetresPerSecond(car.MaxSpeed) * stride);
        var lanes = planner.Survey(position, cruise, car.Brake * stride, RunState.TwoWayRoad, WantedCards(run));
        var current = planner.NearestLane(position.X);
        var target = planner.Choose(current);
        Steer(input, car, RoadLayout.LaneX[target] - position.X);

        // Fall in behind slower traffic rather than run into it: the limit is what half the brake
        // could still shed before the gap closes.
        var limit = planner.SafeSpeed(position.X);
        var slowing = ground > limit;
        input.SetKey(Throttle, ground < limit - 0.5f);
        input.SetKey(BrakeKey, slowing);

        var ahead = lanes[current];
        boosting = boosting
            ? car.Fuel > 0.5f && ahead >= LanePlanner.Comfortable && !slowing
            : car.Fuel > BoostFuel && ahead >= LanePlanner.Clear && target == current && float.IsPositiveInfinity(limit);
        input.SetKey(Boost, boosting);
    }

    /// <summary>
    /// Steers toward the lane with the keys, watching the steer the game made of them as a player
    /// watches the wheel: the on-screen wheel returns to centre slowly, so the driver holds
    /// the opposite key to straighten up rather than letting go and drifting past the lane, and
    /// lets go of a tilt key early, as the lean it asked for is still on its way.
    /// </summary>
    private static void Steer(InputState input, LineCarControl car, float offset)
    {
        var adapter = InputSystem.inputSystem;
        var steer = adapter?.steerInput ?? 0f;
        if (adapter is { accelInput: true })
        {
            // Tilt follows the phone's lean with a lag: count half of where the lean is heading.
            var lean = Math.Clamp(input.Acceleration.X * adapter.accelSensibility, -1f, 1f);
            steer = (steer + lean) / 2f;
        }

        // Sideways speed is the forward speed times about this much per unit of steer.
        var perSteer = MathF.Max(car.speed, 1f) * car.Xspeed / 360f * 6.28f;
        var wanted = Math.Clamp(offset * LaneGain / perSteer, -1f, 1f);
        input.SetKey(Left, steer > wanted + SteerBand);
        input.SetKey(Right, steer < wanted - SteerBand);
    }

    /// <summary>By card type (yellow, green, blue), the cards the mission still needs.</summary>
    private ReadOnlySpan<bool> WantedCards(GameMgr run)
    {
        wanted[0] = run.isProp && run.yellow < run.targetYellow;
        wanted[1] = run.isProp && run.green < run.targetGreen;
        wanted[2] = run.isProp && run.blue < run.targetBlue;
        return wanted;
    }

    private void Release(InputState input)
    {
        boosting = false;
        foreach (var key in (ReadOnlySpan<KeyCode>)[Throttle, BrakeKey, Left, Right, Boost])
        {
            input.SetKey(key, false);
        }
    }
}
