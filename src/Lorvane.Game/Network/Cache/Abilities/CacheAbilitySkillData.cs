/*
 * Implements the shot, skill and ability records behind IAbilitySkillBase on one shared base. One
 * base constructor looks the ability up in the master tables; the other takes finished values and
 * does no lookup. The three sealed classes choose the constructor, fix asType and decide what
 * subId holds. Their cloneAnotherLvData methods use the second constructor to carry a record's
 * data over to another level. Both constructors cap the level at the maximum, so lv is not above
 * maxLv in any record.
 */
namespace Lorvane.Game.Network;

/// <summary>An ability of the master data joined with a level. Never changed: another level is another record.</summary>
public abstract class CacheAbilitySkillData : IAbilitySkillBase
{
    /// <summary>
    /// Null means open. Shots and skills pass null to the base, so of the three kinds an ability is
    /// the one that can be locked.
    /// </summary>
    private readonly CacheASOpenCondition? _openCondition;

    /// <summary>From the master data: the level is held to the highest that the ability lists.</summary>
    protected CacheAbilitySkillData(
        DataRecordAbility.eASCategory asCategory, DataRecordAbility.eASDispCategory asDispCategory, uint abilityId, uint lv,
        CacheASOpenCondition? openCondition, uint subId)
    {
        // With no level table loaded the maximum falls back to 1, which also holds the level to at
        // most 1.
        var maxLevel = DataTableAbilityLevel._Data?.calcMaxLv(abilityId) ?? 1;
        // A missing table and an unknown id end alike, in a KeyNotFoundException, so no record
        // exists without its master row.
        var record = DataTableAbility._Data?.findById(abilityId) ?? throw new KeyNotFoundException($"No ability {abilityId}.");
        this.asCategory = asCategory;
        this.asDispCategory = asDispCategory;
        this.abilityId = abilityId;
        maxLv = maxLevel;
        // There is an upper bound but no lower one: level 7 with a maximum of 5 becomes 5, while
        // level 0 stays 0.
        this.lv = Math.Min(lv, maxLevel);
        iconId = record.icon_id;
        enableId = record.ability_enable_id;
        // The first override column wins when both are filled, and the second counts when the
        // first is 0. With both at 0 the default object has _id 0, which isValidOverrideId reports
        // as false.
        overrideId = record.ability_override_id != 0 ? new(AbilityOverrideIdObject.eType.Id1, record.ability_override_id)
            : record.ability_override_id_2 != 0 ? new(AbilityOverrideIdObject.eType.Id2, record.ability_override_id_2)
            : default;
        _openCondition = openCondition;
        this.subId = subId;
    }

    /// <summary>
    /// For values already taken from another record. No table is read, so nothing here throws for
    /// an unknown ability, and the caller's maxLv is the cap for the level.
    /// </summary>
    protected CacheAbilitySkillData(
        DataRecordAbility.eASCategory asCategory, DataRecordAbility.eASDispCategory asDispCategory, uint abilityId, uint lv, uint maxLv,
        uint iconId, uint enableId, AbilityOverrideIdObject overrideId, CacheASOpenCondition? openCondition, uint subId)
    {
        this.asCategory = asCategory;
        this.asDispCategory = asDispCategory;
        this.abilityId = abilityId;
        this.maxLv = maxLv;
        this.lv = Math.Min(lv, maxLv);
        this.iconId = iconId;
        this.enableId = enableId;
        this.overrideId = overrideId;
        _openCondition = openCondition;
        this.subId = subId;
    }

    public abstract DataRecordAbility.eASType asType { get; }

    public DataRecordAbility.eASCategory asCategory { get; }

    public DataRecordAbility.eASDispCategory asDispCategory { get; }

    public uint lv { get; }

    public uint maxLv { get; }

    public uint abilityId { get; }

    public uint iconId { get; }

    public bool isOpen => _openCondition == null;

    public CacheASOpenCondition? openCondition => _openCondition;

    /// <summary>
    /// The meaning depends on the class: the shot id for CacheASNormalShot, the skill id for
    /// CacheASSkill, and 0 for CacheASAbility.
    /// </summary>
    public uint subId { get; }

    public uint enableId { get; }

    public bool isValidEnableId => enableId != 0;

    public AbilityOverrideIdObject overrideId { get; }

    public bool isValidOverrideId => overrideId.isValidOverrideId;

    /// <summary>The battle-skill id that an ability lists for a level: that of the nearest defined level at or below it.</summary>
    public static uint skillIdAt(uint abilityId, uint lv) => DataTableAbilityLevel._Data?.selectLevelData(abilityId, lv)?.skill_id ?? 0;
}

