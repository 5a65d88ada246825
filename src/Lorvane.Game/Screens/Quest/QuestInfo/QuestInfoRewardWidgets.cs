using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// A row of reward icons on the terms board. Every start first takes away what the last one made, so the board can refill it for
/// another stage; a story stage gives nothing to show.
/// </summary>
public abstract class QuestInfoRewardWidgetBase : SimpleWidget
{
    private readonly List<SceneObject> _icons = [];
    private readonly List<SceneObject> _tiles = [];

    [Stored]
    public Transform? _iconPos { get; set; }

    public IReadOnlyList<QuestRewardIcon> shownRewards { get; private set; } = [];

    public int iconCount => _icons.Count;

    protected virtual QuestInfoFamily family => QuestInfoFamily.Quest;

    protected IDataRecordQuestStage? stageOf(uint stageId) => QuestInfoStages.find(family, stageId);

    protected static bool isStory(IDataRecordQuestStage record) => QuestInfoStages.isStory(record);

    /// <summary>
    /// The stage's record, with the last start's icons taken away and the widget shown; null for an unknown stage, which leaves the
    /// widget as it was, and for a story stage, which hides it.
    /// </summary>
    protected IDataRecordQuestStage? beginStart(uint stageId)
    {
        if (stageOf(stageId) is not { } record)
            return null;

        clearIcons();
        var hasRewards = !isStory(record);
        setGameObjectActive(hasRewards);
        return hasRewards ? record : null;
    }

    protected virtual void clearIcons()
    {
        foreach (var tile in _tiles)
            tile.DestroyNow();
        _tiles.Clear();
        _icons.Clear();
        shownRewards = [];
    }

    /// <summary>Shows the icons of the list under the row; an empty list hides the widget when <paramref name="hideWhenEmpty"/>.</summary>
    protected void show(List<QuestRewardIcon> rewards, bool hideWhenEmpty)
    {
        if (rewards.Count == 0 && hideWhenEmpty)
        {
            setGameObjectActive(false);
            return;
        }

        enterStay();
        shownRewards = rewards;
        foreach (var reward in rewards)
        {
            if (_iconPos != null && QuestRewardIconFactory.createIcon(reward, _iconPos) is { } icon)
            {
                _icons.Add(icon);
                _tiles.Add(tileOf(icon, _iconPos));
            }
        }
    }

    // A reward's icon sits inside its frame, and the frame is what the row holds: the frame goes with its icon, or an empty
    // one would stay in the row when it is filled for another stage.
    private static SceneObject tileOf(SceneObject icon, Transform row)
    {
        var tile = icon.Transform;
        while (tile.Parent is { } parent && parent != row)
            tile = parent;
        return tile.SceneObject;
    }

    protected IReadOnlyList<SceneObject> icons => _icons;
}

/// <summary>The rewards that clearing always gives.</summary>
public class QuestInfoRewardUI : QuestInfoRewardWidgetBase
{
    public void startIn(uint stageId)
    {
        if (beginStart(stageId) is not { } record)
            return;

        show(QuestRewardLists.forStage(QuestRewardLists.Kind.Clear, stageId, record.getClearRewardGroupId()), hideWhenEmpty: true);
    }
}

/// <summary>The rewards that clearing may give.</summary>
public class QuestInfoRandomRewardUI : QuestInfoRewardWidgetBase
{
    public void startIn(uint stageId)
    {
        setGameObjectActive(false);
        if (beginStart(stageId) is not { } record)
            return;

        show(QuestRewardLists.forStage(QuestRewardLists.Kind.Random, stageId, record.getClearRewardGroupId()), hideWhenEmpty: true);
    }
}

/// <summary>A row whose icons carry a mark once the player has earned them.</summary>
public abstract class QuestInfoMarkedRewardWidgetBase : QuestInfoRewardWidgetBase
{
    private readonly List<SceneObject> _iconGetArray = [];

    [Stored]
    public SceneObject? _iconGet { get; set; }

    protected override void clearIcons()
    {
        foreach (var mark in _iconGetArray)
            mark.DestroyNow();
        _iconGetArray.Clear();
        base.clearIcons();
    }

    protected void markObtained(int iconIndex)
    {
        if (iconIndex >= icons.Count || _iconGet == null || FwUIManager.Instance.instantiate<Transform>(_iconGet, icons[iconIndex].Transform) is not { } mark)
            return;

        mark.SceneObject.SetActive(true);
        _iconGetArray.Add(mark.SceneObject);
    }
}

/// <summary>A marked row of the rewards that a clear earns, which a cleared stage marks as it has earned them.</summary>
public abstract class QuestInfoClearMarkedRewardWidgetBase(QuestRewardLists.MarkedKind kind, bool hideWhenEmpty) : QuestInfoMarkedRewardWidgetBase
{
    public void startIn(uint stageId, QuestData? questdata)
    {
        if (beginStart(stageId) is not { } record)
            return;

        var rewards = QuestRewardLists.forStage(kind, stageId, record);
        show(rewards, hideWhenEmpty);
        if (questdata?.isClear != true)
            return;

        for (int i = 0; i < iconCount; i++)
        {
            if (i >= rewards.Count || isEarned(rewards[i], questdata))
                markObtained(i);
        }
    }

    protected virtual bool isEarned(QuestRewardIcon reward, QuestData cleared) => true;
}

/// <summary>The rewards of the first clear, all marked once the stage is cleared.</summary>
public class QuestInfoFirstRewardUI() : QuestInfoClearMarkedRewardWidgetBase(QuestRewardLists.MarkedKind.FirstClear, hideWhenEmpty: true);

/// <summary>The rewards of each rank; a cleared stage marks those of its rank and below.</summary>
public class QuestInfoRankRewardUI() : QuestInfoClearMarkedRewardWidgetBase(QuestRewardLists.MarkedKind.Rank, hideWhenEmpty: false)
{
    protected override bool isEarned(QuestRewardIcon reward, QuestData cleared) => isEarned(reward.rewardType, cleared.rank);

    public static bool isEarned(QuestRewardKind kind, QuestData.eRank rank) => kind switch
    {
        QuestRewardKind.RankS => rank == QuestData.eRank.S,
        QuestRewardKind.RankA => rank is QuestData.eRank.A or QuestData.eRank.S,
        QuestRewardKind.RankB => rank is QuestData.eRank.B or QuestData.eRank.A or QuestData.eRank.S,
        _ => true,
    };
}
