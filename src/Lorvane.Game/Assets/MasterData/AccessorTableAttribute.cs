namespace Lorvane.Game.Assets;

/// <summary>Lists the table accessors to generate, each named after its records, in the order that a load binds them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AccessorTableAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
