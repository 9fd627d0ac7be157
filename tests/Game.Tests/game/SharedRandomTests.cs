/// <summary>
/// Checks that reseeding the shared generator repeats the same mixed sequence of whole and
/// fractional draws.
/// </summary>
public sealed class SharedRandomTests
{
    private static (int, float, float) Draws() =>
        (Laneweave.Platform.Random.Range(0, 1000), Laneweave.Platform.Random.Range(-5f, 5f), Laneweave.Platform.Random.value);

    [Fact]
    public void TheSameSeedRepeatsEveryDrawAndEmptyRangesGiveTheirBound()
    {
        Laneweave.Platform.Random.InitState(42);
        // ToList makes the draws now; a lazy sequence would run only after the reseeding below.
        var first = Enumerable.Range(0, 20).Select(_ => Draws()).ToList();
        Laneweave.Platform.Random.InitState(42);
        var second = Enumerable.Range(0, 20).Select(_ => Draws()).ToList();

        Assert.Equal(first, second);
        // The upper bound of a whole-number range is excluded, so 1000 never appears.
        Assert.All(first, d => Assert.InRange(d.Item1, 0, 999));
        Assert.All(first, d => Assert.InRange(d.Item2, -5f, 5f));
        Assert.Equal(3, Laneweave.Platform.Random.Range(3, 3));
        Assert.Equal(2.5f, Laneweave.Platform.Random.Range(2.5f, 2.5f));
    }
}
