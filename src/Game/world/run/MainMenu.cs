using Laneweave.Platform;

/// <summary>Menu buttons of a plain scene: load a scene behind a loading screen, or quit.</summary>
public sealed class MainMenu : Behaviour
{
    public GameObject? Loading;

    public void LoadLevel(string name)
    {
        Loading?.SetActive(true);
        SceneManager.LoadScene(name);
    }

    public void Exit() => Application.Quit();
}
