namespace Lorvane.Content;

/// <summary>The node ids of one template, or of one use of a widget inside it. A widget's own ids never clash with its user's.</summary>
public sealed class IdScope
{
    private readonly Dictionary<string, TemplateNode> _nodes = [];

    /// <summary>The node that the template or widget stands for, known inside it as <c>root</c>.</summary>
    internal TemplateNode? Root { get; set; }

    internal void Add(Source id, TemplateNode node)
    {
        if (!_nodes.TryAdd(id.AsText(), node))
            throw id.Error($"The id '{id.AsText()}' is given twice.");
    }

    /// <summary>Follows <c>id</c>, or <c>id.inner</c> into the widget that the node uses.</summary>
    internal TemplateNode? Find(string path)
    {
        string[] steps = path.Split('.', 2);
        var node = _nodes.GetValueOrDefault(steps[0]) ?? (steps[0] == "root" ? Root : null);
        return steps is [_, var rest] ? node?.FindInWidget(rest) : node;
    }
}
