using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace Laneweave.Desktop.Diagnostics;

/// <summary>Counts clicks of a button and says so in a text.</summary>
public sealed class ClickCounter : Behaviour
{
    public Text? label { get; set; }

    public int clicks { get; private set; }

    public void Count()
    {
        clicks++;
        if (label is not null)
        {
            label.text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        }
    }
}
