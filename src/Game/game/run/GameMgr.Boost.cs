/*
 * Switches the boost of the player's vehicle: CarFull sets the vehicle's own useFull, plays or
 * stops the sound, raises or lowers MaxSpeed by BoostSpeedKmh and lets ShowFlame do the visible
 * part.
 */
using System.Numerics;

public sealed partial class GameMgr
{
    /// <summary>Starts (true) or stops (false) the boost.</summary>
    public void CarFull(bool b)
    {
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        car.useFull = b;
        if (b)
        {
            if (car.Fuel <= 0f)
            {
                // An empty tank takes the flag back and leaves before sound, top speed or flame
                // change.
                car.useFull = false;
                return;
            }

            car.fullAudioSource?.Play();
            car.MaxSpeed += BoostSpeedKmh;
            ShowFlame(car, true);
            return;
        }

        car.fullAudioSource?.Stop();
        ShowFlame(car, false);
        if (car.Fuel > 0f)
        {
            car.MaxSpeed -= BoostSpeedKmh;
        }
    }

    private static void ShowFlame(LineCarControl car, bool show)
    {
        if (car.flame == null)
        {
            return;
        }

        if (car.isMoto)
        {
            car.flame.SetActive(show);
        }
        else
        {
            // InitPlayer leaves a car's flame switched on, so it is moved 0.4 along z instead of
            // being switched.
            car.flame.transform.localPosition = show ? Vector3.Zero : new Vector3(0f, 0f, 0.4f);
        }
    }
}
