/// <summary>The driving controls' own list of actions; routing goes through <see cref="ViewEvent"/>.</summary>
public enum GameViewEvent
{
    Throttle = 0,
    Full = 1,
    Brake = 2,
    Pause = 3,
    Retry = 4,
    Left = 5,
    Right = 6,
    Horn = 7,
    ChangeCamera = 8,
}
