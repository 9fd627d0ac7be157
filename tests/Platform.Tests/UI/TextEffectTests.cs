/*
 * Checks the outline and shadow that a text's draw command carries. The first test works the
 * expected values through canvas scale, axis direction and text alpha; the second expects no
 * visible effect where the component is disabled or absent.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class TextEffectTests
{
    [Fact]
    public void OutlineAndShadowReachTheHostInScreenPixelsWithYDownAndTheTextsFade()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // A 1280 x 720 screen over this 640 x 360 reference gives a scale of 2.
        scaler.referenceResolution = new Vector2(640, 360);
        var label = UiBuilder.Element("txtTitle", canvas, 10, 10, 400, 100, typeof(Text), typeof(Outline), typeof(Shadow));
        var text = label.GetComponent<Text>()!;
        text.text = "WIN";
        text.color = new Color(1f, 1f, 1f, 0.5f);
        var outline = label.GetComponent<Outline>()!;
        outline.effectColor = Color.black;
        outline.effectDistance = new Vector2(2f, 2f);
        // Outline is itself a Shadow, so the query returns both and the plain one has to be
        // filtered out.
        var shadow = label.GetComponents<Shadow>().Single(s => s is not Outline);
        shadow.effectColor = new Color(0f, 0f, 0f, 0.8f);
        shadow.effectDistance = new Vector2(3f, -1f);

        var run0 = Assert.Single(UiBuilder.Draw(run));

        // Distances double and y changes sign: (2, 2) becomes (4, -4) and (3, -1) becomes (6, 2).
        // Each effect's alpha is multiplied by the text's 0.5, so 1 gives 0.5 and 0.8 gives 0.4.
        Assert.Equal(new UITextEffect(new Color(0f, 0f, 0f, 0.5f), new Vector2(4f, -4f)), run0.Outline);
        Assert.Equal(new UITextEffect(new Color(0f, 0f, 0f, 0.4f), new Vector2(6f, 2f)), run0.Shadow);
    }

    [Fact]
    public void ADisabledEffectOrATextWithoutOneCarriesNone()
    {
        using var run = new HeadlessRunner();
        var canvas = UiBuilder.Canvas();
        var plain = UiBuilder.Element("plain", canvas, 10, 10, 400, 100, typeof(Text));
        plain.GetComponent<Text>()!.text = "A";
        var off = UiBuilder.Element("off", canvas, 10, 200, 400, 100, typeof(Text), typeof(Outline));
        off.GetComponent<Text>()!.text = "B";
        off.GetComponent<Outline>()!.enabled = false;

        Assert.All(UiBuilder.Draw(run), c => Assert.False(c.Outline.IsVisible || c.Shadow.IsVisible));
    }
}
