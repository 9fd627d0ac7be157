/// <summary>Which screen is in front; a record only, no logic branches on it.</summary>
public enum GameState
{
    HOME = 0,
    CARSSELECT = 1,
    PAUSE = 2,
    OVER = 3,
    PLAY = 4,
    LEVEL = 5,
}
