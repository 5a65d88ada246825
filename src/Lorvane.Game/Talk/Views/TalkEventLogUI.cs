/*
 * Records lines as they are sent to the talk window or narration and lists them on request. record
 * stores a line by text id when it carries no text, otherwise as written under a running number,
 * and the first line fixes which store is listed. LogInput calls startIn, which makes the missing
 * rows and enters Load; stateLoad waits for them, fills them and plays the opening clip.
 * CloseInput or the scene's end closes it, and EventPlay empties the stores for the next scene.
 * Rows replay voices through startVoice, which keeps one sound id.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// The log of a scene's lines: it records the talk window's named and hidden-name lines and the narration's, and lists them with
/// speaker, text and a replay mark when opened. A scene's first line decides whether it lists lines by id or as written.
/// </summary>
public sealed class TalkEventLogUI : TalkEventViewBase<TalkEventLogUI.State>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventPlay>, IFwMessage2Listener<WindowText>, IFwMessage2Listener<WindowTextSeacret>,
    IFwMessage2Listener<NarrationText>, IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    public const string c_seacretCommandName = "Seacret";

    /// <summary>
    /// Grows to the longest log opened so far and is kept between scenes; rows beyond the current
    /// count are hidden, not removed.
    /// </summary>
    private readonly List<TalkEventLogTextUI> _logTextUIList = [];
    /// <summary>
    /// Text id to speaker label. Secret lines hold c_seacretCommandName instead and narration a
    /// label of length zero, which is how fillById tells the kinds apart.
    /// </summary>
    private readonly Dictionary<uint, string> _logTextDict = [];
    private readonly Dictionary<uint, string> _logVoiceDict = [];
    private readonly Dictionary<uint, LogParam> _logParamDic = [];
    /// <summary>
    /// The next key in _logParamDic. It counts only lines recorded as written, not those recorded
    /// by id.
    /// </summary>
    private uint _dataCounter;
    private eLogTextType _logTextType;
    /// <summary>
    /// The last voice asked for from the log. It is kept after the sound ends, so its state has to
    /// be checked before use.
    /// </summary>
    private uint _soundID = TalkEventDataAccessor.InvalidId;

    public TalkEventLogUI() : base(State.End) { }

    public enum State
    {
        Load = 0,
        In = 1,
        Stay = 2,
        Out = 3,
        End = 4,
        __Default__ = 4,
    }

    public enum PrefabType
    {
        LogText = 0,
        Close = 1,
        __Count__ = 2,
    }

    public enum eLogTextType
    {
        Invalid = 0,
        TalkText = 1,
        TextId = 2,
    }

    public enum eCommandType
    {
        Invalid = 0,
        Normal = 1,
        Seacret = 2,
        Narration = 3,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    /// <summary>A line recorded as written.</summary>
    public sealed class LogParam
    {
        public eCommandType _commandMode;
        public string _talkText = "";
        public string _charaLabel = "";
        public string _voiceLabel = "";
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PrefabType.__Count__];

    [Stored] public CanvasGroup?[] _canvas { get; set; } = [];

    public TalkEventMenuButtonUI? _closeButtonUI { get; private set; }

    public IReadOnlyList<TalkEventLogTextUI> rows => _logTextUIList;

    /// <summary>How many lines the log lists: those recorded in its mode.</summary>
    public int entryCount => _logTextType switch
    {
        eLogTextType.TalkText => _logParamDic.Count,
        eLogTextType.TextId => _logTextDict.Count,
        _ => 0,
    };

    public void ClearCounter() => _dataCounter = 0;

    public void AddCounter() => _dataCounter++;

    /// <summary>
    /// A type set before the first line stays, since record only replaces Invalid.
    /// </summary>
    public void SetLogTextType(eLogTextType type) => _logTextType = type;

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.Load, stateLoad);
        registerInStayOut(State.In, State.Stay, State.Out, State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _closeButtonUI = createChild<TalkEventMenuButtonUI>(_prefabs[(int)PrefabType.Close], _posObjects[(int)PrefabType.Close]);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_closeButtonUI?.isScriptReady() ?? true);

    protected override void processInitialize()
    {
        base.processInitialize();
        _dataCounter = 0;
    }

    public void startIn()
    {
        // Only the shortfall is created: with 5 rows and 8 entries, 3 are added. They still have
        // to load, so filling is left to stateLoad.
        while (_logTextUIList.Count < entryCount)
        {
            if (createChild<TalkEventLogTextUI>(_prefabs[(int)PrefabType.LogText], _posObjects[(int)PrefabType.LogText]) is not { } row)
                break;
            _logTextUIList.Add(row);
        }

        _closeButtonUI?.startIn(TalkEventMenuButtonUI.MenuType.Close);
        changeState(State.Load);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        _closeButtonUI?.startOut();
        changeState(State.Out);
    }

    public void startVoice(uint textId) => startVoice(_logVoiceDict.GetValueOrDefault(textId, ""));

    public void startVoice(string voiceLabel)
    {
        // A voice that is playing is cut off and the new one starts. While one is still loading
        // the request is dropped, so repeated taps do not pile up sounds.
        if (_soundID != TalkEventDataAccessor.InvalidId)
        {
            if (SoundAcc.isPlayingSoundWork(_soundID))
                SoundAcc.stopPlaySoundRequest(_soundID);
            else if (SoundAcc.isLoadingSoundWork(_soundID))
                return;
        }

        _soundID = SoundAcc.playSoundRequest(voiceLabel, null);
    }

    public void stopVoice()
    {
        // Stops a playing voice only; one still loading is left alone.
        if (_soundID != TalkEventDataAccessor.InvalidId && SoundAcc.isPlayingSoundWork(_soundID))
            SoundAcc.stopPlaySoundRequest(_soundID);
    }

    private void stateLoad()
    {
        // All rows must be loaded before any is filled. With no rows the check passes and the log
        // opens empty.
        if (_logTextUIList.Any(row => !row.isScriptReady()))
            return;

        var count = entryCount;
        for (var i = 0; i < _logTextUIList.Count; i++)
        {
            // With 8 rows from a longer scene and 3 entries now, rows 0 to 2 are shown and rows 3
            // to 7 put away.
            if (i < count)
                _logTextUIList[i].startIn();
            else
                _logTextUIList[i].startOut();
        }

        if (_logTextType == eLogTextType.TextId)
            fillById();
        else if (_logTextType == eLogTextType.TalkText)
            fillByText();

        // The log becomes visible only after the rows are filled, so old text from an earlier
        // opening is not seen.
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        changeState(State.In);
    }

    private void fillById()
    {
        var i = 0;
        foreach (var (id, label) in _logTextDict)
        {
            // Entries and rows run in step, which relies on startIn having made a row for each
            // entry.
            var row = _logTextUIList[i++];
            row.setText(TalkEventLogTextUI.TextType.CharaName, nameOf(label == c_seacretCommandName ? eCommandType.Seacret : label.Length == 0 ? eCommandType.Narration : eCommandType.Normal, label));
            // The first element is the text itself; the second is the other form listed in
            // TalkTextType.
            row.setText(TalkEventLogTextUI.TextType.TalkText, TalkEventManager.getTalkText(id)[0]);
            // The id selects the uint overload of startVoice, which looks the voice label up in
            // _logVoiceDict.
            row.setupVoice(startVoice, id);
            row.setupVoiceStop(stopVoice);
        }
    }

    // Lines carried on the script go through the text service too, so that the player's name and markup read as on screen.
    private void fillByText()
    {
        var i = 0;
        foreach (var entry in _logParamDic.Values)
        {
            var row = _logTextUIList[i++];
            row.setText(TalkEventLogTextUI.TextType.CharaName, nameOf(entry._commandMode, entry._charaLabel));
            row.setText(TalkEventLogTextUI.TextType.TalkText, TalkEventManager.getTalkText(entry._talkText)[0]);
            // The label is at hand here, so the string overload is used with no lookup.
            row.setupVoice(startVoice, entry._voiceLabel);
            row.setupVoiceStop(stopVoice);
        }
    }

    private static string nameOf(eCommandType kind, string label) => kind switch
    {
        eCommandType.Seacret => TalkEventManager.getSecretCharaName(),
        eCommandType.Narration => "",
        _ => TalkEventManager.getCharaName(label),
    };

    private void record(TalkCommandTextBase.TextParam line, eCommandType kind)
    {
        eLogTextType mode;
        if (line._talkText.Length == 0)
        {
            mode = eLogTextType.TextId;
            if (!_logVoiceDict.ContainsKey(line._textId) && !_logTextDict.ContainsKey(line._textId))
            {
                _logTextDict[line._textId] = kind switch
                {
                    eCommandType.Seacret => c_seacretCommandName,
                    eCommandType.Narration => "",
                    _ => line._charaLabel,
                };
                _logVoiceDict[line._textId] = line._voiceLabel;
            }
        }
        else
        {
            mode = eLogTextType.TalkText;
            // The counter moves on only when the line was stored, and a key already in use keeps
            // its old line.
            if (_logParamDic.TryAdd(_dataCounter, new LogParam { _commandMode = kind, _talkText = line._talkText, _charaLabel = line._charaLabel, _voiceLabel = line._voiceLabel }))
                _dataCounter++;
        }

        // Decided once for each scene, after storing, so the first line is listed too. Later lines
        // of the other kind do not switch the log.
        if (_logTextType == eLogTextType.Invalid)
            _logTextType = mode;
    }

    public void receiveMessage(TalkEventCtrlMessage.EventPlay message)
    {
        // All three stores and the mode are reset together, so that the new scene's first line
        // chooses the mode again. The row objects stay for reuse.
        _logTextDict.Clear();
        _logVoiceDict.Clear();
        _logParamDic.Clear();
        _logTextType = eLogTextType.Invalid;
        _dataCounter = 0;
    }

    public void receiveMessage(WindowText message) => record(message.Payload, eCommandType.Normal);

    public void receiveMessage(WindowTextSeacret message) => record(message.Payload, eCommandType.Seacret);

    public void receiveMessage(NarrationText message) => record(message.Payload, eCommandType.Narration);

    public void receiveMessage(LogInput message) => startIn();

    public void receiveMessage(CloseInput message) => startOut();

    public void receiveMessage(TalkEventCtrlMessage.EventEnd message)
    {
        // A log that is already closed must not play its closing clip when the scene ends.
        if (!isState(State.End))
            startOut();
    }

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish(_canvas, State.End);
}
