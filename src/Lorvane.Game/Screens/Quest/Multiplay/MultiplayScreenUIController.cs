/*
 * Keeps the state of the two choices and offers the calls that move it. startLoad begins loading,
 * and once isScriptReady is true, startIn shows the first choice; startMulti goes on to the
 * second, and startDecide or a joined room ends in Decide. States advance only through updateProc,
 * so the owner has to keep calling it. The room request itself is passed to selectUI, and the
 * topic callback is told which choice is showing so that its back button can follow.
 */
namespace Lorvane.Game.Screens.Quest;

/// <summary>The two choices of the multiplay selection, the room setting button, and the room request that the choices make.</summary>
public sealed partial class MultiplayScreenUIController : ScreenUIControllerBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private Action<State>? _topicCallBack;
    /// <summary>
    /// Starts at Multi and not at __Count__, so presses of Solo and Multi match no case until
    /// startIn clears it.
    /// </summary>
    private MatchingType _currentMatcingType = MatchingType.Multi;
    private RecruitType _currentRecruitType = RecruitType.__Count__;
    private uint _questID = 0xFFFFFFFF;

    /// <summary>
    /// The usual path is Load, LoadWait, LoadEnd, TopStay, then Decide for a solo room, or
    /// MultiTopIn, MultiTopStay and Decide for co-op.
    /// </summary>
    public enum State
    {
        Load,
        LoadWait,
        LoadEnd,
        TopStay,
        SNSStay,
        MultiTopIn,
        MultiTopStay,
        Decide,
        End,
    }

    public enum MatchingUIType
    {
        Top,
        MultiTop,
        Recruit,
    }

    public enum eButton
    {
        Solo,
        Multi,
        Recruit,
        Join,
        RoomSetting,
        TabAll,
        TabBoss,
        TabEvent,
        RecruitNumber,
    }

    /// <summary>
    /// __Count__ doubles as the mark for no choice made, here and in RecruitType; the guards in
    /// onButtonClick rely on it.
    /// </summary>
    public enum MatchingType
    {
        Solo,
        Multi,
        SNS,
        __Count__,
    }

    public enum RecruitType
    {
        Recruit,
        Join,
        __Count__,
    }

    [Stored]
    public MultiplayTopUI? _multiTopUI { get; set; }

    [Stored]
    public MultiplaySelectUI? _multiSelectUI { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    public Action<eButton>? onButtonClickCallback { get; set; }

    public State currentState => _stateCtrl.getCurrentState();

    public MultiplaySelectUI? selectUI => _multiSelectUI.OrNull();

    public MultiplayTopUI? topUI => _multiTopUI.OrNull();

    public MatchingType getMatchingType() => _currentMatcingType;

    public RecruitType getRecruitType() => _currentRecruitType;

    /// <summary>
    /// The stage and the callback are stored before the first state starts, since createRoom, the
    /// fuel check and startIn read them later.
    /// </summary>
    public void startLoad(uint questID, Action<State> topicCallback)
    {
        _questID = questID;
        _topicCallBack = topicCallback;
        _stateCtrl.changeState(State.Load);
    }

    public void updateProc() => _stateCtrl.update();

    /// <summary>
    /// True while the state is LoadEnd and false again after startIn, so it serves the loading wait
    /// and not as a lasting sign of readiness.
    /// </summary>
    public bool isScriptReady() => _stateCtrl.checkCurrentState(State.LoadEnd);

    public bool isDecide() => _stateCtrl.checkCurrentState(State.Decide);

    /// <summary>
    /// Used both for the first showing and for coming back from co-op, so it clears both choices; a
    /// leftover one would make the buttons ignore presses.
    /// </summary>
    public void startIn()
    {
        changeUIMode(MatchingUIType.Top);
        _topicCallBack?.Invoke(State.TopStay);
        _currentMatcingType = MatchingType.__Count__;
        _currentRecruitType = RecruitType.__Count__;
        _stateCtrl.changeState(State.TopStay);
    }

    public void startMulti()
    {
        changeUIMode(MatchingUIType.MultiTop);
        _topicCallBack?.Invoke(State.MultiTopStay);
        // Both buttons are disabled here and enabled again by MultiTopIn, so they cannot be
        // pressed while the select UI is still coming in.
        setButtonEnable(eButton.Recruit, false);
        setButtonEnable(eButton.Join, false);
        _stateCtrl.changeState(State.MultiTopIn);
    }

    public void startDecide() => _stateCtrl.changeState(State.Decide);

    /// <summary>
    /// A private room here means a solo one; the player's own visibility setting plays no part in
    /// this flag.
    /// </summary>
    public void createRoom(bool isPrivate) => selectUI?.startRoom(_questID, isPrivate);

    /// <summary>
    /// Both UIs are sent out before the wanted one is brought in; in the other order startOut would
    /// undo startIn. Recruit brings in neither.
    /// </summary>
    public void changeUIMode(MatchingUIType type)
    {
        topUI?.startOut();
        selectUI?.startOut();
        if (type == MatchingUIType.MultiTop)
            selectUI?.startIn();
        else if (type == MatchingUIType.Top)
            topUI?.startIn();
    }

    /// <summary>Whether the player lacks the fuel for the stage; if so the recovery dialog opens.</summary>
    public bool staminaCheckAndDialog()
    {
        IDataRecordQuestStage? stage = AppDef.getStageType(_questID) switch
        {
            AppDef.StageType.Quest => DataTableQuestStage._Data?.getRecordFromIndexKey(_questID, true),
            AppDef.StageType.Event => DataTableEventStage._Data?.getRecordFromIndexKey(_questID, true),
            _ => null,
        };
        // Having exactly the price is enough: with a price of 10, 10 passes and 9 opens the
        // dialog.
        if (QuestStaminaPrice.currentStamina() >= QuestStaminaPrice.ofNow(stage))
            return false;

        QuestStaminaShortage.open(forwardScreen());
        return true;
    }

    public void cleanUp() => removeAllEvent();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        registerStates();
        onButtonClickCallback = onButtonClick;
        // The handler looks the callback up at the time of the press, so a callback assigned later
        // replaces onButtonClick without adding the events again.
        addButtonEvents(_buttonDic, type => onButtonClickCallback?.Invoke(type));
    }

    /// <summary>
    /// Gives null when there is no screen manager, or when the front UI screen is not a
    /// GameScreenBase; callers have to allow for that.
    /// </summary>
    private static GameScreenBase? forwardScreen() => FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) as GameScreenBase;

    private void setButtonEnable(eButton button, bool isEnable)
    {
        if (_buttonDic.GetValueOrDefault(button).OrNull() is { } custom)
            custom.isButtonEnable = isEnable;
    }
}
