using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

namespace Laneweave.Diagnostics.NightCheck;

/// <summary>Shows the renderer's figures of the last frame in a label, a few times a second.</summary>
public sealed class RenderFigures : Behaviour
{
    private const float Interval = 0.25f;

    private float wait;

    public Text? label { get; set; }

    protected override void Update()
    {
        wait -= Time.unscaledDeltaTime;
        if (label is null || wait > 0f)
        {
            return;
        }

        wait = Interval;
        var s = RenderStats.LastFrame;
        label.text = string.Create(CultureInfo.InvariantCulture, $"{s.DrawCalls} draws · {s.Triangles / 1000}k tris · {s.LightsUsed}/{s.LightsInScene} lights · {s.Halos} halos");
    }
}
