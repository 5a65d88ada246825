using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Quest;

/// <summary>A target of the score ladder.</summary>
public sealed class EventQuestInfoChallengeHiScoreRewardScoreUI : FwUIBase
{
    [Stored]
    public FwTextUIBase? _textScore { get; set; }

    public string text => _textScore.OrNull()?.getText() ?? "";

    public void setScore(long score) =>
        _textScore.OrNull()?.setText(QuestText.format(ML.home.quest.EVENT_QUEST_POINT, AmountText.of(score)));
}

/// <summary>What a target of the score ladder gives, and a mark once the player's best score has reached it.</summary>
public sealed class EventQuestInfoChallengeHiScoreRewardUI : FwUIBase
{
    private readonly List<IconCreater.IconCreateData> _iconCreateDatas = [];

    [Stored]
    public SceneObject? _objClear { get; set; }

    [Stored]
    public SceneObject? _objItemParent { get; set; }

    public ChallengeHiScoreReward? _data { get; set; }

    public bool isClearShown => _objClear.OrNull()?.IsActive == true;

    public void setup(ChallengeHiScoreReward data)
    {
        _data = data;
        setup();
    }

    public void setup()
    {
        if (_data == null)
            return;

        foreach (var item in _data._items)
        {
            // A tap on an icon opens the item's details by itself.
            var icon = IconCreater.IconCreateData.createRewardIconOnlyData(item._objectId, item._amount, true, true);
            _iconCreateDatas.Add(icon);
            if (_objItemParent.OrNull() is { } parent)
                FwUISSManager.IconCreater?.createIcon(icon, parent.Transform);
        }

        if (_objClear.OrNull() is { } clear)
        {
            clear.SetActive(_data._clear);
            clear.Transform.SiblingIndex = int.MaxValue;
        }
    }
}
