/*
 * Builds the volume, display and key binding controls of a settings panel and ties them to the
 * settings held by SetManager. Build creates the controls and then calls Wire, whose listeners
 * store each change as it is made. In the other direction, OnEnable runs ShowStored, which copies
 * the stored values into the controls without raising those listeners. Update keeps only the
 * window mode in step while the panel is open. The note under the choices is worked out from the
 * stored anti-aliasing and the state in SetHost.
 */
using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The settings a desktop player looks for beside the four of a run: music and effects volume
/// (sliders, heard at once) and the display (window or full screen, window size, 3D detail, anti-aliasing and
/// particles, at once but for multisampling, which needs a new window). Both settings panels carry one; it
/// stores straight into the settings record and shows the stored values each time its panel opens.
/// </summary>
public sealed class MoreSettings : Behaviour
{
    /// <summary>
    /// The position in the list is what counts: Wire stores entry 1 as full screen, and ShowStored
    /// and Update turn the flag back into 0 or 1.
    /// </summary>
    public static readonly string[] WindowModes = ["Window", "Full screen"];
    /// <summary>
    /// The chosen index is stored as RenderScale, so reordering the entries would change the
    /// meaning of settings already stored. ParticleChoices is bound to Particles in the same way.
    /// </summary>
    public static readonly string[] Details = ["Low (50%)", "Medium (75%)", "High (100%)", "Auto"];
    public static readonly string[] ParticleChoices = ["Off", "Half", "Full"];

    public const string MsaaNextStart = "MSAA is taken at the next start.";
    public const string MsaaEndsNextStart = "MSAA ends at the next start.";
    public const string MsaaFullResolution = "With MSAA the 3D view is drawn at full resolution, whatever the 3D detail.";

    /// <summary>
    /// The controls are null until Build assigns them, and OnEnable or Update may run without them,
    /// hence the null tests throughout.
    /// </summary>
    public Slider? music;
    public Slider? effects;
    public Text? musicValue;
    public Text? effectsValue;
    public Dropdown? windowMode;
    public Dropdown? windowSize;
    public Dropdown? detail;
    public Dropdown? particles;
    public Dropdown? antiAliasing;
    public Text? note;
    public KeysPanel? keysPanel;

