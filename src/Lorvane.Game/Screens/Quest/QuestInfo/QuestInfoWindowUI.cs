using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The window of an area: a column of its visible stages that come in one after the other, the last one selected, and the board of
/// the selected stage. A tap on another banner selects it and refills the board.
/// </summary>
public sealed class QuestInfoWindowUI : QuestInfoWindowUIBase<QuestInfoBannerUI>
{
    private readonly List<uint> _stageIdList = [];
    private uint _areaID = 0xFFFFFFFF;
    private Sprite? _bannerWindowSprite;
    private GetQuestListResult? _questResult;
    private DataRecordCampaignQuestStamina? _campaignRecord;

    [Stored]
    public Image? _windowImage { get; set; }

    [Stored]
    public QuestInfoTitleUI? _titleUI { get; set; }

    [Stored]
    public QuestInfoTermsBoardUI? _termsBoardUI { get; set; }

    public List<QuestInfoBannerUI> bannerUIs
    {
        get => _bannerUIs;
        set => setResourceUI(value);
    }

    public IReadOnlyList<uint> stageIdList => _stageIdList;

    public QuestInfoTermsBoardUI? termsBoard => _termsBoardUI.OrNull();

    /// <summary>
    /// Opens on an area's visible stages, with the board of the first that is not cleared yet, the stage that a clear has just
    /// opened, else of the last; answers that stage's index.
    /// </summary>
    public int startIn(uint areaId, GetQuestListResult? questResult, Sprite? windowSprite, Sprite? bannerSprite)
    {
        setGameObjectActive(true);
        _areaID = areaId;
        _questResult = questResult;
        _bannerWindowSprite = bannerSprite;
        if (_windowImage.OrNull() is { } frame)
            frame.Sprite = windowSprite;
        _titleUI.OrNull()?.startIn(areaId);

        var stages = DB.Tables?.DataRecordQuestStageTable.All.Where(stage => stage.area_id == areaId).ToList() ?? [];
        _stageIdList.Clear();
        foreach (var stage in stages)
        {
            if (questResult?.questStageList.Any(quest => quest.stageId == stage.stage_id) == true)
                _stageIdList.Add(stage.stage_id);
        }

        if (_stageIdList.Count == 0 && stages.Count > 0)
            _stageIdList.Add(stages[0].stage_id);

        _bannerSelectIndex = firstNotClearedIndex();
        if (_bannerSelectIndex >= 0)
            _termsBoardUI.OrNull()?.startIn(_stageIdList[_bannerSelectIndex], questOf(_stageIdList[_bannerSelectIndex]));
        foreach (var banner in _bannerUIs)
        {
            banner.resetButton();
            banner.startOut();
        }

        _campaignRecord = CampaignUtility.TryGetDataRecordCampaignQuestStaminaByNow(TimeValueObject.Now);
        _stateCtrl.changeState(State.In);
        return _bannerSelectIndex;
    }

    public void changeBanner(int index)
    {
        if (index < 0 || index >= _stageIdList.Count)
            return;

        _bannerSelectIndex = index;
        for (int i = 0; i < _bannerUIs.Count; i++)
            _bannerUIs[i].setupSelectButton(i == index);
        _termsBoardUI.OrNull()?.RestartIn(_stageIdList[index], questOf(_stageIdList[index]));
    }

    /// <summary>The stage of the selected banner.</summary>
    public uint getDecideStageId() => _bannerSelectIndex >= 0 && _bannerSelectIndex < _stageIdList.Count ? _stageIdList[_bannerSelectIndex] : 0;

    // A cleared story entry may stand after the stage that its clear opened: the window leads to the new stage, not to the story.
    private int firstNotClearedIndex()
    {
        var index = _stageIdList.FindIndex(stage => questOf(stage) is not { clearStatus: Network.Common.QuestData.eClearStatus.Cleared });
        return index >= 0 ? index : _stageIdList.Count - 1;
    }

    private Network.Common.QuestData? questOf(uint stageId) => _questResult?.questStageList.FirstOrDefault(quest => quest.stageId == stageId);

    protected override void stateBannerIn()
    {
        if (_bannerSelectIndex < _bannerUIs.Count && _bannerSelectIndex < _stageIdList.Count)
            _bannerUIs[_bannerSelectIndex].startIn(_stageIdList[_bannerSelectIndex], _bannerWindowSprite, _questResult, _campaignRecord);
        setScroll(1);
        awaitNextBanner();
    }

    protected override void stateBannerStay()
    {
        if (!_waiter.update())
            return;

        int started = Math.Min(_stageIdList.Count, _bannerUIs.Count);
        if (bringNextBanner(started))
            return;

        for (int i = 0; i < started; i++)
        {
            if (!_bannerUIs[i].isStay())
                return;
        }

        _bannerSelectIndex = firstNotClearedIndex();
        for (int i = 0; i < _bannerUIs.Count; i++)
            _bannerUIs[i].setupSelectButton(i == _bannerSelectIndex);
        _waiter.setWaitTime(_scrollTime);
        _stateCtrl.changeState(State.BannerStay2);
    }
}
