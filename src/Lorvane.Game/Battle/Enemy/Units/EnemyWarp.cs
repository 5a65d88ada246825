namespace Lorvane.Game.Battle;

/// <summary>
/// The warp of a warping enemy: from the moment it starts, the enemy fades where it stands, stays out of sight a while, shows its
/// coming at the spot it chose, and then stands there facing its target. It keeps that spot and how far the warp has come.
/// </summary>
internal sealed class EnemyWarp
{
    private const float VANISH_SECONDS = 0.2f;
    private const float HIDDEN_SECONDS = 0.7f;
    private const float APPEAR_SECONDS = 0.85f;

    private bool _isWarpIn;
    private bool _isWarpOut;
    private InGameTime _warpInTime;
    private Vector3 _warpPosSave;
    private Quaternion _warpRotSave = Quaternion.Identity;

    public enum Step
    {
        /// <summary>Nothing to do this step.</summary>
        Wait,

        /// <summary>The enemy goes out of sight.</summary>
        Vanish,

        /// <summary>The enemy's coming shows at the destination.</summary>
        ShowComing,

        /// <summary>The enemy stands at the destination, facing its target; the warp is over.</summary>
        Arrive,
    }

    /// <summary>From the start of the warp until the enemy has arrived.</summary>
    public bool IsUnderway => _isWarpIn;

    public Vector3 Destination => _warpPosSave;

    public Quaternion Facing => _warpRotSave;

    /// <summary>The spot to land on and the heading to take there, chosen before the warp starts.</summary>
    public void aim(Vector3 destination, Quaternion facing) => (_warpPosSave, _warpRotSave) = (destination, facing);

    public void start(InGameTime now) => (_isWarpIn, _warpInTime) = (true, now);

    /// <summary>One step of a warp under way, for an enemy that is still in sight or not.</summary>
    public Step step(InGameTime now, bool visible)
    {
        if (visible)
            return now >= _warpInTime.addTime(VANISH_SECONDS) ? Step.Vanish : Step.Wait;
        if (!_isWarpOut)
        {
            if (now < _warpInTime.addTime(HIDDEN_SECONDS))
                return Step.Wait;
            _isWarpOut = true;
            return Step.ShowComing;
        }

        if (now < _warpInTime.addTime(APPEAR_SECONDS))
            return Step.Wait;
        _isWarpIn = _isWarpOut = false;
        return Step.Arrive;
    }
}