/// <summary>
/// A normal shot, whose shot id is stored in the base's subId and read back through shotId. It has
/// no open condition, so isOpen is true.
/// </summary>
public sealed class CacheASNormalShot : CacheAbilitySkillData, IASNormalShot
{
    /// <summary>
    /// The display category is the category's number cast to the other enum, so the two enums must
    /// agree on their values. Use the longer constructor where they differ.
    /// </summary>
    public CacheASNormalShot(DataRecordAbility.eASCategory asCategory, uint abilityId, uint shotId, uint lv)
        : base(asCategory, (DataRecordAbility.eASDispCategory)asCategory, abilityId, lv, null, shotId)
    {
    }

    public CacheASNormalShot(
        DataRecordAbility.eASCategory asCategory, DataRecordAbility.eASDispCategory asDispCategory, uint abilityId, uint shotId, uint lv,
        uint maxLv, uint iconId, uint enableId, AbilityOverrideIdObject overrideId)
        : base(asCategory, asDispCategory, abilityId, lv, maxLv, iconId, enableId, overrideId, null, shotId)
    {
    }

    public override DataRecordAbility.eASType asType => DataRecordAbility.eASType.NormalShot;

    public uint shotId => subId;

    public static CacheASNormalShot cloneAnotherLvData(IASNormalShot src, uint lv) => new(
        src.asCategory, src.asDispCategory, src.abilityId, src.shotId, lv, src.maxLv, src.iconId, src.enableId, src.overrideId);
}

/// <summary>
/// A battle skill, whose skill id is stored in the base's subId. The constructors take that id as
/// given and don't check it against the level, so the caller must pass the id that belongs to lv,
/// as skillIdAt does.
/// </summary>
public sealed class CacheASSkill : CacheAbilitySkillData, IASSkill
{
    public CacheASSkill(DataRecordAbility.eASCategory asCategory, uint abilityId, uint skillId, uint lv)
        : base(asCategory, (DataRecordAbility.eASDispCategory)asCategory, abilityId, lv, null, skillId)
    {
    }

    public CacheASSkill(
        DataRecordAbility.eASCategory asCategory, DataRecordAbility.eASDispCategory asDispCategory, uint abilityId, uint skillId, uint lv,
        uint maxLv, uint iconId, uint enableId, AbilityOverrideIdObject overrideId)
        : base(asCategory, asDispCategory, abilityId, lv, maxLv, iconId, enableId, overrideId, null, skillId)
    {
    }

    public override DataRecordAbility.eASType asType => DataRecordAbility.eASType.Skill;

    public uint skillId => subId;

    /// <summary>
    /// The skill id can differ by level, so it is looked up again for the new one. The other values
    /// come from src, including maxLv, which caps the level.
    /// </summary>
    public static CacheASSkill cloneAnotherLvData(IASSkill src, uint lv) => new(
        src.asCategory, src.asDispCategory, src.abilityId, skillIdAt(src.abilityId, lv), lv, src.maxLv, src.iconId, src.enableId, src.overrideId);
}

/// <summary>
/// An ability, the one kind that takes an open condition. It has no shot or skill id, so its
/// constructors pass 0 as subId.
/// </summary>
public sealed class CacheASAbility : CacheAbilitySkillData, IASAbility
{
    public CacheASAbility(DataRecordAbility.eASCategory asCategory, uint abilitId, uint lv, CacheASOpenCondition? openCondition)
        : base(asCategory, (DataRecordAbility.eASDispCategory)asCategory, abilitId, lv, openCondition, 0)
    {
    }

    /// <summary>
    /// Used for pack rows, which bring a display category of their own instead of one cast from the
    /// category.
    /// </summary>
    public CacheASAbility(
        DataRecordAbility.eASCategory asCategory, DataRecordAbility.eASDispCategory asDispCategory, uint abilitId, uint lv, CacheASOpenCondition? openCondition)
        : base(asCategory, asDispCategory, abilitId, lv, openCondition, 0)
    {
    }

    public CacheASAbility(
        DataRecordAbility.eASCategory asCategory, DataRecordAbility.eASDispCategory asDispCategory, uint abilityId, uint lv, uint maxLv,
        uint iconId, uint enableId, AbilityOverrideIdObject overrideId, CacheASOpenCondition? openCondition)
        : base(asCategory, asDispCategory, abilityId, lv, maxLv, iconId, enableId, overrideId, openCondition, 0)
    {
    }

    public override DataRecordAbility.eASType asType => DataRecordAbility.eASType.Ability;

    /// <summary>
    /// The open condition goes along with the copy, so a locked ability stays locked at the new
    /// level.
    /// </summary>
    public static CacheASAbility cloneAnotherLvData(IASAbility src, uint lv) => new(
        src.asCategory, src.asDispCategory, src.abilityId, lv, src.maxLv, src.iconId, src.enableId, src.overrideId, src.openCondition);
}
