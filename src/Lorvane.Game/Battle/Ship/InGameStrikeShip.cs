/*
 * Builds a strike ship from its creation record and answers what other battle code asks of it:
 * pose, HP, team, cubes and input. Control enters through initialize, which looks up the
 * master-data rows, registers Status from them, hands that Status to the ability object, and then
 * wires the docking states and the graphics. activateAlwaysAbilities belongs after that, once the
 * other ships exist. The managers are fetched again through InGameManager.Instance at each read,
 * and most readers have a fallback for when it is null. _rotation, the docking state and the
 * revival timer are marked for synchronisation, while _position is a plain local field.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// One member's strike ship. It docks on its team's strike base and moves with it, or flies alone; it fires its normal attack
/// by itself and its skills on input, carries a unit status, and turns into a ghost (in a room) or hands control on (solo) when
/// it dies. The ship's master decides; every member runs the same handlers on its copy.
/// </summary>
public sealed partial class InGameStrikeShip
    : InGameStrikeMachineBase,
        IInGameStrikeShipRpc,
        IFwMessage2Listener<InGameMessage.ProgressStateChange>,
        IFwMessage2Listener<InGameMessage.RegisterState>,
        IFwMessage2Listener<InGameMessage.GameStart>,
        IFwMessage2Listener<InGameMessage.AttackDefeat>,
        IFwMessage2Listener<InGameMessage.SpButtonInput>,
        IInGameAttackOwner,
        IInGameGetItemCallback,
        IInGameGetBattleCubeCallback,
        IInGameGetStatus,
        IInGameAbilityShip,
        IInGameMovingUnit
{
    /// <summary>Radius of the casts that keep computer ships out of the stage.</summary>
    public const float COLLISION_RADIUS = 2.0f;

    private const int SkillSlotCount = (int)SkillUpdateType.__Count__;
    private const float AppearanceStartY = 100f;
    private const float AppearanceFall = 0.7f;

    private Vector3 _position;
    private Vector3 _prevPosition;
    private InGameDef.DockingPos _preDockingPos;
    private readonly FwMultiplayTimer _timer = new();
    private readonly InGameAbility _ability = new();
    private IInGameInput? _input;
    private NPCInput? _npcInput;
    private InGameStrikeBase? _strikeBase;
    private bool _appearance;
    private float _appearanceY = AppearanceStartY;
    private bool _deadMode;
    private int _baseBuffPower;
    /// <summary>
    /// Kept squared, so it must be compared with a squared distance and not with a length.
    /// </summary>
    private readonly float _baseBuffMaxRangeSq = InGameConfig.BASE_BUFF_FIELD_RANGE * InGameConfig.BASE_BUFF_FIELD_RANGE;

    public InGameStrikeShip()
    {
        // Created here so that the synchronised property is not null before initialize. The
        // controller has no owner and no state handlers until initialize supplies them.
        _dockingStateCtrl = new FwMultiplayStateSimpleController<InGameStrikeShip, InGameDef.DockingState>(InGameDef.DockingState.Docking);
    }

    /// <summary>The ship's creation record: whose equipment, which start position and which team.</summary>
    public sealed class InitializeParameter
    {
        /// <summary>
        /// Leaves a blank equipment record, team 0 and the zero docking position until the
        /// properties are set.
        /// </summary>
        public InitializeParameter()
        {
        }

        public InitializeParameter(int teamId, InGameDef.DockingPos startDockingPos, MultiplayEquipData equipData) =>
            (TeamId, StartDockingPos, EquipData) = (teamId, startDockingPos, equipData);

        [SerializeSyncField]
        public MultiplayEquipData EquipData { get; set; } = new();

        [SerializeSyncField]
        public InGameDef.DockingPos StartDockingPos { get; set; }

        [SerializeSyncField]
        public int TeamId { get; set; }
    }

    /// <summary>While docked and dead, when the revival is granted; <see cref="InGameTime.Max"/> while none runs.</summary>
    [SerializeSyncField]
    public InGameTime _baseRevivalTimer { get; set; } = InGameTime.Max;

    [SerializeSyncField]
    public FwMultiplayStateSimpleController<InGameStrikeShip, InGameDef.DockingState> _dockingStateCtrl { get; set; }

    [SerializeSyncField]
    public Quaternion _rotation { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Comes from the strike ship's own row. Status is registered with the character's element
    /// instead, so the two can differ.
    /// </summary>
    public Element _element { get; private set; }

    /// <summary>
    /// Null until registerStatus has run inside initialize, whatever the declared type says; getHp
    /// and getMaxHp may be called only after that.
    /// </summary>
    public InGameStatus Status { get; private set; } = null!;

    public float _maxSpeed { get; private set; }

    /// <summary>Velocity over the last physics step; the status reads it when an attack is used.</summary>
    public Vector3 MovePositionSpeed { get; private set; }

    /// <summary>
    /// Null while there is no Work, or when its parameter is of another type. EquipData relies on
    /// it being present.
    /// </summary>
    public InitializeParameter? Param => Work?.InitializeParameter as InitializeParameter;

    public MultiplayEquipData EquipData => Param!.EquipData;

    public InGameDef.DockingPos StartDockingPos => Param?.StartDockingPos ?? InGameDef.DockingPos.__Invalid__;

    /// <summary>
    /// The base is cached on the first lookup that finds it. A null result is not kept, so a read
    /// made before the base is registered does no harm and the next one looks again.
    /// </summary>
    public InGameStrikeBase? StrikeBase => _strikeBase ??= Param is { } param ? ReplicatorManager?.StrikeBases.GetValueOrDefault(param.TeamId) : null;

    /// <summary>
    /// The found base decides the team, then the creation record. A result of 0 can therefore also
    /// mean that neither exists yet.
    /// </summary>
    public override int TeamId => StrikeBase?.TeamId ?? Param?.TeamId ?? 0;

    /// <summary>
    /// Reading this without a player's input creates the NPCInput and stores it in both fields.
    /// setInput(null) clears only _input, so the next read returns to the same NPCInput instead of
    /// building a second one.
    /// </summary>
    public IInGameInput Input => _input ??= _npcInput ??= new NPCInput(this);

    public static bool IsSolo => InGameManager.Instance?.IsSolo ?? true;

    public bool IsControl => ReplicatorManager?.SelfPlayer?.ControlStrikeShip == this;

    /// <summary>
    /// False for every ship in a room, other members' ships included; in solo it is true for all
    /// but the controlled one. With no InGameManager, IsSolo is true and IsControl false, so this
    /// is true.
    /// </summary>
    public bool IsNpc => IsSolo && !IsControl;

    public static FwMultiplayMemberId SelfMemberId => FwMultiplayManager.CurrentRoom?.SelfMemberId ?? FwMultiplayMemberId.Invalid;

    public static float DeltaTime => InGameManager.Instance?.DeltaTime ?? (1f / InGameDef.FIXED_FPS);

    /// <summary>
    /// Turns the step's seconds into fixed frames: a step of 1 / FIXED_FPS gives 1, one twice as
    /// long gives 2. Without a manager it is 0, while DeltaTime falls back to one full step.
    /// </summary>
    public static float DeltaFrame => InGameManager.Instance is { } manager ? manager.DeltaTime * InGameDef.FIXED_FPS : 0f;

    public static InGameReplicatorManager? ReplicatorManager => InGameManager.Instance?.ReplicatorManager;

    public static InGameResourceManager? ResourceManager => InGameResourceManager.Instance;

    public static InGameAttackManager? AttackManager => InGameManager.Instance?.ReplicatorManager?.AttackManager;

    public static IInGameShipSkills? SkillManager => InGameManager.Instance?.ReplicatorManager?.ShipSkills;

    public InGameAbility Ability => _ability;

    public override Vector3 getPosition() => _position;

    public override Quaternion getRotation() => _rotation;

    public void setRotation(Quaternion rot) => _rotation = rot;

    public override void warpPosition(Vector3 pos)
    {
        // getPosition reads this field, which the base class cannot reach, so calling the base's
        // warp alone would leave the old position reported.
        _position = pos;
        base.warpPosition(pos);
    }

    /// <summary>The base places its docked ships every step.</summary>
    public void setDockingShipPosition(Vector3 pos, Quaternion rot)
    {
        _position = pos;
        _rotation = rot;
        base.warpPosition(pos);
    }

    public int getHp() => Status.getHpNow();

    public int getMaxHp() => Status.getMaxHpNow();

    /// <summary>
    /// A ship whose Status is not registered yet counts as alive.
    /// </summary>
    public bool isDead() => Status?.isDead() ?? false;

    public InGameStatus? getStatus() => Status;

    /// <summary>An undocked ship carries none of the base's cubes.</summary>
    public int getCubeCount() => DockingState == InGameDef.DockingState.UnDocking ? 0 : StrikeBase?.getCubeCount() ?? 0;

    /// <summary>
    /// Derived from the buff power, so a ship in range of a base that gives 0 power counts as
    /// outside.
    /// </summary>
    public bool isInBaseBuffArea() => _baseBuffPower > 0;

    public int getBaseBuffPower() => _baseBuffPower;

    public float getAppearanceY() => _appearanceY;

    public uint getCharaResId() => _charaResId;

    public InGameDef.DockingPos getPreDockingPos() => _preDockingPos;

    public float ShipAutoSkillAimAngle => _shipAutoSkillAimAngle;

    /// <summary>
    /// Needs Work to be set, since the body's name reads its master member without a null check.
    /// </summary>
    public override RigidbodyParameter createRigidBody() => new(
        $"Ship_{Work.MasterMember}",
        InGamePushHitType.StrikeShip,
        new Vector3(0f, 0f, -28f),
        InGameConfig.SHIP_COLLISION_RADIUS,
        InGameColliderType.StrikeShip);

    public override float getPushHitRadius() => InGameConfig.SHIP_COLLISION_RADIUS;

    public override float getItemHitRadius() => InGameConfig.ITEM_HIT_RADIUS_SHIP;

    /// <summary>Ships pass area walls by the solver's rule alone.</summary>
    public override void ignoreAreaWall(Collider collider, bool ignore)
    {
    }

    /// <summary>A ship that loses its player's hands stops any cut-in it was showing.</summary>
    public void setInput(IInGameInput? input)
    {
        _input = input;
        if (input is null)
            _grapStrikeShip?.stopSkillCutIn();
    }

    public override void onTriggerEnter(Collider collider, InGameColliderType type)
    {
        // Contacts are handled on the ship's master alone, so one touch is not processed once per
        // member. A contact that arrives during a pause is dropped, not queued.
        if (!IsMaster || IsPlayerPause)
            return;

        // Pickups are the player's to make: a computer ship flies through items.
        if (IsNpc && type == InGameColliderType.Item)
            return;
        base.onTriggerEnter(collider, type);
    }

    public override void onDestroy()
    {
        // When the manager or the creation record is already gone, the graphics release and the
        // deregistration are skipped; the body is disposed of in either case.
        if (InGameManager.Instance is not null && Param is { } param)
        {
            releaseGraphics();
            // The ship is identified by its start position from the record, not by where it last
            // docked.
            ReplicatorManager?.onDestroyStrikeShip(param.TeamId, param.StartDockingPos);
        }

        disposeBody();
    }

    private uint _charaResId;
    private int _characterTeam;

    public override void initialize()
    {
        base.initialize();
        var param = Param!;
        _preDockingPos = param.StartDockingPos;

        var equip = param.EquipData;
        // This row and the ship's may be null; what is read from them below then falls back to 0
        // or Element.None.
        var chara = DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id, true);
        var ship = DataTableStrikeship._Data?.getRecordFromIndexKey((uint)equip.strikeShip.id, true);
        _charaSkill = findSkill(equip.charaSkillId);
        _strikeSkill = findSkill(equip.strikeSkillId);
        _shipSkill = findSkill(equip.shipSkillId);
        _friendSkill = findSkill(equip.friendSkillId);
        _normalAttackData = DataTableBattleAttack._Data?.getRecordFromIndexKey(equip.battleAttackId, true);
        // The shot's level picks the row: with rows for levels 1 and 5, a level 3 shot uses level
        // 1. If the effect has only level 5, the result is null and the shot's cool time becomes
        // 0.
        _normalAttackEffectData = _normalAttackData is { } attack ? findAttackEffect(attack.effect_id, equip.normalShot.lv) : null;
        _charaResId = chara?.res_id ?? 0;

        // Must follow the skill and attack-effect lookups, whose cool times it reads, and precede
        // _ability.initialize, which takes the Status it sets.
        registerStatus(param, chara);
        _characterTeam = chara?.team ?? 0;
        _ability.initialize(this, Status, equip);

        _maxSpeed = InGameConfig.SHIP_MOVE_MAX_SPEED;
        _normalAttackAutoAimSearchAngle = _normalAttackData?.auto_aim_search_angle ?? 0;
        _normalAttackAutoAimSearchRange = _normalAttackData?.auto_aim_search_range ?? 0f;
        _normalAttackAutoAimFireAngle = _normalAttackData?.auto_aim_fire_angle ?? false;
        _element = ship is null ? Element.None : (Element)ship.element;
        _shipSkillAutoTime = ship?.auto_skill_time ?? 0f;
        _shipAutoSkillAimAngle = ship?.auto_skill_angle ?? 0;
        _shipAutoSkillAimRange = ship?.auto_skill_range ?? 0f;
        _shipAutoSkillFireType = (DataRecordStrikeshipBattleAbilityFireType.BattleAbilityTargetType)(ship?.battle_ability_fire_type ?? 0);

        // Read once, so the four dash times and the tutorial status start from the same instant.
        var now = Now;
        (_dashTime, _dashInvincibleTime, _dashCoolTime, _dashInoperableTime) = (now, now, now, now);

        // The static lambdas capture nothing and receive the ship from the controller, so the
        // owner, the callback and both states are set before the first changeState.
        _dockingStateCtrl.setObject(this);
        _dockingStateCtrl.registerChangedStateCallback(static (ship, state) => ship.onDockingStateChanged(state));
        _dockingStateCtrl.registerState(InGameDef.DockingState.Docking, static ship => ship.dockingStateDocking());
        _dockingStateCtrl.registerState(InGameDef.DockingState.UnDocking, static ship => ship.dockingStateUnDocking());
        // Replaces the Docking state given by the constructor: a new ship starts undocked, at the
        // step that leads into docking.
        _dockingStateCtrl.changeState(InGameDef.DockingState.UnDocking, (int)UndockingStateStep.InitializeDocking);

        createGraphics(ship);
        if (InGameManager.Instance?.Mode == InGameManager.StageMode.Tutorial)
        {
            // Overrides the step set above, so a tutorial ship waits for the approach instead of
            // starting to dock.
            _dockingStateCtrl.changeState(InGameDef.DockingState.UnDocking, (int)UndockingStateStep.WaitDistanceApproach);
            Status.registerCommandState(new InGameStatus.ProgramStatusAddParam(ReplicatorId, now, InGameStatus.EffectType.TutorialGuts));
        }
    }

    /// <summary>The ship's status: its character's element and team, the equipment's HP and attacks, and the five cool times.</summary>
    private void registerStatus(InitializeParameter param, DataRecordCharacter? chara)
    {
        var equip = param.EquipData;
        // The flag adds the burst's own firing time: a burst_cool_time of 1, a fire_interval of
        // 0.1 and a burst_count of 5 give 1.5 with it and 1 without.
        var shotCoolTime = _normalAttackEffectData is { } effect
            ? effect.burst_cool_time + (effect.is_last_burst_ct_recast ? effect.fire_interval * effect.burst_count : 0f)
            : 0f;
        // The arguments go by position. The cool times run shot, strike, character, friend, ship,
        // which is not the order of the lookups in initialize, and a swapped pair would still
        // compile. An empty skill slot gives 0.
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
        // Both managers must exist by now; there is no fallback here, because the ship cannot work
        // without a Status.
        Status = ReplicatorManager!.StatusManager!.register(baseStatus);
    }

    /// <summary>
    /// The invalid id marks an empty slot and never reaches the table. Callers must expect null,
    /// also when the table is not loaded.
    /// </summary>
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
        // Copies on other members do nothing here, so each ability fires once per ship and not
        // once per member.
        if (IsMaster)
            _ability.activateAlways(Now);
    }
}
