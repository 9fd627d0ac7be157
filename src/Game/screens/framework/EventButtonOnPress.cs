using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Hold-to-repeat: once the control has been held longer than <see cref="interval"/> of game time,
/// <see cref="onPress"/> fires every frame (or once per hold with <see cref="invokeOnce"/>);
/// lifting the pointer or leaving the control fires <see cref="onRelease"/>. Game time stands
/// still while paused, so nothing repeats then.
/// </summary>
public sealed class EventButtonOnPress : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public bool invokeOnce;
    public bool hadInvoke;
    public float interval = 0.1f;
    public bool isPointerDown;
    public float recordTime;

    public UIEvent onPress { get; set; } = new();

    public UIEvent onRelease { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        isPointerDown = true;
        recordTime = Time.time;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if ((invokeOnce && hadInvoke) || !isPointerDown)
        {
            return;
        }

        if (Time.time - recordTime > interval)
        {
            onPress.Invoke();
            hadInvoke = true;
        }
    }

    private void Release()
    {
        isPointerDown = false;
        hadInvoke = false;
        onRelease.Invoke();
    }
}
