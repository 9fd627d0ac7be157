/*
 * Measures how far each vehicle reaches across the garage screen as its stand turns, and compares
 * that with the room the browse arrows leave. The test sets a screen size, and Fit opens the
 * garage, shows the vehicles in turn and rotates the stand in steps of 15°. Corners gives the
 * collision box in world space and ScreenX projects each corner through the showroom camera.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>Every vehicle on the garage's turning stand stays between the browse arrows, on 16:9 and 16:10 screens.</summary>
public sealed class ShowroomFitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    public void EveryVehicleStaysBetweenTheArrowsWhicheverWayTheStandTurns(int width, int height)
    {
        using var f = new MenuFixture();
        var (wasWidth, wasHeight) = (Screen.width, Screen.height);
        Screen.SetSize(width, height);
        // The screen size is shared by other tests, so it is put back even when a vehicle fails.
        try
        {
            Fit(f, width, height);
        }
        finally
        {
            Screen.SetSize(wasWidth, wasHeight);
        }
    }

    private static void Fit(MenuFixture f, int width, int height)
    {
        f.Click(MenuView.btnPlay, f.Canvas.menu);
        f.Click(CarsView.btnSignClose, f.Canvas.cars);
        var view = f.Canvas.cars!;
        var camera = EngineObject.FindObjectOfType<ShowroomCamera>()!.GetComponent<Camera>()!;
        var clear = CarsLayout.ClearHalfWidth(width, height);
        for (var id = 0; id < VehicleTemplates.Count; id++)
        {
            f.Cars.currentCar = f.Cars.GetCar(id);
            f.Garage.ShowCurrCar();
            f.Runner.RunFor(2f);
            var box = view.CurrCarObj!.GetComponent<BoxCollider>()!;
            for (var yaw = 0f; yaw < 360f; yaw += 15f)
            {
                view.CarPos!.localRotation = Rotation.Euler(0f, yaw, 0f);
                // The widest point of a box in front of the camera is a corner, so eight points
                // are enough. Either side counts: corners at −0.4 and 0.3 give 0.4.
                var across = Corners(box).Max(corner => MathF.Abs(ScreenX(camera, corner, width, height)));
                Assert.True(across <= clear, $"car {id} turned {yaw}° reaches {across:0.000} of half the screen; the arrows leave {clear:0.000}");
            }
        }
    }

    private static IEnumerable<Vector3> Corners(BoxCollider box)
    {
        var half = box.size * 0.5f;
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var y in new[] { -1f, 1f })
            {
                foreach (var z in new[] { -1f, 1f })
                {
                    yield return box.transform.TransformPoint(box.center + (half * new Vector3(x, y, z)));
                }
            }
        }
    }

    private static float ScreenX(Camera camera, Vector3 point, int width, int height)
    {
        // Dividing by W gives 0 at the centre and ±1 at the screen edges, the same share of half
        // the width as the limit. The cast matters: as integers 1280 / 720 would be 1.
        var clip = Vector4.Transform(new Vector4(point, 1f), CameraMatrices.View(camera.transform) * CameraMatrices.Projection(camera, (float)width / height));
        return clip.X / clip.W;
    }
}
