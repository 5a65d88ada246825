namespace Lorvane.Game.Talk;

/// <summary>
/// A talk view's move, the same for the backdrop and the character windows: for a time the view slides in a straight line from
/// where it starts to where it is bound, and on the last frame it stands exactly there.
/// </summary>
internal sealed class TalkEventViewMove(FwScriptBase view)
{
    private readonly FwTimer _timer = new();
    private Vector2 _startPos;
    private Vector2 _endPos;

    public void start(Vector2 from, Vector2 to, float seconds)
    {
        (_startPos, _endPos) = (from, to);
        _timer.initTimer(seconds);
    }

    /// <summary>Moves the view one frame of the slide; true once the time is up and the view stands at the end.</summary>
    public bool step()
    {
        var isDone = _timer.update();
        var place = isDone ? _endPos : Vector2.Lerp(_startPos, _endPos, _timer.getElapsedRate());
        view.setLocalPositionXY(place.X, place.Y);
        return isDone;
    }
}
