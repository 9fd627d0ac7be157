/*
 * Checks trigger contacts: which pairs report, who hears the messages, and in which step Enter,
 * Stay and Exit arrive. The tests place boxes, attach journals with Log or ContactLog, run steps
 * through HeadlessRunner and compare the recorded lines. Several clear the journal between steps
 * so that the messages of one step can be judged alone. Fast bodies get their own tests, because
 * they can pass a thin trigger between two step positions.
 */
using System.Numerics;
using Laneweave.Platform.Physics;
using static Laneweave.Platform.Tests.Physics.PhysicsScene;

namespace Laneweave.Platform.Tests.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// Ways for an overlap to end, each carried out by End.
    /// </summary>
    public enum Ending
    {
        MoveAway,
        DeactivateObject,
        DisableCollider,
        DestroyObject,
    }

    /// <summary>
    /// The index in perStep is the step number: the overlap starts before step 0 and is ended just
    /// before step 2. A dash stands for a step without messages.
    /// </summary>
    [Theory]
    [InlineData(Ending.MoveAway, new[] { "Enter", "Stay", "Exit", "-" })]
    [InlineData(Ending.DeactivateObject, new[] { "Enter", "Stay", "Exit", "-" })]
    [InlineData(Ending.DisableCollider, new[] { "Enter", "Stay", "Exit", "-" })]
    // Destruction takes effect at the end of the frame, after that frame's step still saw the pair.
    [InlineData(Ending.DestroyObject, new[] { "Enter", "Stay", "Stay", "Exit" })]
    public void TriggerReportsEnterThenStayThenExitOnce(Ending ending, string[] perStep)
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var zone = Box("zone", Vector3.Zero, trigger: true, size: new Vector3(2, 2, 2));
        Log(zone, journal);
        var car = Box("car", new Vector3(5, 0, 0), BodyKind.Kinematic);

        // This step runs while the car is still outside, so the Enter that follows is caused by
        // the move and not by the scene's creation.
        run.Step(Step);
        Assert.Empty(journal);

        car.transform.position = new Vector3(0.5f, 0, 0);
        var seen = new List<string>();
        for (var i = 0; i < perStep.Length; i++)
        {
            if (i == 2)
            {
                End(car, ending);
            }

            journal.Clear();
            run.Step(Step);
            // "zone TriggerEnter car" is cut down to "Enter". Several messages in one step are
            // joined with commas, so a doubled message fails the comparison.
            seen.Add(journal.Count == 0 ? "-" : string.Join(",", journal.Select(l => l.Split(' ')[1].Replace("Trigger", ""))));
        }

        Assert.Equal(perStep, seen);
    }

    [Fact]
    public void BothSidesAndTheBodyObjectOfAChildColliderHearATrigger()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var player = new GameObject("player");
        player.AddComponent<Rigidbody>().isKinematic = true;
        // The player holds the body but has no collider, while the child holds the collider but
        // has no body, so each needs a ContactLog of its own.
        var front = Box("front", Vector3.Zero, trigger: true);
        front.transform.SetParent(player.transform);
        front.gameObject.AddComponent<ContactLog>().journal = journal;
        player.AddComponent<ContactLog>().journal = journal;
        var wall = Box("wall", new Vector3(0.5f, 0, 0));
        Log(wall, journal);

        run.Step(Step);

        // On one side the collider's object hears first and then its body's object. The wall is
        // told of the collider "front", not of the player that owns the body.
        Assert.Equal(["front TriggerEnter wall", "player TriggerEnter wall", "wall TriggerEnter front"], journal);
        Assert.Same(player.GetComponent<Rigidbody>(), front.attachedRigidbody);
    }

    /// <summary>
    /// The boxes overlap in each row, so the body kinds alone decide. Two kinematic bodies are
    /// enough here, unlike for a solid pair, which needs a dynamic one.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.None, BodyKind.None, false)]
    [InlineData(BodyKind.Kinematic, BodyKind.None, true)]
    [InlineData(BodyKind.None, BodyKind.Dynamic, true)]
    [InlineData(BodyKind.Kinematic, BodyKind.Kinematic, true)]
    public void ATriggerPairNeedsABodyOnOneSide(BodyKind zoneBody, BodyKind otherBody, bool reported)
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        Log(Box("zone", Vector3.Zero, zoneBody, trigger: true), journal);
        Box("other", new Vector3(0.5f, 0, 0), otherBody);

        run.Step(Step);

        Assert.Equal(reported, journal.Count > 0);
    }

    [Fact]
    public void CollidersOfOneBodyNeverMeet()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var car = Box("car", Vector3.Zero, BodyKind.Dynamic);
        Log(car, journal);
        var sensor = Box("sensor", Vector3.Zero, trigger: true);
        // The sensor joins the car's body before the first step, so there is no earlier contact
        // that would have to send an Exit.
        sensor.transform.SetParent(car.transform);
        Log(sensor, journal);

        run.StepFrames(3, Step);

        Assert.Empty(journal);
    }

    /// <summary>
    /// Entering "first" hides both boxes while the step's messages are still being sent. "second"
    /// is gone before its own Enter, so it must get neither that nor an Exit later.
    /// </summary>
    [Fact]
    public void ObjectsAScriptHidesMidDispatchGetExitOnlyIfTheyHadEntered()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var cleanup = Box("cleanup", Vector3.Zero, trigger: true, size: new Vector3(4, 4, 4));
        Log(cleanup, journal);
        var first = Box("first", new Vector3(-1, 0, 0), BodyKind.Kinematic);
        var second = Box("second", new Vector3(1, 0, 0), BodyKind.Kinematic);
        // The log was added to the same object first, and its line for "first" is expected
        // although this script hides that box during the same message.
        cleanup.gameObject.AddComponent<HideOnEnter>().alsoHide = second.gameObject;

        run.Step(Step);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(["cleanup TriggerEnter first"], journal);

        journal.Clear();
        run.Step(Step);
        Assert.Equal(["cleanup TriggerExit first"], journal);
    }

    /// <summary>
    /// Ends the overlap between two steps. The first three take effect before the next step, while
    /// Destroy leaves the car in place for one more.
    /// </summary>
    private static void End(Collider car, Ending ending)
    {
        switch (ending)
        {
            case Ending.MoveAway:
                car.transform.position = new Vector3(5, 0, 0);
                break;
            case Ending.DeactivateObject:
                car.gameObject.SetActive(false);
                break;
            case Ending.DisableCollider:
                car.enabled = false;
                break;
            case Ending.DestroyObject:
                EngineObject.Destroy(car.gameObject);
                break;
        }
    }

    /// <summary>Deactivates what enters, as a pool's clean-up volume does, and one more object with it.</summary>
    private sealed class HideOnEnter : Behaviour
    {
        public GameObject? alsoHide;

        protected override void OnTriggerEnter(Collider other)
        {
            other.gameObject.SetActive(false);
            alsoHide?.SetActive(false);
        }
    }

    /// <summary>
    /// The car covers 69 * 0.02 = 1.38 units a step, but the two 0.5 deep boxes overlap over just 1
    /// unit of travel, so some starts would jump the gate if only step positions were tested.
    /// Twenty starts 0.069 apart span one whole step of 1.38.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Dynamic)]
    [InlineData(BodyKind.Kinematic)]
    public void AFastBodyNeverMissesAThinTriggerWhateverItsStart(BodyKind kind)
    {
        const float speed = 69f;
        for (var start = 0; start < 20; start++)
        {
            // Each start gets a fresh runner, disposed at the end of the pass, so no boxes or
            // contacts carry over to the next.
            using var run = new HeadlessRunner();
            var journal = new List<string>();
            Log(Box("gate", new Vector3(0, 0, 10), trigger: true, size: new Vector3(4, 2, 0.5f)), journal);
            var car = Box("car", new Vector3(0, 0, -start * 0.069f), kind, size: new Vector3(1, 1, 0.5f));
            var body = car.GetComponent<Rigidbody>()!;
            body.velocity = new Vector3(0, 0, speed);

            for (var step = 0; step < 30; step++)
            {
                if (kind == BodyKind.Kinematic)
                {
                    // The test moves the kinematic car itself, by the same distance per step that
                    // its velocity states.
                    car.transform.position += new Vector3(0, 0, speed * Step);
                }

                run.Step(Step);
            }

            Assert.True(journal.SequenceEqual(["gate TriggerEnter car", "gate TriggerExit car"]), $"start {start}: {string.Join(", ", journal)}");
        }
    }

    /// <summary>
    /// The car goes from Z -1 to Z 1 in one step of 2 units, while the boxes touch only within 0.2
    /// of the centre. Neither end position overlaps, so both messages must come from the path
    /// between them.
    /// </summary>
    [Fact]
    public void ABodyThatCrossesATriggerWithinOneStepGetsEnterThenExitInThatStep()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        Log(Box("pickup", Vector3.Zero, trigger: true, size: new Vector3(1, 1, 0.2f)), journal);
        var car = Box("car", new Vector3(0, 0, -1), BodyKind.Dynamic, size: new Vector3(1, 1, 0.2f));
        Log(car, journal);
        car.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 0, 100f);

        run.Step(Step);
        // Both sides hear Enter before either hears Exit.
        Assert.Equal(["pickup TriggerEnter car", "car TriggerEnter pickup", "pickup TriggerExit car", "car TriggerExit pickup"], journal);

        journal.Clear();
        run.Step(Step);
        Assert.Empty(journal);
    }

    [Fact]
    public void ABodySetDownFarAwayDoesNotSweepTheTriggersBetween()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        Log(Box("zone", new Vector3(0, 0, 50), trigger: true), journal);
        var car = Box("car", Vector3.Zero, BodyKind.Kinematic);
        run.Step(Step);

        // The jump passes straight through the zone at Z 50, but the car was given no velocity,
        // unlike the fast kinematic car above, and the path must not count as travel.
        car.transform.position = new Vector3(0, 0, 100);
        run.Step(Step);

        Assert.Empty(journal);
    }
}
