namespace Lorvane.Data;

/// <summary>The column holds values of an enum, so content may write them by name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CodedAttribute<TEnum>() : CodedAttribute(typeof(TEnum)) where TEnum : struct, Enum;

/// <inheritdoc cref="CodedAttribute{TEnum}"/>
public abstract class CodedAttribute(Type enumType) : Attribute
{
    public Type EnumType { get; } = enumType;
}

/// <summary>The column names rows of another table, by that table's first key column unless another is given.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersToAttribute<TRecord>(string? column = null) : RefersToAttribute(typeof(TRecord), column)
    where TRecord : IMasterRecord;

/// <inheritdoc cref="RefersToAttribute{TRecord}"/>
public abstract class RefersToAttribute(Type recordType, string? column) : Attribute
{
    public Type RecordType { get; } = recordType;
    public string? Column { get; } = column;

    /// <summary>Set where the game always follows the reference, so that not even 0 stands for "none".</summary>
    public bool Required { get; set; }
}

/// <summary>The column holds an object id, whose top byte says which table has its row.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ObjectRefAttribute : Attribute;
