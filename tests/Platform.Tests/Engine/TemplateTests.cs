/*
 * Exercises templates, object trees made by Templates.Build that stay dormant until
 * EngineObject.Instantiate copies them into the running world. The tests cover how fields and
 * references are copied, when clones wake and where they are placed, and how registered templates
 * are built on demand and looked up by path. A HeadlessRunner is created first in each test,
 * before any game object, and its Step drives the lifecycle calls. The nested Part and Probe
 * behaviours supply the fields to copy and a record of what Awake saw.
 */
using System.Numerics;

namespace Laneweave.Platform.Tests.Engine;

public class TemplateTests
{
    /// <summary>
    /// Covers one field of each kind: plain values are copied, references to objects inside the
    /// template are redirected to their counterparts in the clone, and a reference to an object
    /// outside it is kept.
    /// </summary>
    [Fact]
    public void CloneCopiesFieldsAndPointsInnerReferencesIntoTheClone()
    {
        using var run = new HeadlessRunner();
        // Created outside the Build callback, so it is not part of the template and the clone must
        // refer to this same instance.
        var outside = new GameObject("outside").AddComponent<Part>();
        var template = Templates.Build(() =>
        {
            var root = new GameObject("Car") { tag = "AI", layer = 8 };
            var wheel = new GameObject("Wheel");
            wheel.transform.SetParent(root.transform);
            wheel.transform.localPosition = new Vector3(1, 0, 2);
            var car = root.AddComponent<Part>();
            car.speed = 12.5f;
            car.wheel = wheel.transform;
            car.other = outside;
            car.parts = [wheel.AddComponent<Part>()];
            // A list holding its own owner: the clone needs a new list whose entry is the cloned
            // component, not the template's.
            car.list = [car];
            car.onHit = car.Hit;
            return root;
        });

        var clone = EngineObject.Instantiate(template);
        var part = clone.GetComponent<Part>()!;
        var wheelClone = clone.transform.Find("Wheel")!;

        Assert.Equal(("Car", "AI", 8, 12.5f), (clone.name, clone.tag, clone.layer, part.speed));
        Assert.Same(wheelClone, part.wheel);
        Assert.Same(outside, part.other);
        Assert.Same(wheelClone.GetComponent<Part>(), part.parts[0]);
        Assert.Same(part, part.list[0]);
        Assert.NotSame(template.GetComponent<Part>()!.list, part.list);
        // The delegate was bound to the template's component. The counts of 1 and 0 prove that its
        // target was moved to the clone.
        part.onHit!();
        Assert.Equal(1, part.hits);
        Assert.Equal(0, template.GetComponent<Part>()!.hits);
        Assert.Equal(new Vector3(1, 0, 2), wheelClone.localPosition);
    }

