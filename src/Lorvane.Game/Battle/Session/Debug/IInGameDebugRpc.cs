using Lorvane.Game.Multiplay;
using BattleConfigParam = Lorvane.Data.DataRecordBattleConfigParam.BattleConfigParam;

namespace Lorvane.Game.Battle;

/// <summary>What the debug replicator asks of its peers; every call is reliable.</summary>
public interface IInGameDebugRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void loadAllRequest();

    [FwRpcMethod(FwRpcMethodType.Member)]
    void loadAllResult(FwMultiplayMemberId member, (BattleConfigParam Key, InGameDebugValue Value)[] values);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void setConfigValue(BattleConfigParam type, InGameDebugValue value);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void setCommand(InGameDebugCommand type, InGameDebugValue value);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void stageIntegrityCheck(string json);
}

/// <summary>The debug replicator's call proxy.</summary>
public sealed class InGameDebugRpc : FwMultiplayReplicatorRpc, IInGameDebugRpc
{
    public void loadAllRequest() => sendMaster(0, 0, true);

    public void loadAllResult(FwMultiplayMemberId member, (BattleConfigParam Key, InGameDebugValue Value)[] values) =>
        sendMember(member, 1, values.Select(pair => ((uint)pair.Key, pair.Value.Type, pair.Value.Text)).ToArray(), true);

    public void setConfigValue(BattleConfigParam type, InGameDebugValue value) => sendOthers(2, ((uint)type, value.Type, value.Text), true);

    public void setCommand(InGameDebugCommand type, InGameDebugValue value) => sendOthers(3, ((int)type, value.Type, value.Text), true);

    public void stageIntegrityCheck(string json) => sendOthers(4, json, true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        var debug = Replicator<IInGameDebugRpc>();
        switch (methodId)
        {
            case 0:
                debug.loadAllRequest();
                break;
            case 1:
                var pairs = eventData.read<(uint Key, string Type, string Text)[]>() ?? [];
                debug.loadAllResult(default, [.. pairs.Select(pair => ((BattleConfigParam)pair.Key, new InGameDebugValue(pair.Type, pair.Text)))]);
                break;
            case 2:
                var (key, keyType, keyText) = eventData.read<(uint, string, string)>();
                debug.setConfigValue((BattleConfigParam)key, new InGameDebugValue(keyType, keyText));
                break;
            case 3:
                var (command, commandType, commandText) = eventData.read<(int, string, string)>();
                debug.setCommand((InGameDebugCommand)command, new InGameDebugValue(commandType, commandText));
                break;
            case 4:
                debug.stageIntegrityCheck(eventData.read<string>() ?? "");
                break;
        }
    }
}
