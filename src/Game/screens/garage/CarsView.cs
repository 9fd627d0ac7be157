/*
 * Turns presses in the garage into events for the presenter and switches the garage's own panels.
 * HandButton tries the base class, then the Sends table, then a switch for buttons that carry a
 * value or change a panel. Awake adds the CarsViewPresenter, which answers the events and calls
 * back into methods such as UpdateInfo and SetImageState. The stand is a separate object from the
 * panel, so showing, hiding and covering the garage must switch it as well.
 */
using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The garage: the shown vehicle on its turning stand, its price, stats, bars and upgrade costs,
/// the lock overlay with the buy button, the upgrade and paint panels, the coin and ticket counters,
/// and the panels of the daily sign-in and the bonus wheel.
/// </summary>
public sealed partial class CarsView : ViewScript
{
    /// <summary>
    /// These names must equal the node names the layout gives its controls. They are constants so
    /// that they can serve as case labels and in static tables.
    /// </summary>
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

    /// <summary>
    /// Keys for SetText and Fill. The layout repeats these strings as literals, so the two must be
    /// changed together.
    /// </summary>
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

    public GameObject? objLock;

    /// <summary>The stand, hidden while a full panel covers the garage.</summary>
    public GameObject? stand;

    /// <summary>
    /// True shows the price strip with the buy button. It changes the display alone; the car's own
    /// Locked value is set elsewhere.
    /// </summary>
    public bool Lock
    {
        set => objLock?.SetActive(value);
    }

    /// <summary>
    /// A name without an image counts as not shown. The test reads the panel's own flag, so it can
    /// be true while the whole garage is hidden.
    /// </summary>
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

    /// <summary>
    /// Returns true for names it does not know as well, so a press that gets here counts as
    /// handled.
    /// </summary>
    public override bool HandButton(GameObject btn)
    {
        // The listed buttons are done at this point. This keeps btnColor away from the prefix test
        // for swatches further down.
        if (base.HandButton(btn) || SendListed(btn, Sends))
        {
            return true;
        }

        var name = btn.name;
        switch (name)
        {
            case btnColorClose:
                // The event goes out while the paint panel is still open; the toggle then closes
                // it.
                Send(ViewEvent.ColorRest);
                ToggleColorPanel();
                break;
            case btnUpSpeed:
                // The number picks the stat in the presenter's Upgrade: 0 speed, 1 brake, 2 fuel,
                // 3 acceleration. Both sides must keep this order.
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
                // The paint panel occupies the same place, so it closes when this one opens.
                // Closing this one leaves the other as it is.
                if (opening)
                {
                    SetImageState(imgColor, false);
                }

                break;
            case btnSignClose:
                OnBtnSign();
                break;
            case "btnSign0":
                // Sends slot 0 before closing the panel, whereas the later slots close it first.
                // OnBtnSign also brings the stand back.
                Send(ViewEvent.Sign, 0);
                OnBtnSign();
                break;
            case btnBonus:
                ShowBonus(true);
                break;
            case btnBonusBack:
                // The wheel is told to go back before its panel is hidden.
                bonus?.BackBonusGame();
                ShowBonus(false);
                break;
            default:
                // Skips the 7 characters of "btnSign" and parses the rest, so "btnSign2" gives 2.
                // NumberStyles.None rejects signs and spaces. Slot 0 and the close button have
                // cases of their own above.
                if (name.StartsWith("btnSign", StringComparison.Ordinal) && int.TryParse(name.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out var day) && day is >= 1 and <= 4)
                {
                    OnBtnSign();
                    Send(ViewEvent.Sign, day);
                }
                else if (name.StartsWith(btnColor, StringComparison.Ordinal) && btn.GetComponent<Image>() is { } swatch)
                {
                    // What is left with this prefix are the swatches, btnColor1 and up; the paint
                    // sent is the swatch image's own colour.
                    Send(ViewEvent.ChangeColor, swatch.color);
                }

                break;
        }

        return true;
    }

    /// <summary>
    /// Brings back the stand but no vehicle: HidePanel destroyed the model, so ShowCar has to be
    /// called again.
    /// </summary>
    public override void ShowPanel()
    {
        base.ShowPanel();
        stand?.SetActive(true);
    }

    /// <summary>
    /// Destroys the model as well as hiding the stand, so no clone is kept while the garage is
    /// closed.
    /// </summary>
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

    /// <summary>
    /// The wheel covers the garage, so the stand and the garage's back button are hidden with it
    /// and return when it closes.
    /// </summary>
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
        // The presenter sits on the same object as the view and is added once the base class has
        // run its own set-up.
        gameObject.AddComponent<CarsViewPresenter>();
    }
}
