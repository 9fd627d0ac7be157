using System.Numerics;
using Laneweave.Platform.Input;

namespace Laneweave.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus over screens and dialogs. The focusable controls are the
/// interactable buttons, dropdowns and sliders the pointer would reach at their centre, save a
/// backdrop as large as the screen: inside the topmost dialog while one is up, else on the whole
/// screen; never under a disabled <see cref="FocusScope"/> (a dialog waiting for a raw key switches
/// its own off, so the keys reach it untouched).
/// <para>
/// The focus ring shows from the first Tab (or gamepad bumper), direction key (<see cref="NavigationKeys"/>: the
/// arrows and the d-pad) or stick flick until the mouse moves or clicks. It lands on the last
/// focused control still there (so closing a dialog or a dropdown's list puts it back on the
/// control that opened it, while a screen left and come back to starts afresh), else the dialog's
/// <see cref="ModalLayer.firstFocus"/>, else its Enter answer, else the screen's main control
/// (<see cref="FocusScope.first"/>), else the first in reading order. While it shows, confirm
/// (Enter, gamepad A) or Space press the focused control; a dropdown opens its list with the focus
/// on the chosen row. A press of the pointer elsewhere lets go of the focus.
/// </para>
/// <para>
/// A focused slider keeps Left and Right for its value and shows its own mark in place of the ring;
/// the key that brings the focus onto it does not also change it.
/// </para>
/// <para>
/// The keys the focus takes are hidden from everything that reads after it. Arrows a screen keeps
/// (<see cref="FocusArrows"/>) are left alone, and a stick flick there stands for the d-pad, so the
/// screen's own browsing answers the stick too.
/// </para>
/// </summary>
public sealed partial class UISystem
{
    /// <summary>Stick travel that counts as a flick.</summary>
    public const float StickFlick = 0.5f;

    /// <summary>Travel the stick must come back within before it flicks again; between the two it keeps its direction.</summary>
    public const float StickRest = 0.3f;

    /// <summary>A stick held over: the first repeat after this many real seconds, then one every <see cref="StickRepeatEvery"/>.</summary>
    public const float StickRepeatDelay = 0.4f;

    public const float StickRepeatEvery = 0.15f;

    private const int HistoryLength = 8;

    private readonly List<Selectable> focusables = [];
    private readonly List<Rect> focusRects = [];
    private readonly List<Selectable> focusHistory = [];
    private readonly List<FocusScope> focusScopes = [];
    private FocusArrows focusArrows;
    private FocusMove? stickMove;
    private float stickRepeatIn;
    private int focusSetFrame = -1;

    /// <summary>The control Enter presses while <see cref="FocusShown"/>, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The focus ring is up: the player is driving the screen by keys or gamepad.</summary>
    public bool FocusShown { get; private set; }

    /// <summary>True in the frame the focus moved: the key that moved it is not also the control's.</summary>
    internal bool FocusMovedThisFrame => focusSetFrame == Time.frameCount;

    /// <summary>The mouse rests on a control that takes a click (the host shows a hand).</summary>
    public bool PointerOverControl => FocusableAbove(Pointer(MousePointerId).eventData.pointerEnter) is not null;

    private void ProcessFocus(InputState input, float realDelta)
    {
        CollectFocusables();
        if (input.PointerDelta != Vector2.Zero || input.GetMouseButtonDown(0) || input.TouchCount > 0)
        {
            FocusShown = false;
        }

        // A press elsewhere ends the focus; a slider the press itself focused keeps it.
        if (input.GetMouseButtonDown(0) && !FocusMovedThisFrame)
        {
            SetFocus(null);
        }

        // A control gone from reach (hidden, or under a dialog) loses the ring but keeps its own state.
        if (Focused is { } gone && !Holds(focusables, gone))
        {
            SetFocus(null);
        }

        // A control of a screen that was left is forgotten; one only covered by a dialog is kept.
        focusHistory.RemoveAll(static c => c.isDestroyed || !c.gameObject.activeInHierarchy);

        if (focusables.Count == 0)
        {
            return;
        }

        var move = ReadMove(input, realDelta);
        if (move is { } step)
        {
            if (!FocusShown || Focused is null)
            {
                FocusShown = true;
                SetFocus(DefaultFocus());
            }
            else
            {
                SetFocus(focusables[FocusOrder.Step(focusRects, focusables.IndexOf(Focused), step)]);
            }
        }
        else if (FocusShown && Focused is null)
        {
            SetFocus(DefaultFocus());
        }

        var press = Navigation.Down(input, NavigationAction.Confirm) || input.GetKeyDown(KeyCode.Space);
        if (FocusShown && press && Focused is { } control)
        {
            Consume(input, NavigationAction.Confirm);
            input.ConsumeKey(KeyCode.Space);
            PressFocused(control);
        }
    }

