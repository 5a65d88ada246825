namespace Lorvane.Game.Battle;

/// <summary>
/// The spin of a shot type that turns its enemy round while it fires: after the fire delay, one whole turn each period from the
/// heading the enemy had when the attack began, for the record's count of turns, or without end when it gives none.
/// </summary>
internal sealed class EnemySpin
{
    private InGameTime _rotStartTime = InGameTime.Min;
    private Quaternion _initTurnShotAngle = Quaternion.Identity;

    public enum Step
    {
        /// <summary>Not turning this step: the delay runs, or the spin is over.</summary>
        Wait,

        /// <summary>The enemy turns to the given heading.</summary>
        Turn,

        /// <summary>The last turn is done: the enemy stops where it faces.</summary>
        End,
    }

    /// <summary>Started and not yet over.</summary>
    public bool IsSpinning => _rotStartTime != InGameTime.Min && _rotStartTime != InGameTime.Max;

    /// <summary>Not started, so that the next attack spins afresh.</summary>
    public void reset() => _rotStartTime = InGameTime.Min;

    /// <summary>
    /// One step; a spin not started starts now from <paramref name="heading"/>. <paramref name="firingOver"/> says that the time of
    /// the last volley, the delay before the turns included, has come.
    /// </summary>
    public Step step(InGameTime now, Quaternion heading, float delay, float period, int count, out Quaternion turnTo, out bool firingOver)
    {
        turnTo = heading;
        firingOver = false;
        if (_rotStartTime == InGameTime.Min)
            (_initTurnShotAngle, _rotStartTime) = (heading, now);
        if (!IsSpinning || now < _rotStartTime.addTime(delay))
            return Step.Wait;
        var elapsed = now.diffTime(_rotStartTime) - delay;
        if (count > 0)
        {
            firingOver = delay + elapsed >= period * count;
            if (elapsed >= period * count)
            {
                _rotStartTime = InGameTime.Max;
                return Step.End;
            }
        }

        var phase = period > 0 ? Math.Clamp(elapsed % period, 0, period) : 0;
        var degrees = period > 0 ? 360f / period * phase : 0;
        turnTo = _initTurnShotAngle * Quaternion.AngleAxis(degrees, Vector3.Up);
        return Step.Turn;
    }
}
