namespace Lorvane.Game.Foundation;

/// <summary>
/// Marks a partial class that takes every member of <paramref name="original"/> at build time, for two classes that differ only
/// in the base they stand on: the twin declares what it adds, and a change to the original lands in both.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TwinOfAttribute(Type original) : Attribute
{
    public Type original { get; } = original;
}
