namespace Laneweave.Platform.Physics;

/// <summary>
/// A set of physics layers as a bit mask (bit n = layer n), and the table of layer names. Layers 0
/// "Default", 2 "Ignore Raycast" and 5 "UI" are built in; a game names its own layers at start-up.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;

    private static readonly string[] Names = CreateNames();
    private static readonly object Gate = new();

    public LayerMask(int value) => this.value = value;

    public int value { readonly get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName))
        {
            return -1;
        }

        lock (Gate)
        {
            return Array.IndexOf(Names, layerName);
        }
    }

    /// <summary>The name of a layer, or "" for an unnamed or invalid layer.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= LayerCount)
        {
            return "";
        }

        lock (Gate)
        {
            return Names[layer];
        }
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var layerName in layerNames)
        {
            var layer = NameToLayer(layerName);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Names a layer (an empty name clears it). The built-in layers keep their names.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
        }

        if (layer is 0 or 2 or 5)
        {
            throw new ArgumentException($"layer {layer} is built in", nameof(layer));
        }

        lock (Gate)
        {
            Names[layer] = layerName ?? "";
        }
    }

    public override readonly string ToString() => $"LayerMask(0x{value:X8})";

    private static string[] CreateNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
        return names;
    }
}
