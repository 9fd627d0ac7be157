namespace Laneweave.Platform.UI;

/// <summary>How a stretch of text is drawn: its tag colour (null: the text's own colour) and weight.</summary>
internal readonly record struct TextStyle(Color? color, bool bold);
