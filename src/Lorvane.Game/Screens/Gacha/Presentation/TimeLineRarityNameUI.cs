namespace Lorvane.Game.Screens.Gacha;

/// <summary>A name plate that a panel can slide in with a text of its own.</summary>
public sealed class TimeLineRarityNameUI() : StatefulAnimUIBase<TimeLineRarityNameUI.State>(State.End)
{
    public enum State
    {
        Stay = 0,
        End = 1,
    }

    // It stays as its template has it until it is played in.
    protected override bool startsHidden => false;

    [Stored] public FwTextUIBase? _text { get; set; }

    public void startIn(string text)
    {
        _stateCtrl.show(State.Stay);
        _text.OrNull()?.setText(text);
        playAnimation(0);
    }
}
