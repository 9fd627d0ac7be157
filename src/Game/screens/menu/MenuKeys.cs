using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Keyboard and gamepad for the menu scene's full screens, with the menu keys bound in the settings
/// (by default): Back (Esc, Backspace or B) goes back or, on the main menu, opens the quit dialog;
/// Confirm (Enter or A) presses the screen's main button; the browse keys (arrows or the d-pad)
/// browse the vehicles in the garage and the maps in map selection. Dialogs over them answer the
/// keys themselves (<see cref="ModalLayer"/>), so none reaches here while one is up.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    private enum Press
    {
        None,
        Back,
        Confirm,
        Left,
        Right,
        Up,
        Down,
    }

    protected override void Update()
    {
        var press = Read();
        if (press == Press.None || GetComponent<MenuCanvas>() is not { } canvas || canvas.load is { isActiveAndEnabled: true })
        {
            return;
        }

        if (canvas.map is { IsShown: true } map)
        {
            Map(map, press);
        }
        else if (canvas.cars is { IsShown: true } cars)
        {
            Garage(cars, press);
        }
        else if (canvas.menu is { IsShown: true } menu)
        {
            Act(menu, press, MenuView.btnExit, MenuView.btnPlay);
        }
    }

    // The bound menu keys (SETTINGS, Keys); Esc always goes back as well.
    private static Press Read() =>
        SetKeys.MenuDown(SetMenuAction.Back) ? Press.Back
        : SetKeys.MenuDown(SetMenuAction.Confirm) ? Press.Confirm
        : SetKeys.MenuDown(SetMenuAction.Left) ? Press.Left
        : SetKeys.MenuDown(SetMenuAction.Right) ? Press.Right
        : SetKeys.MenuDown(SetMenuAction.Up) ? Press.Up
        : SetKeys.MenuDown(SetMenuAction.Down) ? Press.Down
        : Press.None;

    private static void Garage(CarsView cars, Press press)
    {
        switch (press)
        {
            case Press.Left:
                Click(cars.GetButton(CarsView.btnPreCar));
                break;
            case Press.Right:
                Click(cars.GetButton(CarsView.btnNextCar));
                break;
            default:
                Act(cars, press, CarsView.btnBack, CarsView.btnNext);
                break;
        }
    }

    // Tiles run down each column of two, then on to the next column.
    private static void Map(MapView map, Press press)
    {
        // With no manager or no current map, browsing starts from map 0.
        var current = MapManager.Instance?.currentMap?.id ?? 0;
        var count = map.mepselecteds.Count;
        // Even numbers are the top row and odd ones the bottom: from map 3, Left gives 1, Right 5,
        // Up 2, and Down stays. Back and Confirm also leave the number unchanged, which is how
        // they reach Act below.
        var next = press switch
        {
            Press.Left => current - 2,
            Press.Right => current + 2,
            Press.Up when current % 2 == 1 => current - 1,
            Press.Down when current % 2 == 0 => current + 1,
            _ => current,
        };
        // A move past either end is refused, not wrapped: with 6 maps, Right from 4 gives 6 and
        // nothing is selected.
        if (next != current && next >= 0 && next < count)
        {
            map.OnBtnSceneClick(next);
            return;
        }

        Act(map, press, MapView.btnBack, MapView.btnPlay);
    }

    private static void Act(ViewScript view, Press press, string back, string confirm)
    {
        if (press == Press.Back)
        {
            Click(view.GetButton(back));
        }
        else if (press == Press.Confirm)
        {
            Click(view.GetButton(confirm));
        }
    }

    /// <summary>
    /// Checks activity through the parents too, so a button inside a hidden panel cannot be pressed
    /// by key. A null button counts as unusable, which lets callers pass on a failed lookup.
    /// </summary>
    private static bool Usable(Button? button) => button is not null && button.gameObject.activeInHierarchy && button.IsInteractable();

    private static void Click(Button? button)
    {
        if (Usable(button))
        {
            button!.onClick.Invoke();
        }
    }
}
