using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>The skills' share of the multiplay register: their synced types under their fixed ids, and the skill controller.</summary>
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

