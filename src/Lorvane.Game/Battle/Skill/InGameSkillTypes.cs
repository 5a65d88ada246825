using System.Runtime.CompilerServices;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>The skills' share of the multiplay register: their synced types under their fixed ids and their call proxies.</summary>
public sealed class InGameSkillTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public IEnumerable<(uint Id, Type Type)> Types =>
    [
        (76, typeof(InGameSkill)),
        (77, typeof(InGameSkillBase)),
        (78, typeof(InGameSkillLockon)),
        (79, typeof(InGameSkillLockonOverlapRoot)),
        (80, typeof(InGameSkillLockonOverlapSub)),
        (81, typeof(InGameSkillManager.InitializeParameter)),
    ];

    public IEnumerable<(Type Replicator, Func<FwMultiplayReplicatorRpc> Create)> Proxies =>
    [
        (typeof(InGameSkill), () => new InGameSkillRpc()),
    ];

#pragma warning disable CA2255 // The register is read before the first room, from code that knows nothing of the battle.
    [ModuleInitializer]
    internal static void join()
    {
        FwMultiplayObjectRegister_Register.GameTypes.Add(new InGameSkillTypes());
        InGameReplicatorSettings.CREATE_CONTROLLER[(int)InGameReplicatorSettings.ReplicatorType.Skill] = InGameSkillManager.create;
    }
#pragma warning restore CA2255
}

/// <summary>What a skill's master tells the others: after a bounce, where the skill now is and which way it faces.</summary>
public interface IInGameSkillRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Others)]
    void syncPosAndRot(Vector3 position, Quaternion rotation);
}

public sealed class InGameSkillRpc : FwMultiplayReplicatorRpc, IInGameSkillRpc
{
    public void syncPosAndRot(Vector3 position, Quaternion rotation) => sendOthers(0, (position, rotation), true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        if (methodId == 0)
        {
            var (position, rotation) = eventData.read<(Vector3, Quaternion)>();
            Replicator<IInGameSkillRpc>().syncPosAndRot(position, rotation);
        }
    }
}
