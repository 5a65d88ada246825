namespace Lorvane.Data;

/// <summary>One of the gains of a skill panel level.</summary>
[MasterTable("character_skill_panel_obtain")]
[RowKey(nameof(chara_skill_panel_obtain_id), Unique = false)]
public sealed partial class DataRecordCharacterSkillPanelObtain
{
    /// <summary>The gains, as a panel level's obtain id names them; all its rows are given.</summary>
    [IdType] public uint chara_skill_panel_obtain_id { get; init; }

    /// <summary>What it gives: stats, a higher level cap, or an ability's level.</summary>
    [Coded<eObtainType>] public uint obtain_type { get; init; }

    /// <summary>How much: the stat's amount, the levels added, or the ability's level.</summary>
    public uint value { get; init; }

    /// <summary>The ability that is gained or raised.</summary>
    [RefersTo<DataRecordAbility>] public uint value_uid { get; init; }

    public eObtainType getObtainType() => (eObtainType)obtain_type;

    public enum eObtainType
    {
        HP_Up = 1, ShotAtk_Up, SkillAtk_Up, Ability_Get, NormalShot_LvUp, StrikeSkill_LvUp, CharaSkill_LvUp, FriendSkill_LvUp,
        Ability_LvUp, LvLimitUp,
    }
}
