/*
 * Shows one mission notice and steps it through its animations. processAwake registers
 * stateVisible, wires the buttons and hides the notice in Stay; processInitialize reads the stay
 * time. startIn fills in the texts, gauge and boards, plays In and enters Visible. From there
 * stateVisible waits for In to finish, holds the notice until the timer or a tap ends the stay,
 * plays Out, and passes onEndCallback on for when that clip ends. The owner therefore sets
 * onEndCallback beforehand and calls startIn only once the script is ready.
 */
namespace Lorvane.Game.UI;

/// <summary>
/// The notice of one mission: its description, its progress as numbers and a gauge, and a board that says new, cleared or
/// progress. It slides in, stays for the server's time or until tapped, and slides out.
/// </summary>
public sealed class MissionPopupUIController() : StatefulAnimUIBase<MissionPopupUIController.State>(State.End)
{
    private readonly List<CustomButton> _customButtons = [];
    private readonly FwTimer _loopTimer = new(0);
    /// <summary>
    /// Holds only until processInitialize overwrites it.
    /// </summary>
    private float _loopTime = 5;
    private bool _isLoopEnd;

    public enum State
    {
        Stay = 0,
        Visible = 1,
        End = 2,
        __Default__ = End,
    }

    // It hides as it wakes, waiting in Stay for its first notice.
    protected override bool startsHidden => false;

    public enum eButton
    {
        Body = 0,
        __Count__ = 1,
    }

    public enum eAnimID
    {
        In = 0,
        Out = 1,
        Loop = 2,
    }

    [Stored]
    public FwTextUIBase? _descriptionText { get; set; }

    [Stored]
    public SceneObject? _gaugeObject { get; set; }

    [Stored]
    public Image? _gauge { get; set; }

    [Stored]
    public FwTextUIBase? _progressNumText { get; set; }

    [Stored]
    public FwTextUIBase? _targetNumText { get; set; }

    [Stored]
    public SceneObject? _normalBoard { get; set; }

    [Stored]
    public SceneObject? _newBoard { get; set; }

    [Stored]
    public SceneObject? _clearBoard { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    public Action? onEndCallback { get; set; }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public State state => currentState;

    public void startIn(uint missionConditionId, uint progressNum, uint targetNum, bool isNew, bool isClear)
    {
        setGameObjectActive(true);
        _descriptionText.OrNull()?.setText(MissionDescription.of(missionConditionId, targetNum));

        // A target of 0 hides the gauge and skips the numbers, which also keeps the division below
        // from dividing by zero.
        FwEngineObj.setActive(_gaugeObject, targetNum != 0);
        if (targetNum != 0)
        {
            // Progress is capped at the target: 12 of 10 shows 10 and a full gauge, while 3 of 10
            // scales the gauge to 0.3.
            uint progress = Math.Min(progressNum, targetNum);
            _progressNumText.OrNull()?.setText(AmountText.of(progress));
            _targetNumText.OrNull()?.setText(AmountText.of(targetNum));
            if (_gauge.IsAlive())
                _gauge.Transform.LocalScale = new Vector3(Math.Min((float)progress / targetNum, 1), 1, 1);
        }

        // Cleared wins over new: a mission that is both shows the normal and the clear board, one
        // that is only new shows the new board alone.
        bool showsNew = isNew && !isClear;
        FwEngineObj.setActive(_newBoard, showsNew);
        FwEngineObj.setActive(_normalBoard, !showsNew);
        FwEngineObj.setActive(_clearBoard, isClear);

        playAnimation((int)eAnimID.In);
        // Reset so that a tap on an earlier notice does not cut this stay short.
        _isLoopEnd = false;
        _stateCtrl.changeState(State.Visible, 0);
    }

    /// <summary>Only a tap during the stay shortens it.</summary>
    public void onButtonClickCallback(eButton buttonType)
    {
        // Step 1 is the waiting step of stateVisible; if the steps there are renumbered, this
        // check has to follow.
        if (buttonType == eButton.Body && _stateCtrl.checkCurrentState(State.Visible) && _stateCtrl.getStateStep() == 1)
            _isLoopEnd = true;
    }

    public void addButtonEvent(CustomButton? button, Action? onClickAction, Action? onLongClickAction)
    {
        if (!button.IsAlive())
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "custom button is not set " + GetType().FullName);
            return;
        }

        if (onClickAction != null)
            button.onClick += onClickAction;
        if (onLongClickAction != null)
            button.onLongClick += onLongClickAction;
        // Remembered so that removeAllEvent can take the listeners off when the controller is
        // destroyed.
        _customButtons.Add(button);
    }

    public void removeAllEvent()
    {
        foreach (var button in _customButtons)
        {
            button.OrNull()?.removeAllClickListeners();
            button.OrNull()?.removeAllLongClickListeners();
        }

        _customButtons.Clear();
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Visible, stateVisible);
        // Each pass has its own kind, so every button reports its own value when clicked.
        foreach (var (kind, button) in _buttonDic)
            addButtonEvent(button, () => onButtonClickCallback(kind), null);
        // The controller is constructed in End; MissionPopup waits for Stay before it calls
        // startIn.
        _stateCtrl.hide(State.Stay);
    }

    // The server's stay time, in whole seconds.
    protected override void processInitialize()
    {
        base.processInitialize();
        // Without a client, its parameters or this value the stay is 0; 4.9 becomes 4, and a
        // negative value becomes 0.
        float seconds = Lorvane.Game.Network.NetworkClient.checkInstance()
            ? Lorvane.Game.Network.NetworkClient.Instance.ServerCommonParam?.GetFloatValue("MISSION_POPUP_WAIT_TIME") ?? 0
            : 0;
        _loopTime = (uint)MathF.Truncate(Math.Max(0, seconds));
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        removeAllEvent();
    }

    private void stateVisible()
    {
        // A step whose condition is not met matches no case, so it is simply tried again at the
        // next call.
        switch (_stateCtrl.getStateStep())
        {
            case 0 when !isPlayingAnimation():
                playAnimation((int)eAnimID.Loop);
                _loopTimer.initTimer(_loopTime);
                _stateCtrl.nextStep();
                break;
            // The timer is asked first, so it advances on each call; a tap ends the stay whatever
            // time is left.
            case 1 when _loopTimer.update() || _isLoopEnd:
                playAnimation((int)eAnimID.Out);
                _stateCtrl.nextStep();
                break;
            case 2:
                // Hides the notice in End; the callback sets MissionPopup's end flag, which lets
                // the next notice show.
                hideWhenClipEnds(State.End, onEndCallback);
                break;
        }
    }
}
