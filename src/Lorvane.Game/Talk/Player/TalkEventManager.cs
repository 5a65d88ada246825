/*
 * Drives a scene through a small state machine that processUpdate advances each frame. EventPlay
 * stores the id and either starts a load or goes to PlayReady; once the data is there, Playing
 * feeds one batch to the player and Wait updates the player until the next batch is due. At the
 * end it sends EventEnd, which it also listens to, and startEnd then clears the player and reports
 * EventEnded. The log and the skip dialog freeze the player without changing the state.
 */
using static Lorvane.Game.Talk.TalkEventCtrlMessage;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// Plays story scenes. A host adds one to an object, waits until it is ready, sends <see cref="EventPlay"/> with a scene's id and
/// hears <see cref="EventEnd"/> when the scene is through (or polls <see cref="isEnd"/>); sending <see cref="EventEnd"/> stops it.
/// </summary>
public sealed partial class TalkEventManager : FwScriptBase,
    IFwMessage2Listener<EventPlay>, IFwMessage2Listener<EventLoad>, IFwMessage2Listener<EventSkip>, IFwMessage2Listener<EventEnd>,
    IFwMessage2Listener<TalkEventStateMessage.EventLoadEnded>, IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>,
    IFwMessage2Listener<WindowInOut>, IFwMessage2Listener<SkipDialog>, IFwMessage2Listener<AndroidBackKeyMessage>
{
    private TalkEventResourceManager? _talkEventResorceManager;
    private TalkEventPlayer _talkEventPlayer = new();
    private int _talkEventStartNumber;
    private TalkEventData _eventData = new();
    /// <summary>
    /// Null until the first scene is prepared; IsEndAllCommand then answers true.
    /// </summary>
    private TalkEventBatchFeed? _feed;
    private GameDialogBase? _dialog;
    /// <summary>
    /// Set by EventPlay and cleared once the scene's data is found, so that the end of a load knows
    /// whether a scene is waiting to start.
    /// </summary>
    private bool _isPlaying;
    private bool _isLog;
    private bool _isDialog;
    /// <summary>
    /// Lets the back key work only after a text window has been asked in; startEnd clears it.
    /// </summary>
    private bool _isBackKay;
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        LoadWait = 0,
        PlayReady = 1,
        BranchPlayReady = 2,
        Playing = 3,
        Wait = 4,
        End = 5,
        __Default__ = 5,
    }

    public TalkEventResourceManager? resourceManager => _talkEventResorceManager;

    public TalkEventPlayer player => _talkEventPlayer;

    public State currentState => _stateCtrl.getCurrentState();

    /// <summary>
    /// True only at the step that feeds a batch. While the batch runs the state is Wait and this is
    /// false, so use isEnd to ask whether a scene is still going.
    /// </summary>
    public bool isPlaying() => _stateCtrl.checkCurrentState(State.Playing);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public bool IsEndAllCommand() => _feed?.isAllEnd ?? true;

    public bool isCommandEnd() => IsEndAllCommand();

    public void startPlay(uint id)
    {
        if (_stateCtrl.checkCurrentState(State.Playing))
            return;
        beginPlay(id, 0, State.PlayReady);
    }

    /// <summary>
    /// Starts at the given row of the script and needs no End state first: commands still in the
    /// player run out before the new data replaces them.
    /// </summary>
    public void branchPlay(uint id, int startNumber) => beginPlay(id, startNumber, State.BranchPlayReady);

    public void startLoad(uint[] ids)
    {
        _talkEventResorceManager?.loadStart(ids);
        _stateCtrl.changeState(State.LoadWait);
    }

    /// <summary>Ends the scene at once, in any state; the log and its freeze end with it.</summary>
    public void startEnd()
    {
        _talkEventPlayer.commandAllRemove();
        _isBackKay = false;
        _isLog = false;
        FwMessage2Base.create<Speed_Normal>().send();
        // EventEnded and not EventEnd, because this class answers EventEnd by calling startEnd
        // again.
        FwMessage2Base.create<TalkEventStateMessage.EventEnded>().send(_talkEventId);
        _stateCtrl.changeState(State.End);
    }

    protected override void processAwake()
    {
        base.processAwake();
        // LoadWait and End have no step of their own; messages or direct calls lead out of them.
        _stateCtrl.registerIdle(State.LoadWait);
        _stateCtrl.registerState(State.PlayReady, statePlayReady);
        _stateCtrl.registerState(State.BranchPlayReady, stateBranchPlayReady);
        _stateCtrl.registerState(State.Playing, statePlaying);
        _stateCtrl.registerState(State.Wait, stateWait);
        _stateCtrl.registerIdle(State.End);
        attachMessage2Listener();
        _talkEventResorceManager = safeAddComponent<TalkEventResourceManager>();
    }

    protected override void processLoad()
    {
        base.processLoad();
        _dbTextManager = new DBTextManager();
        _dbTextManager.Initialize();
        _dbTextManager.RequestLoadBook(Talk.DBText.eBook.TxTalkEvent);
    }

    /// <summary>
    /// Without a resource manager the comparison with true fails, so the object stays unready.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && _talkEventResorceManager?.isScriptReady() == true && !isLoadEndText();

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        _dbTextManager?.Update();
    }

    /// <summary>
    /// Removes the commands and their listeners without sending EventEnd or EventEnded, so a host
    /// that destroys this object hears no end from here.
    /// </summary>
    protected override void processOnDestroy()
    {
        _eventData.detachListener();
        _talkEventPlayer.commandAllRemove();
        _dbTextManager?.Terminate();
        _dbTextManager = null;
        base.processOnDestroy();
    }

    private void beginPlay(uint id, int startNumber, State readyState)
    {
        // Stored before the check, since the end of a load starts the scene again from this field.
        // For EventPlay 7 with nothing loaded: 7 is kept, the load starts, and EventLoadEnded
        // calls startPlay(7), which now finds the data.
        _talkEventId = id;
        _talkEventStartNumber = startNumber;
        if (_talkEventResorceManager is { } resources && (resources.isLoadedData(id) || resources.isNowLoadData(id)))
        {
            _isPlaying = false;
            _stateCtrl.changeState(readyState);
        }
        else
        {
            startLoad([id]);
        }
    }

    private bool isFrozen => _isLog || _isDialog;

    private void statePlayReady()
    {
        prepareEventData();
        FwMessage2Base.create<TalkEventStateMessage.EventPlayed>().send(_talkEventId);
        _stateCtrl.changeState(State.Playing);
        // Called directly so that the first batch goes in during this same update, after
        // EventPlayed is sent.
        statePlaying();
    }

    private void stateBranchPlayReady()
    {
        // The player is shared by the old rows and the new, so it must be empty before the data is
        // swapped; a freeze holds this back too.
        if (!_talkEventPlayer.isEmpty())
        {
            if (!isFrozen)
                _talkEventPlayer.update();
            return;
        }

        prepareEventData();
        _stateCtrl.changeState(State.Playing);
        statePlaying();
    }

    private void prepareEventData()
    {
        // The old commands must stop listening before they are dropped, or they would go on
        // answering messages. If no data comes back, an empty set takes its place and statePlaying
        // ends the scene.
        _eventData.detachListener();
        _eventData.clear();
        _eventData = _talkEventResorceManager?.getEventData(_talkEventId, _talkEventStartNumber) ?? new TalkEventData();
        _feed = new TalkEventBatchFeed(_eventData, _talkEventPlayer);
    }

    private void statePlaying()
    {
        if (_eventData.getCount() == 0)
        {
            _stateCtrl.changeState(State.End);
            FwMessage2Base.create<EventEnd>().send(_talkEventId);
            return;
        }

        _feed?.feedNext();
        _stateCtrl.changeState(State.Wait);
    }

    private void stateWait()
    {
        if (!isFrozen)
            _talkEventPlayer.update();

        // The update may have changed the state, for example by a branch or an end; going on would
        // overwrite that with Playing.
        if (!_stateCtrl.checkCurrentState(State.Wait))
            return;

        // Commands may all have ended while the player still holds some, so the end is announced
        // only once it is empty.
        if (IsEndAllCommand())
        {
            if (_feed?.isSceneEnd == true)
                FwMessage2Base.create<EventEnd>().send(_talkEventId);
            return;
        }

        if (_feed?.isNextDue == true)
            _stateCtrl.changeState(State.Playing);
    }

    public void receiveMessage(EventPlay message)
    {
        if (!_stateCtrl.checkCurrentState(State.End))
            return;
        _isPlaying = true;
        startPlay(message.Payload);
    }

    public void receiveMessage(EventLoad message) => startLoad(message.Payload);

    public void receiveMessage(EventSkip message)
    {
        // Lifts the dialog's freeze; the EventEnd sent below also reaches startEnd, which resets
        // the rest.
        _isDialog = false;
        _talkEventPlayer.commandAllSkip();
        FwMessage2Base.create<EventEnd>().send(_talkEventId);
        _stateCtrl.changeState(State.End);
    }

    public void receiveMessage(EventEnd message) => startEnd();

    public void receiveMessage(TalkEventStateMessage.EventLoadEnded message)
    {
        // The ids in the message are not compared: beginPlay checks for the wanted scene itself
        // and loads again if it is missing.
        if (_isPlaying)
            startPlay(_talkEventId);
    }

    public void receiveMessage(LogInput message) => _isLog = true;

    public void receiveMessage(CloseInput message) => _isLog = false;

    public void receiveMessage(WindowInOut message)
    {
        if (message.Payload)
            _isBackKay = true;
    }

    public void receiveMessage(SkipDialog message)
    {
        if (!message.Payload)
        {
            _isDialog = false;
            return;
        }

        // A repeated request while the dialog is open is ignored, so a second one is not opened.
        if (_isDialog)
            return;
        _dialog = TalkEventSkipDialog.open();
        // If no dialog opens, the scene is not frozen.
        _isDialog = _dialog != null;
    }

    public void receiveMessage(AndroidBackKeyMessage message)
    {
        if (_stateCtrl.checkCurrentState(State.End) || _talkEventResorceManager?.isFadeInOut() == true || !_isBackKay || _isDialog)
            return;

        // _isLog is not set here; it changes when this class hears the LogInput or CloseInput it
        // sends.
        if (_isLog)
        {
            FwMessage2Base.create<CloseInput>().send();
            FwMessage2Base.create<MenuButtonInOut>().send(true);
        }
        else
        {
            FwMessage2Base.create<LogInput>().send();
            FwMessage2Base.create<AutoButtonInput>().send(false);
            FwMessage2Base.create<MenuButtonInOut>().send(false);
        }
    }
}
