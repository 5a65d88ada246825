namespace Lorvane.Game.Screens.Gacha;

/// <summary>One star of a rarity panel: it lands with its own clip, and counts as in once the clip has played.</summary>
public sealed class TimeLineRarityStarUI : StatefulAnimUIBase<TimeLineRarityStarUI.State>
{
    public TimeLineRarityStarUI() : base(State.End) { }

    protected override bool startsHidden => false;

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
    }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    public void startIn()
    {
        _stateCtrl.show(State.In);
        playAnimation(0);
    }

    public void startOut() => _stateCtrl.hide();

    private void stateIn()
    {
        if (!isPlayingAnimation())
            _stateCtrl.changeState(State.Stay);
    }
}
