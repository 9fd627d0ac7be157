/*
 * Keeps just the latest text; null until the first SetText.
 */
using Laneweave.Platform.Intents;

namespace Laneweave.TestKit;

public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
