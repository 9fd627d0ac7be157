using Laneweave.Platform;

/// <summary>A camera of the driving scenes that switches itself off in the garage.</summary>
public class MenuCamera : Behaviour
{
    protected override void Start()
    {
        if (SceneManager.GetActiveScene().name.Contains(MenuScene.Name, StringComparison.Ordinal))
        {
            gameObject.SetActive(false);
        }
    }
}
