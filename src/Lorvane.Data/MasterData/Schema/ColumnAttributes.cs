namespace Lorvane.Data;

/// <summary>The column holds values of an enum, so content may write them by name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CodedAttribute<TEnum>() : CodedAttribute(typeof(TEnum)) where TEnum : struct, Enum;

/// <inheritdoc cref="CodedAttribute{TEnum}"/>
public abstract class CodedAttribute(Type enumType) : Attribute
{
    public Type EnumType { get; } = enumType;

    /// <summary>
    /// The column takes the enum's values and no other number, as an element does: the game looks each one up, and one that is no
    /// value throws. Left unset, a number is the column's own to give, and a name is a shorthand for one.
    /// </summary>
    public bool Closed { get; set; }

    /// <summary>A closed column whose numbers are sums of the enum's bits, such as the moves that an enemy draws from.</summary>
    public bool Bits { get; set; }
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

    /// <summary>The row gives what the column names (a reward, a gift, a box's prize), so it names a thing: 0 and -1, "none", give nothing.</summary>
    public bool Given { get; set; }
}

/// <summary>
/// The column's numbers that the game and the server can play by; content outside them is refused at its line. A list column
/// holds each of its numbers to the range.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WithinAttribute : Attribute
{
    /// <summary>Whole numbers from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public WithinAttribute(long least, long most) => (Least, Most) = (least, most);

    /// <summary>Numbers from <paramref name="least"/> to <paramref name="most"/>, parts included.</summary>
    public WithinAttribute(double least, double most) => (Least, Most) = (least, most);

    /// <summary>Numbers from <paramref name="least"/> up to a limit that the game's own tables or rules set.</summary>
    public WithinAttribute(double least, PlayLimit most) => (Least, Most, Limit) = (least, double.MaxValue, most);

    public double Least { get; }

    /// <summary>The most, unless <see cref="Limit"/> sets it.</summary>
    public double Most { get; }

    public PlayLimit Limit { get; }

    /// <summary>The least itself is out: a pause of 0 seconds between two attacks is none at all.</summary>
    public bool AboveLeast { get; set; }

    /// <summary>The column that the limit is of, such as the object whose holding limit bounds a count.</summary>
    public string? Of { get; set; }

    /// <summary>Why a number outside is no use, as a refusal says it.</summary>
    public string Why { get; set; } = "";
}
