namespace Lorvane.Game.Battle;

/// <summary>
/// The high-score stages' two score parts, the multiplier board and the points over a fallen enemy: idle until they have
/// something to show, then one update state that plays them in and out.
/// </summary>
public abstract class InGameUINoiseScoreBase : StatefulAnimUIBase<InGameUINoiseScoreBase.eState>
{
    public enum eState
    {
        None = 0,
        Update = 1,
        __Default__ = 0,
    }

    public enum eAnimType
    {
        In = 0,
        Out = 1,
    }

    protected InGameUINoiseScoreBase()
        : base(eState.None)
    {
    }

    // Each part shows or hides itself when it starts.
    protected override bool startsHidden => false;

    protected void registerStates()
    {
        _stateCtrl.registerState(eState.None, static () => { });
        _stateCtrl.registerState(eState.Update, stateUpdate);
    }

    protected abstract void stateUpdate();
}
