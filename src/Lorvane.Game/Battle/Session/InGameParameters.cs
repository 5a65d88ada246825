namespace Lorvane.Game.Battle;

/// <summary>What the battle's parameter hub calls on every member, numbered by method name.</summary>
public interface IInGameParametersRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.All)]
    void enemyDead(InGameEnemyId enemyId, Vector3 position);

    [FwRpcMethod(FwRpcMethodType.All)]
    void playParticleOneShot(Vector3 position, uint particleId, float scale);

    [FwRpcMethod(FwRpcMethodType.All)]
    void playParticleOneShot(Vector3 position, Quaternion rotation, uint particleId, float scale);

    [FwRpcMethod(FwRpcMethodType.All)]
    void playVoice(FwMultiplayReplicatorId shipId, uint voiceType);

    [FwRpcMethod(FwRpcMethodType.All)]
    void reliableNotification(FwMultiplayReplicatorId shipId, InGameNotificationType type);

    [FwRpcMethod(FwRpcMethodType.All, isReliable: false)]
    void unreliableNotification(FwMultiplayReplicatorId shipId, InGameNotificationType type);
}

public enum InGameNotificationType
{
    CubeGet = 0,
    Dead = 1,
    Revival = 2,
    Retire = 3,
    Disconnect = 4,
}

/// <summary>
/// The battle's one-shot events that are not state: pick-up sparks, voices, notices and enemy deaths. It holds nothing; every
/// event is a call to all members, the sender included.
/// </summary>
public sealed class InGameParameters : InGameReplicatorBase, IInGameParametersRpc
{
    private const float IDENTITY_DOT = 0.999999f;

    private IInGameParametersRpc? Rpc => Work?.getRpc<IInGameParametersRpc>();

    public override void initialize()
    {
        if (InGameManager.Instance?.ReplicatorManager is not { } manager)
            return;
        manager.Parameters = this;
        manager.addUpdate(InGameReplicatorManager.UpdateOrder.Parameters, this);
    }

    /// <summary>A rotation that is the identity within the usual tolerance travels in the short form.</summary>
    public void playParticleOneShotAll(Vector3 position, Quaternion rotation, uint particleId, float scale)
    {
        if (MathF.Abs(Quaternion.Dot(rotation, Quaternion.Identity)) > IDENTITY_DOT)
            Rpc?.playParticleOneShot(position, particleId, scale);
        else
            Rpc?.playParticleOneShot(position, rotation, particleId, scale);
    }

    public void playParticleOneShotAll(Vector3 position, uint particleId, float scale) => Rpc?.playParticleOneShot(position, particleId, scale);

    public void notification(FwMultiplayReplicatorId shipId, InGameNotificationType type, bool isReliable)
    {
        if (isReliable)
            Rpc?.reliableNotification(shipId, type);
        else
            Rpc?.unreliableNotification(shipId, type);
    }

    public void playVoiceAll(FwMultiplayReplicatorId shipId, uint voiceType) => Rpc?.playVoice(shipId, voiceType);

    public void enemyDeadAll(InGameEnemyId enemyId, Vector3 position) => Rpc?.enemyDead(enemyId, position);

    void IInGameParametersRpc.playParticleOneShot(Vector3 position, uint particleId, float scale) =>
        FwMessage2Manager.create<InGameMessage.PlayParticleOneShot>().send((position, Quaternion.Identity, particleId, scale));

    void IInGameParametersRpc.playParticleOneShot(Vector3 position, Quaternion rotation, uint particleId, float scale) =>
        FwMessage2Manager.create<InGameMessage.PlayParticleOneShot>().send((position, rotation, particleId, scale));

    void IInGameParametersRpc.reliableNotification(FwMultiplayReplicatorId shipId, InGameNotificationType type) =>
        FwMessage2Manager.create<InGameMessage.Notification>().send((shipId, type));

    void IInGameParametersRpc.unreliableNotification(FwMultiplayReplicatorId shipId, InGameNotificationType type) =>
        FwMessage2Manager.create<InGameMessage.Notification>().send((shipId, type));

    /// <summary>Only a live strike ship speaks; an enemy's id or a gone ship says nothing.</summary>
    void IInGameParametersRpc.playVoice(FwMultiplayReplicatorId shipId, uint voiceType)
    {
        var replicator = FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(shipId)?.Replicator;
        if (replicator is IInGameGetStatus unit && unit.getStatus()?.CharacType == InGameStatus.CharacterType.Player)
            FwMessage2Manager.create<InGameMessage.PlayVoice>().send((shipId, voiceType));
    }

    /// <summary>
    /// An enemy's death, told by the enemy's master. One that this member knows under another master is not dead for another's
    /// word, which would clear the stage for everyone.
    /// </summary>
    void IInGameParametersRpc.enemyDead(InGameEnemyId enemyId, Vector3 position)
    {
        var enemy = InGameEnemyManager.Instance?.getEnemy((int)enemyId.DataIndex);
        if (enemy is { Work: { } enemyWork } && !Work.acceptRpc(enemyWork.MasterMember == Work.RpcSender, nameof(IInGameParametersRpc.enemyDead)))
            return;
        InGameEnemyManager.Instance?.deadEnemy(enemyId, position);
    }
}

