/*
 * Turns the pointer events that reach its object into lines of text in one shared list, so a test
 * can compare the whole sequence, order included, with an expected one.
 */
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

/// <summary>Writes every pointer event it gets as "name:event".</summary>
internal sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Static, so all recorders write to one list in order of arrival and entries outlast a test;
    /// readers clear it first.
    /// </summary>
    public static readonly List<string> Log = [];

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{name}:down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{name}:up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{name}:click");

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{name}:enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{name}:exit");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{name}:begin");

    /// <summary>
    /// Only the horizontal part of the movement is kept, so a purely vertical drag logs 0.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Log.Add($"{name}:drag {eventData.delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{name}:end");
}
