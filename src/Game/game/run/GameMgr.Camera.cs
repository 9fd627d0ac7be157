using System.Numerics;
using Laneweave.Platform;

public sealed partial class GameMgr
{
    /// <summary>The next camera mount, wrapping after the last.</summary>
    public void SetCameraParent()
    {
        currentCameraParentIndex = (currentCameraParentIndex + 1) % CameraMountCount;
        SetCameraParent(currentCameraParentIndex);
    }

    /// <summary>The camera mount of <paramref name="index"/> (0 to 3); the caller stores the index.</summary>
    public void SetCameraParent(int index)
    {
        index = TypedPrefs.InRange("camera mount", index, 0, CameraMountCount - 1);
        if (cameraParent != null && index < cameraParent.Count)
        {
            tran = cameraParent[index];
        }

        SetCarBodyRotate(index);
    }

    /// <summary>The body-lean factors that go with a camera mount; mount 3 keeps the previous ones.</summary>
    public void SetCarBodyRotate(int index)
    {
        var car = lineCarControl;
        if (car == null)
        {
            return;
        }

        var (y, x, zCar) = index switch
        {
            0 => (3f, 0f, 1.5f),
            1 => (4f, 2f, 4f),
            2 => (5f, 2f, 4f),
            _ => (float.NaN, float.NaN, float.NaN),
        };
        if (float.IsNaN(y))
        {
            return;
        }

        car.bodyRotationY = y;
        car.bodyRotationX = x;
        car.bodyRotationZ = car.isMoto ? -15f : zCar;
    }

    /// <summary>Glides a car's camera container to the current mount over a few frames.</summary>
    public void ChangeCameraPosition()
    {
        var car = lineCarControl;
        if (car == null || car.isMoto || car.cameraContnier == null || tran == null)
        {
            return;
        }

        var container = car.cameraContnier;
        if (container.parent != tran)
        {
            container.SetParent(tran, true);
            return;
        }

        if (container.localPosition.Length() > 0.001f)
        {
            var t = Mathf.Clamp01(Time.deltaTime * 10f);
            container.localPosition = Vector3.Lerp(container.localPosition, Vector3.Zero, t);
            container.rotation = Quaternion.Lerp(container.rotation, tran.rotation, t);
        }
    }
}
