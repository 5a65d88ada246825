namespace Lorvane.Game.Multiplay;

/// <summary>The code in front of each record of a replication event.</summary>
public enum FwMultiplayReplicatorEventCode : byte
{
    AddReplicator = 0,
    RemoveReplicator = 1,
    RequestReplicatorFullDataFromType = 2,
    RequestReplicatorFullDataFromId = 3,
    SyncReplicatorPatch = 4,
    SyncReplicatorFull = 5,
    ChangeMaster = 6,
    Rpc = 7,
    RpcMasterOnly = 8,
}
