namespace Laneweave.Platform.UI;

/// <summary>
/// A control that shows one of its <see cref="options"/> in <see cref="captionText"/>. A click opens
/// the list of options over all other UI (its own canvas, sorting order <see cref="ListSortingOrder"/>),
/// under the control or above it when there is no room below; clicking an option sets
/// <see cref="value"/>, clicking anywhere else closes the list. With the keys, the focus opens it
/// (confirm), moves along its rows, picks (confirm) or closes it (back).
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = 30000;

    private List<OptionData> optionList = [];
    private int current;

    [NotCloned]
    private GameObject? list;

    public List<OptionData> options
    {
        get => optionList;
        set
        {
            optionList = value ?? [];
            RefreshShownValue();
        }
    }

    /// <summary>The chosen index. Setting it clamps to the options, refreshes the caption and raises <see cref="onValueChanged"/> when it changes.</summary>
    public int value
    {
        get => current;
        set => Set(value, true);
    }

    public UIEvent<int> onValueChanged { get; set; } = new();

    public Text? captionText { get; set; }

    public bool isListOpen => list != null;

    /// <summary>The open list's root, if any.</summary>
    internal GameObject? openList => list;

    public void SetValueWithoutNotify(int index) => Set(index, false);

    public void AddOptions(List<string> texts)
    {
        foreach (var text in texts)
        {
            optionList.Add(new OptionData(text));
        }

        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> more)
    {
        optionList.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        optionList.Clear();
        current = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText is { } caption)
        {
            caption.text = current < optionList.Count ? optionList[current].text : "";
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isListOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list of options, if the control is interactable and has any.</summary>
    public void Show()
    {
        if (isListOpen || optionList.Count == 0 || !IsInteractable() || transform is not RectTransform rt)
        {
            return;
        }

        list = DropdownList.Build(this, rt.GetScreenRect(), RootCanvas());
    }

    public void Hide()
    {
        if (list != null)
        {
            list.SetActive(false);
            Destroy(list);
        }

        list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        value = index;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int index, bool notify)
    {
        var clamped = optionList.Count == 0 ? 0 : Math.Clamp(index, 0, optionList.Count - 1);
        if (clamped == current)
        {
            return;
        }

        current = clamped;
        RefreshShownValue();
        if (notify)
        {
            onValueChanged.Invoke(current);
        }
    }

    private Canvas? RootCanvas()
    {
        Canvas? found = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } canvas)
            {
                found = canvas;
            }
        }

        return found;
    }

    /// <summary>One entry of the list.</summary>
    public sealed class OptionData : ICloneableForTemplate
    {
        public OptionData()
        {
        }

        public OptionData(string text) => this.text = text;

        public string text { get; set; } = "";

        public Sprite? image { get; set; }

        public object CloneForTemplate(Func<object?, object?> remap) => new OptionData(text) { image = image };
    }
}
