/*
 * Turns the list of games into an indented XML document and saves it at the given path, replacing
 * any file there. Numbers are formatted with the invariant culture, so a weight of 12.5 keeps its
 * dot whatever the machine's locale.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Laneweave.AssetGen.Catalogue;

/// <summary>Writes the local self-promotion catalogue: GamesConfig / Version, Games / one element per game.</summary>
internal static class CatalogueWriter
{
    public static void Write(string path, IEnumerable<PromoGame> games, int version)
    {
        var document = new XDocument(
            new XElement("GamesConfig",
                new XElement("Version", version.ToString(CultureInfo.InvariantCulture)),
                new XElement("Games", games.Select(g => new XElement("Game",
                    new XElement("Name", g.Name),
                    // "Pacakge" is the element name the catalogue reader matches, spelling included.
                    new XElement("Pacakge", g.Package),
                    new XElement("Icon", g.Icon),
                    new XElement("Image", g.Image),
                    new XElement("Weight", g.Weight.ToString(CultureInfo.InvariantCulture)))))));
        // Passing false leaves out the byte order mark.
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true, IndentChars = "  " };
        using (var writer = XmlWriter.Create(path, settings))
        {
            document.Save(writer);
        }
        // The writer has to be disposed before this append, since it holds the file open; the XML
        // ends without a newline of its own.
        File.AppendAllText(path, "\n");
    }
}
