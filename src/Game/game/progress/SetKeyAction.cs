/// <summary>The driving actions whose keys and gamepad button the player can rebind.</summary>
public enum SetKeyAction
{
    SteerLeft,
    SteerRight,
    Throttle,
    Brake,
    Boost,
    Horn,
    Camera,
}