    /// <summary>Where the focus ring goes this frame, or null; run after the frame's layout.</summary>
    private void AddFocusRing(List<UIDrawCommand> commands)
    {
        if (!FocusShown || Focused is not { isDestroyed: false } control || !control.gameObject.activeInHierarchy || control is Slider { focusMark: not null })
        {
            return;
        }

        Rect? area = null;
        foreach (var (graphic, screen, _) in targets)
        {
            if (ReferenceEquals(graphic, control.targetGraphic))
            {
                area = screen;
                break;
            }

            if (ReferenceEquals(FocusableAbove(graphic.gameObject), control))
            {
                area = area is { } sofar ? Union(sofar, screen) : screen;
            }
        }

        if (area is { } ring)
        {
            FocusRing.Add(commands, ring, CanvasScale(control.gameObject));
        }
    }

    private void CollectFocusables()
    {
        focusables.Clear();
        focusRects.Clear();
        focusScopes.Clear();
        focusArrows = FocusArrows.Move;
        var dialog = TopmostDialog;
        for (var i = modalFrom; i < targets.Count; i++)
        {
            var (graphic, screen, _) = targets[i];
            if (FocusableAbove(graphic.gameObject) is not { focusable: true } control || Holds(focusables, control))
            {
                continue;
            }

            if (dialog is not null && !control.transform.IsChildOf(dialog.transform))
            {
                continue;
            }

            if (!InScope(control, dialog, out var scope))
            {
                continue;
            }

            // Only what the pointer would reach: nothing covered, nothing scrolled out of view.
            var bounds = control.targetGraphic is { } face && ReferenceEquals(face, graphic) ? screen : BoundsOf(control, screen);
            var centre = bounds.center;
            if (IsBackdrop(bounds) || !ReferenceEquals(FocusableAbove(TopmostAt(new Vector2(centre.X, Screen.height - centre.Y))?.gameObject), control))
            {
                continue;
            }

            focusables.Add(control);
            focusRects.Add(bounds);
            if (scope is not null && !focusScopes.Contains(scope))
            {
                focusScopes.Add(scope);
                focusArrows = (FocusArrows)Math.Max((int)focusArrows, (int)scope.arrows);
            }
        }
    }

    // A control as large as the screen is a backdrop that closes its dialog, as Esc does; no place for the focus.
    private static bool IsBackdrop(Rect bounds) => bounds.width >= 0.9f * Screen.width && bounds.height >= 0.9f * Screen.height;

    private Rect BoundsOf(Selectable control, Rect first)
    {
        foreach (var (graphic, screen, _) in targets)
        {
            if (ReferenceEquals(graphic, control.targetGraphic))
            {
                return screen;
            }
        }

        return first;
    }

    /// <summary>False when the control's nearest scope is switched off; <paramref name="scope"/> is that scope, if any.</summary>
    private static bool InScope(Selectable control, ModalLayer? dialog, out FocusScope? scope)
    {
        scope = null;
        for (var t = control.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<FocusScope>() is { } found)
            {
                scope = found;
                return found.enabled;
            }

            // A scope below the dialog does not reach into it.
            if (dialog is not null && ReferenceEquals(t, dialog.transform))
            {
                return true;
            }
        }

