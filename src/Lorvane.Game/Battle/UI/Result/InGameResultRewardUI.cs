using System.Globalization;
using Lorvane.Game.Network.Quest;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>The reward panel: experience and coins count up, the items appear one by one, and a new player level opens its dialog.</summary>
public sealed partial class InGameResultRewardUI : ResultPanel<InGameResultRewardUI.State>
{
    public const float ICON_TIME = 0.2f;
    public const float COUNT_TIME = 2.0f;

    public enum State
    {
        Init = 0,
        StartWait = 1,
        Count = 2,
        LevelUp = 3,
        Tutorial = 4,
        End = 5,
    }

    [Stored] private FwTextUIBase? _playerLvText;
    [Stored] private FwTextUIBase? _nextExpText;
    [Stored] private FwTextUIBase? _getExpText;
    [Stored] private FwTextUIBase? _coinText;
    [Stored] private FwTextUIBase? _getCoinText;
    [Stored] private Image? _gauge;
    [Stored] private RectTransform? _itemTop;
    [Stored] private ResultItemTile? _itemTemplate;
    [Stored] private ScrollRect? _scrollView;

    /// <summary>The list's bar, shown only while it holds more rows than its view, so that the rows out of sight are not missed.</summary>
    [Stored] private SceneObject? _scrollBar;
    [Stored] private SceneObject? _emptyTextObj;

    private readonly FwTimer _icontTimer = new();
    private CommonActionButtonSet? _exitButton;
    private CommonActionButtonSet? _nextButton;
    private QuestResultResult? _resultData;
    private long _getExpValue;
    private long _getGoldValue;
    private ResultRewardIcon[] _iconDatas = [];
    private int _createIconIndex;
    private uint _gaugeSEHandle = SoundAcc.INVALID_HANDLE;
    private bool _isDailyLimit;

    /// <summary>The item icons made so far, in the order they appeared.</summary>
    public int CreatedIconCount => _createIconIndex;

    /// <summary>The coins gained as the panel writes them ("+400").</summary>
    public string? ShownCoinGain => _getCoinText?.getText();

    /// <summary>The result whose rewards the panel lists.</summary>
    public QuestResultResult? Result => _resultData;

    /// <summary>The reward list, which scrolls once its rows are more than its view holds.</summary>
    public ScrollRect? ScrollView => _scrollView;

    /// <summary>Whether the list's bar shows.</summary>
    public bool IsScrollBarShown => _scrollBar?.IsActiveInTree == true;

    /// <summary>The item tiles shown so far.</summary>
    public IEnumerable<ResultItemTile> ShownTiles =>
        _itemTop?.GetComponentsInChildren<ResultItemTile>().Where(tile => tile.Icon != null && tile.SceneObject.IsActiveInTree) ?? [];

    public void setup(QuestResultResult result, CommonActionButtonSet exitButton, CommonActionButtonSet nextButton, bool isDailyLimit)
    {
        _resultData = result;
        _exitButton = exitButton;
        _nextButton = nextButton;
        _isDailyLimit = isDailyLimit;
        _screenShots?.setRewardResultUI(this);
        _getExpValue = result.afterUserLvExp.totalExp - result.beforeUserLvExp.totalExp;
        _getGoldValue = unchecked(result.afterCoin - result.beforeCoin);
        _getExpText?.setText(AmountText.change(_getExpValue));
        _coinText?.setText(AmountText.of(result.beforeCoin));
        _getCoinText?.setText(AmountText.change(_getGoldValue));
        setExp(result.beforeUserLvExp);
        _iconDatas = ResultRewardIcon.listOf(result);
        _createIconIndex = 0;
        _icontTimer.initTimer(_iconDatas.Length * ICON_TIME);
        _itemTemplate?.SceneObject.SetActive(false);
        _emptyTextObj?.SetActive(_iconDatas.Length == 0);
    }

    public void start()
    {
        _exitButton?.setTextByMessageKey(InGameManager.Instance?.Mode == InGameManager.StageMode.Tutorial
            ? ResultLabels.REWARD_EXIT_TUTORIAL_BUTTON
            : ResultLabels.REWARD_EXIT_BUTTON);
        _nextButton?.setTextByMessageKey(ResultLabels.REWARD_NEXT_BUTTON);
        _stateCtrl.changeState(State.StartWait);
        _screenShots?.ResetState();
    }

    public void setNextButtonCallback(Action callback) => ResultButton.setLeave(_nextButton, this, _screenShots, callback);

    public void setExitButtonCallback(Action callback) => ResultButton.setLeave(_exitButton, this, _screenShots, callback);

    /// <summary>The tutorial has no room to go back to, and a used-up daily limit leaves none either.</summary>
    protected override void setActiveOwnButtons(bool active)
    {
        ResultButton.setActive(_exitButton, active);
        ResultButton.setActive(_nextButton, active && InGameManager.Instance?.Mode != InGameManager.StageMode.Tutorial);
        if (_stateCtrl.checkCurrentState(State.End) && _isDailyLimit)
            ResultButton.setActive(_nextButton, false);
    }

    private void setExp(ExpValueObject value) => setExp(value, (float)value.totalExp);

    /// <summary>The level, what the next one needs, and the gauge at the experience shown, which runs ahead of the value while counting.</summary>
    private void setExp(ExpValueObject value, float fExp)
    {
        var inLevel = fExp - (value.totalExp - value.exp);
        _playerLvText?.setText(AmountText.of(value.lv));
        if (value.isLevelMax)
        {
            _nextExpText?.setText(FwUISSManager.MessageManager?.getMessage(ResultLabels.NEXTRANK_LEVELMAX) ?? "");
            if (_gauge != null)
                _gauge.FillAmount = 1f;
            return;
        }

        _nextExpText?.setText(AmountText.of(value.nextLvExp - value.exp));
        if (_gauge != null)
            _gauge.FillAmount = value.nextLvExp > 0 ? Math.Clamp(inLevel / value.nextLvExp, 0f, 1f) : 0f;
    }
}
