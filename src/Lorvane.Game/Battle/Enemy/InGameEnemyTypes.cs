using System.Runtime.CompilerServices;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>The enemies' share of the multiplay register: their replicated types under their fixed ids and their call proxies.</summary>
public sealed class InGameEnemyTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public IEnumerable<(uint Id, Type Type)> Types =>
    [
        (53, typeof(InGameEnemy)),
        (54, typeof(InGameEnemyBase)),
        (55, typeof(InGameEnemyBomb)),
        (57, typeof(InGameEnemyManager.InitializeParameter)),
        (58, typeof(InGameEnemyMoveController)),
        (59, typeof(InGameEnemyPhaseMachine)),
    ];

    public IEnumerable<(Type Replicator, Func<FwMultiplayReplicatorRpc> Create)> Proxies =>
    [
        (typeof(InGameEnemy), () => new InGameEnemyBaseRpc()),
        (typeof(InGameEnemyBomb), () => new InGameEnemyBaseRpc()),
        (typeof(InGameEnemyMoveController), () => new InGameEnemyBaseRpc()),
    ];

#pragma warning disable CA2255 // The register is read before the first room, from code that knows nothing of the battle.
    [ModuleInitializer]
    internal static void join() => FwMultiplayObjectRegister_Register.GameTypes.Add(new InGameEnemyTypes());
#pragma warning restore CA2255
}

/// <summary>The call proxy of every enemy-like actor.</summary>
public sealed class InGameEnemyBaseRpc : FwMultiplayReplicatorRpc, IInGameEnemyBaseRpc
{
    public void spawn(InGameEnemyId enemyId) => sendAll(0, enemyId, true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        if (methodId == 0)
            Replicator<IInGameEnemyBaseRpc>().spawn(eventData.read<InGameEnemyId>());
    }
}
