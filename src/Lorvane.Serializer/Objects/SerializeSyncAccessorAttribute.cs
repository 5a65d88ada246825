/*
 * Builds the named accessor objects whenever the attribute itself is instantiated;
 * ObjectValueAccessor then sorts them by class name, so their order in the attribute does not
 * matter.
 */
namespace Lorvane.Serializer;

/// <summary>Syncs a type through accessor classes, each a <see cref="SerialzieValueAccessor{TOwner, TValue}"/> for one value.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface, AllowMultiple = true, Inherited = false)]
public sealed class SerializeSyncAccessorAttribute(Type serialzieValueAccessorType, params Type[]? multiTypes) : Attribute
{
    /// <summary>
    /// A literal null passed for multiTypes counts as no further types.
    /// </summary>
    public ISerialzieValueAccessor[] SerialzieValueAccessor { get; } =
        [Create(serialzieValueAccessorType), .. (multiTypes ?? []).Select(Create)];

    private static ISerialzieValueAccessor Create(Type type) =>
        Instances.Create(type) as ISerialzieValueAccessor
        ?? throw new SerializerException($"{type.FullName} : ISerialzieValueAccessor を継承していません");
}
