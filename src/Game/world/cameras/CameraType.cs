/// <summary>
/// The numeric order is the switching order: CameraManager.NextCam adds one and wraps from Forward
/// to Left.
/// </summary>
public enum CameraType
{
    Left = 0,
    Right = 1,
    Center = 2,
    Back = 3,
    Forward = 4,
}
