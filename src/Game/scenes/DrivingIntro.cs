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

    public static UIGameStart Build(GameObject canvas)
    {
        var root = Ui.Layer(canvas.transform, "UIGameStart");
        root.SetActive(false);
        var banner = Ui.Box(root.transform, "MissionBanner", Ui.Centre, new Vector2(0f, 120f), new Vector2(520f, 120f), new Color(0.05f, 0.07f, 0.11f, 0.8f));
        banner.raycastTarget = false;
        Ui.Label(banner.transform, "MissionCaption", "MISSION", 22, Ui.TopCentre, new Vector2(0f, -8f), new Vector2(300f, 28f), TextAnchor.MiddleCenter, new Color(1f, 0.78f, 0.2f));
        var intro = root.AddComponent<UIGameStart>();
        intro.mission = Ui.Label(banner.transform, "txtMission", "1", 56, Ui.Centre, new Vector2(0f, -12f), new Vector2(300f, 64f), TextAnchor.MiddleCenter, Color.white);
        intro.keepYourEyes = Ui.Label(root.transform, "KeepYourEyes", "KEEP YOUR EYES ON THE ROAD", 30, Ui.Centre, new Vector2(0f, 30f), new Vector2(700f, 44f), TextAnchor.MiddleCenter, Color.white).gameObject;

        string[] cards = ["CardYellow", "CardGreen", "CardBlue"];
        for (var k = 0; k < cards.Length; k++)
        {
            intro.imgs[k] = Find(canvas, cards[k]);
            intro.imgPos[k] = Marker(intro.imgs[k], new Vector2(FlyIn, 0f));
        }

        intro.time = Find(canvas, "imgTimeBg");
        intro.timeTempPos = Marker(intro.time, new Vector2(0f, FlyIn * 0.5f));
        intro.txt = Find(canvas, "MissTarget");
        intro.txtTempPos = Marker(intro.txt, new Vector2(FlyIn, 0f));
        intro.imgDisbg = Find(canvas, "DisTarget")?.gameObject;
        root.SetActive(true);
        return intro;
    }

    private static RectTransform? Find(GameObject canvas, string name)
    {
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

        var marker = new GameObject(target.name + "From", typeof(RectTransform)).GetComponent<RectTransform>()!;
        marker.SetParent(parent, false);
        marker.SetAnchors(target.anchorMin, target.anchorMax);
        marker.pivot = target.pivot;
        marker.anchoredPosition = target.anchoredPosition + offset;
        return marker;
    }
}
