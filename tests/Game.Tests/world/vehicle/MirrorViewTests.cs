/*
 * Checks that the HUD's mirror image shows the rear camera's render texture and follows that
 * camera object being switched on and off. The vehicle finds the image by its name, so the test
 * only creates it and steps frames.
 */
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

public sealed class MirrorViewTests
{
    [Fact]
    public void TheHudMirrorShowsTheRearCameraPictureOnlyWhileTheMirrorIsOn()
    {
        using var fixture = new VehicleFixture();
        var image = new GameObject(MirrorView.RawMirrorName, typeof(RectTransform), typeof(RawImage)).GetComponent<RawImage>()!;
        // Starts hidden, so the first check proves that the vehicle switched it on.
        image.gameObject.SetActive(false);
        var mirror = fixture.Car.backCamera!;

        // The vehicle looks for the HUD's picture twice a second until it finds it.
        fixture.Drive(0.6f);
        Assert.True(image.gameObject.activeSelf);
        Assert.Same(mirror.GetComponent<Camera>()!.targetTexture, image.texture);

        mirror.SetActive(false);
        fixture.Step();
        Assert.False(image.gameObject.activeSelf);

        mirror.SetActive(true);
        fixture.Step();
        Assert.True(image.gameObject.activeSelf);
    }
}
