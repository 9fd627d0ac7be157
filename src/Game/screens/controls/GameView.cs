using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR;

/// <summary>
/// The driving controls: pedals, steering buttons, boost, horn, camera and pause, the fuel gauge,
/// and the vehicle promotion that lets the player try a locked vehicle for one run after a
/// rewarded advertisement.
/// </summary>
public sealed class GameView : ViewScript
{
    /// <summary>
    /// These strings are the object names given in ControlsLayout; the last letter of a pedal's
    /// name tells which control group it belongs to.
    /// </summary>
    public const string btnSteerLeft = "btnSteerLeft";
    public const string btnSteerRight = "btnSteerRight";
    public const string btnFull = "btnFull";
    public const string btnBrakeW = "btnBrakeW";
    public const string btnThrottleW = "btnThrottleW";
    public const string btnBrakeG = "btnBrakeG";
    public const string btnThrottleG = "btnThrottleG";
    public const string btnThrottleA = "btnThrottleA";
    public const string btnBrakeA = "btnBrakeA";
    public const string btnHorn = "btnHorn";
    public const string btnCamera = "btnCamera";
    public const string btnPause = "btnPause";
    public const string btnMoto = "btnMoto";
    public const string btnWatch = "btnWatch";
    public const string btnClose = "btnClose";
    public const string imgFull = "imgFull";
    public const string imgShopCar = "imgShopCar";
    public const string FirstGameKey = "FristGame2";
    public const string AdFailedTips = "Ad Load Failed, Please Try Again Later!";

    /// <summary>Unscaled seconds before the promotion that opened by itself can be closed.</summary>
    public const float CloseDelay = 3f;

    /// <summary>
    /// ControlsLayout builds this many numbered cards for the button and for the panel, and the
    /// loops here switch the same range.
    /// </summary>
    public const int PromotionImages = 6;

    /// <summary>Index of the vehicle the promotion shows.</summary>
    public static int curCar;

    /// <summary>The player's own vehicle of the last run started with an unlocked one; -1 before any.</summary>
    public static int myCar = -1;

    static GameView() => ProcessState.Register(typeof(GameView), () => (curCar, myCar) = (0, -1));

    /// <summary>
    /// Counts from the screen's start and is set back to zero when the promotion opens by itself.
    /// </summary>
    public float shopTime;
    /// <summary>
    /// Whether the panel was showing when Update last compared it, so the sounds are switched only
    /// on a change.
    /// </summary>
    public bool shopCarActive;

    /// <summary>Names the promoted vehicle on the promotion button and panel, whichever vehicle it is.</summary>
    public Text? motoLabel;
    public Text? shopLabel;

    /// <summary>Pictures the promoted vehicle on the promotion button and panel, whichever vehicle it is.</summary>
    public Image? motoPicture;
    public Image? shopPicture;

    /// <summary>Stands where the close button will show, saying that Back closes the offer meanwhile.</summary>
    public Text? closeHint;

    /// <summary>Says on the panel when the vehicle shown is already the player's.</summary>
    public Text? shopNote;

    /// <summary>
    /// The promotion panel. It lies over the controls rather than inside them, so it stays up while the
    /// run is frozen behind it with the driving screens hidden.
    /// </summary>
    public GameObject? shopPanel;

    /// <summary>The tilt control's hint, naming what steers on this machine: the keys, or a gamepad's stick.</summary>
    public Text? steerHint;

    [NotCloned]
    private bool? hintForGamepad;

    // The key bindings' version the hint was written for; a rebinding writes it again.
    [NotCloned]
    private int hintForKeys = -1;

    /// <summary>Face colours of a vehicle pick: the one on show, the others.</summary>
    public static readonly Color PickChosen = Palette.Action;
    public static readonly Color PickOther = Palette.Neutral;

    /// <summary>
    /// The offer that opens by itself waits until no other dialog is up and opens before the run moves;
    /// the mission intro holds behind it, so the two never share the screen and closing it never stops a drive.
    /// </summary>
    [NotCloned]
    private bool offerWaiting;

    /// <summary>
    /// Indexes of the locked vehicles, rebuilt by each OfferVehicle call.
    /// </summary>
    [NotCloned]
    private readonly List<int> al = [];

    [NotCloned]
    private Image? fuelGauge;

    public Image? ImgFull => fuelGauge;

    /// <summary>The pointer or a key pressed (true) or released (false) a control of this screen.</summary>
    // The payload is an object: boxed once here, not at every press.
    private static readonly object Pressed = true;
    private static readonly object Released = false;

