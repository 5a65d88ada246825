using System.Xml;

namespace Lorvane.Content;

/// <summary>
/// What one picture may hold, read as a stream before anything builds a tree of it. The drawing library walks a picture by
/// recursion and keeps all of it at once: 100,000 nested groups ran it out of stack after two minutes, and a path of 50 MB out of
/// memory. Each bound lies far beyond what a drawn picture needs (the largest that ships is some fifty kilobytes, five deep, of a
/// few hundred elements, whose longest attribute is a path of some hundred and fifty letters).
/// </summary>
internal static class PictureBounds
{
    /// <summary>The largest picture file, in bytes.</summary>
    public const int LongestFile = 4 * 1024 * 1024;

    /// <summary>How deep elements may nest, groups in groups, the svg element counted as the first.</summary>
    public const int DeepestNesting = 100;

    /// <summary>The most elements in one picture.</summary>
    public const int MostElements = 20_000;

    /// <summary>The longest attribute or run of text, in letters, entities written out: a path's data, an embedded picture.</summary>
    public const int LongestValue = 1024 * 1024;

    /// <summary>Throws, at the line that passes it, for the first bound that the picture passes.</summary>
    public static void Check(string svgText, SourcePosition position)
    {
        var settings = new XmlReaderSettings
        {
            // A declaration of entities is read, and none is fetched; what they write out counts against the bound.
            DtdProcessing = DtdProcessing.Parse,
            XmlResolver = null,
            MaxCharactersFromEntities = LongestValue,
        };
        using var reader = XmlReader.Create(new StringReader(svgText), settings);
        var lines = (IXmlLineInfo)reader;
        int elements = 0;
        var at = position;
        try
        {
            while (reader.Read())
            {
                at = position with { Line = Math.Max(1, lines.LineNumber) };
                if (reader.NodeType == XmlNodeType.Element)
                {
                    if (reader.Depth >= DeepestNesting)
                        throw at.Error($"Elements nest more than {DeepestNesting} deep here, the most that a picture may: look for groups that open where none should.");
                    if (++elements > MostElements)
                        throw at.Error($"The picture holds more than {MostElements:N0} elements by this line, the most that a picture may: draw it more simply, or split it into pictures of their own.");
                    CheckAttributes(reader, at);
                }
                else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && reader.Value.Length > LongestValue)
                {
                    throw at.Error(TooLong("A text here"));
                }
            }
        }
        catch (XmlException entities) when (entities.Message.Contains(nameof(XmlReaderSettings.MaxCharactersFromEntities), StringComparison.Ordinal))
        {
            // The reader stands nowhere once it has failed: the entity is used in the node after the last one read.
            throw at.Error(TooLong("What the entities write out"));
        }
        catch (XmlException)
        {
            // Not XML at all: the reading that follows names the slip in its own words. Up to it, the file kept its bounds.
        }
    }

    private static void CheckAttributes(XmlReader reader, SourcePosition at)
    {
        if (!reader.MoveToFirstAttribute())
            return;
        do
        {
            if (reader.Value.Length > LongestValue)
                throw at.Error(TooLong($"The attribute {reader.Name}"));
        }
        while (reader.MoveToNextAttribute());
        reader.MoveToElement();
    }

    private static string TooLong(string what) =>
        $"{what} runs past {LongestValue / (1024 * 1024)} million letters, the most that a picture's attribute or text may hold: draw it more simply.";
}
