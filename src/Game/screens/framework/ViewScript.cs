using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Animation;
using Laneweave.Platform.UI;

/// <summary>
/// Base of every screen's view. It owns one panel (<see cref="ViewObject"/>), registers the panel's
/// buttons, texts and images by name prefix when it is created, turns clicks into
/// <see cref="ViewEvent"/> values and sends them through <see cref="OnSendMessage"/>.
/// The view sits on an object that stays active, so its presenter's timed sequences outlive a
/// hidden panel.
/// </summary>
public abstract class ViewScript : Behaviour
{
    public const string BTN = "btn";
    public const string IMG = "img";
    public const string TXT = "txt";

    /// <summary>Root of the screen's panel: showing the screen activates it.</summary>
    protected internal GameObject? ViewObject;

    public ViewDelegate? OnSendMessage;

    protected readonly Dictionary<string, Button> ButtonDict = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, Text> TextDict = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, Image> ImgDict = new(StringComparer.Ordinal);

    // Controls a screen asked for and did not have; each is reported once.
    [NotCloned]
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public bool IsShown => ViewObject != null && ViewObject.activeSelf;

    protected override void Awake()
    {
        InitButton();
        InitText();
        InitImg();
        InitPanel();
        if (ViewObject != null)
        {
            MarkFocus(ViewObject);
        }
    }

    protected virtual void InitPanel()
    {
    }

    /// <summary>Lets the keys and the gamepad focus the panel's controls; a screen that browses with the arrows keeps them.</summary>
    protected virtual void MarkFocus(GameObject panel) => FocusScope.Mark(panel);

    protected virtual void InitButton()
    {
        foreach (var button in Collect<Button>(BTN))
        {
            var key = button.gameObject.name;
            if (!ButtonDict.TryAdd(key, button))
            {
                Log.Error(" Button has key");
                continue;
            }

            var target = button.gameObject;
            button.onClick.AddListener(() => HandButton(target));
        }
    }

    public virtual Button? GetButton(string key) => ButtonDict.GetValueOrDefault(key);

    protected virtual void InitText()
    {
        foreach (var text in Collect<Text>(TXT))
        {
            if (!TextDict.TryAdd(text.gameObject.name, text))
            {
                Log.Error(" TextDict has key:" + text.gameObject.name);
            }
        }
    }

    protected virtual void InitImg()
    {
        foreach (var image in Collect<Image>(IMG))
        {
            if (!ImgDict.TryAdd(image.gameObject.name, image))
            {
                Log.Error(" ImgDict has key");
            }
        }
    }

    /// <summary>Called for every click on a registered button. The base answers true (ignore it) while nobody listens.</summary>
    public virtual bool HandButton(GameObject btn) => OnSendMessage is null;

    /// <summary>How opaque a disabled button is, face and label together.</summary>
    public const float DisabledAlpha = 0.55f;

    /// <summary>Turns a button on or off; an off button fades as a whole, so its bright label does not make it look pressable.</summary>
    public virtual void SetButtonInteractable(string key, bool flag)
    {
        if (ButtonDict.TryGetValue(key, out var button))
        {
            button.interactable = flag;
            var group = button.GetComponent<CanvasGroup>() ?? button.gameObject.AddComponent<CanvasGroup>();
            group.alpha = flag ? 1f : DisabledAlpha;
        }
    }

    public virtual void SetButtonActive(string key, bool flag)
    {
        if (ButtonDict.TryGetValue(key, out var button))
        {
            button.gameObject.SetActive(flag);
        }
    }

    public virtual void SetImageState(string key, bool flag)
    {
        if (ImgDict.TryGetValue(key, out var image))
        {
            image.gameObject.SetActive(flag);
        }
    }

    public virtual void ShowPanel()
    {
        if (ViewObject != null && !ViewObject.activeSelf)
        {
            ViewObject.SetActive(true);
        }
    }

    public virtual void HidePanel()
    {
        if (ViewObject != null && ViewObject.activeSelf)
        {
            ViewObject.SetActive(false);
        }
    }

