/*
 * Forms one row that the log creates, fills and reuses. The log waits until the row and its voice
 * icon are loaded, starts it, writes name and line, then hands over the actions for replay and
 * stop. Rows the log does not need are put away with startOut and can be started again later.
 */
namespace Lorvane.Game.Talk;

/// <summary>One row of the log: who spoke, what was said, and the mark that replays it.</summary>
public sealed class TalkEventLogTextUI : TalkEventViewBase<TalkEventLogTextUI.State>
{
    public TalkEventLogTextUI() : base(State.End) { }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public enum PrefabType
    {
        VoiceIcon = 0,
        __Count__ = 1,
    }

    public enum TextType
    {
        CharaName = 0,
        TalkText = 1,
        __Count__ = 2,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    /// <summary>
    /// One parent for each prefab, under the same index.
    /// </summary>
    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PrefabType.__Count__];

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];

    public TalkEventVoiceIconUI? _voiceIconUI { get; private set; }

    public string getText(TextType type) => _texts[(int)type].OrNull()?.getText() ?? "";

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _voiceIconUI = createChild<TalkEventVoiceIconUI>(_prefabs[(int)PrefabType.VoiceIcon], _posObjects[(int)PrefabType.VoiceIcon]);
    }

    /// <summary>
    /// The log does not open until its rows are ready, so a missing icon counts as ready and does
    /// not block it.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && (_voiceIconUI?.isScriptReady() ?? true);

    public void startIn()
    {
        setGameObjectActive(true);
        _voiceIconUI?.startIn();
        changeState(State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _voiceIconUI?.startOut();
        changeState(State.End);
    }

    /// <summary>Writes a name or a line as plain text, so a bracket in it shows as it is.</summary>
    public void setText(TextType type, string text)
    {
        if (_texts[(int)type].OrNull() is not { } view)
            return;
        // Only a FwTextUI with a graphic has this switch; other views get the text unchanged.
        if (view is UI.FwTextUI { _text: { } graphic })
            graphic.SupportRichText = false;
        view.setText(text);
    }

    /// <summary>
    /// The log uses this form for lines listed by id and the one with a label for lines listed as
    /// written.
    /// </summary>
    public void setupVoice(Action<uint> action, uint textId) => _voiceIconUI?.setupVoice(action, textId);

    public void setupVoice(Action<string> action, string voiceLabel) => _voiceIconUI?.setupVoice(action, voiceLabel);

    public void setupVoiceStop(Action action) => _voiceIconUI?.setupVoiceStop(action);
}
