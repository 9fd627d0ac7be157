/*
 * Drives sliders with simulated pointer and key input in a headless world and checks value, fill
 * and focus. Each test builds its sliders with Make, which sends their value changes to the shared
 * changes list, then steps frames and compares that list in order. xUnit creates a new instance of
 * the class for each test, so world, canvas and list start fresh.
 */
using System.Numerics;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    private readonly GameObject screen = UiBuilder.Canvas();
    private readonly List<float> changes = [];

    public void Dispose() => run.Dispose();

    [Fact]
    public void APressAndDragSetTheValueUnderThePointerClampedToTheTrackAndFillTheBar()
    {
        var slider = Make(screen, 100, 100);
        var fill = slider.fillImage!;

        // The track spans x 100 to 500, so the press at 200 gives (200 - 100) / 400 = 25 of 100,
        // while 900 lies past the end and clamps to 100. The release adds no third change.
        UiBuilder.Drag(run, new Vector2(200, 110), new Vector2(900, 110));

        Assert.Equal([25f, 100f], changes);
        Assert.Equal(1f, fill.fillAmount);
        Assert.True(slider.isFocused);
    }

    [Fact]
    public void HeldArrowsStepAndRepeatOnRealTimeEvenWithTheGameFrozen()
    {
        var slider = Make(screen, 100, 100);
        slider.Focus();
        Time.timeScale = 0f;

        run.World.Input.SetKey(KeyCode.LeftArrow, true);
        // The press itself gives 45; repeats at the delay and one and two intervals after it give
        // 40, 35 and 30. The spare half interval keeps the end of the hold clear of a repeat.
        run.RunFor(Slider.RepeatDelay + (Slider.RepeatEvery * 2.5f));
        run.World.Input.SetKey(KeyCode.LeftArrow, false);
        run.Step();

        Assert.Equal([45f, 40f, 35f, 30f], changes);
    }

    [Fact]
    public void UnderADialogASliderTakesNoKeysAndUpDownFocusOnlyTheDialogsSliders()
    {
        var under = Make(screen, 100, 100);
        under.Focus();
        var dialog = UiBuilder.Element("dialog", UiBuilder.Canvas(1, "DialogCanvas"), 0, 0, 1280, 720, typeof(Image));
        ModalLayer.Mark(dialog, [], []);
        var first = Make(dialog, 100, 300);
        var second = Make(dialog, 100, 200);
        run.Step();

        Tap(KeyCode.RightArrow);
        Assert.Equal(50f, under.value);
        // Down wraps round the dialog's two sliders and never reaches the one under it.
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.RightArrow);

        // With two sliders, three Downs end where the first one landed. The last Right then adds
        // one keyStep, 50 + 5.
        Assert.True(second.isFocused);
        Assert.Equal([50f, 50f, 55f], new[] { under.value, first.value, second.value });
    }

    [Fact]
    public void TheArrowThatBringsTheFocusOntoASliderLeavesItsValueAndTabTakesTheFocusOnAgain()
    {
        var button = UiBuilder.Button("button", screen, 100, 100);
        var slider = Make(screen, 400, 100);
        run.Step();

        Tap(KeyCode.Tab);
        Tap(KeyCode.RightArrow);
        Assert.True(slider.isFocused);
        Assert.Empty(changes);

        Tap(KeyCode.RightArrow);
        Tap(KeyCode.Tab);
        Assert.Equal([55f], changes);
        Assert.Same(button, run.World.UI.Focused);
    }

    private Slider Make(GameObject parent, float x, float y)
    {
        var slider = UiBuilder.Element("slider", parent, x, y, 400, 20, typeof(Image), typeof(Slider)).GetComponent<Slider>()!;
        slider.fillImage = UiBuilder.Element("fill", slider.gameObject, 0, 0, 400, 20, typeof(Image)).GetComponent<Image>();
        slider.fillImage!.type = Image.Type.Filled;
        slider.maxValue = 100f;
        slider.wholeNumbers = true;
        slider.keyStep = 5f;
        // Set silently and before the listener is added, so changes holds only what the input
        // caused.
        slider.SetValueWithoutNotify(50f);
        slider.onValueChanged.AddListener(changes.Add);
        return slider;
    }

    private void Tap(KeyCode key)
    {
        run.World.Input.SetKey(key, true);
        run.Step();
        run.World.Input.SetKey(key, false);
        run.Step();
    }
}
