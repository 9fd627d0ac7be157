/*
 * Drives the garage screen: Execute takes the view's events, passes them to the managers, sibling
 * screens or own methods, and pushes the outcome back to CarsView. InitPanel picks the starting
 * car and connects the wheel, ShowPanel fills the screen, and ShowCar ties the shown model to
 * playShare, which colour previews paint until HidePanel drops it. The view and managers are
 * looked up as nullable, so a step whose target is absent is skipped. The coin and ticket labels
 * are snapshots, so code that changes a balance has to call UpdateCoin or UpdateTickets
 * afterwards.
 */
using Laneweave.Platform;

/// <summary>
/// The garage's presenter: browsing, buying, upgrading and painting the vehicles, the way on to map
/// selection, the daily sign-in and the bonus wheel. Every outcome ends in a toast.
/// </summary>
public sealed partial class CarsViewPresenter : ViewPresenterScript<CarsViewPresenter, CarsView>
{
    public const string NotEnoughCoins = "NOT Enough Coins";
    public const string LockedTip = "Locked";
    public const string HighestLevel = "Highest Level";
    public const string UnlockSuccess = "Unlock Success";
    public const string UpgradeSuccess = "Upgrade Success";
    public const string PaintSuccess = "Success";
    public const string AlreadyOwned = "Already Owned";

    /// <summary>
    /// Looked up anew at each use, so it gives whichever car the manager holds at that moment; null
    /// without a manager or a chosen car.
    /// </summary>
    private static Car? Current => CarManager.Instance?.currentCar;

    private static PlayerManager? Players => PlayerManager.Instance;

    public override void ShowPanel()
    {
        ViewComponent?.ShowPanel();
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.CARSSELECT;
            run.menuBack = true;
        }

        ShowCurrCar();
        UpdateCoin();
        UpdateTickets();
        if (Players is { } players)
        {
            Log.Info($"Garage: {players.player.Coins} coins, {players.player.Tickets} tickets");
        }

        // Starts the music only when the music source exists and holds no clip, so coming back to
        // the garage does not restart a track that is already loaded.
        if (SoundManager.Instance is { musicAudioCSource: { clip: null } } sound)
        {
            sound.PlayBGM(MusicName.BGMName0);
            sound.BGMVolume = 1f;
        }

        // The flag is set before the panel opens and is tested first, so later calls to ShowPanel
        // on this presenter skip the claim check.
        if (!signOffered && SignClaimable())
        {
            signOffered = true;
            ShowSign();
        }
    }

    public override void HidePanel()
    {
        ViewComponent?.HidePanel();
        playShare = null;
    }

    public void ShowCurrCar()
    {
        if (Current is { } car)
        {
            ShowCar(car.id, car);
        }
    }

    public void UpdateCoin() => ViewComponent?.UpdatePlayerCoin(Players?.player.Coins ?? 0);

    public void UpdateTickets() => ViewComponent?.UpdatePlayerTickets(Players?.player.Tickets ?? 0);

    public override void Execute(ViewEvent ve, object? o)
    {
        // Only the default case uses the level; it is 0 when there is no player manager.
        var level = Players?.Level ?? 0;
        switch (ve)
        {
            case ViewEvent.PreCar:
                CarManager.Instance?.GetPreCar();
                ShowCurrCar();
                break;
            case ViewEvent.NextCar:
                CarManager.Instance?.GetNextCar();
                ShowCurrCar();
                break;
            case ViewEvent.BuyCar:
                BuyCar();
                break;
            case ViewEvent.ShowColor:
                // A missing car fails this pattern just as an unlocked one does, so only a car
                // known to be locked gets the tip.
                if (Current is { Locked: true })
                {
                    Tip(LockedTip);
                }
                else
                {
                    ViewComponent?.ToggleColorPanel();
                }

                break;
            // Previews a colour on the model and remembers it in currentColor. A payload that is
            // not a Color fails the guard and the event falls to the default case; Upgrade without
            // an int does the same.
            case ViewEvent.ChangeColor when o is Color color:
                playShare?.Paint(color);
                if (CarManager.Instance is { } cars)
                {
                    cars.currentColor = color;
                }

                break;
            case ViewEvent.ColorRest:
                ShowCarColor();
                break;
            case ViewEvent.ApplyColor:
                ApplyColor();
                break;
            case ViewEvent.Upgrade when o is int stat:
                Upgrade(stat);
                break;
            case ViewEvent.Back:
                HidePanel();
                MenuViewPresenter.Instance?.ShowFromGarage();
                break;
            case ViewEvent.Next:
                // The vehicle chosen here is the one driven next; a locked one leaves the last own vehicle.
                if (Current is { Locked: false } chosen)
                {
                    GameView.myCar = chosen.id;
                }

                MapViewPresenter.Instance?.ShowPanel();
                MapViewPresenter.Instance?.ShowScene();
                break;
            case ViewEvent.Set:
                SetViewPresenter.Instance?.ShowSeting();
                break;
            case ViewEvent.FreeCoins:
                GameManager.GetFreeCoint();
                break;
            // The garage's sibling buttons list the games the other way round from the menu.
            case ViewEvent.Game1:
                GameManager.OpenDownload(AdsIds.game3);
                break;
            case ViewEvent.Game3:
                GameManager.OpenDownload(AdsIds.game1);
                break;
            // With a day number the event claims that day's reward, without one it opens the
            // panel. The guarded case has to stay above the plain one, which would otherwise take
            // both.
            case ViewEvent.Sign when o is int day:
                GetSignAward(day);
                break;
            case ViewEvent.Sign:
                ShowSign();
                break;
            case ViewEvent.Bonus:
                BonusStart();
                break;
            default:
                Links.Open(ve, level);
                break;
        }

        // The cases leave by break, not return, so the click also follows refused actions such as
        // a locked colour panel.
        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        ChooseCar();
        if (ViewComponent?.bonus is { } wheel)
        {
            // Assigned rather than added, so running InitPanel again leaves a single handler.
            wheel.landed = PayPrize;
        }
    }

    /// <summary>The vehicle of the last run with an own vehicle, else the highest unlocked one.</summary>
    private static void ChooseCar()
    {
        if (CarManager.Instance is not { } cars)
        {
            return;
        }

        // Car ids start at 0, so a negative myCar means no car has been chosen yet.
        if (GameView.myCar >= 0)
        {
            cars.currentCar = cars.GetCar(GameView.myCar);
        }
        else
        {
            // Takes the last unlocked car in list order: with only the first two of five unlocked,
            // that is index 1. If all are locked the first car is used, so the list must not be
            // empty.
            cars.currentCar = cars.cars.LastOrDefault(c => !c.Locked) ?? cars.cars[0];
        }

        cars.currentColor = cars.currentCar.color;
    }

    private void ShowCar(int id, Car car)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.ShowCar(id);
        // Fetched after view.ShowCar so that it belongs to the object the view now holds. If that
        // object has no VehiclePaint this is null, and a colour preview only updates currentColor.
        playShare = view.CurrCarObj?.GetComponent<VehiclePaint>();
        ShowCarColor();
        view.UpdateInfo(car);
    }

    private static void Tip(string message) => TipViewPresenter.Instance?.UpdateTipMessage(message);

    private static void Reward(string sound) => SoundManager.Instance?.PlayOneShot(sound);
}
