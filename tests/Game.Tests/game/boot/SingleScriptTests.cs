/*
 * Checks on an empty subclass that the last component added becomes the instance and that
 * destroying that one clears it.
 */
using Laneweave.Platform;

public sealed class SingleScriptTests
{
    [Fact]
    public void TheNewestSceneScriptOfItsTypeIsTheInstanceUntilItIsDestroyed()
    {
        using var sandbox = new GameSandbox();
        var older = new GameObject("Older").AddComponent<Probe>();
        Assert.Same(older, Probe.Instance);
        var newer = new GameObject("Newer").AddComponent<Probe>();
        Assert.Same(newer, Probe.Instance);

        // Destroying the older component must not clear the newer one's claim; the result is
        // checked after a step of the runner.
        EngineObject.Destroy(older.gameObject);
        sandbox.Runner.Step();
        Assert.Same(newer, Probe.Instance);

        EngineObject.Destroy(newer.gameObject);
        sandbox.Runner.Step();
        Assert.Null(Probe.Instance);
    }

    private sealed class Probe : SingleScript<Probe>
    {
    }
}
