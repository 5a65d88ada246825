namespace Lorvane.Game.Battle;

/// <summary>The tutorial's target line.</summary>
public sealed class InGameUITargetText : FwAnimUIBase
{
    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwTextUIBase? _text { get; set; }

    public void playIn(string text)
    {
        setGameObjectActive(true);
        _text.OrNull()?.setText(text);
        playAnimation((int)AnimId.In);
    }

    public void playOut() => playAnimation((int)AnimId.Out);

    /// <summary>New words for the line already shown, with no second entrance.</summary>
    public void setText(string text) => _text.OrNull()?.setText(text);

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
    }
}
