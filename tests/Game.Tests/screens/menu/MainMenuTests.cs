/*
 * Drives the menu scene through MenuFixture and checks which screens show after clicks, key
 * presses and elapsed time. xUnit builds a new test object for each test, so each has its own
 * fixture with the consent dialog answered, and disposes it afterwards. Input takes effect on
 * simulated frames, so a test has to step the runner before it looks at the result.
 * ReturnFromRunTests enters the same scene with manager state prepared before loading, which opens
 * the garage instead of the main menu.
 */
using Laneweave.Platform;

public sealed class MainMenuTests : IDisposable
{
    private readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheFirstVisitShowsTheMainMenuWithThePlayersCoins()
    {
        Assert.True(f.Canvas.menu!.IsShown);
        Assert.False(f.Canvas.cars!.IsShown);
        Assert.Equal("1000", f.TextOf(MenuView.txtPlayerCoin, f.Canvas.menu));
        Assert.Equal(GameState.HOME, GameMgr.Instance!.GameState);
    }

    [Fact]
    public void PlayOpensTheGarageAndItsBackReturnsToTheMainMenu()
    {
        f.Click(MenuView.btnPlay, f.Canvas.menu);
        Assert.True(f.Canvas.cars!.IsShown);
        Assert.False(f.Canvas.menu!.IsShown);
        Assert.Equal(GameState.CARSSELECT, GameMgr.Instance!.GameState);

        // The sign-in panel comes up with the garage and is closed first. Back then has to hide
        // the garage and also drop its current car object.
        f.Click(CarsView.btnSignClose, f.Canvas.cars);
        f.Click(CarsView.btnBack, f.Canvas.cars);

        Assert.True(f.Canvas.menu.IsShown);
        Assert.False(f.Canvas.cars.IsShown);
        Assert.Null(f.Canvas.cars.CurrCarObj);
    }

    [Fact]
    public void MoreHidesTheQuitButtonsAndExitShowsThem()
    {
        f.Click(MenuView.btnMore, f.Canvas.menu);
        Assert.Equal(ShareView.MORE, f.TextOf(ShareView.txtTitle, f.Canvas.share));
        Assert.False(f.Shown(ShareView.btnYes, f.Canvas.share));
        Assert.False(f.Shown(ShareView.btnNo, f.Canvas.share));
        f.Click(ShareView.btnClose, f.Canvas.share);
        Assert.False(f.Canvas.share!.IsShown);

        // No advertisement can show in the sandbox, so the interstitial's follow-up opens the dialog at once.
        f.Click(MenuView.btnExit, f.Canvas.menu);
        f.Sandbox.Sdk.StepUntil(() => f.Canvas.share.IsShown, 3);
        Assert.Equal(ShareView.QUIT, f.TextOf(ShareView.txtTitle, f.Canvas.share));
        Assert.True(f.Shown(ShareView.btnYes, f.Canvas.share));
        Assert.True(f.Shown(ShareView.btnNo, f.Canvas.share));
    }

    [Fact]
    public void YesOfTheQuitDialogSavesAndQuits()
    {
        f.Canvas.share!.ShowPanel();
        // Nothing in the test saves this value, so reading 7 after the relaunch, and not the
        // default 0, shows that Yes stored the preferences as part of quitting.
        PlayerPrefs.SetInt("unsaved", 7);

        f.Click(ShareView.btnYes, f.Canvas.share);

        Assert.True(f.Runner.World.QuitRequested);
        f.Sandbox.Relaunch();
        Assert.Equal(7, PlayerPrefs.GetInt("unsaved", 0));
    }

    [Fact]
    public void SettingsOpenFromTheMenuAndEscapeClosesThem()
    {
        f.Click(MenuView.btnSet, f.Canvas.menu);
        Assert.True(f.Canvas.set!.IsShown);

        Press(Laneweave.Platform.Input.KeyCode.Escape);

        Assert.False(f.Canvas.set.IsShown);
        Assert.True(f.Canvas.menu!.IsShown);
    }

