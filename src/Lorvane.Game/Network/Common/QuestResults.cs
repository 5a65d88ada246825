using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Network.Common;

/// <summary>What a collected drop is: an item, a character cube, or one of the three mystery cubes.</summary>
public enum eDropObjType
{
    InGameItem = 1,
    InGameCharaCube = 2,
    QuestionCube = 3,
    RareQuestionCube = 4,
    ExpEnemyCube = 5,
}

/// <summary>What the two quest settlements share: the rewards and the drops with theirs.</summary>
public abstract class BaseQuestResult
{
    public sealed class QuestReward : RewardData
    {
        public QuestReward(ResReward reward)
            : base(reward.ObjectId, reward.Num) => rewardType = NetworkDef.convServerQuestResultGetItemRewardTypeToClient(reward.RewardType);

        public QuestResultResult.BaseGetItemData.eRewardType rewardType { get; set; }
    }

    public sealed class DropReward(ResDropRewardData drop)
    {
        public eDropObjType dropObjectType { get; } = NetworkDef.convServerDropObjTypeToClient(drop.DropItemType);

        public uint dropObjectValueId { get; } = drop.DropItemValueId;

        public QuestReward[] rewardList { get; } = [.. (drop.RewardList ?? throw missing(nameof(drop.RewardList))).Select(reward => new QuestReward(reward))];
    }

    /// <summary>Reads what both settlements carry, in the order of their fields; one without a part it must carry cannot be read.</summary>
    protected BaseQuestResult(long diffExp, long getCoin, ResQuest? quest, ResUser? user, List<ResReward>? rewards, List<ResDropRewardData>? drops)
    {
        addUserExp = unchecked((uint)diffExp);
        addCoin = unchecked((uint)getCoin);
        this.quest = new QuestData(quest ?? throw missing(nameof(ResQuestResult.Quest)));
        this.user = new UserData(user ?? throw missing(nameof(ResQuestResult.User)));
        rewardList = [.. (rewards ?? throw missing(nameof(ResQuestResult.RewardList))).Select(reward => new QuestReward(reward))];
        dropRewardList = [.. (drops ?? throw missing(nameof(ResQuestResult.DropRewardDataList))).Select(drop => new DropReward(drop))];
    }

    public uint addUserExp { get; set; }

    public uint addCoin { get; set; }

    public QuestData quest { get; set; }

    public UserData user { get; set; }

    public QuestReward[] rewardList { get; set; }

    public DropReward[] dropRewardList { get; }

    private static InvalidDataException missing(string part) => new($"The reply has no {part}.");
}

/// <summary>A finished play as the server settled it.</summary>
public sealed class QuestResult(ResQuestResult result)
    : BaseQuestResult(result.DiffExp, result.GetCoin, result.Quest, result.User, result.RewardList, result.DropRewardDataList)
{
    public bool isHighScore { get; } = result.IsNewRecord;
}

/// <summary>Plays settled by a skip.</summary>
public sealed class QuestSkipResult(ResQuestSkip skip)
    : BaseQuestResult(skip.DiffExp, skip.GetCoin, skip.Quest, skip.User, skip.RewardList, skip.DropRewardDataList);
