using static Lorvane.Game.Battle.InGameStatus;
using Command = Lorvane.Game.Battle.InGameStatus.Command;

namespace Lorvane.Game.Battle;

/// <summary>The one call of the status manager: a batch of status commands from another member.</summary>
public interface IInGameStatusManagerRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Others)]
    void send(MemoryHandle binary);
}

/// <summary>
/// Owns every unit's status and keeps them equal on all members. A change never travels as a value: the member that causes it
/// registers a time-stamped command on its own copy at once and sends the command to the others in a batch every 0.1 s.
/// </summary>
public sealed partial class InGameStatusManager
    : InGameReplicatorBase, IInGameStatusManagerRpc, IFwMessage2Listener<InGameMessage.GoResult>
{
    public const float SEND_INTERVAL = 0.1f;

    /// <summary>How long a command for a unit that never appears may hold up the queue behind it.</summary>
    public const float WAIT_REGISTER_EXPIRE_SECONDS = 2f;

    /// <summary>
    /// Battle seconds an ended life's status is kept as it stands: a member's commands for a life reach the others within a
    /// fraction of a second, and a command for a status that is not there waits two seconds at most.
    /// </summary>
    public const float RETIRE_AFTER_SECONDS = 10f;

    private InGameTime _sendTime = new(0);
    private readonly SerializerBinaryReader _reader = new();
    private readonly SerializerBinaryWriter _writer = new();
    private readonly Dictionary<(FwMultiplayReplicatorId Id, uint CharacterSubId), InGameStatus> _statuses = [];
    private readonly List<Command> _sendCommandList = [];
    private readonly List<ProgramCommand> _sendProgramCommandList = [];
    private uint _subIdBase;
    private Queue<WaitingCommand<Command>>? _waitRegisterList;
    private Queue<WaitingCommand<ProgramCommand>>? _waitRegisterListProgram;
    private bool _stopUpdate;

    /// <summary>A command held back for a status that does not exist yet, with the battle time at which it arrived.</summary>
    private readonly record struct WaitingCommand<T>(T Command, InGameTime ArrivedAt);

    /// <summary>The ability entries that registrations look their effects up in.</summary>
    public InGameAbilityManager AbilityManager { get; set; } = InGameManager.Instance?.AbilityManager ?? new InGameAbilityManager();

    public IEnumerable<InGameStatus> Statuses => _statuses.Values;

    /// <summary>The ended enemy lives, and the free lists that lend the units what those lives gave back.</summary>
    internal StatusRecycler Recycler { get; } = new();

    public int FreeStateCount => Recycler.FreeStateCount;

    public int FreeStatusCount => Recycler.FreeStatusCount;

    /// <summary>The room's one status manager joins the battle's step as soon as it exists on this member.</summary>
    public override void initialize()
    {
        if (InGameManager.Instance?.ReplicatorManager is not { } manager)
            return;
        manager.StatusManager = this;
        manager.addUpdate(InGameReplicatorManager.UpdateOrder.StatusManager, this);
    }

    /// <summary>The status of a unit, made from its base values the first time it is asked for.</summary>
    public InGameStatus register(in BaseStatus baseStatus)
    {
        var key = (baseStatus.id, baseStatus.characterSubId);
        if (!_statuses.TryGetValue(key, out var status))
        {
            status = Recycler.takeStatus(baseStatus) ?? new InGameStatus(baseStatus) { Manager = this };
            _statuses.Add(key, status);
        }

        return status;
    }

    /// <summary>Detaches a unit's status when the unit goes; its numbers stay readable for the result.</summary>
    public void remove(FwMultiplayReplicatorId id, uint characterSubId)
    {
        if (_statuses.TryGetValue((id, characterSubId), out var status))
            status.removeParent();
    }

    /// <summary>
    /// An enemy's life has ended and the next one takes a status of its own: the ended one stops, as a removed one does, and is
    /// retired once nothing reads it.
    /// </summary>
    public void endLife(FwMultiplayReplicatorId id, uint characterSubId)
    {
        if (!_statuses.TryGetValue((id, characterSubId), out var status))
            return;
        status.removeParent();
        if (status.CharacType == CharacterType.Enemy)
            Recycler.endLife(status, (id, characterSubId), nowOrStart(InGameTime.Now).addTime(RETIRE_AFTER_SECONDS));
    }

    public InGameStatus? get(FwMultiplayReplicatorId id, uint characterSubId) => _statuses.GetValueOrDefault((id, characterSubId));

    /// <summary>Whether a command is for a life whose status has already left.</summary>
    private bool isRetired(FwMultiplayReplicatorId id, uint characterSubId) => Recycler.isRetired(id, characterSubId, _statuses);

    public uint createSubId() => ++_subIdBase;

    public void send(in Command command) => send(_sendCommandList, ref _waitRegisterList, command);

    public void send(in ProgramCommand command) => send(_sendProgramCommandList, ref _waitRegisterListProgram, command);

    public void registerCommand(in Command command) => registerCommand(ref _waitRegisterList, command);

    public void registerCommand(in ProgramCommand command) => registerCommand(ref _waitRegisterListProgram, command);

    // Either kind: a command made here joins its send list and registers at once.
    private void send<TCommand>(List<TCommand> sendList, ref Queue<WaitingCommand<TCommand>>? waitList, in TCommand command)
        where TCommand : struct, IStatusCommand<TCommand>
    {
        sendList.Add(command);
        registerCommand(ref waitList, command);
    }

    // Either kind: a command for a status not made yet waits in its kind's queue.
    private void registerCommand<TCommand>(ref Queue<WaitingCommand<TCommand>>? waitList, in TCommand command)
        where TCommand : struct, IStatusCommand<TCommand>
    {
        if (get(command._id, command._characterSubId) is { } status)
            command.registerOn(status);
        else if (!isRetired(command._id, command._characterSubId))
            (waitList ??= new()).Enqueue(new(command, nowOrStart(command.StartTime)));
    }

    /// <summary>A batch from another member. The block goes back to its pool whatever happens while it is read.</summary>
    void IInGameStatusManagerRpc.send(MemoryHandle binary)
    {
        try
        {
            deserializeData(binary);
        }
        finally
        {
            SerializerManager.ReleaseMemoryHandle(binary);
        }
    }

    public void receiveMessage(InGameMessage.GoResult message) => _stopUpdate = true;

    public override void postPhysicsUpdate()
    {
        if (_stopUpdate)
            return;

        var now = InGameTime.Now;
        Recycler.retireDue(now, RETIRE_AFTER_SECONDS, _statuses);
        registerWaiting(_waitRegisterList, now);
        registerWaiting(_waitRegisterListProgram, now);

        foreach (var status in _statuses.Values)
            status.update();

        if (now >= _sendTime.addTime(SEND_INTERVAL) && (_sendCommandList.Count > 0 || _sendProgramCommandList.Count > 0))
            sendBatch(now);
    }
}
