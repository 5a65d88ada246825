namespace Lorvane.Data;

/// <summary>How much stamina an item restores: so many points, or a percentage of the player's maximum.</summary>
[MasterTable("stamina")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordStamina
{
    /// <summary>The item that restores stamina.</summary>
    [IdType("ObjectId"), ObjectRef] public long object_id { get; init; }

    /// <summary>How it counts: 0 restores recover_value points, 1 that per cent of the player's most.</summary>
    [Coded<eStaminaRecoverType>] public uint recover_type { get; init; }

    /// <summary>The points, or the per cent, that one restores.</summary>
    public uint recover_value { get; init; }

    public eStaminaRecoverType getRecoverTypeType() => (eStaminaRecoverType)recover_type;

    public enum eStaminaRecoverType { Const, Rate }
}
