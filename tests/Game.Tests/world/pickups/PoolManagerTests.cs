/*
 * Checks the named pools that hand out pickups: lookup by name, reuse, the size limit and the
 * reset for a new scene. The constructor registers the templates in a fresh sandbox before a test
 * asks PoolManager.Instance for a card.
 */
using Laneweave.Platform;

public sealed class PoolManagerTests : IDisposable
{
    private readonly GameSandbox sandbox = new();

    public PoolManagerTests() => PickupTemplates.Register();

    [Fact]
    public void AnUnknownPoolNameIsLoggedAndGivesNothing()
    {
        Assert.Null(PoolManager.Instance.GetObject("Prop9"));
        Assert.Contains("没有这个 Prop9 池子！", sandbox.Logs.Errors);
    }

    [Fact]
    public void APoolReusesWaitingCardsAndPastItsLimitDestroysTheOldest()
    {
        var pools = PoolManager.Instance;
        var cards = Enumerable.Range(0, PickupTemplates.CardPoolSize).Select(_ => pools.GetObject("Prop1")!).ToList();
        Assert.All(cards, c => Assert.True(c.activeSelf));
        Assert.All(cards, c => Assert.Equal(1, c.GetComponent<TriggerProp>()!.type));

        // Hiding makes card 3 the waiting one, so the next request returns that same object.
        pools.HideObjet(cards[3]);
        Assert.Same(cards[3], pools.GetObject("Prop1"));

        // With the whole pool out again, this request passes the limit: cards[0], the oldest, goes
        // and the count stays at CardPoolSize.
        var extra = pools.GetObject("Prop1")!;
        sandbox.Runner.Step();
        // The list still holds the reference; after the step, the engine's == reports the
        // destroyed object as null.
        Assert.True(cards[0] == null);
        Assert.DoesNotContain(extra, cards);
        Assert.Equal(PickupTemplates.CardPoolSize, pools.pools["Prop1"].instances.Count);
    }

    [Fact]
    public void HidingAnObjectOfNoPoolLeavesItAloneAndANewSceneForgetsTheInstances()
    {
        var pools = PoolManager.Instance;
        var stranger = new GameObject("Stranger");
        pools.HideObjet(stranger);
        Assert.True(stranger.activeSelf);

        var card = pools.GetObject("Prop0")!;
        pools.InitAllPool();
        Assert.Empty(pools.pools["Prop0"].instances);
        // The reset has dropped the card from its pool, so it is now treated like the stranger
        // above and stays active.
        pools.HideObjet(card);
        Assert.True(card.activeSelf);
    }

    public void Dispose() => sandbox.Dispose();
}
