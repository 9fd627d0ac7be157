/*
 * Builds catalogue documents from Game records so that a test states just the fields it cares
 * about. Catalogue.Xml writes the optional version and then the games in the order given, handing
 * each field to Element.
 */
using System.Security;
using System.Text;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>One game of a test catalogue.</summary>
internal sealed record Game(string Package, string Weight = "10", string? Icon = null, string? Image = null,
    string? IconUrl = null, string? ImageUrl = null)
{
    public string Name => "Game " + Package;
}

/// <summary>Writes catalogue documents in the shipped format.</summary>
internal static class Catalogue
{
    public static string Xml(int? version, params Game[] games)
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<GamesConfig>\n");
        if (version is { } v)
        {
            text.Append("  <Version>").Append(v).Append("</Version>\n");
        }

        text.Append("  <Games>\n");
        foreach (var game in games)
        {
            text.Append("    <Game>");
            Element(text, "Name", game.Name);
            // The spelling is part of the format: the hand-written documents and the property read
            // by the tests use it too.
            Element(text, "Pacakge", game.Package);
            Element(text, "Icon", game.Icon);
            Element(text, "Image", game.Image);
            Element(text, "IconURL", game.IconUrl);
            Element(text, "ImageURL", game.ImageUrl);
            Element(text, "Weight", game.Weight);
            text.Append("</Game>\n");
        }

        return text.Append("  </Games>\n</GamesConfig>\n").ToString();
    }

    /// <summary>
    /// Null leaves the element out, while an empty string still writes an empty element, as the bad
    /// weight test needs. Escaping keeps values with characters such as &amp; well-formed.
    /// </summary>
    private static void Element(StringBuilder text, string name, string? value)
    {
        if (value != null)
        {
            text.Append('<').Append(name).Append('>').Append(SecurityElement.Escape(value)).Append("</").Append(name).Append('>');
        }
    }
}
