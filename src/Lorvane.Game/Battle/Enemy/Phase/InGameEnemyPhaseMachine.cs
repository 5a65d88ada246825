using System.Collections;

namespace Lorvane.Game.Battle;

/// <summary>
/// Decides which phase an enemy is in and what each phase step does, from the phase table or from a phase script. The owner's master
/// moves it on; the phase and step are synced, and every member enters each step itself.
/// </summary>
public sealed partial class InGameEnemyPhaseMachine : IFwMultiplaySerializeObject, ILuaEventReceiver
{
    public enum ResourceType
    {
        None = 0,
        Database = 1,
        Lua = 2,
    }

    public enum Step
    {
        Idle = 0,
        Start = 1,
        UpdatePhase = 2,
    }

    public struct ReservePhaseInfo
    {
        public int _switchValue;
        public uint _phase;
        public uint _order;
    }

    private IInGamePhaseOwner? _owner;
    private IFwMultiplayReplicatorWork? _replicatorWork;
    private LuaController? _luaController;
    private ResourceType _resourceType;
    private uint _phaseValue;
    private uint _orderValue;
    private uint _prevPhase;
    private uint _prevOrder;
    private readonly List<InGameEnemyPhaseAction> _phaseActions = [];
    private readonly List<ReservePhaseInfo> _reservedPhaseList = [];
    private readonly List<InGameEnemyPhaseAction> _phaseAttackActions = [];
    private Step _step;
    private uint _phaseGroup;
    private readonly List<uint> _useGimmickIds = [];
    private bool _usesScramble;
    private readonly List<uint> _voiceCharIds = [];
    private bool _useBarrier;
    private bool _useInvBarrier;
    private bool _useFormation;
    private readonly List<uint> _useAttackIds = [];
    private readonly List<uint> _useSkillIds = [];
    private InGameTime _updateTime;
    private IEnumerator? _loading;

    /// <summary>The battle's resources; without one every requested resource counts as loaded.</summary>
    public static IInGamePhaseResourceLoader? ResourceLoader { get; set; }

    [SerializeSyncField]
    public uint _phase
    {
        get => _phaseValue;
        set => _phaseValue = value;
    }

    [SerializeSyncField]
    public uint _order
    {
        get => _orderValue;
        set => _orderValue = value;
    }

    public ResourceType Resource => _resourceType;

    public uint PhaseGroup => _phaseGroup;

    /// <summary>The attacks that the machine's phases may enter, for the battle's particle preload.</summary>
    public IReadOnlyList<uint> UseAttackIds => _useAttackIds;

    /// <summary>The skill effects that the machine's phases may use, for the battle's particle preload.</summary>
    public IReadOnlyList<uint> UseSkillIds => _useSkillIds;

    public IReadOnlyList<InGameEnemyPhaseAction> PhaseActions => _phaseActions;

    public IReadOnlyList<InGameEnemyPhaseAction> PhaseAttackActions => _phaseAttackActions;

    /// <param name="enemy">The enemy that the machine drives, as a failing phase script's log line names it.</param>
    public void initialize(uint phaseGroup, string enemy = "")
    {
        _phaseGroup = phaseGroup;
        _phaseValue = _orderValue = 0;
        _step = Step.Idle;
        if (phaseGroup == 0)
        {
            _resourceType = ResourceType.None;
            return;
        }

        if (phaseRecords().Count > 0)
        {
            _resourceType = ResourceType.Database;
        }
        else
        {
            _resourceType = ResourceType.Lua;
            _luaController = new LuaController();
            _luaController.initialize(this, phaseGroup, enemy);
        }

        _loading = loadAssets();
        if (InGameManager.Instance is { } manager)
        {
            manager.StartRoutine(_loading);
            _loading = null;
        }
    }

    /// <summary>An enemy as the log names it: by its name, which is how its author knows it, and by its row and phase group.</summary>
    public static string describe(DataRecordBattleEnemy? record) =>
        record == null ? "" : $"{record.name} (enemy {record.id}, phase group {record.phase_group})".TrimStart();

    public void setOwner(IInGamePhaseOwner owner, IFwMultiplayReplicatorWork? replicatorWork)
    {
        _owner = owner;
        _replicatorWork = replicatorWork;
    }

    /// <summary>Past loading. Outside a battle nothing runs the loading routine, so asking moves it on.</summary>
    public bool isLoadEnd()
    {
        if (_loading != null && !_loading.MoveNext())
            _loading = null;
        return _step > Step.Idle;
    }

    /// <summary>Whether a phase step was entered in this call.</summary>
    public bool update()
    {
        switch (_step)
        {
            case Step.Start:
                enterPhaseOrAction();
                _step = Step.UpdatePhase;
                return false;
            case Step.UpdatePhase:
                return updatePhase();
            default:
                return false;
        }
    }

    /// <summary>Sets the phase and step for the next update to enter; ignored until the machine runs.</summary>
    public void resetPhase(uint phase, uint order)
    {
        if (_step != Step.UpdatePhase)
            return;
        _phaseValue = phase;
        _orderValue = order;
    }

    public void finalize()
    {
        if (_luaController == null)
            return;
        _luaController.invokeLuaFinalizeFunc();
        _luaController.finalize();
        _luaController = null;
    }

    public bool isUseBarrier() => _useBarrier;

    public bool isUseInvBarrier() => _useInvBarrier;

    public bool isUseFormation() => _useFormation;

    public IReadOnlyList<uint> getUseAttackIds() => _useAttackIds;

    public IReadOnlyList<uint> getUseSkillIds() => _useSkillIds;

    private bool IsMaster => _replicatorWork?.IsMaster ?? true;

    private IInGamePhaseOwner Owner => _owner ?? throw new InvalidOperationException("The phase machine has no owner.");

    private bool updatePhase()
    {
        _updateTime = InGameTime.Now;
        return _resourceType switch
        {
            ResourceType.Database => updatePhaseByDatabase(),
            ResourceType.Lua => updatePhaseByLua(),
            _ => false,
        };
    }

    private RecordRangeView<DataRecordBattleEnemyPhase> phaseRecords() =>
        MasterData.DataTableBattleEnemyPhase._Data?.findByPhaseGroup(_phaseGroup) ?? RecordRangeView<DataRecordBattleEnemyPhase>.Empty;

    private static bool isGroupCleared(int groupId) => InGameEnemyManager.Instance?.checkGroupCleared(groupId) ?? true;
}
