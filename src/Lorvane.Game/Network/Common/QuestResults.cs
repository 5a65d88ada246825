using Lorvane.Data.Api.Response;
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

    /// <summary>A settlement without a list it must carry cannot be read.</summary>
    protected static InvalidDataException missing(string list) => new($"The reply has no {list}.");
}

/// <summary>A finished play as the server settled it.</summary>
public sealed class QuestResult : BaseQuestResult
{
    public QuestResult(ResQuestResult result)
    {
        isHighScore = result.IsNewRecord;
        addUserExp = unchecked((uint)result.DiffExp);
        addCoin = unchecked((uint)result.GetCoin);
        quest = new QuestData(result.Quest ?? throw missing(nameof(result.Quest)));
        user = new UserData(result.User ?? throw missing(nameof(result.User)));
        rewardList = [.. (result.RewardList ?? throw missing(nameof(result.RewardList))).Select(reward => new QuestReward(reward))];
        dropRewardList = [.. (result.DropRewardDataList ?? throw missing(nameof(result.DropRewardDataList))).Select(drop => new DropReward(drop))];
    }

    public bool isHighScore { get; }

    public uint addUserExp { get; set; }

    public uint addCoin { get; set; }

    public QuestData quest { get; set; }

    public UserData user { get; set; }

    public QuestReward[] rewardList { get; set; }

    public DropReward[] dropRewardList { get; }
}

/// <summary>Plays settled by a skip.</summary>
public sealed class QuestSkipResult : BaseQuestResult
{
    public QuestSkipResult(ResQuestSkip skip)
    {
        addUserExp = unchecked((uint)skip.DiffExp);
        addCoin = unchecked((uint)skip.GetCoin);
        quest = new QuestData(skip.Quest ?? throw missing(nameof(skip.Quest)));
        user = new UserData(skip.User ?? throw missing(nameof(skip.User)));
        rewardList = [.. (skip.RewardList ?? throw missing(nameof(skip.RewardList))).Select(reward => new QuestReward(reward))];
        dropRewardList = [.. (skip.DropRewardDataList ?? throw missing(nameof(skip.DropRewardDataList))).Select(drop => new DropReward(drop))];
    }

    public uint addUserExp { get; set; }

    public uint addCoin { get; set; }

    public QuestData quest { get; set; }

    public UserData user { get; set; }

    public QuestReward[] rewardList { get; set; }

    public DropReward[] dropRewardList { get; }
}
