namespace Lorvane.Game.Battle;

/// <summary>The attack manager's one call: a batch of entered attacks and judged hits, to every other member.</summary>
public interface IInGameAttackManagerRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Others)]
    void addAttack(MemoryHandle binary);
}

