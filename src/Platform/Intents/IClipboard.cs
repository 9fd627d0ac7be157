namespace Laneweave.Platform.Intents;

/// <summary>The desktop clipboard, provided by the window host.</summary>
public interface IClipboard
{
    void SetText(string text);
}
