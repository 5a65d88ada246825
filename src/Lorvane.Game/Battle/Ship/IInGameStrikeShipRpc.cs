namespace Lorvane.Game.Battle;

/// <summary>A ship's calls on its copies.</summary>
public interface IInGameStrikeShipRpc : IFwMultiplayReplicatorRpc
{
    /// <summary>A ship used an attack: every member lets the allies it masters hear of it.</summary>
    [FwRpcMethod(FwRpcMethodType.All)]
    void attackUsedAlly(DataRecordAbilityEffect.eAttackType attackType, InGameTime time, FwMultiplayReplicatorId initiator, FwMultiplayReplicatorId attacker);
}

