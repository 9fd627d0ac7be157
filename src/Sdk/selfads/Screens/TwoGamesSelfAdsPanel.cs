using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.SelfAds;

/// <summary>
/// A screen with two game pictures that stay for the whole show and an icon button whose game
/// changes every refresh time. Names under the pictures are shown when the template has them.
/// </summary>
public abstract class TwoGamesSelfAdsPanel : SelfAdsPanel
{
    public const string BtnSelfAd = "BtnSelfAd";
    public const string BtnGame1 = "BtnGame1";
    public const string BtnGame2 = "BtnGame2";

    [NotCloned]
    protected SelfAd? m_ImageSelfAd1;

    [NotCloned]
    protected SelfAd? m_ImageSelfAd2;

    [NotCloned]
    protected SelfAd? m_IconSelfAd2;

    [NotCloned]
    private Image? icon;

    [NotCloned]
    private Image? picture1;

    [NotCloned]
    private Image? picture2;

    /// <summary>The games on show: first picture, second picture, icon button.</summary>
    public (SelfAd? Game1, SelfAd? Game2, SelfAd? Icon) Shown => (m_ImageSelfAd1, m_ImageSelfAd2, m_IconSelfAd2);

    protected override void SetUp()
    {
        icon = Child<Image>(BtnSelfAd + "/ImgIcon", "SelfAds: No BtnSelfAd In MoreSelfAdsPanel");
        picture1 = Child<Image>("ImgBg/" + BtnGame1 + "/Img", "SelfAds: No BtnGame1 In MoreSelfAdsPanel");
        picture2 = Child<Image>("ImgBg/" + BtnGame2 + "/Img", "SelfAds: No BtnGame2 In MoreSelfAdsPanel");
        if (transform.Find(BtnSelfAd) is { } iconButton && iconButton.GetComponent<IconPulse>() == null)
        {
            iconButton.gameObject.AddComponent<IconPulse>();
        }
    }

    /// <summary>Two independent draws for the two pictures, so both may show the same game.</summary>
    protected void ShowGames()
    {
        m_ImageSelfAd1 = Draw();
        m_ImageSelfAd2 = Draw();
        ShowPicture(picture1, m_ImageSelfAd1?.GetSpriteImage(SelfAd.DefaultImage1), "ImgBg/" + BtnGame1 + "/TxtName", m_ImageSelfAd1);
        ShowPicture(picture2, m_ImageSelfAd2?.GetSpriteImage(SelfAd.DefaultImage2), "ImgBg/" + BtnGame2 + "/TxtName", m_ImageSelfAd2);
    }

    protected override void Rotate()
    {
        m_IconSelfAd2 = Draw();
        ShowPicture(icon, m_IconSelfAd2?.GetSpriteIcon(), BtnSelfAd + "/TxtName", m_IconSelfAd2);
    }

    protected override void OnClick(string buttonName)
    {
        switch (buttonName)
        {
            case BtnSelfAd:
                OpenStore(m_IconSelfAd2);
                break;
            case BtnGame1:
                OpenStore(m_ImageSelfAd1);
                break;
            case BtnGame2:
                OpenStore(m_ImageSelfAd2);
                break;
        }
    }

    private void ShowPicture(Image? image, Sprite? sprite, string namePath, SelfAd? entry)
    {
        if (image != null)
        {
            image.sprite = sprite;
            image.enabled = sprite != null;
        }

        if (transform.Find(namePath)?.GetComponent<Text>() is { } label)
        {
            label.text = entry?.Name ?? "";
        }
    }
}
