namespace Lorvane.Server;

/// <summary>
/// Pays what a play earned: coins, experience and rewards, all in the request's transaction. A reward that the player cannot
/// hold now (a full cube stock, a full stock of an item) waits in the present box instead.
/// </summary>
internal sealed class PlayPayout(ApiCall call)
{
    private readonly Grants _grants = new(call, call.User);

    public RewardLottery Lottery { get; } = new(call.Rules.Master, call.Draws);

    public long Coins { get; private set; }

    public long Exp { get; private set; }

    public void AddCoinsAndExp(long coins, long exp)
    {
        if (coins > 0)
            _grants.GiveOrKeep(ObjectIDValue.GoldId.ID, coins, Grants.KeptMessage);
        Coins += coins;
        PlayerLevels.AddExp(call, call.User, exp);
        Exp += Math.Max(0, exp);
    }

    /// <summary>Pays each reward and gives what each paid: a unit already owned as its pieces.</summary>
    public List<ResReward> Pay(IEnumerable<ResReward> rewards) => [.. rewards.Select(reward =>
    {
        var paid = _grants.GiveOrKeep(reward.ObjectId, reward.Num, Grants.KeptMessage);
        paid.RewardType = reward.RewardType;
        return paid;
    })];

    public ResChangedObjectInfo Changes() => _grants.Changes();
}
