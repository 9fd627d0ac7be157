using Laneweave.Platform;

/// <summary>The mission intro of the driving HUD; when it ends the player's inputs reach the vehicle.</summary>
public sealed class UIGameStart : Behaviour
{
}
