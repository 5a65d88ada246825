/*
 * Shows one sprite and keeps it replaceable: the character window starts it with a face, swaps the
 * face later without touching the state, and hides it again.
 */
namespace Lorvane.Game.Talk;

/// <summary>The picture inside a character window.</summary>
public sealed class TalkEventCharacterUI() : StatefulAnimUIBase<TalkEventCharacterUI.State>(State.End)
{
    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public Image? _image { get; set; }

    public Sprite? sprite => _image.OrNull()?.Sprite;

    public void startIn(Sprite? sprite)
    {
        setFace(sprite);
        _stateCtrl.show(State.Stay);
    }

    public void setFace(Sprite? sprite)
    {
        // With no image assigned the call does nothing, so a face sent then is not kept for later.
        if (_image.OrNull() is { } image)
            image.Sprite = sprite;
    }

    public void startOut() => _stateCtrl.hide();

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
    }
}
