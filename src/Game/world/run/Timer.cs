/*
 * Takes the elapsed time afresh from the stored start each frame, so no rounding error builds up
 * from adding frame times.
 */
using System.Globalization;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Shows the time since it started as "minutes : seconds : hundredths".</summary>
public sealed class Timer : Behaviour
{
    public Text? timerLabel;

    [NotCloned]
    private float startedAt;

    protected override void Start() => startedAt = Time.time;

    protected override void Update()
    {
        if (timerLabel is null)
        {
            return;
        }

        var t = Time.time - startedAt;
        var minutes = (int)(t / 60f);
        var seconds = (int)(t % 60f);
        // The casts cut off fractions: 75.25 s gives 1, 15 and 25, shown as "01 : 15 : 25".
        var hundredths = (int)(t * 100f % 100f);
        timerLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", minutes, seconds, hundredths);
    }
}
