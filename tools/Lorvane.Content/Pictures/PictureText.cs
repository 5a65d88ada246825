using System.Xml;
using System.Xml.Linq;

namespace Lorvane.Content;

/// <summary>
/// Words in a picture are set in the game's own typeface, which has every weight from thin to black. Asked for a weight that the
/// face it stands in with lacks, as "sans-serif" at 800, the drawing library thickens a bold by hand, and the thickening fills
/// the gap over an i, so that "Pilots" reads "Pllots".
/// </summary>
internal static class PictureText
{
    private static readonly XName s_fontFamily = "font-family";

    /// <summary>Throws, at the text's line, for a text of the picture that is not set in the game's typeface first.</summary>
    public static void Check(string svgText, SourcePosition position)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(svgText, LoadOptions.SetLineInfo);
        }
        catch (XmlException)
        {
            // The drawing refuses what is not SVG, with its own words.
            return;
        }

        foreach (var text in document.Descendants().Where(element => element.Name.LocalName == "text"))
        {
            string family = text.AncestorsAndSelf().Select(element => (string?)element.Attribute(s_fontFamily)).FirstOrDefault(value => value != null) ?? "";
            if (FirstFamily(family) == Font.DefaultFamily)
                continue;

            int line = ((IXmlLineInfo)text).HasLineInfo() ? ((IXmlLineInfo)text).LineNumber : position.Line;
            string named = family.Length == 0 ? "no font-family" : $"font-family \"{family}\"";
            throw (position with { Line = line }).Error(
                $"The text \"{text.Value.Trim()}\" has {named}: begin it with {Font.DefaultFamily}, which has every weight, so that no face is thickened by hand and loses the gaps in its letters.");
        }
    }

    private static string FirstFamily(string families) => families.Split(',')[0].Trim().Trim('\'', '"');
}
