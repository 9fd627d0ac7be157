/*
 * Builds one fixed scene, lets it run 2,000 frames unmeasured, then times 3,000 single steps of a
 * sixtieth of a second and prints the median, the 99th percentile and the bytes allocated per
 * frame. Run creates the runner before Build adds the objects, and disposes of it on return.
 * Spinner and Shuttle supply the scripted work, while the even-numbered colliders stay still as
 * triggers.
 */
using System.Diagnostics;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;

namespace Laneweave.Bench;

/// <summary>
/// Cost of one simulated frame without a window: 1,000 active scripts and 200 colliders
/// (moving bodies against still triggers), and the bytes allocated per frame once warm.
/// </summary>
internal static class HeadlessBench
{
    private const int Scripts = 1000;
    private const int Colliders = 200;
    private const int WarmFrames = 2000;
    private const int MeasuredFrames = 3000;

    public static void Run()
    {
        using var run = new HeadlessRunner();
        Build();
        run.StepFrames(WarmFrames, 1f / 60f);

        var samples = new double[MeasuredFrames];
        // Read after the sample array exists, so that array is not counted, and read again before
        // the sort and the printing. The counter covers the calling thread alone.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            run.Step(1f / 60f);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        Console.WriteLine($"headless frame ({Scripts} scripts, {Colliders} colliders): median {samples[MeasuredFrames / 2]:F4} ms, p99 {samples[MeasuredFrames * 99 / 100]:F4} ms (goal: under 0.1 ms)");
        Console.WriteLine($"headless bytes allocated per frame once warm: {allocated / (double)MeasuredFrames:F1} (goal: 0)");
    }

    private static void Build()
    {
        for (var i = 0; i < Scripts; i++)
        {
            new GameObject("script " + i).AddComponent<Spinner>();
        }

        for (var i = 0; i < Colliders; i++)
        {
            var go = new GameObject("collider " + i);
            // Four colliders to a row, 3 apart, with rows 6 apart: i = 5 lands at (3, 0, 6), since
            // i / 4 is an integer division.
            go.transform.position = new Vector3(i % 4 * 3f, 0f, i / 4 * 6f);
            var box = go.AddComponent<BoxCollider>();
            if (i % 2 == 0)
            {
                box.isTrigger = true;
                continue;
            }

            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            go.AddComponent<Shuttle>();
        }
    }

    /// <summary>A script with a little per-frame work, like a HUD needle.</summary>
    private sealed class Spinner : Behaviour
    {
        private float angle;

        /// <summary>
        /// The wrap keeps the angle under 360 however long the run; a sixtieth of a second adds 1.5
        /// degrees.
        /// </summary>
        protected override void Update() => angle = (angle + (90f * Time.deltaTime)) % 360f;
    }

    /// <summary>Moves a kinematic body back and forth through its neighbour trigger.</summary>
    private sealed class Shuttle : Behaviour
    {
        private Vector3 origin;

        /// <summary>
        /// Each step sets an offset from this fixed place, so no error adds up over thousands of
        /// frames.
        /// </summary>
        protected override void Start() => origin = transform.position;

        protected override void FixedUpdate() =>
            transform.position = origin + new Vector3(0f, 0f, MathF.Sin(Time.time * 2f) * 4f);
    }
}
