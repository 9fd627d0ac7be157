/*
 * Starts a GameContext the way a scene would and checks what outlives it. The first one creates
 * the managers and the SDK callback, a second one beside it removes itself, and one that follows a
 * destroyed context takes over while the managers stay.
 */
using Laneweave.Platform;

public sealed class BootstrapTests
{
    private static GameContext Boot(int templates)
    {
        var holder = new GameObject("GameContext");
        // The holder stays inactive until the templates are set, so the context does not start
        // with an empty list.
        holder.SetActive(false);
        var context = holder.AddComponent<GameContext>();
        context.carTemplates = [.. Enumerable.Range(0, templates).Select(i => new GameObject("Car" + i))];

        holder.SetActive(true);
        return context;
    }

    [Fact]
    public void TheFirstBootstrapStartsTheSdkAndCreatesTheManagersALaterOneRemovesItself()
    {
        using var sandbox = new GameSandbox();
        // Stopping time first makes the final check for a scale of 1 prove that the bootstrap set
        // it.
        Time.timeScale = 0f;

        var first = Boot(templates: 3);
        var managers = (CarManager.Instance, PlayerManager.Instance, SetManager.Instance, MapManager.Instance, GameMgr.Instance, ResManager.Instance);
        var callback = GameInterface.gameInterface;
        var second = Boot(templates: 5);
        sandbox.Runner.Step();

        Assert.Same(first, GameContext.gameContext);
        // The variable still holds a reference; the overloaded comparison reports the removed
        // object as null.
        Assert.True(second == null);
        Assert.Equal(managers, (CarManager.Instance, PlayerManager.Instance, SetManager.Instance, MapManager.Instance, GameMgr.Instance, ResManager.Instance));
        Assert.All(new object?[] { managers.Item1, managers.Item2, managers.Item3, managers.Item4, managers.Item5, managers.Item6 }, Assert.NotNull);
        Assert.Equal(3, CarManager.Instance!.cars.Count);
        Assert.IsType<GameInterfaceImp>(callback);
        Assert.Same(callback, GameInterface.gameInterface);
        Assert.Single(RiZIR.Analytics.Analytics.EventList, "InitSDK");
        Assert.Equal((1f, SleepTimeout.NeverSleep), (Time.timeScale, Screen.sleepTimeout));
    }

    [Fact]
    public void TheNextScenesBootstrapTakesOverFromADestroyedOneAndFindsTheManagersBuilt()
    {
        using var sandbox = new GameSandbox();
        var first = Boot(templates: 2);
        var run = GameMgr.Instance;
        var callback = GameInterface.gameInterface;
        PlayerManager.Instance!.AddCoins(5);
        EngineObject.Destroy(first.gameObject);
        sandbox.Runner.Step();

        var next = Boot(templates: 2);

        Assert.Same(next, GameContext.gameContext);
        Assert.Same(run, GameMgr.Instance);
        Assert.NotSame(callback, GameInterface.gameInterface);
        // The starting 1000 coins plus the 5 added before the change show that the player's data
        // carried over.
        Assert.Equal(1005, PlayerManager.Instance.player.Coins);
    }
}
