using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Reports pointer-down (true) and pointer-up (false) on its control. Sliding off the control
/// reports nothing: only lifting the pointer releases a hold.
/// </summary>
public sealed class PressRelay : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public UIEvent<bool> onPress { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => onPress.Invoke(true);

    public void OnPointerUp(PointerEventData eventData) => onPress.Invoke(false);
}
