namespace Lorvane.Data;

/// <summary>Whom a sub-ability's effect reaches.</summary>
[MasterTable("ability_target")]
[RowKey(nameof(target_id))]
public sealed partial class DataRecordAbilityTarget
{
    [IdType] public uint target_id { get; init; }
    [Coded<eTargetConfigurationType>] public int target_type { get; init; }
    public int int_1 { get; init; }
    public int int_2 { get; init; }
    public uint condtion_sub_id { get; init; }
    public uint inactive_condtion_sub_id { get; init; }

    public eTargetConfigurationType getTargetType() => (eTargetConfigurationType)target_type;

    public enum eTargetConfigurationType { Self, AllAllies, DockedShips, NotDockedShips, HitTarget, All, Team, Attacker }
}
