namespace Lorvane.Game.Framework;

/// <summary>Waits a number of seconds of game time.</summary>
public class FwTimeWaiter
{
    private float _waitTime;

    public void setWaitTime(float waitTime) => _waitTime = MathF.Max(waitTime, 0);

    public float getRestWaitTime() => _waitTime;

    public void end() => _waitTime = 0;

    public bool isEnd() => _waitTime <= 0;

    public bool update()
    {
        if (!isEnd())
            setWaitTime(_waitTime - FwGameTime.getDeltaTime());

        return isEnd();
    }
}
