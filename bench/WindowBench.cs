/*
 * Measures whole frames of four scenes in one real window and compares the night drive with the
 * empty scene. Run registers a builder for each scene, opens the host, and passes the scenes one
 * after another to Measure, which loads, warms up, samples and prints. The scene builders share
 * static render settings, so each one defined here starts from BuildEmpty, which resets them. Run
 * returns 0 after all four measurements and 1 when an InvalidOperationException cuts them short.
 */
using System.Diagnostics;
using System.Numerics;
using Laneweave.Desktop.Hosting;
using Laneweave.Diagnostics.NightCheck;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace Laneweave.Bench;

/// <summary>
/// Frame times with the real window (run it under xvfb-run): an empty frame, 500 boxes merged into
/// a few meshes, lit and fogged, the UI bench's scroll list over an empty scene, and the night drive
/// (20 traffic cars with head and tail lights, street lamps, halos, particles, HUD and mirror).
/// Frames are uncapped; each is timed from input to the swap of the window.
/// </summary>
internal static class WindowBench
{
    private const int Boxes = 500;
    private const int BoxesPerMesh = 100;
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 600;

    public static int Run(float? renderScale)
    {
        SceneManager.Register("BenchEmpty", BuildEmpty);
        SceneManager.Register("BenchBoxes", BuildBoxes);
        SceneManager.Register("BenchUi", () =>
        {
            // The UI bench's canvas brings no camera, so the empty scene supplies one.
            BuildEmpty();
            UiBench.Build();
        });
        SceneManager.Register(NightCheckScene.Name, NightCheckScene.Build);
        try
        {
            // Opened inside the try, so a failure to create the window that throws
            // InvalidOperationException becomes a message and exit code 1. The one host serves all
            // four scenes, which keeps its settings equal across the figures.
            using var host = new WindowHost(new HostOptions { TargetFps = 0, RenderScale = renderScale });
            var empty = Measure(host, "BenchEmpty", "window frame, empty (camera only)");
            Measure(host, "BenchBoxes", $"window frame, {Boxes} boxes in {Boxes / BoxesPerMesh} merged meshes");
            Measure(host, "BenchUi", "window frame, clipped list of 50 sliced tiles with outlined labels and 200 tweens");
            var night = Measure(host, NightCheckScene.Name, $"window frame, night drive ({NightCheckScene.TrafficCars} cars, lamps, halos, particles, HUD, mirror)");
            Console.WriteLine($"night drive median / empty median: {night / empty:F2} (goal: at most 3)");
            Budget.AtMost("NightCheck / empty frame, median", night / empty, 3, " x");
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("window bench: " + e.Message);
            return 1;
        }
    }

    /// <summary>Prints the scene's figures and returns its median frame time in milliseconds.</summary>
    private static double Measure(WindowHost host, string scene, string label)
    {
        SceneManager.LoadScene(scene);
        // Keeps the cost of loading the scene and its first frames out of the samples and the
        // processor time.
        for (var i = 0; i < WarmFrames; i++)
        {
            host.RunFrame();
        }

        // Processor time of every thread (the software renderer's too): steadier than wall time on a busy machine.
        var processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var samples = new double[MeasuredFrames];
        long drawCalls = 0, lights = 0, triangles = 0;
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            host.RunFrame();
            samples[i] = watch.Elapsed.TotalMilliseconds;
            // Read after the stopwatch, so this bookkeeping is not part of the frame's sample.
            var stats = RenderStats.LastFrame;
            drawCalls += stats.DrawCalls;
            lights += stats.LightsUsed;
            triangles += stats.Triangles;
        }

        // Summed over all threads, so it can exceed the wall time of a frame when several run at
        // once.
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - processorBefore).TotalMilliseconds / MeasuredFrames;
        Array.Sort(samples);
        // With 600 sorted samples this is index 300, the upper of the two middle values. The 99th
        // percentile below is index 594, which leaves five slower frames above it.
        var median = samples[MeasuredFrames / 2];
        Console.WriteLine(
            $"{label}: median {median:F2} ms, p99 {samples[MeasuredFrames * 99 / 100]:F2} ms, " +
            $"processor {processor:F1} ms, per frame {drawCalls / MeasuredFrames} draw calls, {lights / MeasuredFrames} lights used, {triangles / MeasuredFrames} triangles, {Screen.width}x{Screen.height}");
        return median;
    }

    private static void BuildEmpty()
    {
        // The settings are static: without the reset, the fog of the box scene would carry over
        // into the UI scene measured after it.
        RenderSettings.Reset();
        var camera = new GameObject("Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 10f, -20f);
    }

    private static void BuildBoxes()
    {
        // Must come first: its reset would undo the fog set below, and Camera.main needs the
        // tagged camera it creates.
        BuildEmpty();
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 160f;
        var camera = Camera.main!;
        camera.transform.LookAt(new Vector3(0f, 0f, 40f));
        new GameObject("Sun", typeof(Light)).transform.rotation = Rotation.Euler(50f, -30f, 0f);

        // The fixed seed gives the same boxes on each run, so figures can be compared. Adding,
        // removing or reordering draws from it changes the scene.
        var random = new System.Random(7);
        var builder = new MeshBuilder();
        // Integer division gives 500 / 100 = 5 meshes. Keep the box count a multiple of the mesh
        // size, or the remainder is not built: 550 would still give 5.
        for (var m = 0; m < Boxes / BoxesPerMesh; m++)
        {
            builder.Clear();
            for (var i = 0; i < BoxesPerMesh; i++)
            {
                // Boxes spread over x from -20 to 20, y from 0 to 4 and z from 0 to 80. The camera
                // stands at z = -20, so the fog's start distance of 30 falls among them.
                var position = new Vector3((random.NextSingle() * 40f) - 20f, random.NextSingle() * 4f, random.NextSingle() * 80f);
                var size = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 0.5f + (random.NextSingle() * 2f));
                builder.AddBox(position, size, Rotation.Euler(0f, random.NextSingle() * 90f, 0f), new Color(random.NextSingle(), random.NextSingle(), random.NextSingle()));
            }

            var go = new GameObject("Boxes" + m, typeof(MeshFilter), typeof(MeshRenderer));
            // The mesh has to be taken before the next pass clears the shared builder.
            go.GetComponent<MeshFilter>()!.mesh = builder.ToMesh("Boxes" + m);
        }
    }
}
