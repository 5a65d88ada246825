/*
 * Starts and stops sounds by label and keeps the command open until the sound side reports the
 * end. Starting picks one of two requests by the label's prefix, yet both wait for the same
 * SoundPlayEnd.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>Starts a cue; a voice cue goes to the text window's voice, any other plays as it is.</summary>
public sealed class TalkCommandSoundPlay : TalkCommandSoundBase, IFwMessage2Listener<SoundPlayEnd>
{
    public enum arguData
    {
        Label = 0,
    }

    /// <summary>
    /// Matched by case from the first character: "VO_EVENT_01" is a voice, "vo_event_01" is not.
    /// </summary>
    public const string c_voice_label = "VO_EVENT";

    private bool _isPlayEnd;

    public TalkCommandSoundPlay() : base(CommandType.SoundPlay) { }

    protected override void resetReplies() => _isPlayEnd = false;

    protected override void sendRequest()
    {
        var label = argument(arguData.Label);
        // A null label takes the other branch and is sent as null. PlayVoice must also be answered
        // with SoundPlayEnd, or the command stays in PreEnd.
        if (label != null && label.StartsWith(c_voice_label, StringComparison.Ordinal))
            create<PlayVoice>().send((label, null));
        else
            create<SoundPlay>().send(label);
    }

    protected override bool isReplied() => _isPlayEnd;

    public void receiveMessage(SoundPlayEnd message) => _isPlayEnd |= !isInit;
}

public sealed class TalkCommandSoundStop : TalkCommandSoundBase, IFwMessage2Listener<SoundStopEnd>
{
    public enum arguData
    {
        Label = 0,
    }

    private bool _isStopEnd;

    public TalkCommandSoundStop() : base(CommandType.SoundStop) { }

    protected override void resetReplies() => _isStopEnd = false;

    protected override void sendRequest() => create<SoundStop>().send(argument(arguData.Label));

    protected override bool isReplied() => _isStopEnd;

    public void receiveMessage(SoundStopEnd message) => _isStopEnd |= !isInit;
}
