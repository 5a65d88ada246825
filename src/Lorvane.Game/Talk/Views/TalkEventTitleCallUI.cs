/*
 * Shows the title picture and text and answers when they have come in or gone out. setSpriteDict
 * must hand over the loaded backgrounds first, since startIn looks its picture up there. The In
 * and Out states, registered through registerInStayOut, send TitleCallInEnd and TitleCallOutEnd;
 * the curtain waits for the first of these.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A chapter's title call: a picture with its title, brought in by its own clip or by the curtain's.</summary>
public sealed class TalkEventTitleCallUI : TalkEventViewBase<TalkEventTitleCallUI.State>,
    IFwMessage2Listener<TitleCallIn>, IFwMessage2Listener<TitleCallOut>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    /// <summary>
    /// The very dictionary that the loader fills is kept here, not a copy, so later changes to it
    /// show here too.
    /// </summary>
    private Dictionary<string, Sprite?> _bgSpriteDict = [];

    public TalkEventTitleCallUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
    }

    public enum TextType
    {
        Title = 0,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
        CurtainIn = 2,
    }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[1];

    [Stored] public Image? _image { get; set; }

    [Stored] public CanvasGroup?[] _canvas { get; set; } = [];

    public void setSpriteDict(Dictionary<string, Sprite?> dict) => _bgSpriteDict = dict;

    protected override void registerStates()
    {
        registerInStayOut(State.In, State.Stay, State.Out, State.End, send<TitleCallInEnd>, send<TitleCallOutEnd>);
    }

    public void startIn(string? label, uint title, bool isCurtain)
    {
        setGameObjectActive(true);
        // With a null or unknown label the image keeps the sprite it had; the title is set either
        // way.
        if (label != null && _bgSpriteDict.TryGetValue(label, out var sprite) && _image.OrNull() is { } image)
            image.Sprite = sprite;
        _texts[(int)TextType.Title].OrNull()?.setText(TalkEventManager.getTitleText(title));
        // The flag only picks the clip. Both clips run under State.In and so end in the same
        // answer.
        playAnimation((int)(isCurtain ? AnimId.CurtainIn : AnimId.In));
        changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        changeState(State.Out);
    }

    public void receiveMessage(TitleCallIn message) => startIn(message.Payload.Label, message.Payload.TitleId, message.Payload.IsCurtain);

    public void receiveMessage(TitleCallOut message) => startOut();

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish(_canvas, State.End);
}