        return true;
    }

    /// <summary>The nearest selectable from <paramref name="go"/> up, when it can take the focus.</summary>
    private static Selectable? FocusableAbove(GameObject? go)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.componentList)
            {
                if (component is Selectable { isActiveAndEnabled: true } selectable)
                {
                    return selectable.IsInteractable() ? selectable : null;
                }
            }
        }

        return null;
    }

    private FocusMove? ReadMove(InputState input, float realDelta)
    {
        if (input.GetKeyDown(KeyCode.Tab))
        {
            input.ConsumeKey(KeyCode.Tab);
            return input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift) ? FocusMove.Previous : FocusMove.Next;
        }

        // The bumpers are the gamepad's Tab, for screens that keep the d-pad.
        foreach (var (bumper, step) in Bumpers)
        {
            if (input.GetGamepadButtonDown(bumper))
            {
                input.ConsumeGamepadButton(bumper);
                return step;
            }
        }

        FocusMove? pressed = null;
        foreach (var (move, action) in Directions)
        {
            if (Navigation.Down(input, action) && Takes(move))
            {
                Consume(input, action);
                pressed ??= move;
            }
        }

        return ReadStick(input, realDelta) ?? pressed;
    }

    private static readonly (GamepadButton Bumper, FocusMove Move)[] Bumpers =
    [
        (GamepadButton.LeftBumper, FocusMove.Previous),
        (GamepadButton.RightBumper, FocusMove.Next),
    ];

    private static readonly (FocusMove Move, NavigationAction Action)[] Directions =
    [
        (FocusMove.Up, NavigationAction.Up),
        (FocusMove.Down, NavigationAction.Down),
        (FocusMove.Left, NavigationAction.Left),
        (FocusMove.Right, NavigationAction.Right),
    ];

    /// <summary>A flick of the left stick (or its repeat while held): a focus step, or a d-pad press for the screen.</summary>
    private FocusMove? ReadStick(InputState input, float realDelta)
    {
        var x = input.GetGamepadAxis(GamepadAxis.LeftX);
        var y = input.GetGamepadAxis(GamepadAxis.LeftY);
        var magnitude = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        FocusMove? now = magnitude >= StickFlick ? (MathF.Abs(x) > MathF.Abs(y) ? (x > 0f ? FocusMove.Right : FocusMove.Left) : (y > 0f ? FocusMove.Up : FocusMove.Down))
            : magnitude > StickRest ? stickMove : null;
        var fire = false;
        if (now != stickMove)
        {
            stickMove = now;
            stickRepeatIn = StickRepeatDelay;
            fire = now is not null;
        }
        else if (now is not null)
        {
            stickRepeatIn -= realDelta;
            if (stickRepeatIn <= 0f)
            {
                stickRepeatIn += StickRepeatEvery;
                fire = true;
            }
        }

        if (!fire || now is not { } move)
        {
            return null;
        }

        if (Takes(move))
        {
            return move;
        }

        if (Navigation.Buttons(Directions[(int)move - (int)FocusMove.Up].Action) is [var pad, ..])
        {
            input.TapGamepadButton(pad);
        }

        return null;
    }

    private bool Takes(FocusMove move)
    {
        var sideways = move is FocusMove.Left or FocusMove.Right;
        if (sideways && Focused is Slider)
        {
            return false;
        }

        return focusArrows switch
        {
            FocusArrows.Move => true,
            FocusArrows.KeepLeftRight => !sideways,
            _ => false,
        };
    }

    private Selectable? DefaultFocus()
    {
        if (Focused is { } current && Holds(focusables, current))
        {
            return current;
        }

        for (var i = focusHistory.Count - 1; i >= 0; i--)
        {
            if (Holds(focusables, focusHistory[i]))
            {
                return focusHistory[i];
            }
        }

        if (TopmostDialog is { } dialog)
        {
            if (dialog.firstFocus is { } start && Holds(focusables, start))
            {
                return start;
            }

            foreach (var answer in dialog.confirm)
            {
                if (Holds(focusables, answer))
                {
                    return answer;
                }
            }
        }

        foreach (var scope in focusScopes)
        {
            foreach (var main in scope.first)
            {
                if (Holds(focusables, main))
                {
                    return main;
                }
            }
        }

        var order = new List<int>(focusRects.Count);
        FocusOrder.Sort(focusRects, order);
        return focusables[order[0]];
    }

    /// <summary>Focuses <paramref name="next"/> (null lets go) and moves a slider's own mark with it.</summary>
    internal void SetFocus(Selectable? next)
    {
        if (ReferenceEquals(next, Focused))
        {
            return;
        }

        if (Focused is Slider { isDestroyed: false } left)
        {
            left.ShowFocus(false);
        }

        Focused = next;
        focusSetFrame = Time.frameCount;
        if (next is null)
        {
            return;
        }

        if (next is Slider slider)
        {
            slider.ShowFocus(true);
        }

        focusHistory.Remove(next);
        focusHistory.Add(next);
        if (focusHistory.Count > HistoryLength)
        {
            focusHistory.RemoveAt(0);
        }
    }

    private void PressFocused(Selectable control)
    {
        if (control is Button button)
        {
            button.onClick.Invoke();
        }
        else
        {
            Send(control.gameObject, Pointer(MousePointerId).eventData, static (IPointerClickHandler h, PointerEventData e) => h.OnPointerClick(e));
        }
    }

    /// <summary>The mouse is over <paramref name="go"/> (a finger hovers nothing it has not pressed).</summary>
    private bool IsHovered(GameObject go) => ContainsReference(Pointer(MousePointerId).hovered, go);

    private void Consume(InputState input, NavigationAction action)
    {
        foreach (var key in Navigation.Keys(action))
        {
            input.ConsumeKey(key);
        }

        foreach (var pad in Navigation.Buttons(action))
        {
            input.ConsumeGamepadButton(pad);
        }
    }

    private static bool Holds(List<Selectable> list, Selectable control)
    {
        foreach (var item in list)
        {
            if (ReferenceEquals(item, control))
            {
                return true;
            }
        }

        return false;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.x, b.x);
        var y = MathF.Min(a.y, b.y);
        return new Rect(x, y, MathF.Max(a.xMax, b.xMax) - x, MathF.Max(a.yMax, b.yMax) - y);
    }
}