    /// <summary>
    /// The step before cloning gives the template a chance to run, and the journal must stay empty.
    /// After one clone and one step it holds a single pass through the lifecycle, from Awake to
    /// LateUpdate.
    /// </summary>
    [Fact]
    public void TemplatesNeverRunAndClonesWakeOnce()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var template = Templates.Build(() =>
        {
            var root = new GameObject("T");
            var r = root.AddComponent<Recorder>();
            r.label = "t";
            // The delegate's target is the list, which lies outside the template, so the clone
            // writes to this same journal.
            r.write = journal.Add;
            return root;
        });
        run.Step(0.005f);
        Assert.Empty(journal);
        // Even a search that includes inactive objects must not find the template.
        Assert.Null(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));

        var clone = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        run.Step(0.005f);
        Assert.Equal(["t.Awake", "t.OnEnable", "t.Start", "t.Update", "t.LateUpdate"], journal);
        Assert.Equal(new Vector3(5, 0, 0), clone.transform.position);
        Assert.Same(clone.GetComponent<Recorder>(), EngineObject.FindObjectOfType<Recorder>());
    }

    /// <summary>
    /// The builds counter tells a cached template from a rebuilt one: two loads leave it at 1, and
    /// loading again after the template was destroyed raises it to 2.
    /// </summary>
    [Fact]
    public void RegisteredTemplatesLoadByPathOncePerWorld()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var builds = 0;
        Templates.Register("Tests/Box", () =>
        {
            builds++;
            return new GameObject("Box");
        });

        var first = Templates.Load("Tests/Box");
        var second = Templates.Load("Tests/Box");
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, builds);
        Assert.Null(Templates.Load("Tests/Missing"));
        Assert.Contains(log.Errors, l => l.Contains("Tests/Missing"));

        EngineObject.DestroyImmediate(first);
        var rebuilt = Templates.Load("Tests/Box");
        Assert.True(rebuilt != null, "a destroyed template is built again, not handed out");
        Assert.Equal(2, builds);
    }

    /// <summary>
    /// Creating the list and reading Count builds nothing. Asking for index 1 builds ListB once,
    /// however often it is read, and leaves ListA unbuilt.
    /// </summary>
    [Fact]
    public void ATemplateListBuildsEachEntryWhenFirstAskedForIt()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var built = new List<string>();
        foreach (var name in new[] { "Tests/ListA", "Tests/ListB" })
        {
            Templates.Register(name, () =>
            {
                built.Add(name);
                return new GameObject(name);
            });
        }

        var list = new TemplateList(["Tests/ListA", "Tests/ListB", "Tests/ListMissing"]);
        Assert.Equal(3, list.Count);
        Assert.Empty(built);

        Assert.Same(list[1], list[1]);
        Assert.Equal(["Tests/ListB"], built);
        // A path nobody registered still takes a slot in Count, and shows up as null plus an error
        // line when it is read.
        Assert.Null(list[2]);
        Assert.Contains(log.Errors, l => l.Contains("Tests/ListMissing"));
        Assert.Equal("Tests/ListA", list[0]!.name);
    }

    /// <summary>
    /// The object carries two Part components and the second is passed in. Its speed of 3 tells it
    /// from the first, whose speed is 0, so returning the first match on the clone would fail.
    /// </summary>
    [Fact]
    public void InstantiatingAComponentReturnsTheCloneOfThatComponent()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("a");
        go.AddComponent<Part>();
        var second = go.AddComponent<Part>();
        second.speed = 3;
        var parent = new GameObject("parent").transform;
        var copy = EngineObject.Instantiate(second, parent);
        Assert.Equal(3, copy.speed);
        Assert.Same(parent, copy.transform.parent);
    }

    /// <summary>
    /// Each case uses another Instantiate overload. Probe records its surroundings during Awake, so
    /// a clone that was woken first and then moved, parented or given its children would differ
    /// from the final state compared below.
    /// </summary>
    [Theory]
    [InlineData("position")]
    [InlineData("parent")]
    [InlineData("parent, world pose kept")]
    [InlineData("position under parent")]
    public void ACloneWakesPlacedUnderItsParentWithItsChildrenActive(string placement)
    {
        using var run = new HeadlessRunner();
        var template = Templates.Build(() =>
        {
            var root = new GameObject("Root");
            root.transform.localPosition = new Vector3(5, 0, 0);
            root.AddComponent<Probe>();
            var child = new GameObject("Child");
            child.transform.SetParent(root.transform);
            child.AddComponent<Part>();
            return root;
        });
        var parent = new GameObject("Pool").transform;
        // Away from the origin, so that local and world positions under this parent differ.
        parent.position = new Vector3(0, 10, 0);

        var clone = placement switch
        {
            "position" => EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity),
            "parent" => EngineObject.Instantiate(template, parent),
            "parent, world pose kept" => EngineObject.Instantiate(template, parent, worldPositionStays: true),
            _ => EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent),
        };

        var probe = clone.GetComponent<Probe>()!;
        // Compares with the clone's final position instead of fixed numbers, so the same check
        // serves all four placements.
        Assert.Equal(clone.transform.position, probe.positionAtAwake);
        Assert.Same(placement == "position" ? null : parent, probe.parentAtAwake);
        Assert.NotNull(probe.childAtAwake);
        Assert.True(probe.childWasActive);
    }

    /// <summary>
    /// A coroutine handle belongs to the component that started it. The copy must get null, and
    /// stopping through the copy must leave the source's routine running.
    /// </summary>
    [Fact]
    public void ACopyOfALiveObjectDoesNotHoldItsSourcesTimedSequences()
    {
        using var run = new HeadlessRunner();
        var source = new GameObject("source").AddComponent<Part>();
        source.routine = source.StartCoroutine(Forever());
        var copy = EngineObject.Instantiate(source);

        Assert.Null(copy.routine);
        copy.StopCoroutine(copy.routine);
        Assert.False(source.routine.isDone);
    }

    /// <summary>
    /// Has no end, so isDone could turn true only if something stopped the routine.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Part : Behaviour
    {
        public float speed;
        public Transform? wheel;
        public Part? other;
        public Part[] parts = [];
        public List<Part> list = [];
        public Action? onHit;
        public Coroutine? routine;
        public int hits;

        public void Hit() => hits++;
    }

    private sealed class Probe : Behaviour
    {
        [NotCloned]
        public Vector3 positionAtAwake;

        [NotCloned]
        public Transform? parentAtAwake;

        [NotCloned]
        public Part? childAtAwake;

        [NotCloned]
        public bool childWasActive;

        /// <summary>
        /// Runs while the clone wakes, which is the moment under test; reading these values after
        /// Instantiate returned would hide a wrong order.
        /// </summary>
        protected override void Awake()
        {
            positionAtAwake = transform.position;
            parentAtAwake = transform.parent;
            childAtAwake = GetComponentInChildren<Part>();
            // activeInHierarchy also depends on the ancestors, so this is true only when both the
            // child and the clone's root are active by now.
            childWasActive = transform.GetChild(0).gameObject.activeInHierarchy;
        }
    }
}
