namespace Laneweave.Platform.UI;

/// <summary>A laid-out piece of one line in one style; x and y from the rectangle's top-left, y down, in local units.</summary>
internal readonly record struct TextRun(string text, float x, float y, float width, float height, TextStyle style);
