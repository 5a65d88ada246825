namespace Lorvane.Game.Battle;

/// <summary>
/// Marks a static class whose int, float and bool properties with private setters are tuning constants kept in master data under
/// the CRC-32 of their names. The build gives the class a <c>LabelId</c> table of those keys and an <c>applyAll</c> walk.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TuningTableAttribute(Type keyType) : Attribute
{
    public Type KeyType { get; } = keyType;
}