    [Fact]
    public void TheShareDialogRejectsEventsOtherThanItsTwoGames()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ShareViewPresenter.Instance!.Execute(ViewEvent.Game3, null));
    }

    [Fact]
    public void OnlyTheFirstThreePromotionRequestsShowThePanel()
    {
        // Three rounds of show and close use up the allowance. The fourth ShowPanel does not
        // throw, it just leaves the panel hidden.
        var promotion = PopularizeViewPresenter.Instance!;
        for (var i = 0; i < 3; i++)
        {
            promotion.ShowPanel();
            Assert.True(f.Canvas.popularize!.IsShown);
            f.Click(PopularizeView.btnClose, f.Canvas.popularize);
            Assert.False(f.Canvas.popularize.IsShown);
        }

        promotion.ShowPanel();
        Assert.False(f.Canvas.popularize!.IsShown);
    }

    [Fact]
    public void ASecondToastReplacesTheTextAndEndsWithTheFirstsAnimation()
    {
        var toast = TipViewPresenter.Instance!;
        toast.UpdateTipMessage("first");
        f.Runner.RunFor(1.5f);
        toast.UpdateTipMessage("second");
        Assert.Equal("second", f.Toast);

        // The second text is 0.7 s old after this but the first toast began 2.2 s ago. That the
        // toast is gone shows that a new message swaps the text without restarting the animation.
        f.Runner.RunFor(0.7f);

        Assert.Null(f.Toast);
    }

    [Fact]
    public void EscapeOnTheMainMenuOpensTheQuitDialogEachEscapeClosesTheTopmostAndEnterPlays()
    {
        f.Runner.World.Input.SetKey(Laneweave.Platform.Input.KeyCode.Escape, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(Laneweave.Platform.Input.KeyCode.Escape, false);
        // The dialog follows an interstitial request and need not be up in the frame that saw the
        // key, so frames pass until it shows.
        f.Sandbox.Sdk.StepUntil(() => f.Canvas.share!.IsShown, 3);
        Assert.True(f.Canvas.share!.IsShown);
        f.Runner.RunFor(2f);
        // Two seconds on, a dialog from outside the menu canvas lies over the quit dialog. The
        // next two Escapes must each take away one layer, topmost first, before Return can reach
        // the main menu's Play.
        var ad = f.Runner.World.UI.TopmostDialog;
        Assert.NotNull(ad);
        Assert.False(ad.transform.IsChildOf(f.Canvas.transform));

        Press(Laneweave.Platform.Input.KeyCode.Escape);
        Assert.False(ad.gameObject.activeInHierarchy);
        Assert.True(f.Canvas.share.IsShown);

        Press(Laneweave.Platform.Input.KeyCode.Escape);
        Assert.False(f.Canvas.share.IsShown);
        Press(Laneweave.Platform.Input.KeyCode.Return);
        Assert.True(f.Canvas.cars!.IsShown);
    }

    /// <summary>
    /// One frame runs with the key down and another with it up, so that two calls in a row count as
    /// two presses and not as one held key.
    /// </summary>
    private void Press(Laneweave.Platform.Input.KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }
}

public sealed class ReturnFromRunTests : IDisposable
{
    /// <summary>
    /// MenuFixture runs this callback before it loads the scene. The managers are created first
    /// because the next line needs GameMgr.Instance, and menuBack must already be false when the
    /// menu starts for the garage to open; the test expects it to be true again afterwards.
    /// </summary>
    private readonly MenuFixture f = new(_ =>
    {
        GameContext.CreateManagers(11);
        GameMgr.Instance!.menuBack = false;
    });

    public void Dispose() => f.Dispose();

    [Fact]
    public void AReturnFromARunOpensTheGarageAndItsBackShowsTheMainMenu()
    {
        Assert.True(f.Canvas.cars!.IsShown);
        Assert.False(f.Canvas.menu!.IsShown);
        Assert.True(GameMgr.Instance!.menuBack);

        f.Click(CarsView.btnSignClose, f.Canvas.cars);
        f.Click(CarsView.btnBack, f.Canvas.cars);

        Assert.True(f.Canvas.menu.IsShown);
    }
}
