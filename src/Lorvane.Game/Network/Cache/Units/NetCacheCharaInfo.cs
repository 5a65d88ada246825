/*
 * Turns the server's character data into cached characters and keeps decks in step with them. The
 * syncServer overloads all end in the one that takes a single CharaData, which may carry over
 * cached skill panels and then has mergeUnit build, store and refresh. CharaCacheBuild does the
 * building: it gathers the acquired panels into one lookup and works out abilities, skill levels,
 * the level cap and the values from it. The common data must exist before a character can be
 * built. A cached character is replaced by a new one, not edited.
 */
using Lorvane.Game.Network.Common;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Network;

public interface ICacheDataChara : IBaseCacheDataStockChara
{
    uint nowSkillPoint { get; }

    uint convertSkillPointCount { get; }

    uint maxSkillPoint { get; }

    ExpValueObject expObj { get; }

    uint battleAttackId { get; }

    uint strikeSkillId { get; }

    uint charaSkillId { get; }

    uint friendSkillId { get; }

    /// <summary>
    /// This list is what a SkipSkillPanel sync hands on to the new character, so it must hold all
    /// that a rebuild needs to know about the panels.
    /// </summary>
    IReadOnlyCollection<CharaData.SkillPanelIconData> skillPanelGetIconList { get; }

    IASNormalShot normalShot { get; }

    IASSkill strikeSkill { get; }

    IASSkill charaSkill { get; }

    IASSkill friendSkill { get; }

    IEnumerable<IASSkill> skillList { get; }

    uint acquiredSkillPanelNum { get; }
}

/// <summary>The player's characters by data index, which for a character is its object id.</summary>
public sealed class NetCacheCharaInfo : BaseNetCacheStockCharaInfo<NetCacheCharaInfo, ICacheDataChara>
{
    public enum eUpdateCache
    {
        All = 0,

        /// <summary>The reply carries no skill panels: the cached ones stay.</summary>
        SkipSkillPanel = 1,
    }

    /// <summary>
    /// Builds without storing, so neither the cache nor the decks change. A missing master row
    /// reaches the caller as an exception here, while syncServer goes through mergeUnit.
    /// </summary>
    public ICacheDataChara createCache(CharaData charaData, bool isOtherPlayer = false) => internalCreateNewCache(charaData, isOtherPlayer);

    public CacheDataChara internalCreateNewCache(CharaData charaData, bool isOtherPlayer) => CharaCacheBuild.build(charaData, isOtherPlayer);

    public void syncServer(CharaData charaData, eUpdateCache updateCacheType = eUpdateCache.All)
    {
        if (updateCacheType == eUpdateCache.SkipSkillPanel)
        {
            // The panels have to be put back before the build, because levels, abilities and
            // values are derived from them. Without a cached character there is nothing to take
            // over, so a warning is logged and the data is used as it came.
            if (get(charaData.dataIndex) is { } cached)
                charaData = new CharaData(charaData, cached.skillPanelGetIconList);
            else
                NetworkUtility.logWarning($"キャッシュ引継ぎできません! CharaID=0x{charaData.objId.ID:x16}");
        }

        // The build is passed as a delegate so that mergeUnit can handle its failure. The deck
        // refresh runs after the character is stored, since deck members fetch it from this cache
        // by index.
        mergeUnit(charaData, () => internalCreateNewCache(charaData, isOtherPlayer: false), dataIndex => NetCacheDeckInfo.Instance.updateDeckMembarFromChara(dataIndex));
    }

    public void syncServer(ResCharacter resChara, eUpdateCache updateCacheType = eUpdateCache.All) => syncServer(new CharaData(resChara), updateCacheType);

    /// <summary>
    /// A null list counts as empty, so a reply without characters changes nothing. The overload for
    /// ResCharacter needs a list.
    /// </summary>
    public void syncServer(IEnumerable<CharaData>? charaDataList, eUpdateCache updateCacheType = eUpdateCache.All)
    {
        foreach (var chara in charaDataList ?? [])
            syncServer(chara, updateCacheType);
    }

    public void syncServer(IEnumerable<ResCharacter> resCharaList, eUpdateCache updateCacheType = eUpdateCache.All)
    {
        foreach (var chara in resCharaList)
            syncServer(chara, updateCacheType);
    }
}

