using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The canvas of the menu scene, laid out for a 1280 by 720 reference screen: garage, map
/// selection, main menu, settings, share dialog, promotion panel, toast and loading screen, bottom
/// to top, with the UI animator and the keyboard and gamepad handling.
/// </summary>
public sealed class MenuCanvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public MenuView? menu;
    public CarsView? cars;
    public MapView? map;
    public SetView? set;
    public ShareView? share;
    public PopularizeView? popularize;
    public TipView? tip;
    public LoadImg? load;

    /// <summary>The showroom's camera: off while a screen covers the whole window, which saves its drawing.</summary>
    public Laneweave.Platform.Rendering.Camera? showroom;

    /// <summary>Builds the canvas over the garage's <paramref name="stand"/>; the screens come to life when it returns.</summary>
    public static MenuCanvas Build(GameObject stand, Transform carPos)
    {
        var root = new GameObject("MenuCanvas", typeof(RectTransform));
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        ScreenFit.Apply(scaler);
        root.AddComponent<UIAnimation>();
        var parts = root.AddComponent<MenuCanvas>();
        var t = root.transform;

        parts.cars = CarsLayout.Build(t, stand, carPos);
        parts.load = MapLayout.BuildLoading(t);
        parts.map = MapLayout.Build(t, stand, parts.load.gameObject);
        parts.menu = MenuLayout.Build(t, scaler);
        parts.set = SetLayout.Build(t);
        parts.share = ShareLayout.Build(t);
        parts.popularize = PopularizeLayout.Build(t);
        parts.tip = TipLayout.Build(t);
        parts.load.transform.SetAsLastSibling();
        root.AddComponent<MenuKeys>();
        root.SetActive(true);
        return parts;
    }

    protected override void LateUpdate()
    {
        if (showroom is not null)
        {
            var covered = menu is { IsShown: true } || map is { IsShown: true } || load is { isActiveAndEnabled: true };
            showroom.enabled = !covered;
        }
    }
}
