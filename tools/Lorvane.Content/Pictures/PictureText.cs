using System.Xml;
using System.Xml.Linq;
using Lorvane.Playtest;

namespace Lorvane.Content;

/// <summary>
/// Words in a picture are set in the game's own typeface, which comes with the game from regular to black. Asked for a weight that the
/// face it stands in with lacks, as "sans-serif" at 800, the drawing library thickens a bold by hand, and the thickening fills
/// the gap over an i, so that "Pilots" reads "Pllots". And the game speaks English: a picture's word in a Japanese script is
/// drawn into the texture, where the scenarios' watch over the game's texts never sees it.
/// </summary>
internal static class PictureText
{
    private static readonly XName s_fontFamily = "font-family";

    /// <summary>Throws, at the text's line, for a text of the picture that is not set in the game's typeface first.</summary>
    public static void Check(XDocument document, SourcePosition position)
    {
        foreach (var text in document.Descendants().Where(element => element.Name.LocalName == "text"))
        {
            if (JapaneseScript.Contains(text.Value))
                throw At(text, position).Error($"The text \"{text.Value.Trim()}\" is in Japanese: a picture's words are the game's English.");
            if (TypefaceLetters.Problem(text.Value, Font.Default) is { } problem)
                throw At(text, position).Error($"The text \"{text.Value.Trim()}\" {problem}");

            string family = text.AncestorsAndSelf().Select(element => (string?)element.Attribute(s_fontFamily)).FirstOrDefault(value => value != null) ?? "";
            if (FirstFamily(family) == Font.DefaultFamily)
                continue;

            string named = family.Length == 0 ? "no font-family" : $"font-family \"{family}\"";
            throw At(text, position).Error(
                $"The text \"{text.Value.Trim()}\" has {named}: begin it with {Font.DefaultFamily}, which comes with the game in every weight from regular to black, so that no face is thickened by hand and loses the gaps in its letters.");
        }
    }

    /// <summary>The picture's document, or an error at its line when the file is not an SVG drawing at all.</summary>
    public static XDocument ParseSvg(string svgText, SourcePosition position)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(svgText, LoadOptions.SetLineInfo);
        }
        catch (XmlException notXml)
        {
            throw NotSvg(position, notXml);
        }

        if (document.Root?.Name.LocalName != "svg")
            throw position.Error($"The picture is not SVG: its first element is <{document.Root?.Name.LocalName}>, where a picture starts with <svg>.");
        return document;
    }

    private static ContentException NotSvg(SourcePosition position, XmlException notXml) =>
        (position with { Line = Math.Max(1, notXml.LineNumber) }).Error(
            $"The picture is not SVG: a picture is an <svg> drawing, and this file is not XML ({notXml.Message}).");

    private static SourcePosition At(XElement text, SourcePosition position) =>
        position with { Line = ((IXmlLineInfo)text).HasLineInfo() ? ((IXmlLineInfo)text).LineNumber : position.Line };

    private static string FirstFamily(string families) => families.Split(',')[0].Trim().Trim('\'', '"');
}
