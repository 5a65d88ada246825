/*
 * Asks the view for title calls, fades, flashes and particle effects, and holds a command open
 * until the matching end message arrives. The base class drives the steps: the first update calls
 * resetReplies, the second sends the request, and later ones poll isReplied until it is true.
 * receiveMessage only sets a flag, so the command moves to its end on an update and not inside the
 * message handler. The effect command replaces the sending step, since it has to look its effect
 * up first and may end without sending.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

public sealed class TalkCommandTitleCallIn : TalkCommandInBase, IFwMessage2Listener<TitleCallInEnd>
{
    /// <summary>
    /// Positions in the argument list: argument() turns the member into its number, so the values
    /// must follow the order of the script row.
    /// </summary>
    public enum arguData
    {
        BGLabel = 0,
        SubTitle = 1,
    }

    private bool _isInEnd;

    public TalkCommandTitleCallIn() : base(CommandType.TitleCallIn) { }

    protected override void resetReplies() => _isInEnd = false;

    /// <summary>
    /// The subtitle is read as hexadecimal, so "0x1F" and "1F" both give 31, and text that does not
    /// read gives InvalidId. The label goes out as written.
    /// </summary>
    protected override void sendRequest() => create<TitleCallIn>().send((argument(arguData.BGLabel), parseTextId(argument(arguData.SubTitle)), false));

    protected override bool isReplied() => _isInEnd;

    /// <summary>
    /// An end that comes in Init is ignored, because this command has asked for nothing yet. The OR
    /// keeps an accepted end until statePreEnd polls it.
    /// </summary>
    public void receiveMessage(TitleCallInEnd message) => _isInEnd |= !isInit;
}

public sealed class TalkCommandTitleCallOut : TalkCommandOutBase, IFwMessage2Listener<TitleCallOutEnd>
{
    private bool _isOutEnd;

    public TalkCommandTitleCallOut() : base(CommandType.TitleCallOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<TitleCallOut>().send();

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TitleCallOutEnd message) => _isOutEnd |= !isInit;
}

/// <summary>
/// Runs on its own pair of messages, so the end of a plain title call does not finish a curtain
/// one.
/// </summary>
public sealed class TalkCommandTitleCallCurtainIn : TalkCommandInBase, IFwMessage2Listener<TitleCallCurtainInEnd>
{
    public enum arguData
    {
        BGLabel = 0,
        SubTitle = 1,
    }

    private bool _isInEnd;

    public TalkCommandTitleCallCurtainIn() : base(CommandType.TitleCallCurtainIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => create<TitleCallCurtainIn>().send((argument(arguData.BGLabel), parseTextId(argument(arguData.SubTitle))));

    protected override bool isReplied() => _isInEnd;

    public void receiveMessage(TitleCallCurtainInEnd message) => _isInEnd |= !isInit;
}

public sealed class TalkCommandTitleCallCurtainOut : TalkCommandOutBase, IFwMessage2Listener<TitleCallCurtainOutEnd>
{
    private bool _isOutEnd;

    public TalkCommandTitleCallCurtainOut() : base(CommandType.TitleCallCurtainOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<TitleCallCurtainOut>().send();

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TitleCallCurtainOutEnd message) => _isOutEnd |= !isInit;
}

/// <summary>Plays a particle effect over the scene and ends when it has died out; an effect the tables lack ends at once.</summary>
public sealed class TalkCommandEffectPlay : TalkCommandInBase, IFwMessage2Listener<ParticlePlayEnd>
{
    public enum arguData
    {
        Label = 0,
    }

    private bool _isInEnd;
    /// <summary>
    /// Null until the request goes out, which is what makes receiveMessage ignore earlier ends
    /// without an isInit test.
    /// </summary>
    private string? _sentLabel;

    public TalkCommandEffectPlay() : base(CommandType.EffectPlay) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void stateUpdate()
    {
        var id = TalkEventDataAccessor.getTalkEventPtcId(argument(arguData.Label));
        // Comparing with true also covers a missing event system: the ?. then yields null, which
        // is handled like an effect that is not found.
        if (TalkEventDataAccessor.getTalkEventSystem()?.DataRecordTalkeventEffectTypeTable.TryFindByid(id, out var effect) != true)
        {
            // Nothing was sent, so _sentLabel stays null and no end could match; waiting in PreEnd
            // would never finish.
            changeState(State.End);
            return;
        }

        // State and label are both set before the send, so an end that came back during the send
        // would still be matched.
        changeState(State.PreEnd);
        _sentLabel = effect!.resource_label;
        create<ParticlePlay>().send(_sentLabel);
    }

    protected override bool isReplied() => _isInEnd;

    // Only the end of the particle this command started counts, whatever its label in the script.
    public void receiveMessage(ParticlePlayEnd message) => _isInEnd |= _sentLabel != null && message.Payload == _sentLabel;
}

public sealed class TalkCommandFadeIn : TalkCommandBase, IFwMessage2Listener<FadeInEnd>
{
    public enum arguData
    {
        Color = 0,
        Mode = 1,
    }

    private bool _isInEnd;

    public TalkCommandFadeIn() : base(CommandType.FadeIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => create<FadeIn>().send((argument(arguData.Color), argument(arguData.Mode)));

    protected override bool isReplied() => _isInEnd;

    public void receiveMessage(FadeInEnd message) => _isInEnd |= !isInit;
}

public sealed class TalkCommandFadeOut : TalkCommandBase, IFwMessage2Listener<FadeOutEnd>
{
    /// <summary>
    /// Mode is argument 0 here but argument 1 in FadeIn, where the colour comes first.
    /// </summary>
    public enum arguData
    {
        Mode = 0,
    }

    private bool _isOutEnd;

    public TalkCommandFadeOut() : base(CommandType.FadeOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<FadeOut>().send(argument(arguData.Mode));

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(FadeOutEnd message) => _isOutEnd |= !isInit;
}

public sealed class TalkCommandFlash : TalkCommandBase, IFwMessage2Listener<FlashEnd>
{
    public enum arguData
    {
        Color = 0,
        Mode = 1,
    }

    private bool _isEnd;

    public TalkCommandFlash() : base(CommandType.Flash) { }

    protected override void resetReplies() => _isEnd = false;

    protected override void sendRequest() => create<Flash>().send((argument(arguData.Color), argument(arguData.Mode)));

    protected override bool isReplied() => _isEnd;

    /// <summary>
    /// The message is not compared with what was sent, so a FlashEnd from another flash also counts
    /// once Init is over.
    /// </summary>
    public void receiveMessage(FlashEnd message) => _isEnd |= !isInit;
}
