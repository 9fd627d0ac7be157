/*
 * Builds each vehicle template beside the art model it comes from and compares their head lamps.
 * The model's HeadLights array sets the expected numbers: a single spot beam carries the summed
 * strength, while halos are counted one per lamp.
 */
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The head lamps the vehicle templates carry at night.</summary>
public sealed class HeadLampTests
{
    [Fact]
    public void EveryVehicleLightsTheRoadWithOneBeamAsStrongAsAllItsLampsAndAGlowAtEachLamp()
    {
        using var world = new HeadlessRunner();
        for (var id = 0; id < VehicleTemplates.Count; id++)
        {
            var model = VehicleArt.Build(id);
            var root = VehicleTemplates.Build(id);
            var heads = root.transform.Find("Body/CarLight")!;
            var beams = heads.GetComponentsInChildren<Light>(true);
            var beam = Assert.Single(beams);
            Assert.Equal(LightType.Spot, beam.type);
            // The lamps share one beam at 4 units apiece, so a model with two head lights needs an
            // intensity of 8.
            Assert.Equal(4f * model.HeadLights.Length, beam.intensity, 3);
            Assert.Equal(model.HeadLights.Length, heads.GetComponentsInChildren<Halo>(true).Length);
        }
    }
}
