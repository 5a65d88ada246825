/*
 * Client views of quest worlds and stages. QuestUserData holds the state the server sent, with
 * ranks and statuses converted through NetworkDef, and QuestData adds whether the stage has a
 * daily limit. That answer comes from the stage table on first use and is then remembered, so
 * creating a QuestData from a server record needs no master data.
 */
namespace Lorvane.Game.Network.Common;

public class QuestWorldData(uint worldId, QuestWorldData.eClearStatus clearStatus)
{
    public enum eClearStatus
    {
        NotCleared = 0,
        Cleared = 1,
    }

    public QuestWorldData(ResWorld world)
        : this((uint)world.WorldId, NetworkDef.convServerQuestWorldClearStatusToClient(world.ClearStatus))
    {
    }

    public uint worldId { get; } = worldId;

    public eClearStatus clearStatus { get; } = clearStatus;
}

/// <summary>The player's state of one stage.</summary>
public class QuestUserData
{
    public QuestUserData(ResQuest quest)
    {
        stageId = (uint)quest.StageId;
        highScore = quest.HighScore;
        rank = NetworkDef.convServerQuestRankToClient(quest.Rank);
        clearStatus = NetworkDef.convServerQuestClearStatusToClient(quest.ClearStatus);
        playLimitNum = quest.PlayLimitNum;
    }

    public QuestUserData(QuestUserData src)
    {
        stageId = src.stageId;
        highScore = src.highScore;
        rank = src.rank;
        clearStatus = src.clearStatus;
        playLimitNum = src.playLimitNum;
    }

    public uint stageId { get; }

    public long highScore { get; }

    public QuestData.eRank rank { get; }

    public QuestData.eClearStatus clearStatus { get; }

    /// <summary>Plays left today.</summary>
    public uint playLimitNum { get; }

    public bool isClear => clearStatus == QuestData.eClearStatus.Cleared;
}

/// <summary>A stage's state with whether it has a daily limit at all, which the stage table tells.</summary>
public class QuestData : QuestUserData
{
    /// <summary>
    /// Null means not determined yet; the getter fills it on the first read, and the setter
    /// overrides the table.
    /// </summary>
    private bool? _isPlayUnlimited;

    public enum eRank
    {
        C = 0,
        B = 1,
        A = 2,
        S = 3,
    }

    public enum eClearStatus
    {
        NotChallenged = 0,
        ChallengedNotCleared = 1,
        Cleared = 2,
    }

    public QuestData(ResQuest quest)
        : base(quest)
    {
    }

    /// <summary>
    /// Copies only the server state, so the limit is looked up afresh on first read.
    /// </summary>
    public QuestData(QuestUserData userData)
        : base(userData)
    {
    }

    /// <summary>
    /// Reads the source's property and not its field, so copying settles the source's answer too
    /// and carries over a value that was set by hand.
    /// </summary>
    public QuestData(QuestData source)
        : base(source) => _isPlayUnlimited = source.isPlayUnlimited;

    /// <summary>True when the stage has no daily limit. A stage that the master data does not hold counts as limited.</summary>
    public bool isPlayUnlimited
    {
        // A daily limit of 0 in the table stands for no limit: 0 gives true and 3 gives false. An
        // absent table or row gives false, and that answer is remembered as well.
        get => _isPlayUnlimited ??= DB.Tables?.DataRecordQuestStageTable.TryFindBystage_id(stageId, out var stage) == true && stage.daily_play_limit_num == 0;
        set => _isPlayUnlimited = value;
    }

    public QuestData clone() => new(this);

    public static QuestData copy(QuestData source) => new(source);
}
