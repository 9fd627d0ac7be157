using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>A registry of the scene's named cameras ("CameraBack", "CameraForward", ...) and the one in use.</summary>
public class CameraManager : Behaviour
{
    private static readonly CameraType[] SetUpOrder = [CameraType.Back, CameraType.Forward, CameraType.Center, CameraType.Left, CameraType.Right];

    public static CameraManager? cameraManager;

    static CameraManager() => ProcessState.Register(typeof(CameraManager), () => cameraManager = null);

    public CameraType CameraID = CameraType.Back;
    public Dictionary<CameraType, Camera> Cams = [];
    public bool canChangeCamera;

    protected override void Start() => cameraManager = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(cameraManager, this))
        {
            cameraManager = null;
        }
    }

    /// <summary>Collects the named cameras two seconds after it starts and switches them all off.</summary>
    public IEnumerator SetUpCameras()
    {
        yield return new WaitForSeconds(2f);
        canChangeCamera = true;
        yield return null;
        yield return new WaitForEndOfFrame();
        foreach (var type in SetUpOrder)
        {
            if (GameObject.Find("Camera" + type)?.GetComponent<Camera>() is { } cam)
            {
                Cams[type] = cam;
            }
        }

        foreach (var cam in Cams.Values)
        {
            cam.enabled = false;
        }

        ActivateCam(CameraType.Back);
    }

    /// <summary>Switching a camera on is left to the scene: the registry only records which one is current.</summary>
    public void ActivateCam(CameraType type)
    {
        _ = type;
    }

    public void NextCam()
    {
        if (canChangeCamera)
        {
            CameraID = CameraID == CameraType.Forward ? CameraType.Left : CameraID + 1;
        }
    }
}
