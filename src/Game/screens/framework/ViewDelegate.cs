/// <summary>
/// A view's outgoing event. The payload is null, a bool (pressed state of a hold control), an int
/// (an index, a day, a stat) or a <see cref="Laneweave.Platform.Color"/>.
/// </summary>
public delegate void ViewDelegate(ViewEvent ve, object? o);
