using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Feeds the wind streaks from the vehicle's speed: none at cruising speed, a stream near the top, and a blue one on boost that every camera shows.</summary>
public class SpeedStreaks : Behaviour
{
    /// <summary>The speeds (km/h) between which the streaks build up.</summary>
    public const float FromKmh = 110f;
    public const float FullKmh = 190f;

    /// <summary>Streaks a second at full strength.</summary>
    public const float FullRate = 70f;

    /// <summary>How much faster than the car the streaks rush by, so they read as wind.</summary>
    public const float Rush = 1.3f;

    public LineCarControl? car;
    public ParticleSystem? streaks;

    /// <summary>0 … 1 strength of the streaks at <paramref name="kmh"/>; a burning boost adds half.</summary>
    public static float Level(float kmh, bool boosting) =>
        Math.Min(1f, Mathf.Clamp01((kmh - FromKmh) / (FullKmh - FromKmh)) + (boosting ? 0.5f : 0f));

    protected override void Update()
    {
        if (car is null || streaks is null)
        {
            return;
        }

        var boosting = car.full == 1;
        var level = !RunState.Driving ? 0f : Level(car.CurrentSpeed, boosting);
        streaks.emissionRate = FullRate * level;
        if (level <= 0f)
        {
            streaks.Stop();
            return;
        }

        var rush = Math.Max(1f, car.speed * Rush);
        streaks.startSpeed = rush;
        streaks.startLifetime = WindArt.Ahead / rush;
        streaks.endColor = boosting ? WindArt.Boost : WindArt.Calm;
        streaks.Play();
    }
}
