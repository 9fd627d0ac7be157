/*
 * Exercises the driving, crash and stand-alone follow cameras by advancing simulated frames and
 * then reading transforms, so no picture is compared. The tests of the player's car run on a
 * DrivingRun: they pick a mount, let driving time pass for the glide, and measure where the camera
 * ended. Screen positions come from multiplying a world point by the view and projection matrices
 * and dividing by W. The remaining tests build bare objects in a GameSandbox, where a step has to
 * pass before the scripts' effects can be read.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void EachCameraMountTakesTheDrivingCameraWhichGlidesOntoIt()
    {
        using var run = new DrivingRun(mapId: 0);
        var container = run.Car.cameraContnier!;
        var mounts = new[] { run.Car.cameraFollow1, run.Car.cameraFollow2, GamePlay.Instance!.CameraFollow3, run.Car.cameraFollow3 };

        for (var i = 0; i < mounts.Length; i++)
        {
            // The parent and the stored index are set as a pair, so the run's record of the chosen
            // mount agrees with where the camera hangs.
            run.Run.SetCameraParent(i);
            run.Run.currentCameraParentIndex = i;
            // The glide needs this second of driving; measured straight after the switch, the
            // container could still be on its way from the previous mount.
            run.Drive(1f);

            Assert.Same(mounts[i], container.parent);
            Assert.True(container.localPosition.Length() < 0.01f, $"mount {i}: the camera is still {container.localPosition} away");
            // For unit quaternions the dot product is the cosine of half the angle between them,
            // so 0.999 allows a difference of about five degrees.
            Assert.True(Quaternion.Dot(container.rotation, mounts[i]!.rotation) > 0.999f, $"mount {i}: the camera faces its mount");
        }

        Assert.Same(Camera.main, container.GetComponentInChildren<Camera>());
    }

    /// <summary>
    /// Heights are fractions of the picture measured from the top. A point at -0.6 in clip space
    /// after the division gives 0.5 + 0.3 = 0.8, which is where the bottom fifth begins, so the
    /// lowest corner must stay under that.
    /// </summary>
    [Theory]
    [InlineData(1, 16f / 9f)]
    [InlineData(1, 16f / 10f)]
    [InlineData(2, 16f / 9f)]
    [InlineData(2, 16f / 10f)]
    [InlineData(3, 16f / 9f)]
    [InlineData(3, 16f / 10f)]
    public void EveryChaseViewKeepsTheVehicleAboveTheBottomFifthWhereTheSpeedometerSits(int mountIndex, float aspect)
    {
        using var run = new DrivingRun(0, traffic: 0);
        run.Run.SetCameraParent(mountIndex);
        run.Run.currentCameraParentIndex = mountIndex;
        // Both passes share one run: the view is measured first without throttle, then again after
        // two more seconds with it, so the order matters.
        foreach (var throttle in new[] { false, true })
        {
            run.Throttle(throttle);
            run.Drive(2f);
            var camera = Camera.main!;
            var box = run.Car.GetComponent<Laneweave.Platform.Physics.BoxCollider>()!;
            // System.Numerics multiplies row vectors from the left, so the view matrix has to come
            // before the projection.
            var viewProjection = CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, aspect);
            var lowest = 0f;
            // The signs choose the four bottom corners of the box; half its size times a corner,
            // added to its centre, is that corner in local space.
            foreach (var corner in new[] { new Vector3(-1f, -1f, -1f), new Vector3(1f, -1f, -1f), new Vector3(-1f, -1f, 1f), new Vector3(1f, -1f, 1f) })
            {
                var world = box.transform.TransformPoint(box.center + (box.size * 0.5f * corner));
                var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
                // This must hold before the division below: with a negative W the signs flip, and
                // a car behind the camera would yield a plausible height.
                Assert.True(clip.W > 0f, "the vehicle is behind the camera");
                lowest = MathF.Max(lowest, 0.5f - (clip.Y / clip.W * 0.5f));
            }

            Assert.True(lowest < 0.8f, $"mount {mountIndex} at {run.Car.CurrentSpeed:0} km/h: the vehicle reaches {lowest:0.00} of the height down");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AfterACrashTheResultsShowTheCarFromOutsideInTheMarginAndContinuingTakesTheCameraBack(int mountIndex)
    {
        using var run = new DrivingRun(3, traffic: 0);
        run.Run.SetCameraParent(mountIndex);
        run.Run.currentCameraParentIndex = mountIndex;
        run.Throttle(true);
        run.Drive(2f);
        // Traffic is switched off, so this placed car is the obstacle that the run is driven into.
        run.PlaceCar(Way.Three, 25f, 3f);
        Assert.True(run.DriveUntil(() => run.Frozen, 15f), "the crash never froze the run");
        // The run is frozen by now, and this extra time lets the camera move to its results view
        // before it is measured.
        run.Drive(1.5f);

        var camera = Camera.main!;
        var eye = camera.transform.position;
        var car = run.Car.Body!;
        // Undoing the car's rotation puts the eye in the car's own axes, so the box comparison
        // holds however the crash turned it.
        var local = Vector3.Transform(eye - car.position, Quaternion.Inverse(car.rotation));
        var box = run.Car.GetComponent<Laneweave.Platform.Physics.BoxCollider>()!;
        // More than a metre clear of one side, the nose or the tail is enough; height is not
        // counted, so a camera straight above the roof fails.
        Assert.True(Vector3.Abs(local - box.center).X > (box.size.X / 2f) + 1f || Vector3.Abs(local - box.center).Z > (box.size.Z / 2f) + 1f, $"the camera is at {local} in the car");

        var clip = Vector4.Transform(new Vector4(car.position + new Vector3(0f, 0.7f, 0f), 1f), CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, 16f / 9f));
        Assert.True(clip.W > 0f, "the car is behind the camera");
        // Mapped from -1..1 to the picture's width, this range runs from 2.5 % to 25 % in from the
        // left edge.
        Assert.InRange(clip.X / clip.W, -0.95f, -0.5f);

        // As the rewarded continue does: the crash offer goes before the run goes on.
        run.Run.GamePause(true);
        OverViewPresenter.Instance?.HidePanel();
        run.Run.CotinueGame();
        run.Drive(1f);
        Assert.Same(run.Run.tran, run.Car.cameraContnier!.parent);
        Assert.True(run.Car.cameraContnier.localPosition.Length() < 0.01f);
    }

    [Fact]
    public void AGlideOfTheFollowerLastsALittleOverATenthOfASecondAndEndsOnTheTarget()
    {
        using var sandbox = new GameSandbox();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 0f, 10f);
        var follow = new GameObject("Follower").AddComponent<CamFollow>();
        follow.target = target.transform;
        // Lets the follower start with the target in its first place, so the later move leaves a
        // distance to glide.
        sandbox.Runner.Step();
        target.transform.position = new Vector3(4f, 2f, 30f);

        follow.Move();
        sandbox.Runner.StepFrames(7);
        Assert.True(follow.move, "still gliding after 7 frames");
        Assert.NotEqual(target.transform.position, follow.transform.position);
        sandbox.Runner.StepFrames(2);
        Assert.False(follow.move);
        // The exact comparison waits for one more frame after the glide flag has dropped.
        sandbox.Runner.Step();

        Assert.Equal(target.transform.position, follow.transform.position);
    }

    [Fact]
    public void ACarrierWithoutACarDriftsForwardAtTenMetresASecondAndOneWithACarTrailsIt()
    {
        using var sandbox = new GameSandbox();
        var carrier = new GameObject("Carrier").AddComponent<CameraContiner>();
        carrier.distance = 6f;
        carrier.transform.position = new Vector3(0f, 3f, 0f);

        sandbox.Runner.RunFor(2f);
        // Two seconds at ten metres a second; the tolerance absorbs the rounding of time into
        // frames.
        Assert.Equal(20f, carrier.transform.position.Z, 0.1f);

        var car = new GameObject("Car");
        car.transform.position = new Vector3(1.75f, 0f, 50f);
        carrier.car = car.transform;
        sandbox.Runner.Step();
        // X comes from the car, Y stays the carrier's own 3, and Z is 50 - 6 = 44. One step
        // reaches it exactly, so no smoothing is involved.
        Assert.Equal(new Vector3(1.75f, 3f, 44f), carrier.transform.position);
    }

    [Fact]
    public void AChaseCameraWhosePlayerHasNoPhysicsBodyStaysPut()
    {
        using var sandbox = new GameSandbox();
        var player = new GameObject("Player") { tag = Tag.Player };
        var body = new GameObject("Body");
        body.transform.SetParent(player.transform, false);
        // The player has its tag, a body and a follow point; a Rigidbody is the piece left out.
        new GameObject("FollowPos").transform.SetParent(body.transform, false);
        var camera = new GameObject("Chase", typeof(Camera), typeof(CamFollowQmr));
        camera.transform.position = new Vector3(0f, 5f, -10f);

        sandbox.Runner.StepFrames(10);

        Assert.Equal(new Vector3(0f, 5f, -10f), camera.transform.position);
        Assert.Null(camera.GetComponent<CamFollowQmr>()!.carRigidBody);
    }
}
