using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR;

/// <summary>
/// The "SdkLoading" overlay: a dim backdrop over the whole screen that takes every tap, a rounded
/// panel in the middle with a turning spinner over a faint ring, and the caption below it.
/// </summary>
internal static class SdkLoadingTemplate
{
    public const int SortingOrder = 30000;

    public static GameObject Build()
    {
        var root = UiBuild.Canvas(SdkLoading.TemplatePath, new Vector2(1280f, 720f), SortingOrder);
        var loading = root.AddComponent<SdkLoading>();
        ModalLayer.Mark(root, [], []);

        var mask = UiBuild.Fill("ImgMask", root.transform);
        var backdrop = UiBuild.Image(mask, new Color(0f, 0f, 0f, 0.62f), raycastTarget: true);
        var tap = mask.gameObject.AddComponent<Button>();
        tap.targetGraphic = backdrop;
        tap.onClick.AddListener(loading.ClickHide);

        var center = new Vector2(0.5f, 0.5f);
        var panel = UiBuild.Rect("ImgLoading", root.transform, center, position: Vector2.Zero, size: new(380f, 220f));
        UiBuild.Rounded(panel, UiBuild.PanelColor, radius: 24);

        var track = UiBuild.Rect("ImgLoadBg", panel, center, position: new(0f, 34f), size: new(84f, 84f));
        UiBuild.Image(track, new Color(1f, 1f, 1f, 0.14f), SdkSprites.Ring);
        var spinner = UiBuild.Fill("ImgLoad", track);
        UiBuild.Image(spinner, UiBuild.AccentColor, SdkSprites.Spinner);

        var caption = UiBuild.Rect("TxtLoading", panel, center, position: new(0f, -62f), size: new(350f, 70f));
        UiBuild.Text(caption, SdkLoading.LoadingText, fontSize: 26, UiBuild.TextColor, bold: true);
        return root;
    }
}