/// <summary>
/// The properties have no setters: a change to a character means building a new object and storing
/// it under the same index, where deck members find it at their next read.
/// </summary>
public sealed class CacheDataChara(
    BaseCharaData.eOwner owner, long dataIndex, uint rarity, CacheCommonCharaMaster commonMaster, CacheDataChara.Parameter parameter,
    IEnumerable<CacheASAbility> abilityList, uint nowSkillPoint, uint convertSkillPointCount, uint maxSkillPoint, ExpValueObject expObj,
    IASNormalShot normalShot, IASSkill strikeSkill, IASSkill charaSkill, IASSkill friendSkill,
    IReadOnlyCollection<CharaData.SkillPanelIconData> skillPanelGetIconList, uint acquiredSkillPanelNum)
    : BaseCacheDataStockChara(owner, dataIndex, rarity, commonMaster, parameter, abilityList), ICacheDataChara
{
    /// <summary>
    /// Taken from the experience object, so the level shown and the experience progress come from
    /// one source.
    /// </summary>
    public override int lv => expObj.lv;

    public uint nowSkillPoint { get; } = nowSkillPoint;

    public uint convertSkillPointCount { get; } = convertSkillPointCount;

    public uint maxSkillPoint { get; } = maxSkillPoint;

    public ExpValueObject expObj { get; } = expObj;

    public uint battleAttackId => normalShot.shotId;

    public uint strikeSkillId => strikeSkill.skillId;

    public uint charaSkillId => charaSkill.skillId;

    public uint friendSkillId => friendSkill.skillId;

    public IReadOnlyCollection<CharaData.SkillPanelIconData> skillPanelGetIconList { get; } = skillPanelGetIconList;

    public IASNormalShot normalShot { get; } = normalShot;

    public IASSkill strikeSkill { get; } = strikeSkill;

    public IASSkill charaSkill { get; } = charaSkill;

    public IASSkill friendSkill { get; } = friendSkill;

    /// <summary>
    /// The three skills in the order strike, chara, friend. The normal shot is not a skill and is
    /// left out.
    /// </summary>
    public IEnumerable<IASSkill> skillList
    {
        get
        {
            yield return strikeSkill;
            yield return charaSkill;
            yield return friendSkill;
        }
    }

    /// <summary>
    /// Counts the acquired panel icons, which the build reads from a different list than
    /// skillPanelGetIconList, so the two sizes need not match.
    /// </summary>
    public uint acquiredSkillPanelNum { get; } = acquiredSkillPanelNum;

    public sealed class Parameter : IParameter
    {
        /// <summary>
        /// The skill panels' share goes under its own type instead of being added to Base, so both
        /// parts can still be read apart.
        /// </summary>
        public Parameter(float hp, float shotAtk, float skillAtk, float spHP, float spShotAtk, float spSkillAtk)
        {
            set(eType.Base, eValue.HP, hp);
            set(eType.Base, eValue.ShotAtk, shotAtk);
            set(eType.Base, eValue.SkillAtk, skillAtk);
            set(eType.SkillPanel, eValue.HP, spHP);
            set(eType.SkillPanel, eValue.ShotAtk, spShotAtk);
            set(eType.SkillPanel, eValue.SkillAtk, spSkillAtk);
        }
    }
}