    /// <summary>Adds the volume rows under <paramref name="left"/>'s rows (from <paramref name="top"/> down) and the display column in <paramref name="right"/>.</summary>
    /// <remarks>The key bindings dialog opens over <paramref name="dialog"/>, the panel's own dialog.</remarks>
    public static MoreSettings Build(Transform left, Transform right, float top, Transform dialog)
    {
        // The left column must have a parent, since the graphics note is placed on it. Both volume
        // rows follow the top argument, while the display choices sit at fixed heights 64 apart.
        var more = left.gameObject.AddComponent<MoreSettings>();
        (more.music, more.musicValue) = VolumeRow(left, "Music", top);
        (more.effects, more.effectsValue) = VolumeRow(left, "Effects", top - 64f);
        more.windowMode = Choice(right, "Window", WindowModes, -88f);
        // Listed in the order of SetDisplay.WindowSizes, because the index of the choice is what
        // gets stored.
        more.windowSize = Choice(right, "Size", [.. SetDisplay.WindowSizes.Select(s => $"{s.Width} x {s.Height}")], -152f);
        more.detail = Choice(right, "3D detail", Details, -216f);
        more.antiAliasing = Choice(right, "Anti-aliasing", SetDisplay.AntiAliasingModes, -280f);
        more.particles = Choice(right, "Particles", ParticleChoices, -344f);
        // Between the card's bottom buttons, where a two-line note has room.
        more.note = Ui.Label(left.parent!, "txtGraphicsNote", "", fontSize: 16, Place.BottomCentre(at: new(0f, 24f), size: new(480f, 54f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        Ui.Label(right, "KeysCaption", "Keys", fontSize: 22, Place.TopLeft(at: new(36f, top - 64f), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        var keys = Ui.Button(right, "btnKeys", Place.TopRight(at: new(-36f, top - 64f), size: new(240f, 52f)), Palette.Neutral, "CHANGE...", labelSize: 20, UiSprites.Rounded(240f, 52f, 12f));
        more.keysPanel = KeysPanel.Build(dialog);
        keys.onClick.AddListener(() => more.keysPanel.Open());
        // Has to come after every control is assigned: Wire skips a null control silently, and
        // that control would then never store anything.
        more.Wire();
        return more;
    }

    /// <summary>Shows the stored values without storing them again.</summary>
    public void ShowStored()
    {
        // Without a settings manager the controls keep what they show.
        if (SetManager.Instance is not { } settings)
        {
            return;
        }

        // Setting the values the usual way would raise the listeners and store them again. As no
        // listener runs, the volume figures are written separately below.
        music?.SetValueWithoutNotify(settings.MusicVolume);
        effects?.SetValueWithoutNotify(settings.EffectsVolume);
        WriteVolume(musicValue, settings.MusicVolume);
        WriteVolume(effectsValue, settings.EffectsVolume);
        windowMode?.SetValueWithoutNotify(settings.set.FullScreen ? 1 : 0);
        windowSize?.SetValueWithoutNotify(settings.set.WindowSize);
        detail?.SetValueWithoutNotify(settings.set.RenderScale);
        particles?.SetValueWithoutNotify(settings.set.Particles);
        antiAliasing?.SetValueWithoutNotify(settings.set.AntiAliasing);
        WriteNote(settings.set);
    }

    /// <summary>What the panel says under the display choices: what waits for the next start, what the command line overrules.</summary>
    public static string Note(Set set)
    {
        // Holds two lines at most, one on 3D detail and one on anti-aliasing, which is what the
        // note's label has room for; with nothing to say the text is empty.
        var parts = new List<string>();
        if (SetHost.renderScaleOption is { } scale)
        {
            parts.Add($"{scale} wins over 3D detail.");
        }

        // A command line option comes first and silences the MSAA notes. Otherwise the stored
        // choice is compared with the running window: MSAA chosen in a window without it gives
        // MsaaNextStart, another mode in a multisampled window gives MsaaEndsNextStart, and MSAA
        // in both gives MsaaFullResolution.
        if (SetHost.antiAliasingOption is { } aa)
        {
            parts.Add($"{aa} wins over anti-aliasing.");
        }
        else if (set.AntiAliasing == SetDisplay.Msaa && !SetHost.multisampled)
        {
            parts.Add(MsaaNextStart);
        }
        else if (set.AntiAliasing != SetDisplay.Msaa && SetHost.multisampled)
        {
            parts.Add(MsaaEndsNextStart);
        }
        else if (SetHost.multisampled)
        {
            parts.Add(MsaaFullResolution);
        }

        return string.Join("\n", parts);
    }

    private void WriteNote(Set set)
    {
        if (note is not null)
        {
            note.text = Note(set);
        }
    }

    protected override void OnEnable() => ShowStored();

    // F11 switches full screen while the panel may be open.
    protected override void Update()
    {
        if (windowMode is { } mode && SetManager.Instance is { } settings && mode.value != (settings.set.FullScreen ? 1 : 0))
        {
            // The stored flag wins over the dropdown, and it is copied without notifying so that
            // it is not stored a second time.
            mode.SetValueWithoutNotify(settings.set.FullScreen ? 1 : 0);
        }
    }

    private void Wire()
    {
        music?.onValueChanged.AddListener(v =>
        {
            if (SetManager.Instance is { } settings)
            {
                settings.MusicVolume = (int)v;
                // The figure is read back from the settings, not taken from the slider, so it
                // shows the value that was kept.
                WriteVolume(musicValue, settings.MusicVolume);
            }
        });
        effects?.onValueChanged.AddListener(v =>
        {
            if (SetManager.Instance is { } settings)
            {
                settings.EffectsVolume = (int)v;
                WriteVolume(effectsValue, settings.EffectsVolume);
            }
        });
        windowMode?.onValueChanged.AddListener(i => Store(s => s.FullScreen = i == 1));
        windowSize?.onValueChanged.AddListener(i => Store(s => s.WindowSize = i));
        detail?.onValueChanged.AddListener(i => Store(s => s.RenderScale = i));
        // The note depends on the stored mode, so it is rewritten after the assignment. The 3D
        // detail choice needs no such step, as Note does not read RenderScale.
        antiAliasing?.onValueChanged.AddListener(i => Store(s =>
        {
            s.AntiAliasing = i;
            WriteNote(s);
        }));
        // Particles are set through the manager's own property, as the volumes are, whereas Store
        // only hands out the settings record.
        particles?.onValueChanged.AddListener(i =>
        {
            if (SetManager.Instance is { } settings)
            {
                settings.Particles = i;
            }
        });
    }

    /// <summary>
    /// With no settings manager the change is dropped, though the dropdown goes on showing the
    /// choice.
    /// </summary>
    private static void Store(Action<Set> change)
    {
        if (SetManager.Instance is { } settings)
        {
            change(settings.set);
        }
    }

    private static void WriteVolume(Text? label, int volume)
    {
        if (label is not null)
        {
            label.text = volume.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The range is set here, before Wire adds a listener, so setting up the slider cannot store a
    /// volume. The figure takes up 36 to 92 from the right edge, and the slider's offset of 96
    /// keeps clear of it.
    /// </summary>
    private static (Slider Slider, Text Value) VolumeRow(Transform column, string caption, float y)
    {
        Ui.Label(column, caption + "Caption", caption, fontSize: 22, Place.TopLeft(at: new(36f, y), size: new(150f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        var slider = SliderBuilder.Build(column, "Slider" + caption, Place.TopRight(at: new(-96f, y), size: new(184f, 52f)));
        slider.minValue = 0f;
        slider.maxValue = SetDisplay.MaxVolume;
        slider.wholeNumbers = true;
        slider.keyStep = 5f;
        var value = Ui.Label(column, "txt" + caption + "Volume", "100", fontSize: 22, Place.TopRight(at: new(-36f, y), size: new(56f, 52f)), TextAnchor.MiddleRight, Color.white);
        return (slider, value);
    }

    /// <summary>
    /// Spaces are taken out of the caption for the object's name, so "3D detail" becomes
    /// "Drop3Ddetail"; renaming a caption renames the object too.
    /// </summary>
    private static Dropdown Choice(Transform column, string caption, string[] options, float y)
    {
        Ui.Label(column, caption + "Caption", caption, fontSize: 22, Place.TopLeft(at: new(36f, y), size: new(180f, 52f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false);
        return DropdownBuilder.Build(column, "Drop" + caption.Replace(" ", "", StringComparison.Ordinal), Place.TopRight(at: new(-36f, y), size: new(240f, 52f)), options);
    }
}
