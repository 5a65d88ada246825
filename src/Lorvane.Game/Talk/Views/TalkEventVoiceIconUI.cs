namespace Lorvane.Game.Talk;

/// <summary>The replay mark on a log row: a touch on it replays the row's voice, and it stops the replay when it goes away.</summary>
public sealed class TalkEventVoiceIconUI : TalkEventViewBase<TalkEventVoiceIconUI.State>, IPointerDownHandler
{
    private bool _isInput;
    private Action<uint>? _onVoiceMethod;
    private Action<string>? _onVoiceMethodInVoiceLabel;
    private Action? _onStopVoiceMethod;
    private uint _textId = TalkEventDataAccessor.InvalidId;
    private string _voiceLabel = "";

    public TalkEventVoiceIconUI() : base(State.End) { }

    public enum State
    {
        Stay = 0,
        Select = 1,
        End = 2,
    }

    public enum AnimId
    {
        Off = 0,
        Press = 1,
        Release = 2,
    }

    /// <summary>The touch area; the icon's own rect when none is set.</summary>
    [Stored] public RectTransform? _buttonRect { get; set; }

    public string voiceLabel => _voiceLabel;

    public uint textId => _textId;

    public void setupVoice(Action<uint> action, uint textId)
    {
        _onVoiceMethod = action;
        _textId = textId;
        _voiceLabel = "";
    }

    public void setupVoice(Action<string> action, string voiceLabel)
    {
        _onVoiceMethodInVoiceLabel = action;
        _onVoiceMethod = null;
        _voiceLabel = voiceLabel;
    }

    public void setupVoiceStop(Action action) => _onStopVoiceMethod = action;

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.Off);
        changeState(State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _voiceLabel = "";
        changeState(State.End);
    }

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay, State.Select, State.End);
    }

    // The replay starts as the finger comes down, not when it lifts.
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isState(State.Stay) || _isInput)
            return;

        _isInput = true;
        playAnimation((int)AnimId.Press);
        _isInput = false;
        playAnimation((int)AnimId.Release);
        if (_voiceLabel.Length > 0)
            _onVoiceMethodInVoiceLabel?.Invoke(_voiceLabel);
        else
            _onVoiceMethod?.Invoke(_textId);
    }

    protected override void callbackActiveChanged(bool isActive)
    {
        base.callbackActiveChanged(isActive);
        if (!isActive)
            _onStopVoiceMethod?.Invoke();
    }
}
