/*
 * Changes the engine's static settings, calls ProcessState.ResetAll and checks that the start
 * values are back. A second test hands the assembly that holds World to an audit of its static
 * state.
 */
namespace Laneweave.Platform.Tests.Engine;

public sealed class ProcessStateTests
{
    [Fact]
    public void EveryEngineClassWithStaticStateRegistersItsReset() =>
        StaticStateAudit.AssertAllRegistered(typeof(World).Assembly);

    [Fact]
    public void ResettingTheProcessPutsTheEnginesStaticsBackToTheirStartValues()
    {
        var folder = Directory.CreateTempSubdirectory("laneweave-process-").FullName;
        try
        {
            Screen.SetSize(640, 480);
            Log.Enabled = false;
            AppPaths.AssetsDir = folder;
            PlayerPrefs.Use(new PrefsStore(folder));

            ProcessState.ResetAll();

            Assert.Equal((1280, 720), (Screen.width, Screen.height));
            Assert.True(Log.Enabled);
            Assert.NotEqual(folder, AppPaths.AssetsDir);
            Assert.Null(PlayerPrefs.Use(null));
        }
        finally
        {
            // Runs on failure too, so a broken assertion does not leave the deleted folder set as
            // AssetsDir for later tests.
            ProcessState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }
}
