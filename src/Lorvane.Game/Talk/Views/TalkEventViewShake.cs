namespace Lorvane.Game.Talk;

/// <summary>
/// A talk view's shake, the same for the backdrop and the character windows: for a time the view jitters about where it stood, each
/// frame by up to 30 units along its own right and up, and then settles back there.
/// </summary>
internal sealed class TalkEventViewShake(FwScriptBase view)
{
    private const float SHAKE_RANGE = 30;

    private readonly FwTimer _timer = new();
    private Vector2 _startPos;

    public void start(float time)
    {
        _timer.initTimer(time);
        var current = view.getLocalPosition();
        _startPos = new(current.X, current.Y);
    }

    /// <summary>Moves the view one frame of the shake; true once the time is up and the view stands where it started.</summary>
    public bool step()
    {
        if (_timer.update())
        {
            view.setLocalPosition(new Vector3(_startPos.X, _startPos.Y, 0));
            return true;
        }

        var offset = view.getTransformRight() * ViewRandom.random(-1f, 1f) * SHAKE_RANGE + view.getTransformUp() * ViewRandom.random(-1f, 1f) * SHAKE_RANGE;
        view.setLocalPosition(new Vector3(_startPos.X + offset.X, _startPos.Y + offset.Y, 0));
        return false;
    }
}
