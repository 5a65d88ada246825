namespace Lorvane.Data;

/// <summary>Something that a pilot, ship or cube brings to battle: its normal shot, a skill, or a passive ability.</summary>
[MasterTable("ability")]
[RowKey(nameof(ability_id))]
public sealed partial class DataRecordAbility
{
    /// <summary>The ability's number, by which pilots, ships, cubes and packs name it.</summary>
    [IdType] public uint ability_id { get; init; }

    /// <summary>What it is: NormalShot (its levels name an attack), Skill (a battle skill) or Ability (a passive one).</summary>
    [Coded<eASType>] public uint as_type { get; init; }

    /// <summary>Its name, in the ability name book.</summary>
    public uint name_txt_id { get; init; }

    /// <summary>Its description, in the ability description book, unless its level row gives its own.</summary>
    public uint description_txt_id { get; init; }

    /// <summary>Its icon, by number.</summary>
    public uint icon_id { get; init; }

    /// <summary>0 for an ability that always works.</summary>
    [RefersTo<DataRecordAbilityEnable>] public uint ability_enable_id { get; init; }

    /// <summary>A mark by which override rows can replace other abilities while this one is kept; 0 for none.</summary>
    [RefersTo<DataRecordAbilityOverride>] public uint ability_override_id { get; init; }

    /// <summary>A second such mark, read when the first is 0; 0 for none.</summary>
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
