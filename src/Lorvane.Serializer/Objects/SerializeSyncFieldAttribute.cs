namespace Lorvane.Serializer;

/// <summary>
/// Syncs a property, which needs a getter and a setter. Members go on the wire in the order of their names, so a rename
/// changes the format. The setter runs on every apply, changed or not.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SerializeSyncFieldAttribute : Attribute;