    /// <summary>Seconds a panel takes to fade and settle into place when it appears.</summary>
    public const float AppearSeconds = 0.2f;

    /// <summary>How large a panel starts when it appears, before it settles to its size.</summary>
    public const float AppearScale = 0.92f;

    /// <summary>
    /// Fades <paramref name="panel"/> in and lets it settle from slightly smaller, on real time so it
    /// plays while the game is frozen behind it.
    /// </summary>
    protected static void Appear(GameObject? panel)
    {
        if (panel == null)
        {
            return;
        }

        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        Tween.KillAll(group);
        Tween.KillAll(panel.transform);
        group.TweenAlpha(0f, 1f, AppearSeconds).SetUnscaled().SetEase(Ease.OutQuad);
        panel.transform.TweenScale(new Vector3(AppearScale, AppearScale, 1f), Vector3.One, AppearSeconds).SetUnscaled().SetEase(Ease.OutCubic);
    }

    protected void Send(ViewEvent ve, object? payload = null) => OnSendMessage?.Invoke(ve, payload);

    /// <summary>
    /// Sends the event listed for <paramref name="btn"/> in <paramref name="sends"/>, a view's table
    /// of the buttons that only announce their click; false when the button is not listed.
    /// </summary>
    protected bool SendListed(GameObject btn, ReadOnlySpan<(string Button, ViewEvent Event)> sends)
    {
        foreach (var (button, ve) in sends)
        {
            if (string.Equals(button, btn.name, StringComparison.Ordinal))
            {
                Send(ve);
                return true;
            }
        }

        return false;
    }

    /// <summary>Sends <paramref name="ve"/> with the chosen index whenever the dropdown's value changes.</summary>
    protected void SendOnChange(Dropdown? dropdown, ViewEvent ve)
    {
        if (dropdown is null)
        {
            Log.Error($"{GetType().Name}: no dropdown for {ve}");
            return;
        }

        dropdown.onValueChanged = new UIEvent<int>();
        dropdown.onValueChanged.AddListener(index => Send(ve, index));
    }

    /// <summary>Shows <paramref name="value"/> in a dropdown the view may lack.</summary>
    protected static void Choose(Dropdown? dropdown, int value)
    {
        if (dropdown is not null)
        {
            dropdown.value = value;
        }
    }

    /// <summary>Writes a registered text; a missing one is logged (once) and skipped.</summary>
    public void WriteText(string key, string value)
    {
        if (Txt(key) is { } text)
        {
            text.text = value;
        }
    }

    /// <summary>A registered text; a missing one is logged (once) and the caller goes on without it.</summary>
    protected Text? Txt(string key) => Lookup(TextDict, key, "text");

    /// <summary>A registered image; a missing one is logged (once) and the caller goes on without it.</summary>
    protected Image? Img(string key) => Lookup(ImgDict, key, "image");

    /// <summary>A registered button; a missing one is logged (once) and the caller goes on without it.</summary>
    protected Button? Btn(string key) => Lookup(ButtonDict, key, "button");

    private T? Lookup<T>(Dictionary<string, T> map, string key, string kind)
        where T : Component
    {
        if (map.TryGetValue(key, out var found))
        {
            return found;
        }

        if (reportedMissing.Add(key))
        {
            Log.Error($"{GetType().Name}: the panel has no {kind} \"{key}\"");
        }

        return null;
    }

    private List<T> Collect<T>(string prefix)
        where T : Component
    {
        var found = new List<T>();
        if (ViewObject == null)
        {
            if (reportedMissing.Add(prefix))
            {
                Log.Error($"{GetType().Name}: no panel to find its controls in");
            }

            return found;
        }

        foreach (var control in ViewObject.GetComponentsInChildren<T>(true))
        {
            if (control.gameObject.name.StartsWith(prefix, StringComparison.Ordinal))
            {
                found.Add(control);
            }
        }

        return found;
    }
}
