using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The developers' replicator of a battle: it keeps the edited tuning values and the debug switches equal on every member, checks
/// that each member loaded the host's stage, and sums the player's damage for a damage-per-second log. Only a developer's set-up
/// makes one; the battle never needs it.
/// </summary>
public sealed class InGameDebug : InGameReplicatorBase, IInGameDebugRpc,
    IFwMessage2Listener<InGameMessage.UpdateConfig>, IFwMessage2Listener<InGameMessage.RegisterState>
{
    /// <summary>Changes closer together than this go out in one send.</summary>
    public const long SEND_SPAN_MS = 50;

    private readonly SortedSet<BattleConfigParam> _sendConfigList = [];
    private readonly object?[] _commandData = new object?[(int)InGameDebugCommand.__Count__];
    private InGameTime _lastSendTime;
    private bool _localWriting;
    private InGameTime _dpsLogStart = InGameTime.Min;
    private int _dpsTotalDamage;

    public InGameDebug()
    {
        for (var i = 0; i < _commandData.Length; i++)
            _commandData[i] = false;
    }

    /// <summary>The battle's debug replicator, while one exists.</summary>
    public static InGameDebug? Instance { get; private set; }

    /// <summary>The last integrity report against the host's stage: empty when the two agree, none before the host's text came.</summary>
    public string? IntegrityReport { get; private set; }

    public int DpsTotalDamage => _dpsTotalDamage;

    /// <summary>Damage per second since the log began, or 0 while it has not.</summary>
    public float Dps(InGameTime now) => _dpsLogStart == InGameTime.Min || now.diffTime(_dpsLogStart) <= 0f ? 0f : _dpsTotalDamage / now.diffTime(_dpsLogStart);

    private IInGameDebugRpc? Rpc => Work?.getRpc<IInGameDebugRpc>();

    private static InGameTime BattleNow => InGameManager.Instance is { } battle ? battle.InGameTime : default;

    public override void initialize()
    {
        Instance = this;
        if (InGameManager.Instance?.ReplicatorManager is { } manager)
            manager.Debug = this;
        InGameManager.Instance?.ReplicatorManager?.addUpdate(InGameReplicatorManager.UpdateOrder.Parameters, this);
        start(BattleNow, InGameResourceManager.Instance?.getStageDebugJson() ?? "");
    }

    public override void onDestroy()
    {
        InGameManager.Instance?.ReplicatorManager?.removeUpdate(this);
        if (InGameManager.Instance?.ReplicatorManager is { } manager && manager.Debug == this)
            manager.Debug = null;
        if (Instance == this)
            Instance = null;
    }

    public override void update() => step(BattleNow);

    /// <summary>The master hands its stage to the others to check; every other member asks the master for its tuning.</summary>
    public void start(InGameTime now, string stageJson)
    {
        _lastSendTime = now;
        if (IsMaster)
            Rpc?.stageIntegrityCheck(stageJson);
        else
            Rpc?.loadAllRequest();
    }

    /// <summary>Sends the tuning changed since the last send, once the spacing has passed.</summary>
    public void step(InGameTime now)
    {
        if (getCommandValue<bool>(InGameDebugCommand.DPSLog) != true)
            _dpsLogStart = InGameTime.Min;
        if (_sendConfigList.Count == 0 || now.diffMilliseconds(_lastSendTime) < SEND_SPAN_MS)
            return;

        foreach (var key in _sendConfigList)
        {
            if (InGameConfig.Debug.getValue(key) is { } value && InGameDebugValue.isCarried(value))
                Rpc?.setConfigValue(key, value);
        }

        _sendConfigList.Clear();
        _lastSendTime = now;
    }

    /// <summary>Stores a switch and tells the others, when it changes.</summary>
    public void setCommandValue(InGameDebugCommand type, object value)
    {
        if (Equals(_commandData[(int)type], value) || !InGameDebugValue.isCarried(value))
            return;
        _commandData[(int)type] = value;
        Rpc?.setCommand(type, value);
    }

    /// <summary>The switch as that type, or the type's default when it holds another.</summary>
    public T? getCommandValue<T>(InGameDebugCommand type) => _commandData[(int)type] is T value ? value : default;

    public void receiveMessage(InGameMessage.UpdateConfig message)
    {
        if (!_localWriting)
            _sendConfigList.Add(message.Payload);
    }

    public void receiveMessage(InGameMessage.RegisterState message)
    {
        if (getCommandValue<bool>(InGameDebugCommand.DPSLog) != true || message.Payload.State is not { } state)
            return;
        if (state._effectType is not (EffectType.Damage or EffectType.Recover))
            return;
        var self = InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.ControlStrikeShip;
        if (self == null || self.ReplicatorId != state._register)
            return;
        addDamage(BattleNow, state._value1);
    }

    /// <summary>One hit of the player's into the log, which begins with the first.</summary>
    public void addDamage(InGameTime now, float value)
    {
        if (_dpsLogStart == InGameTime.Min)
        {
            _dpsTotalDamage = 0;
            _dpsLogStart = now;
        }

        _dpsTotalDamage += (int)value;
    }

    /// <summary>
    /// On the master: every tuning value the table holds, in the table's key order, to the member that asked. The keys are
    /// hashes of the names, so they are walked as the table has them rather than counted from zero.
    /// </summary>
    void IInGameDebugRpc.loadAllRequest()
    {
        var values = InGameConfig.Debug.Params
            .OrderBy(param => param.Label)
            .Where(param => InGameDebugValue.isCarried(param.Value))
            .Select(param => (param.Label, (object)param.Value!))
            .ToArray();
        Rpc?.loadAllResult(Work.RpcSender, values);
    }

    void IInGameDebugRpc.loadAllResult(FwMultiplayMemberId member, (BattleConfigParam Key, object Value)[] values) =>
        writeLocally(() =>
        {
            foreach (var (key, value) in values)
                InGameConfig.Debug.writeValue(key, value);
        });

    void IInGameDebugRpc.setConfigValue(BattleConfigParam type, object value) =>
        writeLocally(() => InGameConfig.Debug.writeValue(type, value));

    // Another member's switch counts only in a developer's own game: a player's battle is never steered from outside.
    void IInGameDebugRpc.setCommand(InGameDebugCommand type, object value)
    {
        if (DevTools.DeveloperMode.isOn && type is >= 0 and < InGameDebugCommand.__Count__ && InGameDebugValue.isCarried(value))
            _commandData[(int)type] = value;
    }

    void IInGameDebugRpc.stageIntegrityCheck(string json)
    {
        IntegrityReport = StageIntegrityReport.compare(InGameResourceManager.Instance?.getStageDebugJson() ?? "", json);
        if (IntegrityReport.Length > 0)
            FwDebugLog.PrintError("[InGame] This member's stage differs from the host's:" + IntegrityReport);
    }

    // A value that came from another member changes the table without being sent back, and only in a developer's game.
    private void writeLocally(Action write)
    {
        if (!DevTools.DeveloperMode.isOn)
            return;
        _localWriting = true;
        try
        {
            write();
        }
        catch (Exception exception)
        {
            FwDebugLog.PrintError($"[InGame] A tuning value from another member was not taken: {exception.Message}");
        }
        finally
        {
            _localWriting = false;
        }
    }
}
