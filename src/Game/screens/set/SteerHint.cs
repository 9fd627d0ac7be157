using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Writes the steering keys bound in the settings into the driving screen's hint, again after each rebinding.</summary>
public sealed class SteerHint : Behaviour
{
    private int shown = -1;

    protected override void Update()
    {
        if (SetManager.Instance?.keys is not { } keys || keys.version == shown || GetComponent<Text>() is not { } text)
        {
            return;
        }

        shown = keys.version;
        text.text = keys.SteerHint();
    }
}
