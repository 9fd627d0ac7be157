/*
 * Swaps the model on the garage stand. ShowCar removes the previous model, clones a template,
 * switches off the parts that would make the clone act as a live vehicle, and hangs it on CarPos.
 * CurrCarObj holds the current clone until RemoveCar destroys it, which HidePanel also asks for.
 */
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

public sealed partial class CarsView
{
    [NotCloned]
    public GameObject? CurrCarObj;

    /// <summary>Shows model <paramref name="id"/> on the stand, still: no camera, listener, engine or driving of its own.</summary>
    public void ShowCar(int id)
    {
        RemoveCar();
        var templates = GameContext.gameContext?.carTemplates;
        // The cast to uint turns a negative id into a huge number, so one comparison covers both
        // ends of the range. The old model is already gone here, so a failure leaves the stand
        // empty.
        if (CarPos is null || templates is null || (uint)id >= (uint)templates.Count || templates[id] is not { } template)
        {
            Log.Error($"CarsView: no vehicle template {id} or no stand");
            return;
        }

        var car = Instantiate(template);
        foreach (var listener in car.GetComponentsInChildren<AudioListener>(true))
        {
            listener.enabled = false;
        }

        foreach (var camera in car.GetComponentsInChildren<Camera>(true))
        {
            camera.enabled = false;
        }

        foreach (var source in car.GetComponentsInChildren<AudioSource>(true))
        {
            source.enabled = false;
        }

        if (car.GetComponent<LineCarControl>() is { } control)
        {
            control.enabled = false;
        }

        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
        }

        // Parented first, so that the scale and position set next are relative to the stand; the
        // template's rotation is kept.
        car.transform.SetParent(CarPos, false);
        car.transform.localScale = System.Numerics.Vector3.One;
        car.transform.localPosition = System.Numerics.Vector3.Zero;
        CurrCarObj = car;
    }

    private void RemoveCar()
    {
        if (CurrCarObj != null)
        {
            Destroy(CurrCarObj);
            CurrCarObj = null;
        }
    }
}
