using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Lorvane.Content;

/// <summary>
/// A picture draws only what its own file holds. The drawing library follows a link wherever it points: an image at
/// <c>file:///</c> draws a file from anywhere on the disk into the shipped picture, and one at <c>http://</c> makes the build
/// itself send a request. So a reference names a part of the picture (<c>#id</c>) or carries its data in place (<c>data:</c>).
/// </summary>
internal static partial class PictureReach
{
    /// <summary>Throws, at the line that names it, for the first reference that leads out of the picture.</summary>
    public static void Check(XDocument document, SourcePosition position)
    {
        foreach (var instruction in document.Nodes().OfType<XProcessingInstruction>().Where(node => node.Target == "xml-stylesheet"))
            throw Outside(position, instruction, instruction.Data);

        foreach (var element in document.Descendants())
        {
            foreach (var attribute in element.Attributes())
            {
                if (attribute.Name.LocalName == "href" && !IsOwn(attribute.Value))
                    throw Outside(position, attribute, attribute.Value.Trim());
                if (Urls(attribute.Value).FirstOrDefault(url => !IsOwn(url)) is { } reached)
                    throw Outside(position, attribute, reached);
            }

            if (element.Name.LocalName == "style")
                CheckStyle(element, position);
        }
    }

    /// <summary>A style sheet reaches out by an import or by a url, as a font face's source does.</summary>
    private static void CheckStyle(XElement style, SourcePosition position)
    {
        foreach (var text in style.Nodes().OfType<XText>())
        {
            foreach (Match found in StyleReference().Matches(text.Value))
            {
                string reached = found.Groups["import"].Success ? found.Value : Unquote(found.Groups["url"].Value);
                if (found.Groups["import"].Success || !IsOwn(reached))
                {
                    int line = LineOf(text, position.Line) + text.Value[..found.Index].Count(c => c == '\n');
                    throw Refusal(position with { Line = line }, reached);
                }
            }
        }
    }

    private static IEnumerable<string> Urls(string value) => UrlReference().Matches(value).Select(found => Unquote(found.Groups["url"].Value));

    private static bool IsOwn(string reference)
    {
        string trimmed = reference.Trim();
        return trimmed.Length == 0 || trimmed.StartsWith('#') || trimmed.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    private static string Unquote(string text) => text.Trim().Trim('\'', '"').Trim();

    private static ContentException Outside(SourcePosition position, XObject at, string reached) =>
        Refusal(position with { Line = LineOf(at, position.Line) }, reached);

    private static ContentException Refusal(SourcePosition at, string reached) => at.Error(
        $"The picture draws \"{reached}\", from outside its own file: the build reads nothing beyond the content and nothing from the network. Draw it in this picture, name a part of it by \"#id\", or carry it in place as a data: URI.");

    private static int LineOf(XObject node, int fallback) => ((IXmlLineInfo)node).HasLineInfo() ? ((IXmlLineInfo)node).LineNumber : fallback;

    [GeneratedRegex(@"url\(\s*(?<url>[^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlReference();

    [GeneratedRegex(@"(?<import>@import[^;]*)|url\(\s*(?<url>[^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex StyleReference();
}
