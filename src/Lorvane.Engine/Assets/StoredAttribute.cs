namespace Lorvane.Engine;

/// <summary>
/// Marks a field or property that content fills and cloning copies. A reference that is not nullable must be bound, or the content
/// build fails. Plain classes nested in a stored field also store their public fields and settable properties, and structs store every field.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
