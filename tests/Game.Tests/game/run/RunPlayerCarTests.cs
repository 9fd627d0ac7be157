/*
 * Checks how the run manager sets up and maintains the player's car: stats at the start, the
 * boost, the camera mounts and the per-frame upkeep. The first test wires a bare car to GameMgr by
 * hand, while the others take a ready run and car from RunFixture. The run writes its results into
 * the car's fields, so the tests call a run method and then read the car.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>The run and the player's car: stats at the start, the boost, the camera mounts and each frame's upkeep.</summary>
public sealed class RunPlayerCarTests
{
    [Fact]
    public void TheRunStartsWithTheCurrentCarsStatsAtItsLevelsAndTheSavedCameraMount()
    {
        using var sandbox = new GameSandbox();
        sandbox.CreateManagers();
        // Speed and fuel get different levels, so a mix-up of the two shows: car 3 has fuel 6.5 at
        // level 1 and speed 170 at level 2, not the 160 of level 1.
        var stats = CarManager.Instance!.cars[3];
        (stats.SpeedLevel, stats.FuelLevel) = (2, 1);
        CarManager.Instance.currentCar = stats;
        SetManager.Instance!.CameraType = 2;
        var car = new GameObject("Player").AddComponent<LineCarControl>();
        var run = GameMgr.Instance!;
        // InitPlayer writes into this car, so the current car, the camera type and this link must
        // be set before the call.
        run.lineCarControl = car;

        run.InitPlayer();

        Assert.Equal((170f, 34f, 10f, 6.5f), (car.MaxSpeed, car.Brake, car.Acc, car.Fuel));
        Assert.Equal(2, run.currentCameraParentIndex);
        Assert.Equal((5f, 2f, 4f), (car.bodyRotationY, car.bodyRotationX, car.bodyRotationZ));
        Assert.False(run.menuBack);
    }

    [Fact]
    public void TheBoostNeedsFuelAndAnEmptyTankIsNotChargedTwice()
    {
        using var fixture = new RunFixture();
        var car = fixture.Car;
        var top = car.MaxSpeed;

        car.Fuel = 0f;
        fixture.Run.CarFull(true);
        Assert.Equal((false, top), (car.useFull, car.MaxSpeed));

        car.Fuel = 2f;
        fixture.Run.CarFull(true);
        Assert.Equal((true, top + 20f), (car.useFull, car.MaxSpeed));

        // The vehicle ran dry and took its 20 km/h back on its own.
        car.Fuel = 0f;
        car.MaxSpeed -= 20f;
        // The tank is empty, so switching off must leave the speed alone. A second deduction would
        // end at top - 20.
        fixture.Run.CarFull(false);
        Assert.Equal(top, car.MaxSpeed);
    }

    [Fact]
    public void CameraMountsCycleAndTheLastKeepsTheLeanOfThePrevious()
    {
        using var fixture = new RunFixture();
        var run = fixture.Run;
        var car = fixture.Car;
        car.isMoto = true;
        var mounts = Enumerable.Range(0, 4).Select(i => new GameObject("Mount" + i).transform).ToList();
        run.cameraParent = [.. mounts];
        run.currentCameraParentIndex = 0;

        run.SetCameraParent();
        Assert.Equal((1, mounts[1]), (run.currentCameraParentIndex, run.tran));
        Assert.Equal((4f, 2f, -15f), (car.bodyRotationY, car.bodyRotationX, car.bodyRotationZ));
        run.SetCameraParent();
        // Two steps lead from mount 1 to mount 3, which has no lean of its own and shows the 5
        // that mount 2 set. The next step wraps round to 0.
        run.SetCameraParent();
        Assert.Equal((3, mounts[3]), (run.currentCameraParentIndex, run.tran));
        Assert.Equal((5f, 2f, -15f), (car.bodyRotationY, car.bodyRotationX, car.bodyRotationZ));
        run.SetCameraParent();
        Assert.Equal((0, mounts[0]), (run.currentCameraParentIndex, run.tran));

        // Index 7 is outside 0 to 3, so the last mount is taken and one warning is logged. The run
        // stood on mount 0 before, so the result can't be left over.
        run.SetCameraParent(7);
        Assert.Same(mounts[3], run.tran);
        Assert.Single(fixture.Sandbox.Logs.Warnings);
    }

    [Fact]
    public void EachFrameMeasuresTheDistanceRefillsFuelAndCarriesTheSpawnerAhead()
    {
        using var fixture = new RunFixture(mapId: 1);
        var run = fixture.Run;
        var spawner = new GameObject("Spawner").AddComponent<SpawnParent>();
        run.spawnParent = spawner;
        fixture.Car.Fuel = 1f;
        fixture.Car.transform.position = new Vector3(0f, 0f, 250f);
        var hook = fixture.Clock;
        hook.onUpdate = run.GameUpdate;

        // Ten steps of 0.1 s make one second: fuel rises by 0.1, compared to three decimals
        // because of float sums, and the clock drops by one. The spawner is set 100 m ahead of the
        // car, at 350.
        fixture.Sandbox.Runner.StepFrames(10, 0.1f);

        Assert.Equal(250f, run.distance);
        Assert.Equal(1.1f, fixture.Car.Fuel, 3);
        Assert.Equal(350f, spawner.transform.position.Z);
        Assert.Equal(run.passTime, MapManager.Instance!.currentMap.passTime - 1);
    }
}
