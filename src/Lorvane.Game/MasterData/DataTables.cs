/*
 * Gives each accessor class its base, and with it the table and the shared instance that the
 * finders in the other partial declarations use as _masterTable, _MasterTable and _Data. The type
 * arguments name the accessor itself, its record and its table; because the accessor is one of
 * them, each class closes the generic base differently and has static state of its own. The three
 * must belong together. The base is stated only here, so a finder added to another partial
 * declaration needs no base list, but a new accessor needs an entry in this list.
 */
using Lorvane.Game.Assets;

namespace Lorvane.Game.MasterData;

// The accessors that the master-data load binds, one per table that the game searches often. Each is the shared
// accessor of its table; those whose key lookup the game does not support say so.

public sealed partial class DataTableUserStaminaRecoverList : FwMasterDataTableInstance<DataTableUserStaminaRecoverList, DataRecordUserStaminaRecoverList, DataRecordUserStaminaRecoverListTable>;

public sealed partial class DataTableBattleSkillLockon : FwMasterDataTableInstance<DataTableBattleSkillLockon, DataRecordBattleSkillLockon, DataRecordBattleSkillLockonTable>
{
    /// <summary>
    /// A lock-on row is identified by lockon_id together with qube_count, so one number cannot name
    /// it. Rows are reached through selectQubeCountData, which queries the table directly and takes
    /// the nearest count below: with rows at 1 and 3 cubes, a request for 2 gets the row at 1.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableBattleSkillObject : FwMasterDataTableInstance<DataTableBattleSkillObject, DataRecordBattleSkillObject, DataRecordBattleSkillObjectTable>;

public sealed partial class DataTableBattleSkillReflection : FwMasterDataTableInstance<DataTableBattleSkillReflection, DataRecordBattleSkillReflection, DataRecordBattleSkillReflectionTable>;

public sealed partial class DataTableBattleSkillEffect : FwMasterDataTableInstance<DataTableBattleSkillEffect, DataRecordBattleSkillEffect, DataRecordBattleSkillEffectTable>;

public sealed partial class DataTableBattleSkillValue : FwMasterDataTableInstance<DataTableBattleSkillValue, DataRecordBattleSkillValue, DataRecordBattleSkillValueTable>;

public sealed partial class DataTableBattleSkill : FwMasterDataTableInstance<DataTableBattleSkill, DataRecordBattleSkill, DataRecordBattleSkillTable>;

public sealed partial class DataTableBattleAttack : FwMasterDataTableInstance<DataTableBattleAttack, DataRecordBattleAttack, DataRecordBattleAttackTable>;

public sealed partial class DataTableBattleAttackEffect : FwMasterDataTableInstance<DataTableBattleAttackEffect, DataRecordBattleAttackEffect, DataRecordBattleAttackEffectTable>
{
    /// <summary>
    /// Differs from the similarly named DataTableBattleSkillEffect, which keeps the inherited
    /// setting and answers a single key by casting it to uint.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableBattleAttackShotType : FwMasterDataTableInstance<DataTableBattleAttackShotType, DataRecordBattleAttackShotType, DataRecordBattleAttackShotTypeTable>;

public sealed partial class DataTableBattleCharaCameraParam : FwMasterDataTableInstance<DataTableBattleCharaCameraParam, DataRecordBattleCharaCameraParam, DataRecordBattleCharaCameraParamTable>;

public sealed partial class DataTableBattleCharaCameraPreset : FwMasterDataTableInstance<DataTableBattleCharaCameraPreset, DataRecordBattleCharaCameraPreset, DataRecordBattleCharaCameraPresetTable>;

public sealed partial class DataTableBattleCharaParam : FwMasterDataTableInstance<DataTableBattleCharaParam, DataRecordBattleCharaParam, DataRecordBattleCharaParamTable>;

public sealed partial class DataTableBattleCharaVoice : FwMasterDataTableInstance<DataTableBattleCharaVoice, DataRecordBattleCharaVoice, DataRecordBattleCharaVoiceTable>;

public sealed partial class DataTableBattleCharaVoicePack : FwMasterDataTableInstance<DataTableBattleCharaVoicePack, DataRecordBattleCharaVoicePack, DataRecordBattleCharaVoicePackTable>;

public sealed partial class DataTableBattleConfigParam : FwMasterDataTableInstance<DataTableBattleConfigParam, DataRecordBattleConfigParam, DataRecordBattleConfigParamTable>;

public sealed partial class DataTableBattleCube : FwMasterDataTableInstance<DataTableBattleCube, DataRecordBattleCube, DataRecordBattleCubeTable>;

public sealed partial class DataTableBattleCubeGroup : FwMasterDataTableInstance<DataTableBattleCubeGroup, DataRecordBattleCubeGroup, DataRecordBattleCubeGroupTable>;

public sealed partial class DataTableBattleEnemyAttackAction : FwMasterDataTableInstance<DataTableBattleEnemyAttackAction, DataRecordBattleEnemyAttackAction, DataRecordBattleEnemyAttackActionTable>;

public sealed partial class DataTableBattleEnemyAttribute : FwMasterDataTableInstance<DataTableBattleEnemyAttribute, DataRecordBattleEnemyAttribute, DataRecordBattleEnemyAttributeTable>;

public sealed partial class DataTableBattleEnemy : FwMasterDataTableInstance<DataTableBattleEnemy, DataRecordBattleEnemy, DataRecordBattleEnemyTable>;

public sealed partial class DataTableBattleEnemyMoveAction : FwMasterDataTableInstance<DataTableBattleEnemyMoveAction, DataRecordBattleEnemyMoveAction, DataRecordBattleEnemyMoveActionTable>;

public sealed partial class DataTableBattleEnemySpawnType : FwMasterDataTableInstance<DataTableBattleEnemySpawnType, DataRecordBattleEnemySpawnType, DataRecordBattleEnemySpawnTypeTable>;

public sealed partial class DataTableBattleEnemyTargetPriority : FwMasterDataTableInstance<DataTableBattleEnemyTargetPriority, DataRecordBattleEnemyTargetPriority, DataRecordBattleEnemyTargetPriorityTable>;

public sealed partial class DataTableBattleEnemyPhase : FwMasterDataTableInstance<DataTableBattleEnemyPhase, DataRecordBattleEnemyPhase, DataRecordBattleEnemyPhaseTable>;

public sealed partial class DataTableEventTop : FwMasterDataTableInstance<DataTableEventTop, DataRecordEventTop, DataRecordEventTopTable>;

public sealed partial class DataTableEventQuest : FwMasterDataTableInstance<DataTableEventQuest, DataRecordEventQuest, DataRecordEventQuestTable>;

public sealed partial class DataTableEventStage : FwMasterDataTableInstance<DataTableEventStage, DataRecordEventStage, DataRecordEventStageTable>;

public sealed partial class DataTableBattleGimmick : FwMasterDataTableInstance<DataTableBattleGimmick, DataRecordBattleGimmick, DataRecordBattleGimmickTable>;

public sealed partial class DataTableBattleGimmickSpawnType : FwMasterDataTableInstance<DataTableBattleGimmickSpawnType, DataRecordBattleGimmickSpawnType, DataRecordBattleGimmickSpawnTypeTable>;

public sealed partial class DataTableBattleGimmickType : FwMasterDataTableInstance<DataTableBattleGimmickType, DataRecordBattleGimmickType, DataRecordBattleGimmickTypeTable>;

public sealed partial class DataTableBattleItem : FwMasterDataTableInstance<DataTableBattleItem, DataRecordBattleItem, DataRecordBattleItemTable>;

public sealed partial class DataTableBattleItemType : FwMasterDataTableInstance<DataTableBattleItemType, DataRecordBattleItemType, DataRecordBattleItemTypeTable>;

public sealed partial class DataTableBattleStage : FwMasterDataTableInstance<DataTableBattleStage, DataRecordBattleStage, DataRecordBattleStageTable>;

public sealed partial class DataTableBattleStageMap : FwMasterDataTableInstance<DataTableBattleStageMap, DataRecordBattleStageMap, DataRecordBattleStageMapTable>;

public sealed partial class DataTableBattleStageMinimap : FwMasterDataTableInstance<DataTableBattleStageMinimap, DataRecordBattleStageMinimap, DataRecordBattleStageMinimapTable>;

public sealed partial class DataTableBattleStageSetClearCondition : FwMasterDataTableInstance<DataTableBattleStageSetClearCondition, DataRecordBattleStageSetClearCondition, DataRecordBattleStageSetClearConditionTable>;

public sealed partial class DataTableBattleWideLaser : FwMasterDataTableInstance<DataTableBattleWideLaser, DataRecordBattleWideLaser, DataRecordBattleWideLaserTable>;

public sealed partial class DataTableBattleWideLaserDamageData : FwMasterDataTableInstance<DataTableBattleWideLaserDamageData, DataRecordBattleWideLaserDamageData, DataRecordBattleWideLaserDamageDataTable>;

public sealed partial class DataTableCharacter : FwMasterDataTableInstance<DataTableCharacter, DataRecordCharacter, DataRecordCharacterTable>;

public sealed partial class DataTableCharacterRarity : FwMasterDataTableInstance<DataTableCharacterRarity, DataRecordCharacterRarity, DataRecordCharacterRarityTable>;

public sealed partial class DataTableHomeAction : FwMasterDataTableInstance<DataTableHomeAction, DataRecordHomeAction, DataRecordHomeActionTable>;

public sealed partial class DataTableHomeActionPack : FwMasterDataTableInstance<DataTableHomeActionPack, DataRecordHomeActionPack, DataRecordHomeActionPackTable>;

public sealed partial class DataTableHomeVoiceText : FwMasterDataTableInstance<DataTableHomeVoiceText, DataRecordHomeVoiceText, DataRecordHomeVoiceTextTable>;

public sealed partial class DataTableHomeMainCharaPosition : FwMasterDataTableInstance<DataTableHomeMainCharaPosition, DataRecordHomeMainCharaPosition, DataRecordHomeMainCharaPositionTable>;

public sealed partial class DataTableItem : FwMasterDataTableInstance<DataTableItem, DataRecordItem, DataRecordItemTable>;

public sealed partial class DataTableStamina : FwMasterDataTableInstance<DataTableStamina, DataRecordStamina, DataRecordStaminaTable>;

public sealed partial class DataTableLevelCharacter : FwMasterDataTableInstance<DataTableLevelCharacter, DataRecordLevelCharacter, DataRecordLevelCharacterTable>;

public sealed partial class DataTableLevelTalunCube : FwMasterDataTableInstance<DataTableLevelTalunCube, DataRecordLevelTalunCube, DataRecordLevelTalunCubeTable>;

public sealed partial class DataTableLevelUser : FwMasterDataTableInstance<DataTableLevelUser, DataRecordLevelUser, DataRecordLevelUserTable>;

public sealed partial class DataTableTalunCube : FwMasterDataTableInstance<DataTableTalunCube, DataRecordTalunCube, DataRecordTalunCubeTable>;

public sealed partial class DataTableTalunCubeRarity : FwMasterDataTableInstance<DataTableTalunCubeRarity, DataRecordTalunCubeRarity, DataRecordTalunCubeRarityTable>;

public sealed partial class DataTableParticle : FwMasterDataTableInstance<DataTableParticle, DataRecordParticle, DataRecordParticleTable>;

public sealed partial class DataTableParticleGroup : FwMasterDataTableInstance<DataTableParticleGroup, DataRecordParticleGroup, DataRecordParticleGroupTable>;

public sealed partial class DataTableQuestArea : FwMasterDataTableInstance<DataTableQuestArea, DataRecordQuestArea, DataRecordQuestAreaTable>;

public sealed partial class DataTableQuestContent : FwMasterDataTableInstance<DataTableQuestContent, DataRecordQuestContent, DataRecordQuestContentTable>;

public sealed partial class DataTableQuestRewardClear : FwMasterDataTableInstance<DataTableQuestRewardClear, DataRecordQuestRewardClear, DataRecordQuestRewardClearTable>;

public sealed partial class DataTableQuestRewardFirstClear : FwMasterDataTableInstance<DataTableQuestRewardFirstClear, DataRecordQuestRewardFirstClear, DataRecordQuestRewardFirstClearTable>;

public sealed partial class DataTableQuestRewardRank : FwMasterDataTableInstance<DataTableQuestRewardRank, DataRecordQuestRewardRank, DataRecordQuestRewardRankTable>;

public sealed partial class DataTableQuestStage : FwMasterDataTableInstance<DataTableQuestStage, DataRecordQuestStage, DataRecordQuestStageTable>;

public sealed partial class DataTableQuestType : FwMasterDataTableInstance<DataTableQuestType, DataRecordQuestType, DataRecordQuestTypeTable>;

public sealed partial class DataTableQuestWorld : FwMasterDataTableInstance<DataTableQuestWorld, DataRecordQuestWorld, DataRecordQuestWorldTable>;

public sealed partial class DataTableQuestCondition : FwMasterDataTableInstance<DataTableQuestCondition, DataRecordQuestCondition, DataRecordQuestConditionTable>
{
    /// <summary>
    /// The exception among the quest accessors here; areas, stages, worlds, rewards and the rest
    /// keep the inherited setting, so code that treats quest tables alike has to allow for this
    /// one.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableQuestBgm : FwMasterDataTableInstance<DataTableQuestBgm, DataRecordQuestBgm, DataRecordQuestBgmTable>;

public sealed partial class DataTableRewardBattle : FwMasterDataTableInstance<DataTableRewardBattle, DataRecordRewardBattle, DataRecordRewardBattleTable>;

public sealed partial class DataTableRewardQuest : FwMasterDataTableInstance<DataTableRewardQuest, DataRecordRewardQuest, DataRecordRewardQuestTable>;

public sealed partial class DataTableStrikeshipBattleAbilityFireType : FwMasterDataTableInstance<DataTableStrikeshipBattleAbilityFireType, DataRecordStrikeshipBattleAbilityFireType, DataRecordStrikeshipBattleAbilityFireTypeTable>;

public sealed partial class DataTableStrikeship : FwMasterDataTableInstance<DataTableStrikeship, DataRecordStrikeship, DataRecordStrikeshipTable>;

public sealed partial class DataTableStrikeshipRarity : FwMasterDataTableInstance<DataTableStrikeshipRarity, DataRecordStrikeshipRarity, DataRecordStrikeshipRarityTable>;

public sealed partial class DataTableExchange : FwMasterDataTableInstance<DataTableExchange, DataRecordExchange, DataRecordExchangeTable>;

public sealed partial class DataTableExchangeProduct : FwMasterDataTableInstance<DataTableExchangeProduct, DataRecordExchangeProduct, DataRecordExchangeProductTable>;

public sealed partial class DataTableExchangeProductPiece : FwMasterDataTableInstance<DataTableExchangeProductPiece, DataRecordExchangeProductPiece, DataRecordExchangeProductPieceTable>;

public sealed partial class DataTableExchangeProductPieceRate : FwMasterDataTableInstance<DataTableExchangeProductPieceRate, DataRecordExchangeProductPieceRate, DataRecordExchangeProductPieceRateTable>
{
    /// <summary>
    /// The product and product-piece accessors above keep the inherited setting; the opt-out
    /// applies to the rates alone.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableAbility : FwMasterDataTableInstance<DataTableAbility, DataRecordAbility, DataRecordAbilityTable>;

public sealed partial class DataTableAbilityCondtions : FwMasterDataTableInstance<DataTableAbilityCondtions, DataRecordAbilityCondtions, DataRecordAbilityCondtionsTable>;

public sealed partial class DataTableAbilityEffect : FwMasterDataTableInstance<DataTableAbilityEffect, DataRecordAbilityEffect, DataRecordAbilityEffectTable>;

public sealed partial class DataTableAbilityEffectEffect : FwMasterDataTableInstance<DataTableAbilityEffectEffect, DataRecordAbilityEffectEffect, DataRecordAbilityEffectEffectTable>;

public sealed partial class DataTableAbilityEffectLottery : FwMasterDataTableInstance<DataTableAbilityEffectLottery, DataRecordAbilityEffectLottery, DataRecordAbilityEffectLotteryTable>;

public sealed partial class DataTableAbilityTarget : FwMasterDataTableInstance<DataTableAbilityTarget, DataRecordAbilityTarget, DataRecordAbilityTargetTable>;

public sealed partial class DataTableAbilitySub : FwMasterDataTableInstance<DataTableAbilitySub, DataRecordAbilitySub, DataRecordAbilitySubTable>;

public sealed partial class DataTableAbilityLevel : FwMasterDataTableInstance<DataTableAbilityLevel, DataRecordAbilityLevel, DataRecordAbilityLevelTable>;

public sealed partial class DataTableAbilityValue : FwMasterDataTableInstance<DataTableAbilityValue, DataRecordAbilityValue, DataRecordAbilityValueTable>;

public sealed partial class DataTableAbilityPack : FwMasterDataTableInstance<DataTableAbilityPack, DataRecordAbilityPack, DataRecordAbilityPackTable>;

public sealed partial class DataTableAbilityPackOpenCondition : FwMasterDataTableInstance<DataTableAbilityPackOpenCondition, DataRecordAbilityPackOpenCondition, DataRecordAbilityPackOpenConditionTable>;

public sealed partial class DataTableAbilityEnable : FwMasterDataTableInstance<DataTableAbilityEnable, DataRecordAbilityEnable, DataRecordAbilityEnableTable>;

public sealed partial class DataTableAbilityOverride : FwMasterDataTableInstance<DataTableAbilityOverride, DataRecordAbilityOverride, DataRecordAbilityOverrideTable>;

public sealed partial class DataTableCharacterSkillPanel : FwMasterDataTableInstance<DataTableCharacterSkillPanel, DataRecordCharacterSkillPanel, DataRecordCharacterSkillPanelTable>
{
    /// <summary>
    /// The skill-panel accessors all opt out, while DataTableCharacter and DataTableCharacterRarity
    /// do not, so a panel row cannot be fetched by key the way a character row can.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableCharacterSkillPanelConsumeObjectGroup : FwMasterDataTableInstance<DataTableCharacterSkillPanelConsumeObjectGroup, DataRecordCharacterSkillPanelConsumeObjectGroup, DataRecordCharacterSkillPanelConsumeObjectGroupTable>
{
    /// <summary>
    /// Repeated in each accessor because they all derive directly from the generic base; there is
    /// no common skill-panel class that could carry the setting for the group.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableCharacterSkillPanelOpenCondition : FwMasterDataTableInstance<DataTableCharacterSkillPanelOpenCondition, DataRecordCharacterSkillPanelOpenCondition, DataRecordCharacterSkillPanelOpenConditionTable>
{
    /// <summary>
    /// DataTableAbilityPackOpenCondition has a similar name but keeps the inherited setting, so the
    /// two cannot be handled by the same key-based code.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableCharacterSkillPanelObtain : FwMasterDataTableInstance<DataTableCharacterSkillPanelObtain, DataRecordCharacterSkillPanelObtain, DataRecordCharacterSkillPanelObtainTable>
{
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableLoginBonus : FwMasterDataTableInstance<DataTableLoginBonus, DataRecordLoginBonus, DataRecordLoginBonusTable>;

public sealed partial class DataTableLoginBonusDay : FwMasterDataTableInstance<DataTableLoginBonusDay, DataRecordLoginBonusDay, DataRecordLoginBonusDayTable>
{
    /// <summary>
    /// The parent accessor, DataTableLoginBonus, keeps the inherited setting; the day, object and
    /// background accessors that follow it opt out.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableLoginBonusObject : FwMasterDataTableInstance<DataTableLoginBonusObject, DataRecordLoginBonusObject, DataRecordLoginBonusObjectTable>
{
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableLoginBonusBackground : FwMasterDataTableInstance<DataTableLoginBonusBackground, DataRecordLoginBonusBackground, DataRecordLoginBonusBackgroundTable>
{
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableLimitBreakGrow : FwMasterDataTableInstance<DataTableLimitBreakGrow, DataRecordLimitBreakGrow, DataRecordLimitBreakGrowTable>
{
    /// <summary>
    /// The level accessors for characters, cubes and users keep the inherited setting, so this
    /// growth table cannot stand in for them where a row is fetched by key.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableHomeBanner : FwMasterDataTableInstance<DataTableHomeBanner, DataRecordHomeBanner, DataRecordHomeBannerTable>;

public sealed partial class DataTableTutorialCharacter : FwMasterDataTableInstance<DataTableTutorialCharacter, DataRecordTutorialCharacter, DataRecordTutorialCharacterTable>;

public sealed partial class DataTableTutorialParam : FwMasterDataTableInstance<DataTableTutorialParam, DataRecordTutorialParam, DataRecordTutorialParamTable>;

public sealed partial class DataTableItemRandomBox : FwMasterDataTableInstance<DataTableItemRandomBox, DataRecordItemRandomBox, DataRecordItemRandomBoxTable>
{
    /// <summary>
    /// Both random-box accessors opt out, the box as well as its rewards, unlike the login bonus,
    /// where the parent table keeps key lookup.
    /// </summary>
    protected override bool SupportsKeyLookup => false;
}

public sealed partial class DataTableItemRandomBoxReward : FwMasterDataTableInstance<DataTableItemRandomBoxReward, DataRecordItemRandomBoxReward, DataRecordItemRandomBoxRewardTable>
{
    protected override bool SupportsKeyLookup => false;
}
