using Lorvane.Game.UI;

namespace Lorvane.Game.Talk;

/// <summary>The picture inside a character window.</summary>
public sealed class TalkEventCharacterUI : FwAnimUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public Image? _image { get; set; }

    public Sprite? sprite => _image.OrNull()?.Sprite;

    public void startIn(Sprite? sprite)
    {
        setGameObjectActive(true);
        setFace(sprite);
        _stateCtrl.changeState(State.Stay);
    }

    public void setFace(Sprite? sprite)
    {
        if (_image.OrNull() is { } image)
            image.Sprite = sprite;
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.End);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
    }
}
