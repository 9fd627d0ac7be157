/*
 * Walks from the main menu through the garage to map selection and back using gamepad input alone.
 * Pad and Flick feed one frame of input, release it and let half a second pass, and Focused then
 * tells which button holds the visible focus. The order of presses matters, since each screen is
 * reached from the one before.
 */
using Laneweave.Platform.Input;

public sealed class GamepadLoopTests : IDisposable
{
    private readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheMenuGarageAndMapSelectionAnswerTheGamepadAloneWithTheFocusOnEachScreensMainButton()
    {
        Pad(GamepadButton.DPadDown);
        Assert.Equal(MenuView.btnPlay, Focused);

        Pad(GamepadButton.South);
        Assert.True(f.Canvas.cars!.IsShown);
        // Dialogs may cover the garage and take the focus; East closes the topmost one until none
        // is left.
        while (f.Runner.World.UI.TopmostDialog is not null)
        {
            Pad(GamepadButton.East);
        }

        Assert.Equal(CarsView.btnNext, Focused);
        var before = f.Cars.currentCar;
        Flick(0.9f);
        Assert.NotSame(before, f.Cars.currentCar);
        Assert.Equal(CarsView.btnNext, Focused);

        Pad(GamepadButton.South);
        Assert.True(f.Canvas.map!.IsShown);
        Assert.Equal(MapView.btnPlay, Focused);

        Pad(GamepadButton.East);
        Assert.True(f.Canvas.cars.IsShown);
        Assert.Equal(CarsView.btnNext, Focused);
    }

    private string? Focused => f.Runner.World.UI.FocusShown ? f.Runner.World.UI.Focused?.name : null;

    private void Pad(GamepadButton button)
    {
        // Sized so that RightStick is the last valid index.
        var buttons = new bool[(int)GamepadButton.RightStick + 1];
        buttons[(int)button] = true;
        f.Runner.World.Input.SetGamepad(true, [], buttons);
        f.Runner.Step();
        f.Runner.World.Input.SetGamepad(true, [], []);
        f.Runner.RunFor(0.5f);
    }

    private void Flick(float x)
    {
        f.Runner.World.Input.SetGamepad(true, [x], []);
        f.Runner.Step();
        f.Runner.World.Input.SetGamepad(true, [], []);
        f.Runner.RunFor(0.5f);
    }
}
