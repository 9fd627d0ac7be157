using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;

/// <summary>
/// Turns the live control type (tilt, on-screen buttons or the on-screen wheel) into the three inputs
/// of <see cref="LineCarControl.Move"/>, once per frame. Until the mission intro ends the vehicle
/// only coasts.
/// </summary>
public class InputSystem : Behaviour
{
    public const int Tilt = 0;
    public const int Buttons = 1;
    public const int Wheel = 2;

    /// <summary>Steer per second that a held arrow button adds.</summary>
    public const float ButtonSteerRate = 5f;

    public static InputSystem? inputSystem;

    static InputSystem() => ProcessState.Register(typeof(InputSystem), () => inputSystem = null);

    public LineCarControl? lineCarControl;
    public float motorInput;
    public float steerInput;
    public int handBrake;
    public SteeringWheel? steeringWheel;
    public bool sWheelControl;
    public bool accelInput;
    public bool arrowInput;
    public GameObject? wControll;
    public GameObject? aControll;
    public GameObject? gControll;
    public float accelSensibility = 10f;
    public float accelSmooth = 0.5f;
    public Vector3 curAc;
    public float GetAxisH;
    public bool left;
    public bool right;

    protected override void Awake() => inputSystem = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inputSystem, this))
        {
            inputSystem = null;
        }
    }

    /// <summary>Holds or releases the brake; the brake lights follow.</summary>
    public void Brake(bool state)
    {
        handBrake = state ? 1 : 0;
        lineCarControl?.rearLight?.SetActive(state);
    }

    /// <summary>0 tilt, 1 buttons, 2 steering wheel: shows that control group and hides the others.</summary>
    public void SwitchController(int i)
    {
        sWheelControl = false;
        accelInput = false;
        arrowInput = false;
        switch (i)
        {
            case Tilt:
                ShowOnly(gControll);
                accelInput = true;
                break;
            case Buttons:
                ShowOnly(aControll);
                arrowInput = true;
                break;
            case Wheel:
                ShowOnly(wControll);
                sWheelControl = true;
                break;
        }
    }

    private void ShowOnly(GameObject? group)
    {
        foreach (var g in (ReadOnlySpan<GameObject?>)[gControll, aControll, wControll])
        {
            g?.SetActive(ReferenceEquals(g, group));
        }
    }

    protected override void Update()
    {
        if (lineCarControl is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        if (accelInput)
        {
            // The lean the desktop makes of the steer keys is already a clean ramp: smoothing it as a
            // phone's shaky sensor would leave the car steering long after the key is let go.
            var k = Input.tiltFromKeys ? 1f : Mathf.Clamp01(dt / accelSmooth);
            curAc += (Input.acceleration - curAc) * k;
            curAc.X = Mathf.Clamp(curAc.X, -0.1f, 0.1f);
            GetAxisH = Mathf.Clamp(curAc.X * accelSensibility, -1f, 1f);
            steerInput = GetAxisH;
        }

        if (sWheelControl && steeringWheel is not null)
        {
            steerInput = steeringWheel.Value;
        }

        if (arrowInput)
        {
            if (left)
            {
                steerInput = Mathf.Clamp(steerInput - (ButtonSteerRate * dt), -1f, 0f);
            }
            else if (right)
            {
                steerInput = Mathf.Clamp(steerInput + (ButtonSteerRate * dt), 0f, 1f);
            }
            else
            {
                steerInput = Mathf.Lerp(steerInput, 0f, ButtonSteerRate * dt);
            }
        }

        if (RunState.Started)
        {
            lineCarControl.Move(steerInput, motorInput, handBrake);
        }
        else
        {
            lineCarControl.Move(0f, 0f, 0);
        }
    }
}
