/*
 * Holds the names by which the generator finds the serializer's types and assembly; if a mark or
 * the value accessor is not found, SyncSymbols.Of gives null.
 */
namespace Lorvane.Generators.Sync;

internal static class SyncNames
{
    public const string Space = "Lorvane.Serializer";
    public const string FieldMark = Space + ".SerializeSyncFieldAttribute";
    public const string AccessorMark = Space + ".SerializeSyncAccessorAttribute";
    /// <summary>
    /// The suffix `2 is the metadata form for two type parameters.
    /// </summary>
    public const string ValueAccessor = Space + ".SerialzieValueAccessor`2";
    public const string Component = "Lorvane.Engine.Component";
    public const string SerializerAssembly = "Lorvane.Serializer";
}
