using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>Builders the menu scene's screens share on top of <see cref="Ui"/>: shadowed titles, counters, buttons and cards.</summary>
internal static class MenuUi
{
    public static readonly Color Coin = new(1f, 0.8f, 0.2f);
    public static readonly Color Ticket = new(0.95f, 0.35f, 0.55f);
    public static readonly Color Card = new(0.07f, 0.09f, 0.14f, 1f);
    public static readonly Color Bar = new(0.03f, 0.04f, 0.07f, 0.82f);

    /// <summary>A title with a soft drop shadow under it.</summary>
    public static Text Title(Transform parent, string name, string content, int fontSize, Place place, Color color)
    {
        var shade = Ui.Label(parent, name + "Shadow", content, fontSize, place with { Position = place.Position + new Vector2(3f, -4f) }, TextAnchor.MiddleCenter, new Color(0f, 0f, 0f, 0.55f));
        shade.raycastTarget = false;
        var text = Ui.Label(parent, name, content, fontSize, place, TextAnchor.MiddleCenter, color);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A centred box (pivot at its centre) with rounded corners.</summary>
    public static Image Panel(Transform parent, string name, Place place, Color color, float radius = 22f)
    {
        var image = Ui.Box(parent, name, place, color, UiSprites.Rounded(place.Size.X, place.Size.Y, radius));
        image.rectTransform!.pivot = Ui.Centre;
        return image;
    }

    /// <summary>A centred rounded button with a label.</summary>
    public static Button Button(Transform parent, string name, Place place, Color face, string label, int labelSize)
    {
        var button = Ui.Button(parent, name, place, face, label, labelSize, UiSprites.Rounded(place.Size.X, place.Size.Y, Math.Min(place.Size.Y / 2f, 18f)));
        ((RectTransform)button.transform).pivot = Ui.Centre;
        return button;
    }

    /// <summary>A counter pill: a coloured disc with a letter, then the number in <paramref name="textName"/>.</summary>
    public static Text Counter(Transform parent, string name, string textName, string letter, Color tint, Vector2 anchor, Vector2 position, float width = 190f)
    {
        var pill = Ui.Box(parent, name, new Place(anchor, position, new Vector2(width, 48f)), Bar, UiSprites.Rounded(width, 48f, 24f));
        pill.raycastTarget = false;
        var disc = Ui.Box(pill.transform, "Icon", Place.MiddleLeft(at: new(6f, 0f), size: new(38f, 38f)), tint, UiSprites.Disc(38f));
        disc.raycastTarget = false;
        disc.rectTransform!.pivot = new Vector2(0f, 0.5f);
        Ui.Caption(disc.transform, "Letter", letter, fontSize: 20, TextAnchor.MiddleCenter, new Color(0.2f, 0.12f, 0.02f)).raycastTarget = false;
        var text = Ui.Label(pill.transform, textName, "0", fontSize: 24, Place.MiddleLeft(at: new(52f, 0f), size: new(width - 62f, 40f)), TextAnchor.MiddleLeft, Color.white);
        text.rectTransform!.pivot = new Vector2(0f, 0.5f);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A small "AD" tag at the right of a button that plays a rewarded advertisement.</summary>
    public static void AdTag(Transform button)
    {
        var tag = Ui.Box(button, "AdTag", Place.MiddleRight(at: new(-10f, 0f), size: new(40f, 24f)), new Color(0f, 0f, 0f, 0.3f), UiSprites.Rounded(40f, 24f, 7f));
        tag.raycastTarget = false;
        tag.rectTransform!.pivot = new Vector2(1f, 0.5f);
        Ui.Caption(tag.transform, "Label", "AD", fontSize: 14, TextAnchor.MiddleCenter, Color.white).raycastTarget = false;
    }

    /// <summary>A sibling-game button: its icon with the game's name under it.</summary>
    public static Button GameCard(Transform parent, string name, int game, Vector2 anchor, Vector2 position, float size = 96f)
    {
        var button = Ui.Button(parent, name, new Place(anchor, position, new Vector2(size, size)), Color.white, label: null, labelSize: 0, SiblingGames.Icon(game));
        ((RectTransform)button.transform).pivot = Ui.Centre;
        var label = Ui.Label(button.transform, "Name", SiblingGames.Names[game], fontSize: 15, Place.BottomCentre(at: new(0f, -24f), size: new(size + 40f, 22f)), TextAnchor.MiddleCenter, Color.white);
        label.raycastTarget = false;
        return button;
    }

    /// <summary>A full-screen dim layer that also stops clicks reaching the screens beneath.</summary>
    public static Image Dim(Transform parent, string name)
    {
        var dim = Ui.Box(parent, name, Place.Centre(at: Vector2.Zero, size: Vector2.Zero), Palette.Dim);
        dim.rectTransform!.Stretch();
        return dim;
    }
}
