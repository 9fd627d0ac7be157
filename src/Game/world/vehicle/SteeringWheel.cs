using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;

/// <summary>
/// The on-screen steering wheel. Dragging turns it by the angle the pointer sweeps around its centre
/// (clockwise steers right), up to ±<see cref="maximumSteeringAngle"/>; released, it turns back to
/// the centre. The steer keys and a gamepad stick turn it too while no pointer holds it; a wheel
/// turned by keys springs back as fast as they turn it, so the keys feel as quick as the buttons.
/// </summary>
public class SteeringWheel : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Degrees per second the steer keys turn the wheel (full lock in a quarter second).</summary>
    public const float KeyTurnSpeed = 800f;

    /// <summary>Pointer closer to the centre than this (pixels) turns nothing: the angle is undefined there.</summary>
    public const float DeadRadius = 8f;

    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 200f;
    public float f = 1f;
    public float wheelAngle;
    public bool wheelBeingHeld;
    private float lastPointerAngle;
    private bool hasPointerAngle;
    private bool turnedByKeys;

    /// <summary>−f … f: the wheel's turn as a fraction of its full lock.</summary>
    public float Value => f * wheelAngle / maximumSteeringAngle;

    public void OnPointerDown(PointerEventData eventData)
    {
        wheelBeingHeld = true;
        turnedByKeys = false;
        hasPointerAngle = TryPointerAngle(eventData.position, out lastPointerAngle);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!wheelBeingHeld || !TryPointerAngle(eventData.position, out var angle))
        {
            return;
        }

        if (hasPointerAngle)
        {
            // Screen angles grow anticlockwise; a clockwise sweep turns the wheel right.
            var swept = DeltaAngle(lastPointerAngle, angle);
            wheelAngle = Mathf.Clamp(wheelAngle - swept, -maximumSteeringAngle, maximumSteeringAngle);
        }

        lastPointerAngle = angle;
        hasPointerAngle = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        wheelBeingHeld = false;
        hasPointerAngle = false;
    }

    protected override void Update()
    {
        if (!wheelBeingHeld)
        {
            var dt = Time.deltaTime;
            var keys = SteerKeys();
            if (keys != 0f)
            {
                turnedByKeys = true;
                wheelAngle = Mathf.MoveTowards(wheelAngle, keys * maximumSteeringAngle, KeyTurnSpeed * dt);
            }
            else
            {
                var step = (turnedByKeys ? KeyTurnSpeed : wheelReleasedSpeed) * dt;
                wheelAngle = MathF.Abs(wheelAngle) <= step ? 0f : wheelAngle - (MathF.Sign(wheelAngle) * step);
            }
        }

        transform.localRotation = Rotation.Euler(0f, 0f, -wheelAngle);
    }

    /// <summary>−1, 0 or 1 from the steer keys bound in the settings, else the gamepad stick.</summary>
    private static float SteerKeys()
    {
        var bound = SetManager.Instance?.keys;
        var right = bound?.Held(SetKeyAction.SteerRight) ?? (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D));
        var left = bound?.Held(SetKeyAction.SteerLeft) ?? (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A));
        var keys = (right ? 1f : 0f) - (left ? 1f : 0f);
        if (keys == 0f && Input.isGamepadConnected)
        {
            var stick = Input.GetGamepadAxis(GamepadAxis.LeftX);
            keys = MathF.Abs(stick) > InputState.StickDeadZone ? stick : 0f;
        }

        return keys;
    }

    private bool TryPointerAngle(Vector2 pointer, out float degrees)
    {
        var centre = ScreenCentre();
        var offset = pointer - centre;
        degrees = MathF.Atan2(offset.Y, offset.X) * Rotation.Rad2Deg;
        return offset.Length() >= DeadRadius;
    }

    /// <summary>The wheel's centre in screen pixels from the bottom-left.</summary>
    private Vector2 ScreenCentre()
    {
        if (transform is RectTransform rt)
        {
            var r = rt.GetScreenRect();
            return new Vector2(r.x + (r.width / 2f), Screen.height - (r.y + (r.height / 2f)));
        }

        return new Vector2(transform.position.X, transform.position.Y);
    }

    private static float DeltaAngle(float from, float to)
    {
        var d = Mathf.Repeat(to - from, 360f);
        return d > 180f ? d - 360f : d;
    }
}