/// <summary>How a cached character is put together from its record, its master rows and its acquired skill panels.</summary>
internal static class CharaCacheBuild
{
    public static CacheDataChara build(CharaData charaData, bool isOtherPlayer)
    {
        var common = NetCacheCommonDataInfo.Instance.get() ?? throw new InvalidOperationException("The common data is not built.");
        // A table that is not loaded and a row that is missing both give null, and both end in
        // this exception.
        var record = DataTableCharacter._Data?.getRecordFromIndexKey(charaData.objId.CharaId)
            ?? throw new KeyNotFoundException($"No character {charaData.objId.CharaId}.");
        var acquired = charaData.acquiredSkillPanelIconList.ToList();
        // Groups the rows of the acquired panels by what they give. Asking the lookup for a kind
        // that no panel gives returns an empty sequence, so the code below needs no key checks.
        var lookup = DataTableCharacterSkillPanelObtain.calcSkillPanelGetObtainLookUp(record.character_skill_panel_id, acquired);

        var abilities = AbilityUtility.createAbilityList(record.ability_pack_id, (charaData.rarity, record.rarity, charaData.level), lookup).ToList();
        // Abilities that panels unlock come on top of those in the ability pack. Each starts at
        // its lowest listed level, or 1 if none is found, and panelLevel then applies the level-up
        // panels for that same ability.
        foreach (var gain in lookup[ObtainType.Ability_Get])
        {
            var start = DataTableAbilityLevel._Data?.calcMinLv(gain.value_uid) ?? 1;
            abilities.Add(new CacheASAbility(
                DataRecordAbility.eASCategory.Ability, DataRecordAbility.eASDispCategory.Ability, gain.value_uid,
                AbilityUtility.panelLevel(lookup, ObtainType.Ability_LvUp, gain.value_uid, start), null));
        }

        var shotLevel = levelOf(record.shot_id, lookup, ObtainType.NormalShot_LvUp);
        // The ability id stays the same at every level; skillIdAt picks the id that belongs to the
        // level reached, so battleAttackId can change when a panel is acquired.
        var shot = new CacheASNormalShot(DataRecordAbility.eASCategory.NormalShot, record.shot_id, CacheAbilitySkillData.skillIdAt(record.shot_id, shotLevel), shotLevel);

        var rarityRow = DataTableCharacterRarity._Data?.getRecordFromIndexKey(charaData.rarity);
        // The server holds a level-up to this same cap.
        long limit = UnitLevels.CharacterCap(rarityRow?.level_limit ?? 0, lookup[ObtainType.LvLimitUp]);
        // Another player's character may stand above the cap worked out here, so the cap is raised
        // to its level: level 80 with a cap of 70 gives 80. For the player's own characters the
        // cap is left as calculated.
        if (isOtherPlayer)
            limit = Math.Max(limit, charaData.level);
        var expObj = new ExpValueObject(charaData.totalExp, (int)charaData.level, common.getCharaSkillPanelExpTable(), (int)limit);

        // The values are calculated from the same lookup as the abilities and skill levels, so all
        // of them reflect one set of acquired panels.
        return new CacheDataChara(
            charaData.owner, charaData.dataIndex, charaData.rarity, common.getCharaCommonMaster(charaData.objId),
            NetCacheCommonDataInfo.Instance.calcCharaParameter(charaData, lookup), abilities, charaData.nowSkillPoint, charaData.convertSkillPointCount,
            charaData.maxSkillPoint, expObj, shot,
            skill(DataRecordAbility.eASCategory.StrikeSkill, record.strike_skill_id, lookup, ObtainType.StrikeSkill_LvUp),
            skill(DataRecordAbility.eASCategory.CharaSkill, record.chara_skill_id, lookup, ObtainType.CharaSkill_LvUp),
            skill(DataRecordAbility.eASCategory.FriendSkill, record.friend_skill_id, lookup, ObtainType.FriendSkill_LvUp),
            charaData.skillPanelIconList, (uint)acquired.Count);
    }

    private static CacheASSkill skill(
        DataRecordAbility.eASCategory category, uint abilityId, ILookup<ObtainType, DataRecordCharacterSkillPanelObtain> lookup, ObtainType type)
    {
        var level = levelOf(abilityId, lookup, type);
        return new CacheASSkill(category, abilityId, CacheAbilitySkillData.skillIdAt(abilityId, level), level);
    }

    // The lowest listed level, raised to the largest that the panels of one kind give.
    private static uint levelOf(uint abilityId, ILookup<ObtainType, DataRecordCharacterSkillPanelObtain> lookup, ObtainType type)
    {
        var start = DataTableAbilityLevel._Data?.calcMinLv(abilityId) ?? 1;
        // Takes the largest value and not the sum: a start of 1 with panels giving 2 and 4 results
        // in 4. Rows are chosen by kind alone; abilityId only sets the start. The Any test is
        // needed because Max throws on an empty sequence of numbers.
        return lookup[type].Any() ? Math.Max(start, lookup[type].Max(row => row.value)) : start;
    }
}
