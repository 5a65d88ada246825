/*
 * Identifies a chat stamp by a single number, with one value set aside to mean no stamp. The
 * number comes in raw or from an object id, and ObjectID turns it back when the stamp's table row
 * is wanted. The sound, icon and resource lookups all go through getRecord, each with its own
 * answer for a missing stamp or row.
 */
using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>A chat stamp of the pre-battle room and the battle; it travels as its one number.</summary>
[SerializeSyncAccessor(typeof(Accessor0))]
public struct InGameStampId : IFwMultiplaySerializeObject, IEquatable<InGameStampId>
{
    /// <summary>
    /// A default struct holds 0 and so counts as valid; code that means no stamp must assign this
    /// value explicitly.
    /// </summary>
    public static readonly InGameStampId Invalid = new(0xFFFFFFFF);

    public uint dataId;

    public InGameStampId(uint dataId) => this.dataId = dataId;

    /// <summary>From an object id: none gives no stamp, a stamp gives its number, anything else is refused.</summary>
    public InGameStampId(ObjectIDValue objectId)
    {
        if (objectId == ObjectIDValue.InvalidID)
            dataId = Invalid.dataId;
        else if (objectId.isStamp())
            dataId = objectId.StampId;
        else
            throw new ArgumentException($"Not a stamp's object id: {objectId}", nameof(objectId));
    }

    public readonly bool IsValid => dataId != Invalid.dataId;

    public readonly ObjectIDValue ObjectID => IsValid ? ObjectIDValue.createStampID(dataId) : ObjectIDValue.InvalidID;

    /// <summary>
    /// Null for no stamp, for tables not yet loaded and for a number without a row.
    /// </summary>
    public readonly DataRecordStamp? getRecord() =>
        IsValid && DB.Tables?.DataRecordStampTable.TryFindByobject_id(ObjectID.ID, out var row) == true ? row : null;

    public readonly bool hasSound() => IsValid && (getRecord()?.hasSound() ?? false);

    /// <summary>
    /// No stamp gives the empty in-battle icon, while a valid number without a row asks for the
    /// path of resource 0.
    /// </summary>
    public readonly string getIconPath() =>
        IsValid ? ResPathInfo.Instance.getStampIconPath(getRecord()?.res_id ?? 0) : ResPathInfo.Instance.getStampIconPathEmptyIngame();

    public readonly uint getResId() => IsValid ? getRecord()?.res_id ?? 0xFFFFFFFF : 0xFFFFFFFF;

    public static bool operator ==(InGameStampId left, InGameStampId right) => left.dataId == right.dataId;

    public static bool operator !=(InGameStampId left, InGameStampId right) => left.dataId != right.dataId;

    public readonly bool Equals(InGameStampId other) => dataId == other.dataId;

    public override readonly bool Equals(object? obj) => obj is InGameStampId other && Equals(other);

    public override readonly int GetHashCode() => dataId.GetHashCode();

    public override readonly string ToString() => dataId.ToString(CultureInfo.InvariantCulture);

    public sealed class Accessor0() : DelegateValueAccessor<InGameStampId, uint>(static (in owner) => owner.dataId, static (ref owner, in value) => owner.dataId = value);
}
