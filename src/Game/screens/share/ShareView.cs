using Laneweave.Platform;

/// <summary>
/// The share dialog: in its "QUIT" form it asks whether to leave the game, in its "MORE" form it
/// only offers two sibling games; both forms show the two sibling-game buttons.
/// </summary>
public sealed class ShareView : ViewScript
{
    public const string btnLeft = "btnLeft";
    public const string btnRight = "btnRight";
    public const string btnClose = "btnClose";
    public const string btnYes = "btnYes";
    public const string btnNo = "btnNo";
    public const string txtTitle = "txtTitle";
    public const string QUIT = "QUIT";
    public const string MORE = "MORE";

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnLeft:
                Send(ViewEvent.Game1);
                break;
            case btnRight:
                Send(ViewEvent.Game2);
                break;
            case btnClose:
            case btnNo:
                HidePanel();
                break;
            case btnYes:
                Quit();
                break;
        }

        return true;
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ShowYesNo();
    }

    public void ShowYesNo() => SetForm(true);

    public void HideYesNo() => SetForm(false);

    /// <summary>Leaves the game with every preference on disk.</summary>
    public static void Quit()
    {
        Log.Info("QMR++Quit");
        PlayerPrefs.Save();
        Application.Quit();
    }

    private void SetForm(bool quit)
    {
        SetButtonActive(btnYes, quit);
        SetButtonActive(btnNo, quit);
        if (Txt(txtTitle) is { } title)
        {
            title.text = quit ? QUIT : MORE;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<ShareViewPresenter>();
    }
}
