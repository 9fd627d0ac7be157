/// <summary>
/// Pins the numbers behind the event enums: adding or removing a value breaks the 0 to 41 sequence,
/// and moving a spot-checked member breaks its own assertion.
/// </summary>
public sealed class ViewEventTests
{
    [Fact]
    public void TheEventTableKeepsItsFortyTwoValuesInPlace()
    {
        var values = Enum.GetValues<ViewEvent>().Select(v => (int)v).ToArray();

        Assert.Equal(Enumerable.Range(0, 42), values);
        Assert.Equal(ViewEvent.CameraChange, (ViewEvent)27);
        Assert.Equal(ViewEvent.Resume, (ViewEvent)32);
        Assert.Equal(ViewEvent.Horn, (ViewEvent)41);
        Assert.Equal(8, (int)GameViewEvent.ChangeCamera);
        Assert.Equal(8, (int)OverViewEvent.Share);
    }
}
