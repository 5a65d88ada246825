using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Battle;

/// <summary>Pays for a continue after a defeat; the server answers with the orbs left.</summary>
public sealed class BattleContinue() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "battleContinue";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new QuestHandles.BattleContinue());
        NetCacheOrbInfo.Instance.syncServer(reply.Orb ?? throw new InvalidDataException("The continue has no orbs."));
        return true;
    }
}
