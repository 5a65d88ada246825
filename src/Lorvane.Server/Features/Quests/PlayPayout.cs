using Lorvane.Data;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server;

/// <summary>
/// Pays what a play earned: coins, experience and rewards, all in the request's transaction. A reward that the player cannot
/// hold now (a full cube stock) waits in the present box instead.
/// </summary>
internal sealed class PlayPayout(ApiCall call)
{
    private const string OverflowMessage = "Kept for you: your cube hangar was full.";

    private readonly Grants _grants = new(call, call.User);

    public RewardLottery Lottery { get; } = new(call.Rules.Master, call.Draws);

    public long Coins { get; private set; }

    public long Exp { get; private set; }

    public void AddCoinsAndExp(long coins, long exp)
    {
        if (coins > 0)
            _grants.Give(ObjectIDValue.GoldId.ID, coins);
        Coins += coins;
        PlayerLevels.AddExp(call, call.User, exp);
        Exp += Math.Max(0, exp);
    }

    public List<ResReward> Pay(IEnumerable<ResReward> rewards)
    {
        var paid = rewards.ToList();
        foreach (var reward in paid)
        {
            if (_grants.Give(reward.ObjectId, reward.Num) == Grants.Outcome.OverLimit)
                PresentOperations.Send(call.Db, call.User, reward.ObjectId, reward.Num, OverflowMessage, call.Now);
        }

        return paid;
    }

    public ResChangedObjectInfo Changes() => _grants.Changes();
}
