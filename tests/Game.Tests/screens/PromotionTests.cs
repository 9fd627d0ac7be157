/*
 * Checks the vehicle offer on the driving screen: when it opens by itself, what its picks show,
 * when there is nothing to offer and what the watch button leads to. The offer opens by itself
 * only if GameView.FirstGameKey was already stored, so tests of a later run write that key in the
 * fixture's callback, after the managers exist and before the screens are built. That is also why
 * each test makes its own fixture instead of sharing a field. GameView.myCar and GameView.curCar
 * are static and count vehicles from 0, with -1 in myCar when there is none to offer.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class PromotionTests
{
    [Fact]
    public void TheFirstRunOnlyWritesTheKeyAndTheNextOpensTheOfferFrozenWithItsCloseButtonShownAfterTheDelay()
    {
        // Closed before the second fixture is made, so that the two worlds never exist together.
        using (var first = new ScreensFixture())
        {
            Assert.True(PlayerPrefs.HasKey(GameView.FirstGameKey));
            Assert.False(first.Find(GameView.imgShopCar, first.Controls).activeSelf);
            Assert.Equal(0, GameView.myCar);
        }

        using var second = new ScreensFixture(() => PlayerPrefs.SetString(GameView.FirstGameKey, ""));

        // The first frame with the screen free opens it, before the intro lets the run move.
        second.Runner.Step();
        Assert.False(second.Controls.OfferWaiting);
        Assert.False(second.Run.start);
        Assert.True(second.Find(GameView.imgShopCar, second.Controls).activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(second.Find(GameView.btnClose, second.Controls).activeSelf);

        // The close button arrives although timeScale is 0, so its delay must run on real time and
        // not on game time.
        second.Runner.RunFor(3.1f);
        Assert.True(second.Find(GameView.btnClose, second.Controls).activeSelf);
        Assert.False(second.Controls.closeHint!.gameObject.activeSelf);
        second.Click(GameView.btnClose, second.Controls);

        Assert.False(second.Find(GameView.imgShopCar, second.Controls).activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ThePicksNameAndPictureEachVehicleAndMarkTheOneOnShow()
    {
        using var f = new ScreensFixture();
        f.Controls.OnButtonPress(GameView.PickName(3), true);

        // Picks count from 1 and vehicles from 0: pick 3 is vehicle 2, whose name is MUSCLE V8 and
        // whose picture is asked for with index 2 below.
        for (var n = 1; n <= ControlsLayout.PickCount; n++)
        {
            var pick = f.Find(GameView.PickName(n), f.Controls);
            Assert.Equal(CarNames.For(n - 1), f.TextOf("Name", pick.GetComponent<Button>()));
            Assert.NotNull(f.Get<Image>("Picture", pick.GetComponent<Button>()).sprite);
            Assert.Equal(n == 3 ? GameView.PickChosen : GameView.PickOther, pick.GetComponent<Image>()!.color);
        }

        Assert.Equal("MUSCLE V8", f.Controls.shopLabel!.text);
        // Same asks for the identical sprite object, so VehiclePictures has to hand out one sprite
        // for a vehicle and size and not a new one at each call.
        Assert.Same(VehiclePictures.For(2, ControlsLayout.ShopPictureWidth, ControlsLayout.ShopPictureHeight), f.Controls.shopPicture!.sprite);
        Assert.True(f.Find(GameView.btnWatch, f.Controls).activeSelf);

        // The player's own vehicle is no offer.
        f.Controls.OnButtonPress(GameView.PickName(1), true);
        Assert.False(f.Find(GameView.btnWatch, f.Controls).activeSelf);
        Assert.Equal("ALREADY IN YOUR GARAGE", f.Controls.shopNote!.text);
    }

    [Fact]
    public void WithEveryVehicleOwnedThereIsNoOffer()
    {
        // Static, so it could still hold the value of an earlier test.
        GameView.myCar = -1;
        using var f = new ScreensFixture(() =>
        {
            foreach (var car in CarManager.Instance!.cars)
            {
                car.Locked = false;
            }

            // With the key stored this is not a first run, so only the lack of locked vehicles can
            // keep the offer away.
            PlayerPrefs.SetString(GameView.FirstGameKey, "");
        });

        Assert.False(f.Find(GameView.btnMoto, f.Controls).activeSelf);
        Assert.False(f.Find(GameView.imgShopCar, f.Controls).activeSelf);
        Assert.Equal(-1, GameView.myCar);
    }

    [Fact]
    public void ATrialRunWithALockedVehicleOpensNoOfferAndKeepsTheOwnVehicle()
    {
        using var f = new ScreensFixture(() =>
        {
            GameView.myCar = 0;
            // The run uses a locked vehicle while myCar names the player's own. The button for the
            // offer stays, but nothing opens by itself and myCar must not turn into 3.
            CarManager.Instance!.currentCar = CarManager.Instance.cars[3];
            PlayerPrefs.SetString(GameView.FirstGameKey, "");
        });

        Assert.True(f.Find(GameView.btnMoto, f.Controls).activeSelf);
        Assert.False(f.Find(GameView.imgShopCar, f.Controls).activeSelf);
        Assert.Equal(0, GameView.myCar);
    }

    [Fact]
    public void TheRewardDrivesThePromotedVehicleInAFreshLoadOfTheScene()
    {
        using var f = new ScreensFixture();
        // Opens the offer by hand, so this test does not need the first-game key.
        f.Controls.OnButtonPress(GameView.btnMoto, true);
        Assert.True(f.Find(GameView.btnWatch, f.Controls).activeSelf);

        f.Controls.OnButtonPress(GameView.btnWatch, true);
        f.Controls.OnButtonPress(GameView.btnWatch, false);

        // The vehicle on offer becomes the current one, and the offer gives up its freeze as it
        // closes.
        Assert.Same(CarManager.Instance!.cars[GameView.curCar], CarManager.Instance.currentCar);
        Assert.False(f.Find(GameView.imgShopCar, f.Controls).activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
