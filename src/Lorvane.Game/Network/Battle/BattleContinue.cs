using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Battle;

/// <summary>Pays for a continue after a defeat; the server answers with the orbs left.</summary>
public sealed class BattleContinue() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "battleContinue";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var handle = new QuestHandles.BattleContinue();
        await requetAPI(cancellationToken, handle);
        NetCacheOrbInfo.Instance.syncServer(handle.result!.Orb ?? throw new InvalidDataException("The continue has no orbs."));
        return true;
    }
}
