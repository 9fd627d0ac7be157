using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

/// <summary>
/// The garage: the shown vehicle on its turning stand, its price, stats, bars and upgrade costs,
/// the lock overlay with the buy button, the upgrade and paint panels, the coin and ticket counters,
/// and the panels of the daily sign-in and the bonus wheel.
/// </summary>
public sealed class CarsView : ViewScript
{
    public const string btnBack = "btnBack";
    public const string btnNext = "btnNext";
    public const string btnNextCar = "btnNextCar";
    public const string btnPreCar = "btnPreCar";
    public const string btnBuyCar = "btnBuyCar";
    public const string btnGetFree = "btnGetFree";
    public const string btnColorClose = "btnColorClose";
    public const string btnUpSpeed = "btnUpSpeed";
    public const string btnUpBrake = "btnUpBrake";
    public const string btnUpFuel = "btnUpFuel";
    public const string btnUpAcc = "btnUpAcc";
    public const string btnColor = "btnColor";
    public const string btnUp = "btnUp";
    public const string btnShare = "btnShare";
    public const string btnRank = "btnRank";
    public const string btnLevel = "btnLevel";
    public const string btnSet = "btnSet";
    public const string btnBonus = "btnBonus";
    public const string btnBonusStart = "btnBonusStart";
    public const string btnBonusBack = "btnBonusBack";
    public const string btnApplyColor = "btnApplyColor";
    public const string btnRate = "btnRate";
    public const string btnGame1 = "btnGame1";
    public const string btnGame2 = "btnGame2";
    public const string btnGame3 = "btnGame3";

    /// <summary>Opens the daily sign-in panel.</summary>
    public const string btnDaily = "btnDaily";

    public const string btnSignClose = "btnSignClose";
    public const string imgUp = "imgUp";
    public const string imgColor = "imgColor";
    public const string imgSign = "imgSign";
    public const string imgBonus = "imgBonus";
    public const string txtCarName = "txtCarName";
    public const int SignSlots = 4;

    public string txtPlayerCoin = "txtPlayerCoin";
    public string txtPlayerTickets = "txtPlayerTickets";
    public string txtCarCoin = "txtCarCoin";
    public string txtMaxSpeed = "txtMaxSpeed";
    public string txtSpeedUpCoins = "txtSpeedUpCoins";
    public string txtAcc = "txtAcc";
    public string txtBrake = "txtBrake";
    public string txtMaxFuel = "txtMaxFuel";
    public string txtBrakeUpCoins = "txtBrakeUpCoins";
    public string txtFuelUpCoins = "txtFuelUpCoins";
    public string txtAccUpCoins = "txtAccUpCoins";
    public string imgSpeed = "imgSpeed";
    public string imgBrake = "imgBrake";
    public string imgFuel = "imgFuel";
    public string imgAcc = "imgAcc";

    /// <summary>The turning stand the model stands on.</summary>
    public Transform? CarPos;

    public Bonus? bonus;

    [NotCloned]
    public GameObject? CurrCarObj;

    public GameObject? objLock;

    /// <summary>Sign-in count-down state.</summary>
    public DateTime now;

    public int h;
    public int m;
    public int s;
    public int dayNum;

    /// <summary>The stand, hidden while a full panel covers the garage.</summary>
    public GameObject? stand;

    public bool Lock
    {
        set => objLock?.SetActive(value);
    }

    public bool IsPanelShown(string name) => ImgDict.TryGetValue(name, out var image) && image.gameObject.activeSelf;

