using Laneweave.Platform;

/// <summary>The garage's paint swatches: picking one stores it for the current car and paints the car.</summary>
public sealed class ColorPicker : Behaviour
{
    public Color[] Colors = [];

    public void SetColor(int id)
    {
        if ((uint)id >= (uint)Colors.Length)
        {
            Log.Warning($"ColorPicker: no colour {id}");
            return;
        }

        PlayerPrefs.SetInt(ProgressKeys.CarColor + PlayerPrefs.GetInt(ProgressKeys.CarId), id);
        if (GameObject.FindWithTag(Tag.Player)?.GetComponent<VehiclePaint>()?.bodyMaterial is { } paint)
        {
            paint.color = Colors[id];
        }
    }
}
