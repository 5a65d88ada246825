namespace Lorvane.Game.Framework;

/// <summary>The caption under which a tool shows a stored field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FwLabelAttribute(string label) : Attribute
{
    public string Label { get; } = label;
}

/// <summary>The captions under which a tool shows the elements of a stored array.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FwNamedArrayAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> _names { get; } = names;
}

/// <summary>A stored field that a tool shows but does not let an author change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FwReadOnlyAttribute : Attribute;