    // Buttons that only tell the presenter they were pressed.
    private static readonly (string Button, ViewEvent Event)[] Sends =
    [
        (btnBack, ViewEvent.Back),
        (btnNext, ViewEvent.Next),
        (btnNextCar, ViewEvent.NextCar),
        (btnPreCar, ViewEvent.PreCar),
        (btnBuyCar, ViewEvent.BuyCar),
        (btnGetFree, ViewEvent.FreeCoins),
        (btnColor, ViewEvent.ShowColor),
        (btnApplyColor, ViewEvent.ApplyColor),
        (btnSet, ViewEvent.Set),
        (btnRate, ViewEvent.Rate),
        (btnShare, ViewEvent.Share),
        (btnRank, ViewEvent.Rank),
        (btnLevel, ViewEvent.Level),
        (btnGame1, ViewEvent.Game1),
        (btnGame2, ViewEvent.Game2),
        (btnGame3, ViewEvent.Game3),
        (btnDaily, ViewEvent.Sign),
        (btnBonusStart, ViewEvent.Bonus),
    ];

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn) || SendListed(btn, Sends))
        {
            return true;
        }

        var name = btn.name;
        switch (name)
        {
            case btnColorClose:
                Send(ViewEvent.ColorRest);
                ToggleColorPanel();
                break;
            case btnUpSpeed:
                Send(ViewEvent.Upgrade, 0);
                break;
            case btnUpBrake:
                Send(ViewEvent.Upgrade, 1);
                break;
            case btnUpFuel:
                Send(ViewEvent.Upgrade, 2);
                break;
            case btnUpAcc:
                Send(ViewEvent.Upgrade, 3);
                break;
            case btnUp:
                var opening = !IsPanelShown(imgUp);
                SetImageState(imgUp, opening);
                if (opening)
                {
                    SetImageState(imgColor, false);
                }

                break;
            case btnSignClose:
                OnBtnSign();
                break;
            case "btnSign0":
                Send(ViewEvent.Sign, 0);
                OnBtnSign();
                break;
            case btnBonus:
                ShowBonus(true);
                break;
            case btnBonusBack:
                bonus?.BackBonusGame();
                ShowBonus(false);
                break;
            default:
                if (name.StartsWith("btnSign", StringComparison.Ordinal) && int.TryParse(name.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out var day) && day is >= 1 and <= 4)
                {
                    OnBtnSign();
                    Send(ViewEvent.Sign, day);
                }
                else if (name.StartsWith(btnColor, StringComparison.Ordinal) && btn.GetComponent<Image>() is { } swatch)
                {
                    Send(ViewEvent.ChangeColor, swatch.color);
                }

                break;
        }

        return true;
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        stand?.SetActive(true);
    }

    public override void HidePanel()
    {
        RemoveCar();
        stand?.SetActive(false);
        base.HidePanel();
    }

    /// <summary>Opens or closes the paint panel; opening it closes the upgrade panel that shares its place.</summary>
    public void ToggleColorPanel()
    {
        var opening = !IsPanelShown(imgColor);
        SetImageState(imgColor, opening);
        if (opening)
        {
            SetImageState(imgUp, false);
        }
    }

    /// <summary>Shows model <paramref name="id"/> on the stand, still: no camera, listener, engine or driving of its own.</summary>
    public void ShowCar(int id)
    {
        RemoveCar();
        var templates = GameContext.gameContext?.carTemplates;
        if (CarPos is null || templates is null || (uint)id >= (uint)templates.Count || templates[id] is not { } template)
        {
            Log.Error($"CarsView: no vehicle template {id} or no stand");
            return;
        }

        var car = Instantiate(template);
        foreach (var listener in car.GetComponentsInChildren<AudioListener>(true))
        {
            listener.enabled = false;
        }

        foreach (var camera in car.GetComponentsInChildren<Camera>(true))
        {
            camera.enabled = false;
        }

        foreach (var source in car.GetComponentsInChildren<AudioSource>(true))
        {
            source.enabled = false;
        }

        if (car.GetComponent<LineCarControl>() is { } control)
        {
            control.enabled = false;
        }

        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
        }

        car.transform.SetParent(CarPos, false);
        car.transform.localScale = System.Numerics.Vector3.One;
        car.transform.localPosition = System.Numerics.Vector3.Zero;
        CurrCarObj = car;
    }

    public void UpdateInfo(Car car)
    {
        SetText(txtCarName, CarNames.For(car.id));
        SetText(txtCarCoin, Figures.Whole(car.price));
        SetText(txtMaxSpeed, Shortest(car.MaxSpeed));
        SetText(txtMaxFuel, Shortest(car.Fuel));
        SetText(txtBrake, Shortest(car.Brake));
        SetText(txtAcc, Shortest(car.Acc));
        SetText(txtSpeedUpCoins, Cost(car.NextSpeedCoins));
        SetText(txtBrakeUpCoins, Cost(car.NextBrakeCoins));
        SetText(txtFuelUpCoins, Cost(car.NextFuelCoins));
        SetText(txtAccUpCoins, Cost(car.NextAccCoins));
        Fill(imgSpeed, car.MaxSpeed / 200f);
        Fill(imgBrake, car.Brake / 50f);
        Fill(imgFuel, car.Fuel / 20f);
        Fill(imgAcc, car.Acc / 20f);
        Lock = car.Locked;
    }

    public void UpdatePlayerCoin(int coin) => SetText(txtPlayerCoin, Figures.Whole(coin));

    public void UpdatePlayerTickets(int tickets) => SetText(txtPlayerTickets, Figures.Whole(tickets));

    public void SetText(string key, string value)
    {
        if (Txt(key) is { } text)
        {
            text.text = value;
        }
    }

    /// <summary>Opens the sign-in panel over the garage: claimed marks, the claimable button and the count-downs.</summary>
    public void ShowSign(int num, DateTime last)
    {
        stand?.SetActive(false);
        SetImageState(imgSign, true);
        for (var i = 0; i < SignSlots; i++)
        {
            SetButtonActive("btnSign" + i, false);
            SetTextActive("txtSign" + i, false);
            if (i < num)
            {
                SetImageState("imgGetSign" + i, true);
            }
            else
            {
                SetTextActive("txtSign" + i, true);
            }
        }

        if (num == 0)
        {
            SetButtonActive("btnSign0", true);
        }

        CalculateTime(last, num);
    }

    /// <summary>The count-down's start: the next slot's button when a whole day has passed, else the time left.</summary>
    public void CalculateTime(DateTime last, int num)
    {
        // With every slot claimed the count-down has no slot left to open.
        dayNum = num;
        if (num > SignSlots - 1)
        {
            return;
        }

        now = SignClock.Now();
        // A claim stored later than now (a clock set back, an edited file) counts from now, so the
        // wait is never longer than a day.
        if (last > now)
        {
            last = now;
        }

        var passed = now - last;
        if (passed >= TimeSpan.FromDays(1))
        {
            SetButtonActive("btnSign" + num, true);
            return;
        }

        var left = TimeSpan.FromDays(1) - passed;
        h = (int)left.TotalHours;
        m = left.Minutes;
        s = left.Seconds;
    }

    /// <summary>One second of the count-down: writes the texts, then takes the second off.</summary>
    public void TickSign()
    {
        if (dayNum < SignSlots)
        {
            for (var j = dayNum; j < SignSlots; j++)
            {
                SetText("txtSign" + j, string.Create(CultureInfo.InvariantCulture, $"{((j - dayNum) * 24) + h:00}:{m:00}:{s:00}"));
            }
        }

        s--;
        if (s >= 0)
        {
            return;
        }

        s = 59;
        m--;
        if (m >= 0)
        {
            return;
        }

        m = 59;
        h--;
        if (h < 0 && dayNum <= SignSlots - 1)
        {
            SetButtonActive("btnSign" + dayNum, true);
            for (var i = 0; i <= dayNum; i++)
            {
                SetTextActive("txtSign" + i, false);
            }
        }
    }

    public void OnBtnSign()
    {
        SetImageState(imgSign, false);
        stand?.SetActive(true);
    }

    public void ShowBonus(bool isShow)
    {
        stand?.SetActive(!isShow);
        SetImageState(imgBonus, isShow);
        SetButtonActive(btnBack, !isShow);
    }

    // Left and Right browse the vehicles.
    protected override void MarkFocus(GameObject panel) => FocusScope.Mark(panel, FocusArrows.KeepLeftRight, GetButton(btnNext));

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<CarsViewPresenter>();
    }

    private void RemoveCar()
    {
        if (CurrCarObj != null)
        {
            Destroy(CurrCarObj);
            CurrCarObj = null;
        }
    }

    private void SetTextActive(string key, bool flag)
    {
        if (Txt(key) is { } text)
        {
            text.gameObject.SetActive(flag);
        }
    }

    private void Fill(string key, float amount)
    {
        if (Img(key) is { } image)
        {
            image.fillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Cost(int coins) => coins == 0 ? "Max" : Figures.Whole(coins);
}
