namespace Lorvane.Data;

/// <summary>Whom a sub-ability's effect reaches.</summary>
[MasterTable("ability_target")]
[RowKey(nameof(target_id))]
public sealed partial class DataRecordAbilityTarget
{
    /// <summary>The target's number, by which sub-abilities name it.</summary>
    [IdType] public uint target_id { get; init; }

    /// <summary>Whom it reaches: Self, AllAllies, DockedShips, NotDockedShips, HitTarget (the unit hit), All, Team (ships of one crew) or Attacker (who hit it).</summary>
    [Coded<eTargetConfigurationType>] public int target_type { get; init; }

    /// <summary>For Team, the crew whose pilots' ships it reaches.</summary>
    public int int_1 { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int int_2 { get; init; }

    /// <summary>The effect reaches the targets only while the ability's owner has an effect with this sub id; 0 for no condition.</summary>
    public uint condtion_sub_id { get; init; }

    /// <summary>The effect reaches the targets only while the owner has no effect with this sub id; 0 for no condition.</summary>
    public uint inactive_condtion_sub_id { get; init; }

    public eTargetConfigurationType getTargetType() => (eTargetConfigurationType)target_type;

    public enum eTargetConfigurationType { Self, AllAllies, DockedShips, NotDockedShips, HitTarget, All, Team, Attacker }
}
