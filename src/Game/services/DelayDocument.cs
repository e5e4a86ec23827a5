using System.Xml;

namespace AnimalDiner.Game.services;

/// <summary>
/// Parses the online switch document. Document type declarations are refused outright and nothing external is
/// ever resolved, so a document can neither expand entities nor make the game fetch other files.
/// </summary>
public static class DelayDocument
{
    public static XmlDocument Parse(string body)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = DelayDocumentFetcher.MaxBodyBytes,
        };
        var doc = new XmlDocument { XmlResolver = null };
        using var text = new StringReader(body);
        using var reader = XmlReader.Create(text, settings);
        doc.Load(reader);
        return doc;
    }

    /// <summary>The first child element of <paramref name="app"/> named "name", or an error when it has none.</summary>
    public static XmlElement NameOf(XmlNode? app)
    {
        if (app?.SelectSingleNode("name") is XmlElement name)
        {
            return name;
        }

        throw new InvalidDataException($"app element {app?.Name ?? "(none)"} has no name child");
    }

    /// <summary>The "name" attribute of a store element, or an error when it has none.</summary>
    public static string StoreOf(XmlElement platform)
    {
        var attr = platform.GetAttributeNode("name");
        return attr?.Value ?? throw new InvalidDataException($"{platform.Name} element has no name attribute");
    }
}
