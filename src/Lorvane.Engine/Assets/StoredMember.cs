/*
 * Gives fields and properties one Get and Set by reflection, so that readers and writers need not
 * tell them apart. Access goes to _field if there is one, and otherwise through the property's
 * accessors.
 */
using System.Reflection;

namespace Lorvane.Engine;

/// <summary>One stored field or property. A property's backing field is used where it has one, so loading runs no setter.</summary>
public sealed class StoredMember
{
    private readonly FieldInfo? _field;

    internal StoredMember(MemberInfo declaration)
    {
        Declaration = declaration;
        // Stays null for a property with no compiler-made backing field.
        _field = declaration as FieldInfo
            ?? declaration.DeclaringType!.GetField($"<{declaration.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);
        // A backing field passed in directly takes its property's name: "<Speed>k__BackingField"
        // becomes "Speed".
        Name = declaration.Name.Replace(">k__BackingField", "").TrimStart('<');
    }

    public MemberInfo Declaration { get; }

    public string Name { get; }

    public Type Type => _field?.FieldType ?? Property.PropertyType;

    private PropertyInfo Property => (PropertyInfo)Declaration;

    public object? Get(object owner) => _field != null ? _field.GetValue(owner) : Property.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field != null)
            _field.SetValue(owner, value);
        else
            Property.SetValue(owner, value);
    }
}
