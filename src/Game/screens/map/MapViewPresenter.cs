/// <summary>Map selection's presenter: chooses the map of the next run and starts its loading screen.</summary>
public sealed class MapViewPresenter : ViewPresenterScript<MapViewPresenter, MapView>
{
    // The tiles are built the first time the screen opens, once per menu scene, so the menu's first
    // frame does not wait for fifty of them.
    private bool built;

    public override void ShowPanel()
    {
        if (!built && MapManager.Instance is { } maps)
        {
            built = true;
            ViewComponent?.BuildTiles(maps.mapList, SelectedMap);
        }

        ViewComponent?.ShowPanel();
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.LEVEL;
        }
    }

    /// <summary>Preselects the highest unlocked map (map 0 when no other is unlocked) and shows it.</summary>
    public void ShowScene()
    {
        UpdateCoins();
        if (MapManager.Instance is not { } maps)
        {
            return;
        }

        maps.currentMap = maps.mapList.LastOrDefault(m => !m.Locked) ?? maps.mapList[0];
        Show(maps.currentMap);
    }

    public void UpdateCoins() => ViewComponent?.UpdateCoins(PlayerManager.Instance?.player.Coins ?? 0);

    public override void Execute(ViewEvent ve, object? o)
    {
        switch (ve)
        {
            case ViewEvent.Back:
                HidePanel();
                CarsViewPresenter.Instance?.ShowPanel();
                break;
            case ViewEvent.LoadScene:
                ViewComponent?.load?.SetActive(true);
                break;
            case ViewEvent.FreeCoins:
                GameManager.GetFreeCoint();
                break;
            case ViewEvent.SelectedMap when o is int id:
                SelectedMap(id);
                break;
        }
    }

    public void SelectedMap(int i)
    {
        if (MapManager.Instance is not { } maps || (uint)i >= (uint)maps.mapList.Count)
        {
            return;
        }

        maps.currentMap = maps.mapList[i];
        Show(maps.currentMap);
    }

    private void Show(Map map)
    {
        ViewComponent?.SetPlayable(!map.Locked);
        ViewComponent?.ShowMap(map);
    }
}
