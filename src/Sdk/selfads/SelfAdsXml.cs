using System.Globalization;
using System.Xml;

namespace RiZIR.SelfAds;

/// <summary>
/// Reads catalogue documents. They may come from outside, so no DTD is processed and nothing is
/// resolved: a document with a DOCTYPE (entity expansion, external entities) is refused as a whole.
/// </summary>
internal static class SelfAdsXml
{
    /// <summary>Largest catalogue accepted, in characters.</summary>
    public const int MaxCharacters = 1 << 20;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
        MaxCharactersFromEntities = 0,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Loads a whole document; throws <see cref="XmlException"/> on anything malformed or refused.</summary>
    public static XmlDocument Load(string text)
    {
        // Text decoded from bytes keeps a UTF-8 byte-order mark as its first character, which the reader refuses.
        var body = text.StartsWith('\uFEFF') ? text[1..] : text;
        var document = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(body), Settings);
        document.Load(reader);
        return document;
    }

    public static int ReadVersion(XmlDocument document)
    {
        var node = document.SelectSingleNode(SelfAdsMgr.GamesConfigVersionPath)
            ?? throw new XmlException(SelfAdsMgr.GamesConfigVersionPath + " is missing");
        return int.Parse(node.InnerText.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    /// <summary>The game elements in document order; throws when the container is missing.</summary>
    public static List<XmlElement> GameElements(XmlDocument document)
    {
        var games = document.SelectSingleNode(SelfAdsMgr.GamesConfigGamesPath)
            ?? throw new XmlException(SelfAdsMgr.GamesConfigGamesPath + " is missing");
        return games.ChildNodes.OfType<XmlElement>().ToList();
    }

    /// <summary>One entry from a game element; children are matched by exact name, others ignored.</summary>
    public static SelfAd ReadGame(XmlElement game)
    {
        var entry = new SelfAd();
        foreach (var child in game.ChildNodes.OfType<XmlElement>())
        {
            var text = child.InnerText;
            switch (child.Name)
            {
                case "Name":
                    entry.Name = text;
                    break;
                case "Pacakge":
                    entry.Pacakge = text.Trim();
                    break;
                case "Icon":
                    entry.Icon = text.Trim();
                    break;
                case "Image":
                    entry.Image = text.Trim();
                    break;
                case "IconURL":
                    entry.IconURL = text.Trim();
                    break;
                case "ImageURL":
                    entry.ImageURL = text.Trim();
                    break;
                case "Weight":
                    entry.Weight = float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var weight) ? weight
                        : throw new FormatException("Weight of " + SelfAdInput.ForLog(entry.Pacakge) + " is not a number: " + SelfAdInput.ForLog(text));
                    break;
            }
        }

        return entry;
    }
}
