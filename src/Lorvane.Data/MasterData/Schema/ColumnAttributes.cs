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

/// <summary>
/// The column holds an object id, whose top byte says which table has its row. Given kinds, the column takes only those: a
/// price is paid in items or orbs, never in pilots.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ObjectRefAttribute(params ObjectIDValue.eType[] kinds) : Attribute
{
    public IReadOnlyList<ObjectIDValue.eType> Kinds { get; } = kinds;

    /// <summary>
    /// The column that says how many of it one offer gives. What a player holds only once (a pilot, a ship, a stamp, a story
    /// picture) is offered one at a time, since the offer is refused while it would take the player past what they may hold.
    /// </summary>
    public string? OfferedNum { get; set; }
}

/// <summary>The column's whole numbers that the game and the server can play by; content outside them is refused at its line.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WithinAttribute(long least, long most) : Attribute
{
    public long Least { get; } = least;
    public long Most { get; } = most;

    /// <summary>Why a number outside is no use, as a refusal says it.</summary>
    public string Why { get; set; } = "";
}
