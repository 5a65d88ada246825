/*
 * Sets up a strike ship from the equipment in its Param and the master data tables. initialize
 * looks up the records first, because registerStatus builds the status from them and the abilities
 * are then initialized with that status. The docking state machine starts last but for the
 * graphics, and its handlers do their work from the frame update. activateAlwaysAbilities is a
 * separate, later step that relies on initialize having run.
 */
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    private uint _charaResId;
    private int _characterTeam;

    public override void initialize()
    {
        base.initialize();
        var param = Param!;
        _preDockingPos = param.StartDockingPos;

        var equip = param.EquipData;
        var chara = DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id, true);
        var ship = DataTableStrikeship._Data?.getRecordFromIndexKey((uint)equip.strikeShip.id, true);
        // Loaded before registerStatus, which reads the cool times from these fields; a skill that
        // isn't found stays null and gives a cool time of 0.
        _charaSkill = findSkill(equip.charaSkillId);
        _strikeSkill = findSkill(equip.strikeSkillId);
        _shipSkill = findSkill(equip.shipSkillId);
        _friendSkill = findSkill(equip.friendSkillId);
        _normalAttackData = DataTableBattleAttack._Data?.getRecordFromIndexKey(equip.battleAttackId, true);
        // Null when there is no attack record or no effect row at or below the shot's level; with
        // rows at levels 1 and 5, a level 3 shot uses level 1.
        _normalAttackEffectData = _normalAttackData is { } attack ? findAttackEffect(attack.effect_id, equip.normalShot.lv) : null;
        _charaResId = chara?.res_id ?? 0;

        registerStatus(param, chara);
        _characterTeam = chara?.team ?? 0;
        _ability.initialize(this, Status, equip);

        _maxSpeed = InGameConfig.SHIP_MOVE_MAX_SPEED;
        _normalAttackAutoAimSearchAngle = _normalAttackData?.auto_aim_search_angle ?? 0;
        _normalAttackAutoAimSearchRange = _normalAttackData?.auto_aim_search_range ?? 0f;
        _normalAttackAutoAimFireAngle = _normalAttackData?.auto_aim_fire_angle ?? false;
        // The ship record's own element; the status gets the character's element instead.
        _element = ship is null ? Element.None : (Element)ship.element;
        _shipSkillAutoTime = ship?.auto_skill_time ?? 0f;
        _shipAutoSkillAimAngle = ship?.auto_skill_angle ?? 0;
        _shipAutoSkillAimRange = ship?.auto_skill_range ?? 0f;
        _shipAutoSkillFireType = (DataRecordStrikeshipBattleAbilityFireType.BattleAbilityTargetType)(ship?.battle_ability_fire_type ?? 0);

        // The dash checks compare with a strict "later than now", so equal times mean no dash, no
        // invincibility and no cool time at the start.
        var now = Now;
        (_dashTime, _dashInvincibleTime, _dashCoolTime, _dashInoperableTime) = (now, now, now, now);

        _dockingStateCtrl.setObject(this);
        _dockingStateCtrl.registerChangedStateCallback(static (ship, state) => ship.onDockingStateChanged(state));
        _dockingStateCtrl.registerState(InGameDef.DockingState.Docking, static ship => ship.dockingStateDocking());
        _dockingStateCtrl.registerState(InGameDef.DockingState.UnDocking, static ship => ship.dockingStateUnDocking());
        // The first update in this state chooses between flying in from a spawn point and asking
        // for the start slot.
        _dockingStateCtrl.changeState(InGameDef.DockingState.UnDocking, (int)UndockingStateStep.InitializeDocking);

        createGraphics(ship);
        if (InGameManager.Instance?.Mode == InGameManager.StageMode.Tutorial)
        {
            // Replaces the step set above: the ship stays where it is and may ask for a slot once
            // within docking length, without first taking distance.
            _dockingStateCtrl.changeState(InGameDef.DockingState.UnDocking, (int)UndockingStateStep.WaitDistanceApproach);
            Status.registerCommandState(new InGameStatus.ProgramStatusAddParam(ReplicatorId, now, InGameStatus.EffectType.TutorialGuts));
        }
    }

    /// <summary>The ship's status: its character's element and team, the equipment's HP and attacks, and the five cool times.</summary>
    private void registerStatus(InitializeParameter param, DataRecordCharacter? chara)
    {
        var equip = param.EquipData;
        // A burst cool time of 1 with 3 shots at 0.1 intervals gives 1.3 when the recast flag is
        // set, otherwise 1.
        var shotCoolTime = _normalAttackEffectData is { } effect
            ? effect.burst_cool_time + (effect.is_last_burst_ct_recast ? effect.fire_interval * effect.burst_count : 0f)
            : 0f;
        // The cool times go by position: shot, strike, character, friend, ship.
        var baseStatus = new InGameStatus.BaseStatus(
            ReplicatorId,
            InGameStatus.CharacterType.Player,
            (int)param.StartDockingPos,
            0,
            Now,
            chara is null ? Element.None : (Element)chara.element,
            equip.hp,
            equip.shotAtk,
            equip.skillAtk,
            shotCoolTime,
            _strikeSkill?.cool_time ?? 0f,
            _charaSkill?.cool_time ?? 0f,
            _friendSkill?.cool_time ?? 0f,
            _shipSkill?.cool_time ?? 0f,
            chara?.team ?? 0u,
            DataRecordAbilityEffect.eEnemyTargetType.Ally);
        // Both managers must exist by now, or this throws.
        Status = ReplicatorManager!.StatusManager!.register(baseStatus);
    }

    private static DataRecordBattleSkill? findSkill(uint skillId) =>
        skillId == MultiplayEquipData.INVALID_SKILL_ID ? null : DataTableBattleSkill._Data?.getRecordFromIndexKey(skillId, false);

    /// <summary>An effect at the nearest level at or below the one asked for.</summary>
    internal static DataRecordBattleAttackEffect? findAttackEffect(uint effectId, uint level) =>
        DataTableBattleAttackEffect._MasterTable?.FindClosestByeffect_idAndattack_level((effectId, (int)level), true) is { } found && found.effect_id == effectId
            ? found
            : null;

    /// <summary>Once every ship exists, the always-on abilities fire on each ship's master.</summary>
    public void activateAlwaysAbilities()
    {
        if (IsMaster)
            _ability.activateAlways(Now);
    }
}
