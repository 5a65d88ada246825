namespace Lorvane.Data;

/// <summary>Something that a pilot, ship or cube brings to battle: its normal shot, a skill, or a passive ability.</summary>
[MasterTable("ability")]
[RowKey(nameof(ability_id))]
public sealed partial class DataRecordAbility
{
    [IdType] public uint ability_id { get; init; }
    [Coded<eASType>] public uint as_type { get; init; }
    public uint name_txt_id { get; init; }
    public uint description_txt_id { get; init; }
    public uint icon_id { get; init; }

    /// <summary>0 for an ability that always works.</summary>
    [RefersTo<DataRecordAbilityEnable>] public uint ability_enable_id { get; init; }

    [RefersTo<DataRecordAbilityOverride>] public uint ability_override_id { get; init; }
    [RefersTo<DataRecordAbilityOverride>("ability_override_id_2")] public uint ability_override_id_2 { get; init; }

    public eASType getAsTypeByType() => (eASType)as_type;

    public enum eASType { NormalShot = 1, Skill, Ability, __Count__ }

    public enum eASCategory
    {
        __Invalid__, NormalShot, StrikeSkill, CharaSkill, FriendSkill, ShipSkill, Ability, MotifAbility, CubeMainAbility, CubeSubAbility,
    }

    public enum eASDispCategory
    {
        __Invalid__, NormalShot, StrikeSkill, CharaSkill, FriendSkill, ShipSkill, Ability, MotifAbility, CubeMainAbility, CubeSubAbility,
        ButtonSkill = 100,
    }

    public enum eBorderJudgeType { GreaterThanOrEqual, LessThanOrEqual, LessThan }

    public enum eCombinedSituationType { Docking, NotDocked }

    public enum eRemainingStatusType { HP, ShotCT, StrikeSkillCT, CharaSkillCT, FriendSkillCT, ShipSkillCT }

    public enum eSpecificTargetType { StrikeBase, Character, StrikeShip }
}
