/*
 * Covers the map selection screen and the loading bar it leads to. The constructor unlocks maps 1
 * to 3 in the stored preferences, then clicks through the menu and the garage, so tests begin on
 * the selection screen with map 3 chosen. Input is fed to the Runner's world and becomes visible
 * after a step, while View and Current show the outcome.
 */
using Laneweave.Platform;

public sealed class MapSelectionTests : IDisposable
{
    private readonly MenuFixture f;

    public MapSelectionTests()
    {
        f = new MenuFixture(_ =>
        {
            for (var id = 1; id <= 3; id++)
            {
                // Written through the fixture's callback, before the clicks below open the screen
                // that picks the highest unlocked map.
                TypedPrefs.SetBool(ProgressKeys.MapLocked + id, false);
            }
        });
        f.Click(MenuView.btnPlay, f.Canvas.menu);
        f.Click(CarsView.btnSignClose, f.Canvas.cars);
        f.Click(CarsView.btnNext, f.Canvas.cars);
    }

    public void Dispose() => f.Dispose();

    private MapView View => f.Canvas.map!;

    private Map Current => MapManager.Instance!.currentMap;

    [Fact]
    public void MapSelectionOpensOnTheHighestUnlockedMapWithPlayOpen()
    {
        Assert.True(View.IsShown);
        Assert.Equal(3, Current.id);
        Assert.True(View.btnPlayy!.interactable);
        Assert.Same(View.mepselecteds[3].transform, View.imgCurrentSelected!.parent);
        Assert.Equal(Figures.Whole(f.Player.Coins), View.txtPlayerCoin!.text);
    }

    /// <summary>
    /// Tiles fill column by column, two to a column, and an odd count needs one column more: 50
    /// maps take 25 columns, 51 would take 26. Map 1 therefore sits straight below map 0, at the
    /// same X and a lower Y.
    /// </summary>
    [Fact]
    public void TheTilesRunInMapOrderTitledFromOneInAGridOfTwoRows()
    {
        Assert.Equal(GameData.MapCount, View.mepselecteds.Count);
        Assert.Equal(Math.Ceiling(GameData.MapCount / 2.0) * MapView.TileWidth, View.mapContatiner!.sizeDelta.X);
        Assert.Equal("MISSION 1", View.mepselecteds[0].txtMapName!.text);
        Assert.Equal("MISSION 50", View.mepselecteds[49].txtMapName!.text);
        Assert.True(View.mepselecteds[4].locked!.activeSelf);
        Assert.False(View.mepselecteds[2].locked!.activeSelf);
        var below = View.mepselecteds[1].transform.position;
        var first = View.mepselecteds[0].transform.position;
        Assert.Equal(first.X, below.X, 0.01f);
        Assert.True(below.Y < first.Y);
    }

    [Fact]
    public void ADistanceTileNamesItsTargetAndTime()
    {
        var tile = View.mepselecteds[1].txtDistance!.text;

        Assert.Contains(">700</color> m", tile, StringComparison.Ordinal);
        Assert.Contains(">35</color> Seconds", tile, StringComparison.Ordinal);
    }

    [Fact]
    public void ALockedMapCanBeShownButNotPlayed()
    {
        // Tile 10 is in the sixth column, so it is scrolled into view without animation and given
        // a frame before the click.
        View.scroll!.ScrollIntoView((Laneweave.Platform.UI.RectTransform)View.mepselecteds[10].transform, 0f, instant: true);
        f.Runner.Step();
        f.Click("Map10", View);

        Assert.Equal(10, Current.id);
        Assert.False(View.btnPlayy!.interactable);
        Assert.Same(View.mepselecteds[10].transform, View.imgCurrentSelected!.parent);
        var shown = MapManager.Instance!.mapList[10];
        Assert.Equal(ScenePictures.SceneNames[shown.sceneId], f.TextOf(View.txtScene, View));
        Assert.Equal(ScenePictures.WeatherNames[shown.weather], f.TextOf(View.txtWeather, View));
    }

    /// <summary>
    /// Map 3 is the lower tile of the second column: up gives 2, left gives 0. At the left edge
    /// another left stays on 0 and does not wrap as the garage does.
    /// </summary>
    [Fact]
    public void ArrowKeysMoveTheSelectionThroughTheGrid()
    {
        Press(Laneweave.Platform.Input.KeyCode.UpArrow);
        Assert.Equal(2, Current.id);
        Press(Laneweave.Platform.Input.KeyCode.LeftArrow);
        Assert.Equal(0, Current.id);
        Press(Laneweave.Platform.Input.KeyCode.LeftArrow);
        Assert.Equal(0, Current.id);
        Press(Laneweave.Platform.Input.KeyCode.Escape);
        Assert.False(View.IsShown);
        Assert.True(f.Canvas.cars!.IsShown);
    }

    [Fact]
    public void TheMouseWheelScrollsTheTilesSideways()
    {
        var rect = ((Laneweave.Platform.UI.RectTransform)View.scroll!.transform).GetScreenRect();
        // The tile area is measured from the bottom of the screen and the pointer from the top,
        // hence the subtraction.
        f.Runner.World.Input.SetPointer(new System.Numerics.Vector2(rect.center.X, Screen.height - rect.center.Y), false);
        var before = View.mapContatiner!.anchoredPosition.X;

        f.Runner.World.Input.AddMouseScroll(new System.Numerics.Vector2(0f, -2f));
        f.Runner.Step();
        f.Runner.Step();

        Assert.True(View.mapContatiner.anchoredPosition.X < before, "wheel down should show the maps further right");
    }

    /// <summary>
    /// Two seconds bring the bar to about half of 100, which puts the full load at four. Time at
    /// scale 0 must not count: after the freeze the total is 3.9 s and the menu is still active,
    /// and at 4.4 s the map's scene has taken over.
    /// </summary>
    [Fact]
    public void TheLoadingBarNeedsFourSecondsAndStandsStillAtTimeScaleZero()
    {
        f.Click(MapView.btnPlay, View);
        var load = f.Canvas.load!;
        Assert.True(load.isActiveAndEnabled);

        f.Runner.RunFor(2f);
        var halfway = load.mProgress;
        Assert.InRange(halfway, 45f, 52f);
        Time.timeScale = 0f;
        f.Runner.RunFor(2f);
        Assert.Equal(halfway, load.mProgress);

        Time.timeScale = 1f;
        f.Runner.RunFor(1.9f);
        Assert.Equal(MenuScene.Name, SceneManager.GetActiveScene().name);
        f.Runner.RunFor(0.5f);
        Assert.Equal(Current.SceneName, SceneManager.GetActiveScene().name);
    }

    private void Press(Laneweave.Platform.Input.KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }
}
