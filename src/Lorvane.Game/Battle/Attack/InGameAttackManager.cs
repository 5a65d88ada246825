namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's one exchange point for attacks. Owners enter attacks on their own master; the entries travel in batches to
/// every member, where each falls due as commands that every member simulates. The member that judges a hit sends a notice,
/// and every member applies every notice alike.
/// </summary>
public sealed partial class InGameAttackManager : InGameReplicatorBase, IInGameAttackManagerRpc
{
    /// <summary>At most ten batches a second.</summary>
    public const float SEND_INTERVAL = 0.1f;

    /// <summary>A notice for a command not made here yet is kept this long.</summary>
    private const float EffectWaitSeconds = 2f;

    /// <summary>An ended command stays this long, so late notices still find it.</summary>
    private const float ReleaseDelaySeconds = 10f;

    /// <summary>An owner that never says "no more" stops at this many commands for one entry.</summary>
    private const int MaxCommandsPerEntry = 1000;

    private readonly FwObjectCacheInheritance<InGameAttackCommand> _commandCache = new();
    // Room from the start for a crowd's shots in flight: a dictionary that grows mid-fight copies itself whole in one frame.
    private readonly Dictionary<InGameAttackId, InGameAttackCommand> _commands = new(CommandsInFlight);

    private const int CommandsInFlight = 1024;
    private readonly List<InGameAttackId> _releaseCommandList = [];
    private uint _localIdBase;
    private InGameTime _sendTime;

    public override void initialize()
    {
        if (InGameManager.Instance?.ReplicatorManager is not { } manager)
        {
            return;
        }

        manager.AttackManager = this;
        manager.addUpdate(InGameReplicatorManager.UpdateOrder.AttackManager, this);
    }

    public override void onDestroy()
    {
        if (InGameManager.Instance?.ReplicatorManager is { } manager && manager.AttackManager == this)
        {
            manager.AttackManager = null;
            manager.removeUpdate(this);
        }
    }

    /// <summary>A pooled command of the asked kind, for an owner making its commands.</summary>
    public T createCommand<T>()
        where T : InGameAttackCommand => _commandCache.create<T>();

    public void releaseCommand(InGameAttackCommand command) => _commandCache.release(command);

    /// <summary>Enters one attack, due at least 0.2 s from now; only the owner's master may, and not while attacks are paused.</summary>
    public void entryCommandAdditional(
        FwMultiplayReplicatorId owner,
        InGameAttackType attackType,
        FwMultiplayReplicatorId[]? additionalDataTargets,
        Vector3[]? additionalDataTargetPoses,
        long additionalData,
        float delayTime,
        FwMultiplayReplicatorId initiator)
    {
        if (!canEnter(owner))
        {
            return;
        }

        var delay = MathF.Max(delayTime, CREATE_DELAY_MIN);
        _localIdBase++;
        var entry = new InGameAttackCommandEntry
        {
            _time = InGameTime.Now.addTime(delay),
            _ownId = owner,
            _attackType = attackType,
            _additionalData = additionalData,
            _additionalDataTargets = additionalDataTargets,
            _additionalDataTargetPoses = additionalDataTargetPoses,
            _attackId = new InGameAttackId(selfMemberId(), _localIdBase, 0),
            _initiator = initiator,
        };
        queueSendEntry(entry, delay);
    }

    public void entryCommand(FwMultiplayReplicatorId owner, InGameAttackType attackType, float delayTime) =>
        entryCommandAdditional(owner, attackType, null, null, 0, delayTime, FwMultiplayReplicatorId.Invalid);

    private static bool canEnter(FwMultiplayReplicatorId owner)
    {
        var root = InGameManager.Instance;
        if (root is null || root.TutorialAttackDisable)
        {
            return false;
        }

        if (root.ReplicatorManager?.Progress is { } progress && progress.isMenuAndAttackPause())
        {
            return false;
        }

        return InGameReplicatorTypes.isMaster(owner);
    }

    private static int selfMemberId() => selfMember().Raw;

    private static FwMultiplayMemberId selfMember() => FwMultiplayManager.CurrentRoom?.SelfMemberId ?? default;

    /// <summary>Ends a live command early, as skills that cancel shots do; false when it was not running.</summary>
    public bool endCommand(InGameAttackCommand? command)
    {
        if (command is null || command.State != InGameAttackCommand.UpdateState.Update || !_commands.ContainsValue(command))
        {
            return false;
        }

        command.setUpdateState(InGameAttackCommand.UpdateState.UpdateEnd);
        return true;
    }

    /// <summary>The commands still running, in the order they were made, walked where they stand: a skill that touches shots looks every tick.</summary>
    public RunningCommands RunningCommandsNow => new(_commands);

    /// <summary>The commands still running, in the order they were made, as an array of their own.</summary>
    public InGameAttackCommand[] getActiveCommands() =>
        [.. _commands.Values.Where(command => command.State == InGameAttackCommand.UpdateState.Update)];

    /// <summary>The entered attacks that wait for their time to be made, soonest first.</summary>
    public InGameAttackCommandEntry[] getWaitingEntries() => [.. _entryList.toArray().Select(pending => pending.Entry)];

    /// <summary>Ends every live command at once and forgets all that is waiting (a continue).</summary>
    public void continueAction()
    {
        foreach (var command in _commands.Values)
        {
            command.setUpdateState(InGameAttackCommand.UpdateState.UpdateEnd);
            command.setUpdateState(InGameAttackCommand.UpdateState.Release);
        }

        _commands.Clear();
        _sendEntryList.Clear();
        _sendEntryWaitList.Clear();
        _entryList.clear();
        _releaseCommandList.Clear();
        _effectList.Clear();
    }

    public void exitGimmick(FwMultiplayReplicatorId id, Collider collider)
    {
        if (Physics?.getReplicator(collider) is InGameAttackCommand command)
        {
            command.exitGimmick(id, collider);
        }
    }

    private static InGamePhysicsManager? Physics => InGamePhysicsManager.Instance;

    public override void postPhysicsUpdate()
    {
        var now = InGameTime.Now;
        updateEntry(now);
        updateAttackEffect(now);
        updateCommands(now);
        updateWaitList(now);
        updateSendData(now);
    }

    void IInGameAttackManagerRpc.addAttack(MemoryHandle binary)
    {
        try
        {
            deserializeData(binary.AsSpan(), InGameTime.Now, Work.RpcSender);
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(binary);
        }
    }
}
