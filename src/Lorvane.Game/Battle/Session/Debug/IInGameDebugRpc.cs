namespace Lorvane.Game.Battle;

/// <summary>
/// What the debug replicator asks of its peers; every call is reliable. A value goes as itself, one of the plain kinds that
/// <see cref="InGameDebugValue.isCarried"/> admits, and arrives as the same type.
/// </summary>
public interface IInGameDebugRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void loadAllRequest();

    [FwRpcMethod(FwRpcMethodType.Member)]
    void loadAllResult(FwMultiplayMemberId member, (BattleConfigParam Key, object Value)[] values);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void setConfigValue(BattleConfigParam type, object value);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void setCommand(InGameDebugCommand type, object value);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void stageIntegrityCheck(string json);
}

