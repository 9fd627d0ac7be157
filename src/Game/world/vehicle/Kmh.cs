/// <summary>Speeds as the player reads them (HUD, vehicle table, missions) against the physics' metres a second.</summary>
public static class Kmh
{
    public const float PerMetreASecond = 3.6f;

    public static float FromMetresPerSecond(float metresPerSecond) => metresPerSecond * PerMetreASecond;

    public static float ToMetresPerSecond(float kmh) => kmh / PerMetreASecond;
}
