/*
 * Holds the story commands for the battle window, the narration and the old choice questions. The
 * window and narration commands send a request and wait until the matching end message sets their
 * flag. The four battle lines share one generic base and differ in the message they send and in
 * whether the text comes by id or from the row. The choice question stands apart: it sends nothing
 * and ends in its init state.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

public sealed class TalkCommandBattleWindowIn : TalkCommandInBase, IFwMessage2Listener<BattleWindowInOutEnd>
{
    public enum arguData
    {
        Chara = 0,
    }

    private bool _isInEnd;

    public TalkCommandBattleWindowIn() : base(CommandType.BattleWindowIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => create<BattleWindowIn>().send(argument(arguData.Chara));

    protected override bool isReplied() => _isInEnd;

    /// <summary>
    /// Opening and closing the window answer with the same message, so the payload decides: true
    /// ends this command and false ends BattleWindowOut.
    /// </summary>
    public void receiveMessage(BattleWindowInOutEnd message) => _isInEnd |= message.Payload;
}

public sealed class TalkCommandBattleWindowOut : TalkCommandOutBase, IFwMessage2Listener<BattleWindowInOutEnd>
{
    private bool _isOutEnd;

    public TalkCommandBattleWindowOut() : base(CommandType.BattleWindowOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<BattleWindowOut>().send();

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(BattleWindowInOutEnd message) => _isOutEnd |= !message.Payload;
}

/// <summary>A line of the battle window, by text id or, for the V2 forms, as written on the row.</summary>
public abstract class TalkCommandBattleLineBase<TMessage>(TalkCommandBase.CommandType type, string? talkText)
    : TalkCommandTextBase(type), IFwMessage2Listener<BattleWindowTextEnd>
    where TMessage : FwMessage2<TalkCommandTextBase.TextParam>, new()
{
    private bool _isTextEnd;
    /// <summary>
    /// The id forms pass null and the V2 forms pass the row's text; the fallback keeps null out of
    /// the message.
    /// </summary>
    protected string _talkText = talkText ?? "";

    protected override void resetReplies() => _isTextEnd = false;

    protected override void sendRequest()
    {
        // The line is read for every form, but its id and voice are used only by the id forms. The
        // V2 forms send InvalidId with their own text, and take a voice only when the row has
        // exactly ArgumentsWithVoice arguments, so that a shorter row does not have another column
        // read as a voice.
        var (textId, voice) = readLine("");
        var isInline = commandType is CommandType.BattleWindowTextV2 or CommandType.BattleWindowTextSeacretV2;
        create<TMessage>().send(new TextParam
        {
            _charaLabel = argument(arguData.Chara) ?? "",
            _textId = isInline ? TalkEventDataAccessor.InvalidId : textId,
            _voiceLabel = isInline ? (argumentCount == ArgumentsWithVoice ? argument(arguData.Voice) ?? "" : "") : voice,
            _talkText = _talkText,
        });
    }

    protected override bool isReplied() => _isTextEnd;

    /// <summary>
    /// The four battle lines share this answer and it names no line, so one that comes during init
    /// is not taken as this line's.
    /// </summary>
    public void receiveMessage(BattleWindowTextEnd message) => _isTextEnd |= !isInit;
}

public sealed class TalkCommandBattleWindowText() : TalkCommandBattleLineBase<BattleWindowText>(CommandType.BattleWindowText, null);

/// <summary>
/// Differs from the plain line only in its command type and in the message type it sends.
/// </summary>
public sealed class TalkCommandBattleWindowTextSeacret() : TalkCommandBattleLineBase<BattleWindowTextSeacret>(CommandType.BattleWindowTextSeacret, null);

/// <summary>
/// Sends the same message type as BattleWindowText; only the id, voice and text inside it are
/// filled differently.
/// </summary>
public sealed class TalkCommandBattleWindowTextV2(string? talkText) : TalkCommandBattleLineBase<BattleWindowText>(CommandType.BattleWindowTextV2, talkText);

public sealed class TalkCommandBattleWindowTextSeacretV2(string? talkText)
    : TalkCommandBattleLineBase<BattleWindowTextSeacret>(CommandType.BattleWindowTextSeacretV2, talkText);

public sealed class TalkCommandNarrationIn : TalkCommandInBase, IFwMessage2Listener<NarrationInOutEnd>
{
    private bool _isInEnd;

    public TalkCommandNarrationIn() : base(CommandType.NarrationIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => create<NarrationInOut>().send(true);

    protected override bool isReplied() => _isInEnd;

    /// <summary>
    /// As with the battle window, true answers the showing and false the hiding.
    /// </summary>
    public void receiveMessage(NarrationInOutEnd message) => _isInEnd |= message.Payload;
}

public sealed class TalkCommandNarrationOut : TalkCommandOutBase, IFwMessage2Listener<NarrationInOutEnd>
{
    private bool _isOutEnd;

    public TalkCommandNarrationOut() : base(CommandType.NarrationOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<NarrationInOut>().send(false);

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(NarrationInOutEnd message) => _isOutEnd |= !message.Payload;
}

/// <summary>A narrated line, always by text id: (voice, id).</summary>
public sealed class TalkCommandNarrationText : TalkCommandTextBase, IFwMessage2Listener<NarrationTextEnd>
{
    /// <summary>
    /// Hides the inherited enum, which has a Chara entry. A narration row has no speaker, so its
    /// positions are its own and the inherited ones must not be used here.
    /// </summary>
    public new enum arguData
    {
        Voice = 0,
        Text = 1,
    }

    private bool _isTextEnd;

    public TalkCommandNarrationText() : base(CommandType.NarrationText) { }

    protected override void resetReplies() => _isTextEnd = false;

    protected override void sendRequest()
    {
        // Only a row of exactly two arguments is read. Any other count still sends the request,
        // with InvalidId and no voice, so the command still waits for the view's answer.
        var isPair = argumentCount == 2;
        create<NarrationText>().send(new TextParam
        {
            _textId = isPair ? parseTextId(argument(arguData.Text)) : TalkEventDataAccessor.InvalidId,
            _voiceLabel = isPair ? argument(arguData.Voice) ?? "" : "",
        });
    }

    protected override bool isReplied() => _isTextEnd;

    public void receiveMessage(NarrationTextEnd message) => _isTextEnd |= !isInit;
}

/// <summary>
/// A question with choices from old scripts. No view in play offers choices, so instead of holding the scene for good it says so in
/// the log and ends.
/// </summary>
public sealed class TalkCommandBranchText : TalkCommandTextBase
{
    private readonly List<string> _branchStringList = [];

    public TalkCommandBranchText() : base(CommandType.BranchText) { }

    protected override bool hasPreEnd => false;

    public IReadOnlyList<string> branchStrings => _branchStringList;

    /// <summary>
    /// Nothing is ever in progress to skip, since stateInit goes straight to End.
    /// </summary>
    public override void skipCommand() { }

    protected override void stateInit()
    {
        // The row's last argument is logged, so with two arguments it is the one at index 1.
        FwDebugLog.PrintWarning(FwDebugLog.eTag.None, "A story script asks a question with choices, which plays as nothing: " + argument(argumentCount - 1));
        changeState(State.End);
    }

    /// <summary>Splits "Question{ A_ B}" into the question and the choices, each written behind a one-character marker.</summary>
    public void branchStringConvert()
    {
        // Cleared so that a second call does not add to the old choices. The first call also cuts
        // the choices off _stringData, so converting again without a new setStringData leaves one
        // empty entry.
        _branchStringList.Clear();
        var brace = _stringData.IndexOf('{');
        // Text without a brace is kept whole and gives a list of one empty entry, not an empty
        // list.
        if (_stringData.Length > 2 && brace >= 0)
        {
            // In "Question{ A_ B}" the brace is at 8, which leaves "Question" as the text and
            // passes on " A_ B}".
            var choices = _stringData[(brace + 1)..];
            _stringData = _stringData[..brace];
            branchStringToArray(choices);
        }
        else
        {
            branchStringToArray("");
        }
    }

    /// <summary>
    /// Replaces the text that branchStringConvert splits, so it has to be called first.
    /// </summary>
    public void setStringData(string text) => _stringData = text;

    /// <summary>
    /// Takes one choice per pass. From " A_ B}" the underscore at 2 gives str[1..2], "A", and
    /// leaves " B}"; with no underscore left, the brace at 2 gives "B" and the loop ends.
    /// </summary>
    private void branchStringToArray(string str)
    {
        while (true)
        {
            if (str.Length == 0)
            {
                // Reached when there were no choices at all, or when the text ended in an
                // underscore: " A_" gives "A" and then an empty entry.
                _branchStringList.Add("");
                return;
            }

            if (isBranchConvert(str))
            {
                var underscore = str.IndexOf('_');
                // Index 0 is the marker and is dropped. An underscore at 0 leaves no room for a
                // choice and gives an empty entry.
                _branchStringList.Add(underscore >= 1 ? str[1..underscore] : "");
                // Cuts through the underscore, so the text gets shorter on each pass and the loop
                // must end.
                str = str[(underscore + 1)..];
                continue;
            }

            var brace = str.IndexOf('}');
            // The last choice needs its closing brace after the marker; without one, nothing is
            // added for it.
            if (brace >= 1)
                _branchStringList.Add(str[1..brace]);
            return;
        }
    }

    /// <summary>Whether another choice follows: the choices were one to a line, and the line ends became "_".</summary>
    private static bool isBranchConvert(string str) => str.Contains('_', StringComparison.Ordinal);
}
