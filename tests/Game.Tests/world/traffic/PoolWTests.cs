/*
 * Checks the traffic pool, which keeps waiting cars in caraiNoActive and cars on the road in
 * caraiActive. The constructor has to fill carai before Init, which makes the cars from it.
 * GetAICar and HideAICar then pass a car between the two lists and switch its object on or off.
 */
using Laneweave.Platform;

public sealed class PoolWTests : IDisposable
{
    private readonly GameSandbox sandbox = new();
    private readonly PoolW pool;

    public PoolWTests()
    {
        sandbox.CreateManagers();
        TrafficTemplates.Register();
        pool = new GameObject("PoolW").AddComponent<PoolW>();
        pool.carai = TrafficTemplates.LoadAll(false).Take(3).ToList();
        pool.Init();
    }

    [Fact]
    public void InitMakesTwoWaitingCarsOfEveryTemplate()
    {
        // Three templates make two cars each, and both copies share a name, hence three distinct
        // names below.
        Assert.Equal(6, pool.caraiNoActive.Count);
        Assert.Empty(pool.caraiActive);
        Assert.All(pool.caraiNoActive, c => Assert.False(c.gameObject.activeSelf));
        Assert.Equal(3, pool.caraiNoActive.Select(c => c.name).Distinct().Count());
    }

    [Fact]
    public void CarsGoOnTheRoadUntilThePoolRunsDryAndComeBackWhenHidden()
    {
        var taken = Enumerable.Range(0, 6).Select(_ => pool.GetAICar()).ToList();
        Assert.All(taken, c => Assert.True(c!.gameObject.activeSelf));
        // An empty pool answers null instead of making a seventh car, so callers have to check.
        Assert.Null(pool.GetAICar());
        Assert.Equal(6, taken.Distinct().Count());

        pool.HideAICar(taken[2]!.gameObject);
        Assert.False(taken[2]!.gameObject.activeSelf);
        Assert.Same(taken[2], Assert.Single(pool.caraiNoActive));
        // The hidden car is the only one waiting, so it must be the one handed out.
        Assert.Same(taken[2], pool.GetAICar());
    }

    [Fact]
    public void HidingACarThatIsNotOnTheRoadOnlyDeactivatesIt()
    {
        // A copy made straight from a template is in neither list, so hiding it must not add it to
        // the waiting cars.
        var stray = EngineObject.Instantiate(pool.carai[0]);
        pool.HideAICar(stray);
        Assert.False(stray.activeSelf);
        Assert.Equal(6, pool.caraiNoActive.Count);
        Assert.Empty(pool.caraiActive);
    }

    [Fact]
    public void ASecondInitReplacesTheFirstCarsInsteadOfLeavingThemDriving()
    {
        // Takes one car onto the road first, so that Init has to clear active cars too.
        var first = pool.GetAICar()!;
        pool.Init();
        sandbox.Runner.Step();
        Assert.True(first == null);
        // Six again, not twelve or eleven: the first set is gone.
        Assert.Equal(6, pool.caraiNoActive.Count);
    }

    public void Dispose() => sandbox.Dispose();
}
