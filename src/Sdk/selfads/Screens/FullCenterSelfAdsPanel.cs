/*
 * Shows one promoted game at a time and tells the caller about the impression and the close.
 * ShowFullSelfAd opens the panel and draws the first game, and Rotate draws each later one. Both
 * store the draw in m_SelfAd1, which ShowGame paints and a click on the game passes to OpenStore,
 * so picture and store target change together.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>The centre panel: one game with its picture, icon and name, changing every refresh time.</summary>
public sealed class FullCenterSelfAdsPanel : SelfAdsPanel
{
    public const string BtnGame1 = "BtnGame1";
    public const string BtnClose = "BtnClose";

    [NotCloned]
    private SelfAd? m_SelfAd1;

    [NotCloned]
    private Image? picture;

    [NotCloned]
    private Image? icon;

    [NotCloned]
    private Text? gameName;

    /// <summary>The game on show.</summary>
    public SelfAd? Shown => m_SelfAd1;

    public void ShowFullSelfAd(ActionAdState? callback, GetSelfAd? source, float refreshTime)
    {
        Keep(callback, source, refreshTime);
        Activate();
        m_SelfAd1 = Draw();
        ShowGame();
        StartRotation();
        // Reported once for the whole show; Rotate changes the game without reporting another
        // impression.
        Report(Ad.AdState.OnAdDidRecordImpression);
    }

    /// <summary>Closes the panel without reporting anything.</summary>
    public void Hide() => Deactivate();

    protected override void SetUp()
    {
        picture = Child<Image>(BtnGame1 + "/Img", "SelfAds: No Bg Image In FullCenterSelfAdsPanel");
        icon = Child<Image>(BtnGame1 + "/ImgIcon", "SelfAds: No Icon Image In FullCenterSelfAdsPanel");
        gameName = Child<Text>(BtnGame1 + "/TxtName", "SelfAds: No Game Name Text In FullCenterSelfAdsPanel");
    }

    protected override void Rotate()
    {
        m_SelfAd1 = Draw();
        ShowGame();
    }

    protected override void OnClick(string buttonName)
    {
        switch (buttonName)
        {
            case BtnClose:
                // The panel closes before the report, so a callback that shows it again is not
                // undone by this hide.
                Hide();
                Report(Ad.AdState.OnAdClosed);
                break;
            case BtnGame1:
                OpenStore(m_SelfAd1);
                break;
        }
    }

    private void ShowGame()
    {
        if (picture != null)
        {
            picture.sprite = m_SelfAd1?.GetSpriteImage(SelfAd.DefaultImage1);
            // An Image without a sprite still paints a plain coloured box, so it is switched off
            // when there is no game or no picture.
            picture.enabled = picture.sprite != null;
        }

        if (icon != null)
        {
            icon.sprite = m_SelfAd1?.GetSpriteIcon();
            icon.enabled = icon.sprite != null;
        }

        if (gameName != null)
        {
            gameName.text = m_SelfAd1?.Name ?? "";
        }
    }
}
