/*
 * Checks hover feedback by moving an unpressed pointer over an enabled button, a disabled button
 * and empty canvas. Each stop sets the pointer, steps the world and draws before reading the
 * results, and the three snapshots are compared together at the end.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class PointerFeedbackTests : IDisposable
{
    private readonly HeadlessRunner run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AButtonUnderTheMouseBrightensAndAsksForAHandWhileADisabledOneOrEmptySpaceDoesNot()
    {
        var canvas = UiBuilder.Canvas();
        var live = UiBuilder.Button("live", canvas, 0, 0);
        var off = UiBuilder.Button("off", canvas, 200, 0);
        off.interactable = false;

        var seen = new List<(bool Hand, Color Live, Color Off)>();
        foreach (var at in new[] { new Vector2(50, 25), new Vector2(250, 25), new Vector2(600, 400) })
        {
            // At x 250 the pointer is 50 pixels into the disabled button, so that stop differs
            // from empty space only by its target.
            run.World.Input.SetPointer(at, false);
            run.Step();
            UiBuilder.Draw(run);
            seen.Add((run.World.UI.PointerOverControl, live.targetGraphic!.stateTint, off.targetGraphic!.stateTint));
        }

        Assert.Equal(
            [(true, Selectable.HoverTint, Selectable.DisabledTint), (false, Color.white, Selectable.DisabledTint), (false, Color.white, Selectable.DisabledTint)],
            seen);
    }
}
