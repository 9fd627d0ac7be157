/*
 * Checks that presses too short for the frame rate still reach scripts, spread over later frames
 * at one change each. Reports come either as separate up and down states or as a final state with
 * a count of presses in between. The last test carries such counted presses through to clicks on a
 * UI button.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using Laneweave.Platform.Tests.UI;
using InputFacade = Laneweave.Platform.Input.Input;

namespace Laneweave.Platform.Tests.Input;

public sealed class QuickPressTests
{
    // Between two frames the host reports these states ('+' down, '-' up, ',' a frame passes);
    // scripts see one change a frame: D down, U up, H held, . idle.
    [Theory]
    [InlineData("+-,,,", "DU.")]
    [InlineData("+-+-,,,,,", "DUDU.")]
    [InlineData("+,-+,,,", "DUDH")]
    [InlineData("+,,-+-,,,,", "DHUDU.")]
    [InlineData("+-+,,,,-,", "DUDHU")]
    public void EveryChangeBetweenTwoFramesIsShownForAFrameInOrder(string reports, string seen)
    {
        // In "+,-+,,," the key is held after the first frame, then released and pressed again
        // before the second. The release and the new press take a frame each, so the four frames
        // read D, U, D, H.
        using var run = new HeadlessRunner();
        var frames = "";
        foreach (var step in reports)
        {
            if (step == ',')
            {
                run.Step();
                // Down is tested before held, because a key also counts as held in the frame it
                // goes down.
                frames += InputFacade.GetKeyDown(KeyCode.H) ? "D" : InputFacade.GetKeyUp(KeyCode.H) ? "U" : InputFacade.GetKey(KeyCode.H) ? "H" : ".";
            }
            else
            {
                run.World.Input.SetKey(KeyCode.H, step == '+');
            }
        }

        Assert.Equal(seen, frames);
    }

    /// <summary>
    /// If the key was down before and is down now, one counted press implies a release in between,
    /// hence "UD" and not "H".
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "..")]
    [InlineData(false, 1, false, "DU")]
    [InlineData(false, 2, false, "DUDU")]
    [InlineData(false, 1, true, "DH")]
    [InlineData(true, 1, true, "UD")]
    [InlineData(true, 0, false, "U.")]
    public void ACountedPressIsReplayedEvenWhenTheStateNoLongerShowsIt(bool before, int presses, bool now, string seen)
    {
        using var run = new HeadlessRunner();
        var input = run.World.Input;
        input.SetKey(KeyCode.Return, before);
        // Lets the starting state settle, so the down frame of a key held from the start does not
        // end up in the recorded frames.
        run.StepFrames(2);
        var frames = "";

        input.SetKey(KeyCode.Return, now, presses);
        while (frames.Length < seen.Length)
        {
            run.Step();
            frames += Frame();
        }

        Assert.Equal(seen, frames);

        static string Frame() =>
            InputFacade.GetKeyDown(KeyCode.Return) ? "D" : InputFacade.GetKeyUp(KeyCode.Return) ? "U" : InputFacade.GetKey(KeyCode.Return) ? "H" : ".";
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TapsThatBeginAndEndWithinOneFrameClickAButtonOnceEach(int taps)
    {
        using var run = new HeadlessRunner();
        var clicks = 0;
        var button = UiBuilder.Button("button", UiBuilder.Canvas(), 100, 100);
        button.onClick.AddListener(() => clicks++);
        var on = new Vector2(150, 125);
        // Puts the pointer over the button one frame before the taps.
        run.World.Input.SetPointer(on, false);
        run.Step();

        run.World.Input.SetPointer(on, false, taps);
        // Each tap needs a down frame and an up frame, and one extra frame would expose a surplus
        // click: 2 taps run 5 frames.
        run.StepFrames(2 * taps + 1);

        Assert.Equal(taps, clicks);
    }
}
