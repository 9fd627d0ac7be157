/*
 * Covers the cameras that scenes carry themselves: the menu camera, the smooth chase camera and
 * the registry that cycles through named cameras. Each test builds its objects by hand in a
 * GameSandbox and advances frames until the scripts have started or settled. The registry fills
 * itself from a coroutine, so its contents can be read only after that has run.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

public sealed class SceneCameraTests
{
    [Theory]
    [InlineData(MenuScene.Name, false)]
    [InlineData("Play00", true)]
    public void AMenuCameraSwitchesItselfOffOnlyInTheGarage(string scene, bool staysOn)
    {
        using var sandbox = new GameSandbox();
        GameObject? camera = null;
        // The camera is created by the scene's builder, so the closure hands it out to the
        // assertions.
        SceneManager.Register(scene, () => camera = new GameObject("MenuCamera", typeof(Camera), typeof(MenuCamera)));
        SceneManager.LoadScene(scene);

        sandbox.Runner.StepFrames(2);

        Assert.Equal(staysOn, camera!.activeSelf);
    }

    [Fact]
    public void TheSmoothChaseCameraSettlesBehindThePlayersRearPointAndWidensItsViewWithSpeed()
    {
        using var sandbox = new GameSandbox();
        var player = new GameObject("Player") { tag = Tag.Player };
        player.transform.position = new Vector3(2f, 1f, 30f);
        var body = player.AddComponent<Rigidbody>();
        // Being kinematic, the body is not moved by physics, and its velocity serves purely as the
        // speed input for the view.
        body.isKinematic = true;
        var mount = new GameObject("Camera");
        mount.transform.SetParent(player.transform, false);
        new GameObject("CameraBack").transform.SetParent(mount.transform, false);
        var camera = new GameObject("Chase", typeof(Camera), typeof(SmoothFollowCam)).GetComponent<Camera>()!;

        sandbox.Runner.RunFor(6f);

        var at = camera.transform.position;
        Assert.Equal(2f, at.X, 0.01f);
        Assert.Equal(30f - 7f, at.Z, 0.01f);
        Assert.Equal(1f + 3f, at.Y, 0.05f);
        Assert.Equal(40f, camera.fieldOfView, 0.5f);

        body.velocity = new Vector3(0f, 0f, 30f);
        sandbox.Runner.RunFor(3f);

        // Thirty metres a second is about 67 mph, and a fifth of that adds some 13.4 degrees to
        // the resting 40.
        Assert.Equal(40f + (30f * ChaseFov.MetresPerSecondToMph / 5f), camera.fieldOfView, 0.5f);
    }

    [Fact]
    public void TheCameraRegistryCollectsTheNamedCamerasSwitchedOffAndCyclesOnlyOnceItMay()
    {
        using var sandbox = new GameSandbox();
        var back = new GameObject("CameraBack", typeof(Camera)).GetComponent<Camera>()!;
        var forward = new GameObject("CameraForward", typeof(Camera)).GetComponent<Camera>()!;
        var manager = new GameObject("Cameras").AddComponent<CameraManager>();
        sandbox.Runner.Step();
        Assert.Same(manager, CameraManager.cameraManager);

        // Before the setup has run, a request to change is ignored and the ID stays at Back.
        manager.NextCam();
        Assert.Equal(CameraType.Back, manager.CameraID);

        manager.StartCoroutine(manager.SetUpCameras());
        sandbox.Runner.RunFor(2.2f);

        Assert.True(manager.canChangeCamera);
        Assert.Equal([CameraType.Back, CameraType.Forward], manager.Cams.Keys.Order());
        Assert.False(back.enabled || forward.enabled, "the collected cameras are switched off");
        var seen = new List<CameraType>();
        for (var i = 0; i < 3; i++)
        {
            manager.NextCam();
            seen.Add(manager.CameraID);
        }

        // The cycle walks the camera IDs, not the collected cameras: Left and Right come up
        // although no such camera exists here.
        Assert.Equal([CameraType.Forward, CameraType.Left, CameraType.Right], seen);
    }
}
