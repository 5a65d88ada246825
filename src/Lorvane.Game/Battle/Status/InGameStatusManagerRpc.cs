using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

/// <summary>The status manager's call proxy: a batch goes reliably to every other member.</summary>
public sealed class InGameStatusManagerRpc : FwMultiplayReplicatorRpc, IInGameStatusManagerRpc
{
    public void send(MemoryHandle binary) => sendOthers(0, binary, true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        if (methodId == 0)
            Replicator<IInGameStatusManagerRpc>().send(eventData.read<MemoryHandle>());
    }
}
