using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>A ship's calls on its copies.</summary>
public interface IInGameStrikeShipRpc : IFwMultiplayReplicatorRpc
{
    /// <summary>A ship used an attack: every member lets the allies it masters hear of it.</summary>
    [FwRpcMethod(FwRpcMethodType.All)]
    void attackUsedAlly(DataRecordAbilityEffect.eAttackType attackType, InGameTime time, FwMultiplayReplicatorId initiator, FwMultiplayReplicatorId attacker);
}

public sealed class InGameStrikeShipRpc : FwMultiplayReplicatorRpc, IInGameStrikeShipRpc
{
    public void attackUsedAlly(DataRecordAbilityEffect.eAttackType attackType, InGameTime time, FwMultiplayReplicatorId initiator, FwMultiplayReplicatorId attacker) =>
        sendAll(0, (attackType, time, initiator, attacker), true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        if (methodId != 0)
            return;
        var (attackType, time, initiator, attacker) =
            eventData.read<(DataRecordAbilityEffect.eAttackType, InGameTime, FwMultiplayReplicatorId, FwMultiplayReplicatorId)>();
        Replicator<IInGameStrikeShipRpc>().attackUsedAlly(attackType, time, initiator, attacker);
    }
}
