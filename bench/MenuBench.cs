/*
 * Drives the menu through a real window and compares its frames with those of a camera-only scene.
 * Run points the saved data at a folder of its own, loads the menu, times its first appearance,
 * closes the consent dialog, then clicks through to the garage and measures each view where it
 * stands. The clicks depend on the view opened before them, so the steps can't be reordered
 * freely. Measure, Click and Shoot all advance the same host, and every figure or picture comes
 * from the frames they run.
 */
using System.Diagnostics;
using Laneweave.Desktop.Hosting;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.Config;

namespace Laneweave.Bench;

/// <summary>
/// The menu scene in the real window (run it under xvfb-run): the time from the start of this
/// process (the .NET start included) to the first drawn frame of the main menu, then the frame times
/// of the main menu and the garage beside an empty frame. Frames are uncapped.
/// </summary>
internal static class MenuBench
{
    private const string EmptyScene = "MenuBenchEmpty";
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 600;

    /// <summary>With <paramref name="shotsDir"/>, also saves the main menu, the garage and the map selection there as PNGs.</summary>
    public static int Run(string? shotsDir = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "laneweave-menubench-" + Environment.ProcessId);
        // Set before any scene is registered or loaded, so that settings are read from and written
        // to this folder. Nothing is stored in it beforehand, so the consent question counts as
        // unanswered and CloseConsent has to deal with it.
        AppPaths.DataDir = dir;
        PlayerPrefs.Use(new PrefsStore(dir));
        try
        {
            MenuScene.Register();
            PlayScenes.RegisterAll();
            SceneManager.Register(EmptyScene, () => new GameObject("Camera", typeof(Laneweave.Platform.Rendering.Camera)) { tag = Laneweave.Platform.Rendering.Camera.MainCameraTag });
            using var host = new WindowHost(new HostOptions { TargetFps = 0 });
            SceneManager.LoadScene(MenuScene.Name);
            var frames = 0;
            // At least one frame is drawn before the check. A menu that is missing or hidden keeps
            // the loop going, but 600 frames end it, and the time is then printed all the same.
            do
            {
                host.RunFrame();
                frames++;
            }
            while (EngineObject.FindObjectOfType<MenuView>() is not { IsShown: true } && frames < 600);

            var first = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"menu: first drawn frame of the main menu {first.TotalMilliseconds:F0} ms after the process started, {frames} frames (goal: under 1000 ms)");
            CloseConsent(host);
            var menu = Measure(host);
            // Read straight after Measure, while the host's last frame is still one of the menu's;
            // the clicks below change what is drawn.
            var menuBatches = host.UiBatches;
            Shoot(host, shotsDir, "menu.png");
            Click<MenuView>(MenuView.btnPlay, host);
            Click<CarsView>(CarsView.btnSignClose, host);
            var garage = Measure(host);
            var garageBatches = host.UiBatches;
            Shoot(host, shotsDir, "garage.png");
            if (shotsDir is not null)
            {
                Click<CarsView>(CarsView.btnNext, host);
                // The result is dropped: the call serves to run 660 frames between the click and
                // the picture.
                Measure(host);
                Shoot(host, shotsDir, "maps.png");
            }

            // Measured last because the first figure counts from the process start, so anything
            // run before the menu would be added to it. The ratios below can therefore be worked
            // out only from here on.
            SceneManager.LoadScene(EmptyScene);
            var empty = Measure(host);
            Console.WriteLine($"window frame, empty (camera only): median {empty.Median:F2} ms, processor {empty.Processor:F1} ms");
            Console.WriteLine($"window frame, main menu: median {menu.Median:F2} ms ({menu.Median / empty.Median:F2} x empty; goal: under 1.5 x), processor {menu.Processor:F1} ms ({menu.Processor / empty.Processor:F2} x empty), UI in {menuBatches} texture batches");
            // Under compares strictly: 3.0 ms against 2.5 ms is 1.2 x and met, while exactly 1.5 x
            // is a miss.
            Budget.Under("main menu / empty frame, median", menu.Median / empty.Median, 1.5, " x");
            Budget.Under("garage / empty frame, median", garage.Median / empty.Median, 2, " x");
            Budget.Note($"main menu and garage UI: {menuBatches} and {garageBatches} texture batches; processor time {menu.Processor / empty.Processor:F2} and {garage.Processor / empty.Processor:F2} x the empty frame's");
            Console.WriteLine($"window frame, garage with its vehicle: median {garage.Median:F2} ms ({garage.Median / empty.Median:F2} x empty; goal: under 2 x), processor {garage.Processor:F1} ms ({garage.Processor / empty.Processor:F2} x empty), UI in {garageBatches} texture batches");
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("menu bench: " + e.Message);
            return 1;
        }
        finally
        {
            try
            {
                // The window is already disposed here, as its using scope ends with the try block.
                // A folder that was never created raises a kind of IOException too, so it leaves
                // the exit code as it is.
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Shoot(WindowHost host, string? dir, string name)
    {
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
            // Draws one more frame to take the picture, outside the measured ones.
            host.RunFrame(Path.Combine(dir, name));
        }
    }

    private static void CloseConsent(WindowHost host)
    {
        // Waits until the dialog is active, for 300 frames at most; if it never turns up, the null
        // checks below skip the click.
        for (var i = 0; i < 300 && EngineObject.FindObjectOfType<SdkGDPRConsentDialog>() is not { isActiveAndEnabled: true }; i++)
        {
            host.RunFrame();
        }

        EngineObject.FindObjectOfType<SdkGDPRConsentDialog>()?.m_BtnClose?.onClick.Invoke();
        host.RunFrame();
    }

    private static void Click<T>(string button, WindowHost host)
        where T : ViewScript
    {
        // Calls the button's handlers directly, without pointer input. If the view or button is
        // missing or inactive, nothing is clicked and no error is raised, but the frame below
        // still runs.
        if (EngineObject.FindObjectOfType<T>()?.GetButton(button) is Button { } found && found.gameObject.activeInHierarchy)
        {
            found.onClick.Invoke();
        }

        host.RunFrame();
    }

    /// <summary>
    /// The median frame time and the processor time per frame of every thread (the software
    /// renderer's too), which a busy machine disturbs less than wall time.
    /// </summary>
    private static (double Median, double Processor) Measure(WindowHost host)
    {
        for (var i = 0; i < WarmFrames; i++)
        {
            host.RunFrame();
        }

        var processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var samples = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (var i = 0; i < samples.Length; i++)
        {
            watch.Restart();
            host.RunFrame();
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }

        // Sums every thread, so it can exceed the wall time: 6,000 ms of processor time over 600
        // frames is 10 ms a frame, even if the median frame took 4 ms.
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - processorBefore).TotalMilliseconds / samples.Length;
        Array.Sort(samples);
        return (samples[samples.Length / 2], processor);
    }
}