    public void OnButtonPress(string name, bool pressed)
    {
        if (OnSendMessage is null)
        {
            return;
        }

        switch (name)
        {
            case btnSteerLeft:
                Send(ViewEvent.Left, pressed ? Pressed : Released);
                break;
            case btnSteerRight:
                Send(ViewEvent.Right, pressed ? Pressed : Released);
                break;
            case btnThrottleW or btnThrottleG or btnThrottleA:
                Send(ViewEvent.Throttle, pressed ? Pressed : Released);
                break;
            case btnBrakeW or btnBrakeG or btnBrakeA:
                Send(ViewEvent.Brake, pressed ? Pressed : Released);
                break;
            case btnFull:
                Send(ViewEvent.Full, pressed ? Pressed : Released);
                break;
            case btnHorn:
                Send(ViewEvent.Horn, pressed ? Pressed : Released);
                break;
            case btnCamera:
                Send(ViewEvent.CameraChange, pressed ? Pressed : Released);
                break;
            case btnMoto:
                OpenShop();
                break;
            case btnWatch:
                // Only the press asks: a second request on release could show a second advertisement.
                if (pressed)
                {
                    WatchForCar();
                }

                break;
            case btnClose:
                CloseShop();
                break;
            default:
                if (name.StartsWith("btnCar", StringComparison.Ordinal)
                    && int.TryParse(name.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1)
                {
                    curCar = number - 1;
                    RefreshShop();
                }

                break;
        }
    }

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn))
        {
            return true;
        }

        if (btn.name == btnPause)
        {
            Send(ViewEvent.Pause);
        }
        else if (btn.name == btnClose)
        {
            // Esc reaches the close button as a click; a pointer has closed the panel on its press already.
            CloseShop();
        }

        return true;
    }

    /// <summary>The promotion's vehicle becomes the current one for a run; the scene is loaded again.</summary>
    public void Reward()
    {
        Time.timeScale = 1f;
        SetImageState(imgShopCar, false);
        // A curCar outside the list leaves the current vehicle as it was, but the scene is still
        // reloaded.
        if (CarManager.Instance is { } cars && curCar >= 0 && curCar < cars.cars.Count)
        {
            cars.currentCar = cars.cars[curCar];
        }

        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>Whether the promotion panel is up.</summary>
    public bool ShopShown => ImgDict.TryGetValue(imgShopCar, out var shop) && shop.gameObject.activeSelf;

    /// <summary>Whether the offer that opens by itself is waiting for the screen to be free.</summary>
    public bool OfferWaiting => offerWaiting;

    protected override void InitButton()
    {
        base.InitButton();
        foreach (var button in ShopControls<Button>(BTN))
        {
            var target = button.gameObject;
            if (ButtonDict.TryAdd(target.name, button))
            {
                button.onClick.AddListener(() => HandButton(target));
            }
        }
    }

    protected override void InitImg()
    {
        base.InitImg();
        foreach (var image in ShopControls<Image>(IMG))
        {
            ImgDict.TryAdd(image.gameObject.name, image);
        }
    }

    protected override void InitPanel()
    {
        fuelGauge = Img(imgFull);
        foreach (var (key, button) in ButtonDict)
        {
            // An existing relay is reused, so a button does not get a second one. Each listener
            // keeps its own key, the name that OnButtonPress switches on.
            var relay = button.GetComponent<PressRelay>() ?? button.gameObject.AddComponent<PressRelay>();
            relay.onPress.AddListener(pressed => OnButtonPress(key, pressed));
        }

        OfferVehicle();
    }

    // The driving keys hold the pedals and steer buttons; a focus there would take Space and the arrows.
    protected override void MarkFocus(GameObject panel) => FocusScope.Mark(panel).enabled = false;

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<GameViewPresenter>();
    }

    /// <summary>On a desktop the tilt comes from the steer keys bound in the settings or a gamepad's left stick.</summary>
    public static string SteerHint(bool gamepad) => gamepad ? "LEFT STICK TO STEER" : SetManager.Instance?.keys.SteerHint() ?? SetKeys.DefaultSteerHint;

    protected override void Update()
    {
        var gamepad = Laneweave.Platform.Input.Input.isGamepadConnected;
        var keys = SetManager.Instance?.keys.version ?? 0;
        if (steerHint is not null && (hintForGamepad != gamepad || hintForKeys != keys))
        {
            hintForGamepad = gamepad;
            hintForKeys = keys;
            steerHint.text = SteerHint(gamepad);
        }

        shopTime += Time.unscaledDeltaTime;
        if (shopTime >= CloseDelay)
        {
            SetButtonActive(btnClose, true);
        }

        // The close button waits as an advert's does, but the player is never stuck behind it: Back closes the offer at once.
        if (ShopShown && SetKeys.MenuDown(SetMenuAction.Back, World.Current.Input))
        {
            CloseShop();
        }

        closeHint?.gameObject.SetActive(GetButton(btnClose) is { gameObject.activeSelf: false });

        if (offerWaiting && GameMgr.Instance is { over: false } && IsShown && World.Current.UI.TopmostDialog is null)
        {
            offerWaiting = false;
            if (!ShopShown)
            {
                OpenShop();
                SetButtonActive(btnClose, false);
                shopTime = 0f;
            }
        }

        if (GameMgr.Instance?.lineCarControl is not { } vehicle)
        {
            return;
        }

        var shown = ImgDict.TryGetValue(imgShopCar, out var shop) && shop.gameObject.activeInHierarchy;
        if (shown != shopCarActive)
        {
            var engine = vehicle.lineCarAudio?.source;
            var music = SoundManager.Instance?.musicAudioCSource;
            if (shown)
            {
                engine?.Stop();
                music?.Stop();
            }
            else
            {
                engine?.Play();
                music?.Play();
            }
        }

        shopCarActive = shown;
    }

    private void OfferVehicle()
    {
        al.Clear();
        var cars = CarManager.Instance;
        if (cars is not null)
        {
            for (var i = 0; i < cars.cars.Count; i++)
            {
                if (cars.cars[i].Locked)
                {
                    al.Add(i);
                }
            }
        }

        if (al.Count == 0)
        {
            SetButtonActive(btnMoto, false);
            return;
        }

        curCar = al[Laneweave.Platform.Random.Range(0, al.Count)];
        for (var k = 1; k <= PromotionImages; k++)
        {
            SetImageState("imgMoto" + k, curCar == k - 1);
        }

        SetButtonActive(btnMoto, true);
        if (motoLabel is not null)
        {
            motoLabel.text = CarName(curCar);
        }

        if (motoPicture is not null)
        {
            motoPicture.sprite = VehiclePictures.For(curCar, ControlsLayout.MotoPictureWidth, ControlsLayout.MotoPictureHeight);
        }

        if (cars!.currentCar is not { } current || current.Locked)
        {
            return;
        }

        if (PlayerPrefs.HasKey(FirstGameKey))
        {
            offerWaiting = true;
        }
        else
        {
            PlayerPrefs.SetString(FirstGameKey, "");
        }

        myCar = current.id;
    }

    private void RefreshShop()
    {
        var cars = CarManager.Instance;
        var locked = cars is not null && curCar >= 0 && curCar < cars.cars.Count && cars.cars[curCar].Locked;
        SetButtonActive(btnWatch, locked);
        for (var k = 1; k <= PromotionImages; k++)
        {
            SetImageState("imgSelectedCar" + k, curCar == k - 1);
        }

        if (shopLabel is not null)
        {
            shopLabel.text = CarName(curCar);
        }

        if (shopPicture is not null)
        {
            shopPicture.sprite = VehiclePictures.For(curCar, ControlsLayout.ShopPictureWidth, ControlsLayout.ShopPictureHeight);
        }

        if (shopNote is not null)
        {
            shopNote.text = locked ? "" : "ALREADY IN YOUR GARAGE";
        }

        for (var n = 1; n <= ControlsLayout.PickCount; n++)
        {
            if (ButtonDict.TryGetValue(PickName(n), out var pick) && pick.targetGraphic is { } face)
            {
                face.color = curCar == n - 1 ? PickChosen : PickOther;
            }
        }
    }

    public static string PickName(int number) => "btnCar" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the promotion over a frozen run: the clock, the traffic and the driving screens stop behind it as at a pause.</summary>
    private void OpenShop()
    {
        Time.timeScale = 0f;
        RefreshShop();
        SetImageState(imgShopCar, true);
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.PAUSE;
            run.GamePause(false);
        }
    }

    /// <summary>Closes the promotion; the run goes on as after a pause. A second close (the release of the same press) changes nothing.</summary>
    private void CloseShop()
    {
        if (!ShopShown)
        {
            return;
        }

        Time.timeScale = 1f;
        SetImageState(imgShopCar, false);
        GameMgr.Instance?.GamePause(true);
    }

    private IEnumerable<T> ShopControls<T>(string prefix)
        where T : Component
    {
        if (shopPanel is null)
        {
            yield break;
        }

        foreach (var control in shopPanel.GetComponentsInChildren<T>(true))
        {
            if (control.gameObject.name.StartsWith(prefix, StringComparison.Ordinal))
            {
                yield return control;
            }
        }
    }

    public static string CarName(int index) => CarNames.For(index);

    private void WatchForCar()
    {
        // Reward reads curCar when it is called, so the vehicle granted is the one selected at
        // that moment.
        SDKMgr.Instance.ShowReward(Reward, null, true, AdFailedTips);
    }
}
