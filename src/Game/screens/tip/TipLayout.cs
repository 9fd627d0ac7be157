/*
 * Builds the toast's objects under a canvas and returns their TipView, with the panel left
 * inactive until a message is shown.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Lays out the toast: a rounded pill a little above the bottom of the screen.</summary>
internal static class TipLayout
{
    public static TipView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "TipView");
        // Kept inactive while it is wired, so TipView.Awake runs only once ViewObject is set;
        // Awake takes the rectangle to animate from it.
        holder.SetActive(false);
        // The corner radius, 32, is half the height of 64, so the ends are half circles.
        var panel = Ui.Box(holder.transform, "TipPanel", Place.BottomCentre(at: new(0f, 150f), size: new(520f, 64f)), new Color(0.05f, 0.06f, 0.1f, 0.92f), UiSprites.Rounded(520f, 64f, 32f));
        panel.raycastTarget = false;
        // Scaling works about the pivot, so the toast pops and shrinks around its middle.
        panel.rectTransform!.pivot = Ui.Centre;
        var edge = Ui.Fill(panel.transform, "Edge", new Color(1f, 0.78f, 0.2f, 0.8f), inset: 0f, UiSprites.Frame(520f, 64f, 32f, 2f));
        edge.raycastTarget = false;
        var text = Ui.Caption(panel.transform, TipView.txtMessage, "", fontSize: 26, TextAnchor.MiddleCenter, Color.white);
        text.raycastTarget = false;
        var view = holder.AddComponent<TipView>();
        view.ViewObject = panel.gameObject;
        panel.gameObject.SetActive(false);
        holder.SetActive(true);
        return view;
    }
}
