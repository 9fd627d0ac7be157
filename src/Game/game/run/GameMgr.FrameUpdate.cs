/*
 * Drives the run frame by frame. GameUpdate first brings speed, fuel and distance up to date, then
 * lets UpdateTime run the clock, and only after that moves the chase mount and the spawner and
 * checks a distance mission. The order matters because a time-out or a win pays at once, through
 * PayRun, from the distance and high-speed time stored so far. The clock uses two fields: timer
 * holds the fraction of a second, passTime the whole seconds left.
 */
using System.Numerics;
using Laneweave.Platform;

public sealed partial class GameMgr
{
    /// <summary>Advances the run by one frame.</summary>
    public void GameUpdate()
    {
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        var dt = Time.deltaTime;
        Records.Drive(dt);
        currentSpeed = car.CurrentSpeed;
        if (currentSpeed >= HighSpeedKmh)
        {
            highSpeedAll += dt;
        }

        HighSpeedOnce();
        if (triggerScoreCar != null)
        {
            triggerScoreCar.transform.position = car.transform.position;
        }

        UpdateFuel(car, dt);
        var play = GamePlay.Instance;
        var startZ = play != null ? play.transform.position.Z : 0f;
        var carPosition = car.transform.position;
        distance = carPosition.Z - startZ;
        GameInfoViewPresenter.Instance?.UpdateInfo(car.CurrentSpeed, car.m_GearNum, distance);
        // After a crash over is already true and the frame goes on; only a time-out in this very
        // call cuts it short.
        var wasOver = over;
        UpdateTime();

        // A time-out just froze the run: the rest of the frame no longer applies.
        if (over && !wasOver)
        {
            return;
        }

        if (play != null)
        {
            // Only z follows the vehicle; x and y keep what InitPlayer copied from play.follow, so
            // changing lanes does not shift the mount.
            follow3.Z = carPosition.Z - play.follow.Z;
            if (play.CameraFollow3 != null)
            {
                play.CameraFollow3.position = follow3;
            }
        }

        if (spawnParent != null)
        {
            // x and y come from the vehicle's place at InitPlayer, which keeps the spawn points
            // over their lanes when the player changes lane.
            spawnParent.transform.position = new Vector3(spawnParentTemp.X, spawnParentTemp.Y, carPosition.Z + SpawnAhead);
            spawnParent.SpawnCar();
            if (isProp)
            {
                spawnParent.SpawnProp();
            }
        }

        if (!isProp && isDis)
        {
            GameInfoViewPresenter.Instance?.UpdateImgDis(distance, targetDistance);
            if (distance >= targetDistance && !over)
            {
                Win();
                return;
            }
        }

        ChangeCameraPosition();
    }

    /// <summary>The countdown, and the time bonus while inside a time zone.</summary>
    public void UpdateTime()
    {
        var dt = Time.deltaTime;
        if (addTime)
        {
            // In a time zone timer counts up instead of down, five times as fast: entered at 0.4,
            // it reaches 1 after 0.12 s and gives one second, then another about every 0.2 s.
            timer += dt * TimeZoneRate;
            if (timer >= 1f)
            {
                timer -= 1f;
                passTime += 1;
                GameInfoViewPresenter.Instance?.UpdateTime(passTime);
            }

            return;
        }

        timer -= dt;
        if (timer > 0f)
        {
            return;
        }

        // Adding 1 instead of setting 1 keeps the overshoot: a timer of -0.02 becomes 0.98, so the
        // clock does not drift with the frame rate.
        timer += 1f;
        passTime -= 1;

        // After a crash the clock runs on below zero until the results freeze the run; the player sees it stop at zero.
        GameInfoViewPresenter.Instance?.UpdateTime(Math.Max(0, passTime));
        if (passTime > WarningSeconds)
        {
            return;
        }

        var clock = GamePlay.Instance != null ? GamePlay.Instance.countDown : null;
        if (breforeTen)
        {
            // The warning starts once per run; ResetRun arms it again.
            breforeTen = false;
            if (clock != null)
            {
                clock.loop = true;
                clock.Play();
            }

            var pulse = GameInfoViewPresenter.Instance?.cs;
            if (pulse == null || !pulse.enabled)
            {
                GameInfoViewPresenter.Instance?.BreforTen(true);
            }
        }

        if (passTime <= 0 && !over && !won)
        {
            clock?.Stop();
            if (GameInfoViewPresenter.Instance?.cs is { } pulse)
            {
                pulse.enabled = false;
            }

            CarTimeOver();
            over = true;
        }
    }

    /// <summary>The current uninterrupted stretch at high speed.</summary>
    public void HighSpeedOnce()
    {
        var view = GameInfoViewPresenter.Instance?.ViewComponent;
        if (currentSpeed >= HighSpeedKmh)
        {
            highSpeedOnce += Time.deltaTime;
            if (view != null)
            {
                view.HighSpeedOnce = highSpeedOnce;
            }

            view?.ShowOrHideHighSpeed(true);
        }
        else
        {
            highSpeedOnce = 0f;
            view?.ShowOrHideHighSpeed(false);
        }
    }

    /// <summary>
    /// Boosting drains 1 unit a second and the refill returns 0.1, so a second of boost takes ten
    /// to win back. The refill stops at the current car's Fuel; without a current car the cap is
    /// the present level and nothing is added. The last drain step may end just below zero, so
    /// tests for an empty tank must not compare with exactly 0.
    /// </summary>
    private void UpdateFuel(LineCarControl car, float dt)
    {
        if (!useFull)
        {
            var tank = CurrentCar?.Fuel ?? car.Fuel;
            car.Fuel = Math.Min(car.Fuel + (dt * FuelRefillPerSecond), tank);
            GameViewPresenter.Instance?.UpdateFull(car.Fuel);
        }
        else if (car.Fuel > 0f)
        {
            car.Fuel -= dt;
            GameViewPresenter.Instance?.UpdateFull(car.Fuel);
        }
    }
}
