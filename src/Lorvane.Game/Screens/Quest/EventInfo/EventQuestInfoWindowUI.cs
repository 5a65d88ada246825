using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The window of an event: a column of its stages that come in one after the other, and the board of the chosen one. A high-score
/// event shows the player's best score and the score ladder in place of the board. The window chooses the stage itself: the
/// first one not yet cleared, or, when all are, the one last flown.
/// </summary>
public sealed partial class EventQuestInfoWindowUI : QuestInfoWindowUIBase<EventQuestInfoBannerUI>
{
    private Sprite? _bannerWindowSprite;
    private GetQuestListRequest? _questRequest;
    private bool _isChallengeHiScore;

    [Stored]
    public EventQuestInfoTermsBoardUI? _termsBoardListUI { get; set; }

    [Stored]
    public EventQuestInfoChallengeHiScoreRewardListUI? _challengeRewardUI { get; set; }

    [Stored]
    public EventQuestInfoChallengeHiScoreHiScore? _challengeHiScoreUI { get; set; }

    [Stored]
    public SceneObject? _rankingButtonRoot { get; set; }

    [Stored]
    public RectTransform? _contentRect { get; set; }

    [Stored]
    public VerticalLayoutGroup? _layoutGroup { get; set; }

    /// <summary>Told the index of the banner that the window chose.</summary>
    public Action<int>? updateSelectIndex { get; set; }

    /// <summary>Where the closing scroll starts.</summary>
    public float scrollTargetPos { get; private set; }

    public bool isChallengeHiScore
    {
        get => _isChallengeHiScore;
        set => _isChallengeHiScore = value;
    }

    public IReadOnlyList<EventQuestInfoBannerUI> bannerUIs => _bannerUIs;

    public EventQuestInfoTermsBoardUI? termsBoard => _termsBoardListUI.OrNull();

    public EventQuestInfoChallengeHiScoreRewardListUI? challengeRewards => _challengeRewardUI.OrNull();

    public EventQuestInfoChallengeHiScoreHiScore? challengeHiScore => _challengeHiScoreUI.OrNull();

    public void startIn(Sprite? bannerSprite, GetQuestListRequest? request, Action<int>? callback, bool isActiveRankingButton)
    {
        setGameObjectActive(true);
        _bannerWindowSprite = bannerSprite;
        _questRequest = request;
        updateSelectIndex = callback;
        _rankingButtonRoot.OrNull()?.SetActive(isActiveRankingButton);
        if (_isChallengeHiScore)
        {
            _termsBoardListUI.OrNull()?.startOut();
            _challengeRewardUI.OrNull()?.startIn();
            _challengeHiScoreUI.OrNull()?.startIn();
        }
        else
        {
            _challengeRewardUI.OrNull()?.setGameObjectActive(false);
            _challengeHiScoreUI.OrNull()?.startOut();
            _rankingButtonRoot.OrNull()?.SetActive(false);
            _termsBoardListUI.OrNull()?.startIn();
        }

        foreach (var banner in _bannerUIs)
            banner.startOut();
        _stateCtrl.changeState(State.In);
    }

    public bool changeBanner(int index)
    {
        _bannerSelectIndex = index;
        selectButtons();
        tabStartIn();
        return true;
    }

    /// <summary>The stage of the chosen banner; 0 while none is chosen.</summary>
    public uint getDecideStageId() => selected()?.StageId ?? 0;

    /// <summary>Paints every price again, after the player's stamina changed.</summary>
    public void updateStaminaColor()
    {
        foreach (var banner in _bannerUIs)
            banner.updateStaminaColor();
    }

    /// <summary>Whether the quest cache holds the stage, in its world's stage list.</summary>
    public static bool IsExistQuestCache(uint stageId) =>
        NetCacheQuestInfo.Instance.get(AppDef.getWorldId(stageId)) is { } world && world.questStageDic.ContainsKey(stageId);

    private EventQuestInfoBannerUI? selected() =>
        _bannerSelectIndex >= 0 && _bannerSelectIndex < _bannerUIs.Count ? _bannerUIs[_bannerSelectIndex] : null;

    private void selectButtons()
    {
        for (int i = 0; i < _bannerUIs.Count; i++)
            _bannerUIs[i].setupSelectButton(i == _bannerSelectIndex);
    }

    /// <summary>Fills the board, or the high-score display and ladder, for the chosen stage.</summary>
    /// <exception cref="InvalidDataException">The quest cache holds neither the stage's world nor the stage.</exception>
    private void tabStartIn()
    {
        if (selected() is not { } banner)
            return;

        uint stageId = banner.StageId;
        if (_isChallengeHiScore)
        {
            var quest = NetCacheQuestInfo.Instance.cachedStage(stageId);
            _challengeRewardUI.OrNull()?.startTabIn(stageId, quest.highScore);
            _challengeHiScoreUI.OrNull()?.setScore(quest.highScore);
            return;
        }

        NetCacheQuestInfo.Instance.cachedStage(stageId);
        var questdata = _questRequest?.Result?.questStageList.FirstOrDefault(quest => quest.stageId == stageId);
        _termsBoardListUI.OrNull()?.startTabIn(stageId, questdata);
    }
}
