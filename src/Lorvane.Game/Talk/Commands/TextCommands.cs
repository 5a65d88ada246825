/*
 * Shows spoken lines in the talk window, sets their alignment, lights the speaker, and moves the
 * window and its menu button in or out. The line commands share one generic base that builds a
 * TextParam from the row and waits for WindowTextEnd; the subclasses choose only the message type,
 * the command type and whether a speaker is named. The alignment and window commands wait for
 * their own end messages, while the mask and menu button commands end in the same step that sends.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;
using ParamType = Lorvane.Game.Talk.TalkEventCharacterWindowUI.CharacterParam.paramType;

namespace Lorvane.Game.Talk;

/// <summary>
/// A line of the talk window, ended when the reader has read it. The line goes by text id, or as written on the row for the V2
/// forms; the voice comes from the row or from a sound row just before it.
/// </summary>
public abstract class TalkCommandWindowLineBase<TMessage> : TalkCommandTextBase, IFwMessage2Listener<WindowTextEnd>
    where TMessage : FwMessage2<TalkCommandTextBase.TextParam>, new()
{
    private bool _isTextEnd;
    /// <summary>
    /// Voice handed over by the creator; used only when the row has two arguments, since a third
    /// argument brings its own voice.
    /// </summary>
    protected string _voiceLabel;
    protected string _talkText;

    protected TalkCommandWindowLineBase(CommandType type, string? voiceLabel, string? talkText) : base(type)
    {
        // Runs after the base constructor has already put the command on the bus. Nulls become
        // empty strings, so the payload carries no null from here.
        _voiceLabel = voiceLabel ?? "";
        _talkText = talkText ?? "";
    }

    /// <summary>Whether the window shows the speaker named by argument 0.</summary>
    protected virtual bool isNamed => true;

    protected override void resetReplies() => _isTextEnd = false;

    protected override void sendRequest()
    {
        // ("A", "v", "0x10") gives id 16 with voice "v"; ("A", "0x10") gives id 16 with
        // _voiceLabel. With any other count the id is InvalidId and the voice is empty, even if
        // one was handed over.
        var (textId, voice) = readLine(_voiceLabel);
        create<TMessage>().send(new TextParam
        {
            _charaLabel = isNamed ? argument(arguData.Chara) ?? "" : "",
            _textId = textId,
            _voiceLabel = voice,
            _talkText = _talkText,
        });
    }

    protected override bool isReplied() => _isTextEnd;

    public void receiveMessage(WindowTextEnd message) => _isTextEnd |= !isInit;
}

public sealed class TalkCommandText(string? voiceLabel = null) : TalkCommandWindowLineBase<WindowText>(CommandType.Text, voiceLabel, null)
{
    /// <summary>
    /// A constructor with only optional parameters does not satisfy a new() constraint, so this one
    /// has to be declared.
    /// </summary>
    public TalkCommandText() : this(null) { }
}

public sealed class TalkCommandTextSeacret(string? voiceLabel = null)
    : TalkCommandWindowLineBase<WindowTextSeacret>(CommandType.TextSeacret, voiceLabel, null)
{
    public TalkCommandTextSeacret() : this(null) { }
}

public sealed class TalkCommandTextNoName(string? voiceLabel = null)
    : TalkCommandWindowLineBase<WindowTextNoName>(CommandType.TextNoName, voiceLabel, null)
{
    public TalkCommandTextNoName() : this(null) { }

    /// <summary>
    /// Only the label sent is blanked. The speaker's place on the row still counts, so the text id
    /// does not move.
    /// </summary>
    protected override bool isNamed => false;
}

/// <summary>
/// Sends the same WindowText message as TalkCommandText; the difference for the receiver is that
/// _talkText can be filled.
/// </summary>
public sealed class TalkCommandTextV2(string? voiceLabel, string? talkText) : TalkCommandWindowLineBase<WindowText>(CommandType.TextV2, voiceLabel, talkText)
{
    public TalkCommandTextV2() : this(null, null) { }
}

public sealed class TalkCommandTextSeacretV2(string? voiceLabel, string? talkText)
    : TalkCommandWindowLineBase<WindowTextSeacret>(CommandType.TextSeacretV2, voiceLabel, talkText)
{
    public TalkCommandTextSeacretV2() : this(null, null) { }
}

public sealed class TalkCommandTextNoNameV2(string? voiceLabel, string? talkText)
    : TalkCommandWindowLineBase<WindowTextNoName>(CommandType.TextNoNameV2, voiceLabel, talkText)
{
    public TalkCommandTextNoNameV2() : this(null, null) { }

    protected override bool isNamed => false;
}

public sealed class TalkCommandTextAlignment : TalkCommandTextBase, IFwMessage2Listener<WindowTextAlignmentEnd>
{
    /// <summary>
    /// Hides the speaker, voice and text positions of the base class: argument 0 is the alignment
    /// here, and it is sent unparsed.
    /// </summary>
    public new enum arguData
    {
        Pos = 0,
    }

    private bool _isTextEnd;

    public TalkCommandTextAlignment() : base(CommandType.TextAlignment) { }

    protected override void resetReplies() => _isTextEnd = false;

    protected override void sendRequest() => create<WindowTextAlignment>().send(argument(arguData.Pos));

    protected override bool isReplied() => _isTextEnd;

    public void receiveMessage(WindowTextAlignmentEnd message) => _isTextEnd |= !isInit;
}

/// <summary>Lights the speaker and dims the others; it asks and does not wait.</summary>
public sealed class TalkCommandTextMask : TalkCommandMaskBase
{
    public enum arguData
    {
        Chara = 0,
    }

    public TalkCommandTextMask() : base(CommandType.TextMask) { }

    /// <summary>
    /// Read by the base constructor, before any constructor body of this class, so it must not
    /// depend on instance data. With false, PreEnd is never registered, and stateUpdate has to go
    /// straight to End.
    /// </summary>
    protected override bool hasPreEnd => false;

    protected override void stateUpdate()
    {
        changeState(State.End);
        CharacterRequest.send(new() { _paramType = ParamType.TextMask, _charaLabel1 = argument(arguData.Chara) ?? "" });
    }
}

public sealed class TalkCommandTextMenuButtonIn : TalkCommandInBase
{
    public TalkCommandTextMenuButtonIn() : base(CommandType.TextMenuButtonIn) { }

    protected override void stateUpdate()
    {
        // Skips PreEnd, as this command listens for no reply; it is over once the request is sent.
        changeState(State.End);
        create<MenuButtonInOut>().send(true);
    }
}

public sealed class TalkCommandTextMenuButtonOut : TalkCommandInBase
{
    public TalkCommandTextMenuButtonOut() : base(CommandType.TextMenuButtonOut) { }

    protected override void stateUpdate()
    {
        changeState(State.End);
        create<MenuButtonInOut>().send(false);
    }
}

public sealed class TalkCommandWindowIn : TalkCommandInBase, IFwMessage2Listener<WindowInOutEnd>
{
    private bool _isInEnd;

    public TalkCommandWindowIn() : base(CommandType.TextWindowIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => create<WindowInOut>().send(true);

    protected override bool isReplied() => _isInEnd;

    /// <summary>
    /// WindowInOutEnd serves both directions, and true means the window came in. No isInit test is
    /// made: a flag set before the first update is wiped by resetReplies. A later false cannot undo
    /// a true.
    /// </summary>
    public void receiveMessage(WindowInOutEnd message) => _isInEnd |= message.Payload;
}

public sealed class TalkCommandWindowOut : TalkCommandOutBase, IFwMessage2Listener<WindowInOutEnd>
{
    private bool _isOutEnd;

    public TalkCommandWindowOut() : base(CommandType.TextWindowOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<WindowInOut>().send(false);

    protected override bool isReplied() => _isOutEnd;

    /// <summary>
    /// The mirror of TalkCommandWindowIn: only a false payload ends it, so a window that finishes
    /// coming in leaves this command waiting.
    /// </summary>
    public void receiveMessage(WindowInOutEnd message) => _isOutEnd |= !message.Payload;
}
