/*
 * Builds the engine check's overlay from code on one canvas. Build lays out the title bar, the
 * status text, two buttons and the framed mirror picture, then hands the canvas to
 * EngineCheckWidgets. A press on the first button runs ClickCounter.Count, which rewrites the
 * status text, and the second calls the ads object passed in. The mirror texture also comes from
 * the caller, so both must exist before Build runs.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

namespace Laneweave.Diagnostics.EngineCheck;

/// <summary>The engine check's overlay: a title bar, two buttons and a rear-view picture of a second camera.</summary>
internal static class EngineCheckCanvas
{
    public const string Title = "Laneweave engine check";

    private static readonly Color Panel = new(0.07f, 0.09f, 0.13f, 0.78f);
    private static readonly Color Accent = new(0.98f, 0.77f, 0.24f);
    private static readonly Color ButtonFace = new(0.16f, 0.42f, 0.86f);

    public static void Build(RenderTexture mirror, TestAds ads)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = new Vector2(1280f, 720f);
        // A match of 1 scales by height alone, so the window is 720 units tall whatever its shape
        // and only the width varies.
        scaler.matchWidthOrHeight = 1f;

        // Anchored to the whole top edge: 72 tall with its middle 36 below the edge, it touches
        // the top exactly.
        var bar = DiagnosticUi.Box(canvas, "TitleBar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -36f), new Vector2(0f, 72f), Panel);
        bar.rectTransform!.pivot = new Vector2(0.5f, 0.5f);
        var title = DiagnosticUi.Label(bar.gameObject, "TxtTitle", Title, 34, FontStyle.Bold, TextAnchor.MiddleLeft, Color.white);
        title.rectTransform!.offsetMin = new Vector2(28f, 0f);
        var subtitle = DiagnosticUi.Label(bar.gameObject, "TxtSubtitle", "lights <color=#f9c43dff>fog</color> meshes text mirror ads", 18, FontStyle.Normal, TextAnchor.MiddleRight, new Color(0.75f, 0.8f, 0.88f));
        subtitle.rectTransform!.offsetMax = new Vector2(-28f, 0f);

        var status = DiagnosticUi.Label(canvas, "TxtStatus", "Not clicked yet", 22, FontStyle.Bold, TextAnchor.MiddleLeft, Color.white);
        // Replaces the stretch that Label applied. The text starts at x 268, 20 right of the
        // buttons, and its middle at y 124 lines up with "Press me".
        Place(status.rectTransform!, new Vector2(0f, 0f), new Vector2(428f, 124f), new Vector2(320f, 40f));
        var counter = canvas.AddComponent<ClickCounter>();
        counter.label = status;
        // Count looks for the AudioSource on its own object, so it must sit on the canvas beside
        // the counter.
        canvas.AddComponent<AudioSource>().playOnAwake = false;
        // Without a click file the sound stays null, and no file is opened.
        counter.sound = Resources.GetFilePath("Sounds/click") is { } click ? AudioClip.FromFile(click) : null;
        AddButton(canvas, "BtnPress", "Press me", new Vector2(28f, 100f), counter.Count);
        AddButton(canvas, "BtnAd", "Watch test ad", new Vector2(28f, 40f), ads.ShowRewarded);

        // The right edge lands 24 from the window's and the top at 92, which is 20 below the title
        // bar.
        var frame = DiagnosticUi.Box(canvas, "MirrorFrame", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-196f, -176f), new Vector2(344f, 168f), Panel);
        var picture = new GameObject("ImgMirror", typeof(RectTransform), typeof(RawImage));
        picture.transform.SetParent(frame.transform, false);
        var raw = picture.GetComponent<RawImage>()!;
        raw.texture = mirror;
        // A mirror shows the scene the other way round.
        raw.uvRect = new Rect(1f, 0f, -1f, 1f);
        // Keeps the picture from catching the pointer.
        raw.raycastTarget = false;
        var rect = picture.GetComponent<RectTransform>()!;
        rect.Stretch();
        // The margins leave 320 by 120, half the mirror texture's 640 by 240, so the picture keeps
        // its proportions; the 36 at the top is room for the caption.
        rect.offsetMin = new Vector2(12f, 12f);
        rect.offsetMax = new Vector2(-12f, -36f);
        var caption = DiagnosticUi.Label(frame.gameObject, "TxtMirror", "REAR VIEW", 14, FontStyle.Bold, TextAnchor.UpperCenter, Accent);
        caption.rectTransform!.offsetMax = new Vector2(0f, -10f);
        EngineCheckWidgets.Build(canvas);
    }

    private static void AddButton(GameObject canvas, string name, string label, Vector2 bottomLeft, Action onClick)
    {
        // Boxes are placed by their middle, so half the size is added: bottom left (28, 100)
        // becomes (138, 124).
        var face = DiagnosticUi.Box(canvas, name, Vector2.Zero, Vector2.Zero, bottomLeft + new Vector2(110f, 24f), new Vector2(220f, 48f), ButtonFace);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        DiagnosticUi.Label(face.gameObject, "Text", label, 20, FontStyle.Bold, TextAnchor.MiddleCenter, Color.white);
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
    }
}
