/*
 * Pins down hook order, activation, destruction and scene loading by stepping the engine by hand.
 * A test creates its HeadlessRunner first, builds objects or registers scenes, steps frames and
 * then looks at the outcome. Hook order is read from a journal list, into which Recorder writes
 * entries such as "a.Awake". The nested behaviours provoke the awkward cases: spawning during
 * Update, reparenting from a hook, adding components during teardown and throwing.
 */
namespace Laneweave.Platform.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInLifecycleOrderAcrossFrames()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var go = new GameObject("a");
        Recorder.On(go, "a", journal);
        // Awake and OnEnable have run before any frame is stepped; Start waits for the first
        // frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        // A step of 0.02 is long enough for one FixedUpdate. The later step of 0.01 brings none,
        // which is why the second list lacks it.
        run.Step(0.02f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.FixedUpdate", "a.LateUpdate"], journal);

        journal.Clear();
        go.SetActive(false);
        go.SetActive(true);
        // Destroy only marks the object. OnDisable and OnDestroy follow in the next step, after
        // that frame's Update and LateUpdate.
        EngineObject.Destroy(go);
        Assert.Equal(["a.OnDisable", "a.OnEnable"], journal);
        run.Step(0.01f);
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal);
        // The variable still holds a reference; the engine's own equality makes a destroyed object
        // compare equal to null.
        Assert.True(go == null);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsOnTheNextFrame()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // Setting the journal after AddComponent is early enough, since Spawner reads it only in
        // Update.
        spawner.journal = journal;
        run.Step(0.005f);
        // The child wakes inside the spawner's Update but must not join the frame already running:
        // its Start and Update belong to the second step.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);
        run.Step(0.005f);
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], journal);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndDisabledScriptDoesNotStart()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var go = new GameObject("a");
        // Deactivating before AddComponent holds Awake back, which leaves time to set the label,
        // the writer and the enabled flag.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = "a";
        r.write = journal.Add;
        r.enabled = false;
        run.Step(0.005f);
        Assert.Empty(journal);

        // Activation wakes even a disabled script, but OnEnable, Start and the frame hooks stay
        // away until enabled is set.
        go.SetActive(true);
        run.Step(0.005f);
        Assert.Equal(["a.Awake"], journal);

        r.enabled = true;
        run.Step(0.005f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndAThrowingScriptDoesNotStopTheFrame()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // This script throws in every Update, and c.Update must still be journalled within the
        // same step.
        new GameObject("bad").AddComponent<Thrower>();
        Recorder.On(child, "c", journal);
        run.Step();
        Assert.Contains("c.Update", journal);

        journal.Clear();
        parent.SetActive(false);
        // activeSelf is the child's own flag and stays true; activeInHierarchy also depends on the
        // parent.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        run.Step();
        Assert.Equal(["c.OnDisable"], journal);
    }

    [Fact]
    public void AChildThatMovesItselfOutFromAHookDoesNotMakeItsParentSkipTheNextSibling()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var overlay = new GameObject("overlay").transform;
        var panel = new GameObject("panel");
        // The panel stays inactive while it is filled, so MoveOut gets its target before its
        // OnEnable can run.
        panel.SetActive(false);
        var popup = new GameObject("popup");
        popup.transform.SetParent(panel.transform);
        popup.AddComponent<MoveOut>().target = overlay;
        var label = new GameObject("label");
        label.transform.SetParent(panel.transform);
        Recorder.On(label, "label", journal);

        // Activation reaches popup at index 0, whose OnEnable moves it to overlay. Label then
        // slides from index 1 to 0, and a plain index walk going on at 1 would pass it by.
        panel.SetActive(true);
        Assert.Same(overlay, popup.transform.parent);
        Assert.True(label.activeInHierarchy);
        Assert.Equal(["label.Awake", "label.OnEnable"], journal);

        var trail = new GameObject("trail");
        // Inactive again while the fields are set: with onDisableOnly true, the later activation
        // leaves trail under the panel, and only OnDisable moves it out.
        trail.SetActive(false);
        var mover = trail.AddComponent<MoveOut>();
        (mover.target, mover.onDisableOnly) = (overlay, true);
        trail.transform.SetParent(panel.transform);
        // Trail has to stand before label, so that its departure during teardown shifts label in
        // the list being walked.
        trail.transform.SetAsFirstSibling();
        trail.SetActive(true);
        journal.Clear();
        EngineObject.Destroy(panel);
        run.Step();
        // The filter drops frame hooks such as Update, which may run in this step before the
        // destruction is carried out.
        Assert.Equal(["label.OnDisable", "label.OnDestroy"], journal.Where(e => e.Contains("Dis") || e.Contains("Destroy")));
        // Trail left the panel in its OnDisable, so it must outlive the panel's destruction.
        Assert.Same(overlay, trail.transform.parent);
        Assert.True(trail != null);
    }

    [Fact]
    public void SceneLoadDestroysWhatDoesNotSurvive()
    {
        using var run = new HeadlessRunner();
        var built = new List<string>();
        SceneManager.Register("One", () => built.Add("One"));
        SceneManager.Register("Two", () => built.Add("Two"));
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var child = new GameObject("kept child");
        // The child is attached after DontDestroyOnLoad was called on the keeper and is never
        // marked itself; it survives through its parent.
        child.transform.SetParent(keeper.transform);
        var doomed = new GameObject("doomed");

        // LoadScene only queues the change. The active scene is still the old one until the next
        // step, which also destroys doomed and runs the builder.
        SceneManager.LoadScene("Two");
        Assert.Equal("", SceneManager.GetActiveScene().name);
        run.Step();

        Assert.Equal(["Two"], built);
        // "Two" was registered second without an index, so it received index 1.
        Assert.Equal(new Scene("Two", 1), SceneManager.GetActiveScene());
        Assert.True(doomed == null);
        Assert.False(keeper == null);
        Assert.False(child == null);
    }

    [Fact]
    public void ScenesRegisteredWithoutAnIndexNeverDisplaceOneGivenItsIndex()
    {
        using var run = new HeadlessRunner();
        SceneManager.Register("Menu", () => { }, 0);
        SceneManager.Register("Drive", () => { }, 1);
        SceneManager.Register("Check", () => { });
        SceneManager.Register("Probe", () => { });
        // Registering a known name again adds no entry and keeps its index: the count stays 4,
        // with Check at 2 and Probe at 3 behind the fixed 0 and 1.
        SceneManager.Register("Check", () => { });

        Assert.Equal(4, SceneManager.sceneCountInBuildSettings);
        Assert.Equal(2, SceneManager.FindRegistered("Check")!.BuildIndex);
        Assert.Equal(3, SceneManager.FindRegistered("Probe")!.BuildIndex);
    }

    [Fact]
    public void AsyncLoadHoldsAtPointNineUntilActivationIsAllowed()
    {
        using var run = new HeadlessRunner();
        var built = 0;
        SceneManager.Register("Garage", () => { });
        SceneManager.Register("Play01", () => built++);
        var op = SceneManager.LoadSceneAsync("Play01")!;
        op.allowSceneActivation = false;
        var completions = 0;
        op.completed += _ => completions++;

        // Ten frames are far more than the load needs, so a progress stuck at 0.9 shows that it is
        // held. The builder must not run before activation is allowed.
        run.StepFrames(10);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal(0, built);

        op.allowSceneActivation = true;
        run.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        // One step finishes the load: the builder ran once and the completed event fired once.
        Assert.Equal((1, 1), (built, completions));
        Assert.Equal("Play01", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ASecondAsyncLoadWaitsForTheFirstInsteadOfDroppingIt()
    {
        using var run = new HeadlessRunner();
        var built = new List<string>();
        SceneManager.Register("Menu", () => built.Add("Menu"));
        SceneManager.Register("Garage", () => built.Add("Garage"));
        var first = SceneManager.LoadSceneAsync("Menu")!;
        first.allowSceneActivation = false;
        var completed = new List<string>();
        first.completed += _ => completed.Add("Menu");
        // This step lets the first load begin and reach its hold before the second is requested.
        run.Step();
        var second = SceneManager.LoadSceneAsync("Garage")!;
        second.completed += _ => completed.Add("Garage");

        run.StepFrames(10);
        // The second load has no hold of its own, yet it must not overtake the first, so neither
        // builder has run.
        Assert.Empty(built);
        Assert.Equal(0.9f, first.progress, 3);

        first.allowSceneActivation = true;
        run.StepFrames(10);
        Assert.True(first.isDone && second.isDone);
        // Releasing the first load lets both finish in the order requested, each with its own
        // completion, and the last one stays active.
        Assert.Equal(["Menu", "Garage"], built);
        Assert.Equal(["Menu", "Garage"], completed);
        Assert.Equal("Garage", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void UnknownSceneIsRefusedWithAnError()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        // A load by index refuses in the same way as one by name: it logs an error and does not
        // throw, which makes two errors in all.
        SceneManager.LoadScene(7);
        run.Step();
        Assert.Equal(2, log.Errors.Count(l => l.Contains("not registered")));
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> journal = [];
        /// <summary>
        /// Limits the spawner to one child, however many frames run.
        /// </summary>
        private bool spawned;

        protected override void Update()
        {
            if (!spawned)
            {
                spawned = true;
                Recorder.On(new GameObject("child"), "child", journal);
            }
        }
    }

    /// <summary>
    /// Moves its object under target from within a hook, changing the parent's child list while the
    /// engine may be walking it. onDisableOnly suppresses the move in OnEnable, so the object stays
    /// put until it is disabled.
    /// </summary>
    private sealed class MoveOut : Behaviour
    {
        public Transform? target;
        public bool onDisableOnly;

        protected override void OnEnable()
        {
            if (!onDisableOnly)
            {
                transform.SetParent(target);
            }
        }

        protected override void OnDisable() => transform.SetParent(target);
    }

    [Fact]
    public void ScriptsThatChangeTheirOwnObjectWhileItIsDestroyedDoNotBreakTheFrame()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("a");
        go.AddComponent<AddsOnTeardown>();
        run.Step();

        EngineObject.Destroy(go);
        run.Step();

        Assert.True(go.isDestroyed);
        // Components added by the teardown hooks themselves must end up destroyed too, not just
        // those present when the teardown began.
        Assert.All(go.componentList, c => Assert.True(c.isDestroyed));
    }

    /// <summary>
    /// Adds a component at both stages of teardown, so the component list grows while it is being
    /// taken apart.
    /// </summary>
    private sealed class AddsOnTeardown : Behaviour
    {
        protected override void OnDisable() => gameObject.AddComponent<Spawner>();

        protected override void OnDestroy() => gameObject.AddComponent<Spawner>();
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
