using Lorvane.Game.Multiplay;
using Lorvane.Serializer;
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
            status = new InGameStatus(baseStatus) { Manager = this };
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

    public InGameStatus? get(FwMultiplayReplicatorId id, uint characterSubId) => _statuses.GetValueOrDefault((id, characterSubId));

    public uint createSubId() => ++_subIdBase;

    public void send(in Command command)
    {
        _sendCommandList.Add(command);
        registerCommand(command);
    }

    public void send(in ProgramCommand command)
    {
        _sendProgramCommandList.Add(command);
        registerCommand(command);
    }

    public void registerCommand(in Command command)
    {
        if (get(command._id, command._characterSubId) is { } status)
            status.registerCommandState(command._addParam);
        else
            (_waitRegisterList ??= new()).Enqueue(new(command, nowOrStart(command._addParam._startTime)));
    }

    public void registerCommand(in ProgramCommand command)
    {
        if (get(command._id, command._characterSubId) is { } status)
            status.registerCommandState(command._addParam);
        else
            (_waitRegisterListProgram ??= new()).Enqueue(new(command, nowOrStart(command._addParam._startTime)));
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
        registerWaiting(_waitRegisterList, now, (in Command c) => get(c._id, c._characterSubId), (in Command c) => registerCommand(c),
            (in Command c) => c._addParam._startTime);
        registerWaiting(_waitRegisterListProgram, now, (in ProgramCommand c) => get(c._id, c._characterSubId),
            (in ProgramCommand c) => registerCommand(c), (in ProgramCommand c) => c._addParam._startTime);

        foreach (var status in _statuses.Values)
            status.update();

        if (now >= _sendTime.addTime(SEND_INTERVAL) && (_sendCommandList.Count > 0 || _sendProgramCommandList.Count > 0))
            sendBatch(now);
    }
}
