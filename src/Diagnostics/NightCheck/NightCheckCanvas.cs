/*
 * Lays out the overlay of the night scene in one call, made once the mirror camera has its render
 * texture. Each of the three boxes is anchored to its own corner or edge of the canvas, so they
 * keep their places when the window's width changes. Only the figures label and the mirror picture
 * are tied to something live; the speed is written once.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

namespace Laneweave.Diagnostics.NightCheck;

/// <summary>The night check's HUD: a title with the renderer's figures, a speed read-out and the rear-view mirror.</summary>
internal static class NightCheckCanvas
{
    public const string Title = "NIGHT CHECK";

    private static readonly Color Panel = new(0.02f, 0.03f, 0.06f, 0.7f);
    private static readonly Color Accent = new(0.98f, 0.77f, 0.24f);

    public static void Build(RenderTexture mirror)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = new Vector2(1280f, 720f);
        // A value of 1 scales by height alone, so the layout is 720 units high at any window shape
        // and only the width varies.
        scaler.matchWidthOrHeight = 1f;

        var badge = DiagnosticUi.Box(canvas, "TitlePanel", new Vector2(0f, 1f), new Vector2(190f, -50f), new Vector2(340f, 76f), Panel);
        var title = DiagnosticUi.Label(badge.gameObject, "TxtTitle", Title, 28, FontStyle.Bold, TextAnchor.UpperLeft, Color.white);
        title.rectTransform!.offsetMin = new Vector2(18f, 0f);
        title.rectTransform!.offsetMax = new Vector2(0f, -10f);
        // Starts empty and is handed to the RenderFigures component below as its label.
        var figures = DiagnosticUi.Label(badge.gameObject, "TxtFigures", "", 15, FontStyle.Normal, TextAnchor.LowerLeft, new Color(0.7f, 0.76f, 0.86f));
        figures.rectTransform!.offsetMin = new Vector2(18f, 10f);
        canvas.AddComponent<RenderFigures>().label = figures;

        var gauge = DiagnosticUi.Box(canvas, "SpeedPanel", new Vector2(1f, 0f), new Vector2(-130f, 70f), new Vector2(220f, 100f), Panel);
        // Taken from the constant, not from the moving car: 24 m/s is 86.4 km/h and shows as 86. A
        // speed changed while running would not appear here.
        DiagnosticUi.Label(gauge.gameObject, "TxtSpeed", ((int)MathF.Round(Kmh.FromMetresPerSecond(NightCheckScene.PlayerSpeed))).ToString(System.Globalization.CultureInfo.InvariantCulture), 52, FontStyle.Bold, TextAnchor.MiddleCenter, Color.white)
            .rectTransform!.offsetMax = new Vector2(0f, 8f);
        DiagnosticUi.Label(gauge.gameObject, "TxtUnit", "km/h", 16, FontStyle.Bold, TextAnchor.LowerCenter, Accent).rectTransform!.offsetMin = new Vector2(0f, 8f);

        var frame = DiagnosticUi.Box(canvas, "MirrorFrame", new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(344f, 112f), new Color(0.05f, 0.05f, 0.06f, 0.92f));
        var picture = new GameObject("ImgMirror", typeof(RectTransform), typeof(RawImage));
        picture.transform.SetParent(frame.transform, false);
        var raw = picture.GetComponent<RawImage>()!;
        // The texture is shared with the mirror camera, so what that camera draws shows up here
        // without copying.
        raw.texture = mirror;
        // A mirror shows the scene the other way round.
        raw.uvRect = new Rect(1f, 0f, -1f, 1f);
        raw.raycastTarget = false;
        var rect = picture.GetComponent<RectTransform>()!;
        rect.Stretch();
        // Set after Stretch so the insets are what remains. The 344 by 112 frame leaves 328 by 96
        // for the picture, close to the texture's 320 by 96.
        rect.offsetMin = new Vector2(8f, 8f);
        rect.offsetMax = new Vector2(-8f, -8f);
    }
}
