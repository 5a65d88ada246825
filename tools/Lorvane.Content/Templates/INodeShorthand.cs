namespace Lorvane.Content;

/// <summary>Gives template nodes extra keys, such as <c>row</c> or <c>shape</c>. Every implementation in this assembly sees every node.</summary>
public interface INodeShorthand
{
    /// <summary>Lower runs first.</summary>
    int Order => 0;

    /// <summary>Takes the keys that it understands from <see cref="TemplateNode.Keys"/>. The node's own components and children come after.</summary>
    void Apply(TemplateNode node);

    /// <summary>Runs once the template is whole and bound, for each node, children before their parent.</summary>
    void Finish(TemplateNode node)
    {
    }
}
