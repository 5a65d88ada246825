namespace Lorvane.Data;

/// <summary>How much stamina an item restores: so many points, or a percentage of the player's maximum.</summary>
[MasterTable("stamina")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordStamina
{
    [IdType("ObjectId"), ObjectRef] public long object_id { get; init; }
    [Coded<eStaminaRecoverType>] public uint recover_type { get; init; }
    public uint recover_value { get; init; }

    public eStaminaRecoverType getRecoverTypeType() => (eStaminaRecoverType)recover_type;

    public enum eStaminaRecoverType { Const, Rate }
}
