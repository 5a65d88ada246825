namespace Lorvane.Game.Battle;

/// <summary>The calls an enemy's master makes on every copy of it.</summary>
public interface IInGameEnemyBaseRpc : IFwMultiplayReplicatorRpc
{
    /// <summary>A new life begins: each member adopts its id and shows it.</summary>
    [FwRpcMethod(FwRpcMethodType.All, isReliable: true)]
    void spawn(InGameEnemyId enemyId);
}
