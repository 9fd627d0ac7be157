/*
 * Compares the police car's head beam in a driving run on two maps, one dusk and one night, with
 * the beam of the template it is built from.
 */
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Head-light beams light the road at night; at dusk, with the sun still on the road, only faintly and warm.</summary>
public sealed class HeadBeamTests
{
    [Fact]
    public void ThePoliceBeamIsAFaintWarmPoolAtDuskAndFullAtNight()
    {
        var dusk = PoliceBeam(mapId: 10);
        var night = PoliceBeam(mapId: 2);

        // The dusk range is relative: a night intensity of 10 would allow 0.5 to 3.
        Assert.InRange(dusk.Intensity, 0.05f * night.Intensity, 0.3f * night.Intensity);
        Assert.True(dusk.Colour.b < dusk.Colour.r * 0.7f, $"the dusk beam {dusk.Colour} is not warm");
        Assert.Equal(night.Intensity, PoliceTemplateBeam(), 3);
    }

    /// <summary>
    /// Reads the values out before the run is disposed, so one map's run has ended before the next
    /// begins.
    /// </summary>
    private static (float Intensity, Color Colour) PoliceBeam(int mapId)
    {
        using var run = new DrivingRun(mapId, traffic: 0);
        var beam = Beam(EngineObject.FindObjectOfType<PoliceCar>()!.gameObject);
        return (beam.intensity, beam.color);
    }

    private static float PoliceTemplateBeam()
    {
        using var world = new HeadlessRunner();
        return Beam(PoliceTemplate.Load()!).intensity;
    }

    /// <summary>
    /// Single throws unless exactly one light has the name, so a missing or doubled beam fails
    /// here.
    /// </summary>
    private static Light Beam(GameObject vehicle) =>
        vehicle.GetComponentsInChildren<Light>(true).Single(l => l.gameObject.name == WeatherLook.HeadBeam);
}
