/*
 * Checks that instantiating a template gives a copy that stands alone: its listeners call the
 * copy's own components, and its dropdown options are its own objects. Each test builds a
 * template, instantiates it, acts on a copy and then reads the other side for leaks.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class TemplateButtonTests
{
    [Fact]
    public void ACopiedButtonCallsTheCopyOfTheComponentItsTemplatePointedAt()
    {
        using var run = new HeadlessRunner();
        var template = Templates.Build(() =>
        {
            var root = new GameObject("Panel", typeof(RectTransform), typeof(Canvas), typeof(ClickCounter));
            var button = UiBuilder.Button("btnClose", root, 100, 100);
            // The listener is bound to the template's own counter, so a copy that kept this target
            // would count its clicks on the template.
            button.onClick.AddListener(root.GetComponent<ClickCounter>()!.Count);
            return root;
        });

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        // This is the middle of the button, which spans 100 to 200 by 100 to 150. Both copies
        // overlap there and the later one takes the click.
        UiBuilder.Click(run, new Vector2(150, 125));

        Assert.Equal(0, template.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(0, first.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(1, second.GetComponent<ClickCounter>()!.clicks);

        second.SetActive(false);
        UiBuilder.Click(run, new Vector2(150, 125));
        Assert.Equal(1, first.GetComponent<ClickCounter>()!.clicks);
    }

    [Fact]
    public void ACopiedDropdownHasItsOwnOptions()
    {
        using var run = new HeadlessRunner();
        var template = Templates.Build(() =>
        {
            var go = new GameObject("ddControl", typeof(RectTransform), typeof(Dropdown));
            go.GetComponent<Dropdown>()!.AddOptions(["Tilt", "Buttons"]);
            return go;
        });

        var copy = EngineObject.Instantiate(template).GetComponent<Dropdown>()!;
        // Changes the option object, not the list, so a copied list that still shared its options
        // would fail.
        copy.options[0].text = "Changed";

        Assert.Equal("Tilt", template.GetComponent<Dropdown>()!.options[0].text);
    }

    private sealed class ClickCounter : Behaviour
    {
        public int clicks;

        public void Count() => clicks++;
    }
}
