/*
 * Builds the intro in the order its component needs: an inactive root, the banner and its labels,
 * then links to HUD controls that must already be on the canvas, and the activation last. For each
 * flying control, Find looks it up by name and Marker adds an invisible starting point beside it;
 * UIGameStart receives both. A missing control is logged and leaves its links null, and the build
 * goes on.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Puts the mission intro on the driving canvas: a banner with the map number and the mission, and
/// the HUD's card images, time display, overtake counter and distance bar flying in from off-screen.
/// </summary>
public static class DrivingIntro
{
    /// <summary>How far off their resting places the intro's controls start, in canvas units.</summary>
    public const float FlyIn = 420f;

    private static readonly Vector2 BannerSize = new(720f, 146f);

    public static UIGameStart Build(GameObject canvas)
    {
        var root = Ui.Layer(canvas.transform, "UIGameStart");
        // Inactive until the end, so that UIGameStart does not wake before its fields are filled.
        root.SetActive(false);
        var banner = Ui.Box(root.transform, "MissionBanner", Place.Centre(at: new(0f, 128f), size: BannerSize), new Color(0.05f, 0.07f, 0.11f, 0.84f), UiSprites.Rounded(BannerSize.X, BannerSize.Y, 22f));
        // The banner is only for show and must not catch touches meant for the controls beneath.
        banner.raycastTarget = false;
        var b = banner.transform;
        Ui.Edge(b, BannerSize, radius: 22f);
        Ui.Label(b, "MissionCaption", "MISSION", fontSize: 24, Place.TopCentre(at: new(-64f, -12f), size: new(200f, 40f)), TextAnchor.MiddleRight, Palette.Accent);
        var intro = root.AddComponent<UIGameStart>();
        intro.mission = Ui.Label(b, "txtMission", "1", fontSize: 38, Place.TopCentre(at: new(104f, -10f), size: new(120f, 44f)), TextAnchor.MiddleLeft, Color.white);
        intro.goal = Ui.Label(b, "MissionGoal", "", fontSize: 30, Place.TopCentre(at: new(0f, -58f), size: new(BannerSize.X - 40f, 44f)), TextAnchor.MiddleCenter, Color.white);
        intro.limit = Ui.Label(b, "MissionTime", "", fontSize: 22, Place.TopCentre(at: new(0f, -104f), size: new(BannerSize.X - 40f, 30f)), TextAnchor.MiddleCenter, Palette.Accent);
        var eyes = Ui.Label(root.transform, "KeepYourEyes", "KEEP YOUR EYES ON THE ROAD", fontSize: 22, Place.Centre(at: new(0f, 24f), size: new(700f, 34f)), TextAnchor.MiddleCenter, Color.white);
        var outline = eyes.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.05f, 0.06f, 0.1f, 0.9f);
        outline.effectDistance = new Vector2(2f, -2f);
        intro.keepYourEyes = eyes.gameObject;

        string[] cards = ["CardYellow", "CardGreen", "CardBlue"];
        // The index ties card and marker together, so imgs and imgPos need a slot for each name,
        // in the order yellow, green, blue.
        for (var k = 0; k < cards.Length; k++)
        {
            intro.imgs[k] = Find(canvas, cards[k]);
            intro.imgPos[k] = Marker(intro.imgs[k], new Vector2(FlyIn, 0f));
        }

        intro.time = Find(canvas, "imgTimeBg");
        // Starts 210 units above its resting place, while the cards and the overtake counter start
        // 420 to the right.
        intro.timeTempPos = Marker(intro.time, new Vector2(0f, FlyIn * 0.5f));
        intro.txt = Find(canvas, "MissTarget");
        intro.txtTempPos = Marker(intro.txt, new Vector2(FlyIn, 0f));
        // The distance bar is handed over as an object, without a marker.
        intro.imgDisbg = Find(canvas, "DisTarget")?.gameObject;
        root.SetActive(true);
        return intro;
    }

    private static RectTransform? Find(GameObject canvas, string name)
    {
        // Includes inactive controls and takes the first exact match, so the names must agree with
        // those on the canvas and be unique there.
        foreach (var rect in canvas.GetComponentsInChildren<RectTransform>(true))
        {
            if (rect.name == name)
            {
                return rect;
            }
        }

        Log.Warning($"DrivingIntro: the canvas has no {name}");
        return null;
    }

    /// <summary>An empty beside <paramref name="target"/>, anchored like it, marking where it flies in from.</summary>
    private static RectTransform? Marker(RectTransform? target, Vector2 offset)
    {
        if (target?.parent is not { } parent)
        {
            return null;
        }

        // The suffix keeps a later Find from taking the marker for the control.
        var marker = new GameObject(target.name + "From", typeof(RectTransform)).GetComponent<RectTransform>()!;
        marker.SetParent(parent, false);
        // Anchors and pivot must match the target's, or the same anchoredPosition would mean
        // another point. With them equal, a card resting at (-20, -60) gets its marker at (400,
        // -60).
        marker.SetAnchors(target.anchorMin, target.anchorMax);
        marker.pivot = target.pivot;
        marker.anchoredPosition = target.anchoredPosition + offset;
        return marker;
    }
}
