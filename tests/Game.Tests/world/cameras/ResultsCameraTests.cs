using System.Numerics;

public sealed class ResultsCameraTests
{
    private static readonly Vector3 Car = new(5.25f, 0.7f, 100f);

    [Theory]
    [InlineData(13.8f, 2.9f, 104f)]
    [InlineData(-12f, 2.9f, 96f)]
    [InlineData(9f, 0.8f, 108f)]
    public void ACameraPastTheRoadsEdgeIsPulledInOverTheRoadAndRisesToKeepItsDistance(float x, float y, float z)
    {
        var wanted = new Vector3(x, y, z);

        var placed = ResultsCamera.KeepOverRoad(Car, wanted, RoadLayout.RoadHalfWidth);

        Assert.Equal(MathF.CopySign(RoadLayout.RoadHalfWidth, x), placed.X, 3);
        Assert.Equal(z, placed.Z, 3);
        Assert.Equal(Vector3.Distance(Car, wanted), Vector3.Distance(Car, placed), 3);
        Assert.True(placed.Y > y, $"the camera stayed at {placed.Y:0.00} m");
    }

    [Fact]
    public void ACameraOverTheRoadStaysWhereItIs()
    {
        var wanted = new Vector3(-3f, 2.9f, 108f);

        Assert.Equal(wanted, ResultsCamera.KeepOverRoad(Car, wanted, RoadLayout.RoadHalfWidth));
    }
}
