using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

/// <summary>The attack manager's one call: a batch of entered attacks and judged hits, to every other member.</summary>
public interface IInGameAttackManagerRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Others)]
    void addAttack(MemoryHandle binary);
}

/// <summary>The attack manager's call proxy: batches go reliably.</summary>
public sealed class InGameAttackManagerRpc : FwMultiplayReplicatorRpc, IInGameAttackManagerRpc
{
    public void addAttack(MemoryHandle binary) => sendOthers(0, binary, true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        if (methodId == 0)
            Replicator<IInGameAttackManagerRpc>().addAttack(eventData.read<MemoryHandle>());
    }
}
