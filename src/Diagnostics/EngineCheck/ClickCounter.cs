using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.UI;

namespace Laneweave.Diagnostics.EngineCheck;

/// <summary>Counts clicks of a button, says so in a text and clicks audibly.</summary>
public sealed class ClickCounter : Behaviour
{
    public Text? label { get; set; }

    public AudioClip? sound { get; set; }

    public int clicks { get; private set; }

    public void Count()
    {
        clicks++;
        GetComponent<AudioSource>()?.PlayOneShot(sound);
        if (label is not null)
        {
            label.text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        }
    }
}
