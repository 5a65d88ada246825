namespace Lorvane.Game.Battle;

/// <summary>
/// The sweep of a shot type that swings its enemy from side to side while it fires: a triangle wave of the record's angle over its
/// time, held still at each stop interval while a volley goes. It keeps how far the wave has come and how often it has stopped.
/// </summary>
internal sealed class EnemySweep
{
    private float _iterativeRotCounter = float.MinValue;
    private InGameTime _iterativeRotStopTime;
    private float _iterativeRotStopTimer;
    private int _iterativeRotStopCounter;

    public enum Step
    {
        /// <summary>A stop is being held.</summary>
        Wait,

        /// <summary>A stop begins: the enemy fires.</summary>
        Stop,

        /// <summary>The enemy turns by the given degrees.</summary>
        Turn,
    }

    public bool IsStarted => _iterativeRotCounter != float.MinValue;

    /// <summary>The stops made so far, counting the one the sweep starts with.</summary>
    public int StopCount => _iterativeRotStopCounter;

    /// <summary>Not started, with its first stop due at once.</summary>
    public void reset(InGameTime now)
    {
        _iterativeRotCounter = float.MinValue;
        _iterativeRotStopTime = now;
    }

    /// <summary>Not started and no stop made, so that the next attack sweeps afresh.</summary>
    public void rewind()
    {
        _iterativeRotCounter = float.MinValue;
        _iterativeRotStopCounter = 0;
    }

    /// <summary>Starts in the middle of the rise, stopped for the first time now.</summary>
    public void start(InGameTime now, float halfPeriod)
    {
        _iterativeRotCounter = halfPeriod / 2;
        _iterativeRotStopTime = now;
        _iterativeRotStopTimer = 0;
        _iterativeRotStopCounter = 1;
    }

    /// <summary>One step of a started sweep; a new stop lasts <paramref name="stopSeconds"/>, asked only when one begins.</summary>
    public Step step(InGameTime now, DataRecordBattleAttackShotType shotType, Func<float> stopSeconds, out float turn)
    {
        turn = 0;
        if (now < _iterativeRotStopTime)
            return Step.Wait;
        var delta = InGameEnemyManager.StepSeconds;
        var interval = shotType.iterative_rot_stop_interval;
        if (Math.Clamp(_iterativeRotStopTimer + delta, 0, interval) >= interval)
        {
            _iterativeRotStopTimer = 0;
            _iterativeRotStopCounter++;
            _iterativeRotStopTime = now.addTime(stopSeconds());
            return Step.Stop;
        }

        var half = shotType.iterative_rot_time;
        var old = _iterativeRotCounter;
        _iterativeRotCounter += delta;
        _iterativeRotStopTimer += delta;
        turn = shotType.iterative_rot_angle * (triangle(_iterativeRotCounter, half) - triangle(old, half));
        return Step.Turn;
    }

    // A wave that rises from 0 to 1 and back over 2h seconds.
    private static float triangle(float x, float h)
    {
        if (h <= 0)
            return 0;
        var span = 2 * h;
        var wrapped = x - (span * MathF.Floor(x / span));
        return (h - MathF.Abs(Math.Clamp(wrapped, 0, span) - h)) / h;
    }
}
