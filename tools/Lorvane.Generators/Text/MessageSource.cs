/*
 * Reads one YAML file of a message book into labels with their places, for code that declares or
 * checks them. Read parses the text and hands each document to ReadSheets, which walks sheets and
 * then labels, both through NamedEntries. Bad YAML and bad shape alike surface as a YamlException,
 * which Read turns into an entry in Problems.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lorvane.Generators.Text;

/// <summary>The labels that one file of a message book declares.</summary>
internal sealed class MessageSource
{
    /// <summary>
    /// Needs a slash before content and allows one folder at most: /content/text/shop/old/a.yaml
    /// does not match.
    /// </summary>
    private static readonly Regex BookInPath = new(@"/content/text/(\w+)(\.yaml|/[^/]+\.yaml)$");

    private MessageSource(string path) => Path = path;

    public string Path { get; }

    public List<MessageLabel> Labels { get; } = [];

    public List<(Location Place, string Problem)> Problems { get; } = [];

    /// <summary>The book of <c>content/text/BOOK.yaml</c> or <c>content/text/BOOK/any.yaml</c>; null for any other file.</summary>
    public static string? BookOf(string path) =>
        BookInPath.Match(path.Replace('\\', '/')) is { Success: true } match ? match.Groups[1].Value : null;

    /// <summary>
    /// The path must be one for which BookOf finds a book.
    /// </summary>
    public static MessageSource Read(string path, string text)
    {
        var source = new MessageSource(path);
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            foreach (var document in stream.Documents)
                source.ReadSheets(BookOf(path)!, document.RootNode);
        }
        catch (YamlException failure)
        {
            // The first failure ends the reading, but labels of sheets already finished stay in
            // Labels.
            source.Problems.Add((source.PlaceOf(failure.Start), failure.Message));
        }

        return source;
    }

    private void ReadSheets(string book, YamlNode root)
    {
        foreach (var sheet in NamedEntries(root))
        {
            foreach (var label in NamedEntries(sheet.Value))
                Labels.Add(new MessageLabel(book, sheet.Key.ToString(), label.Key.ToString(), PlaceOf(label.Key.Start)));
        }
    }

    private static IEnumerable<KeyValuePair<YamlNode, YamlNode>> NamedEntries(YamlNode node)
    {
        if (node is not YamlMappingNode map)
            throw new YamlException(node.Start, node.End, "A book maps sheets to labels, and labels to texts");
        // Checks all keys before handing any back, so a sheet with a label such as buy-now adds
        // none of its labels.
        if (map.Children.Keys.FirstOrDefault(key => !SyntaxFacts.IsValidIdentifier(key.ToString())) is { } bad)
            throw new YamlException(bad.Start, bad.End, $"'{bad}' cannot name a constant");
        return map.Children;
    }

    private Location PlaceOf(Mark mark)
    {
        var position = new LinePosition((int)Math.Max(0, mark.Line - 1), (int)Math.Max(0, mark.Column - 1));
        return Location.Create(Path, new TextSpan((int)mark.Index, 0), new LinePositionSpan(position, position));
    }
}
