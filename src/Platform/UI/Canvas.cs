using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// Root of a UI tree drawn over the screen. Its rectangle is the screen divided by the scale factor
/// of a <see cref="CanvasScaler"/> on the same object (1 without one); world positions below it are
/// screen pixels from the bottom-left. Canvases draw by <see cref="sortingOrder"/>, higher on top.
/// A canvas inside another canvas's tree is laid out and drawn as part of that tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    [NotCloned]
    internal int registrationIndex;

    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => GetComponent<CanvasScaler>() is { isActiveAndEnabled: true } scaler ? scaler.ScaleFor(Screen.width, Screen.height) : 1f;

    /// <summary>True when no canvas above this one takes it into its own tree.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void OnEnable()
    {
        if (transform is not RectTransform)
        {
            Log.Warning($"Canvas on '{name}' needs a RectTransform; its UI is not laid out");
        }

        gameObject.world.UI.Register(this);
        ApplyScreen();
    }

    protected override void OnDisable()
    {
        gameObject.world.UI.Unregister(this);
        if (transform is RectTransform rt)
        {
            rt.canvasSize = null;
        }
    }

    /// <summary>Spans the screen: size, centre and scale of the root rectangle.</summary>
    internal void ApplyScreen()
    {
        if (transform is not RectTransform rt)
        {
            return;
        }

        if (!isRootCanvas)
        {
            rt.canvasSize = null;
            return;
        }

        var scale = scaleFactor;
        var size = new Vector2(Screen.width / scale, Screen.height / scale);
        rt.canvasSize = size;
        var centre = new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
        var scaleVector = new Vector3(scale, scale, 1f);
        if (rt.localScale != scaleVector)
        {
            rt.localScale = scaleVector;
        }

        if (rt.localRotation != Quaternion.Identity)
        {
            rt.localRotation = Quaternion.Identity;
        }

        if (rt.parent is null)
        {
            if (rt.localPosition != centre)
            {
                rt.localPosition = centre;
            }
        }
        else if (rt.position != centre)
        {
            rt.position = centre;
        }
    }
}
