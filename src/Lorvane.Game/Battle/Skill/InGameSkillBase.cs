namespace Lorvane.Game.Battle;

/// <summary>
/// The base of every battle skill: one row of the skill effect table brought to life at one place and time, the same on every
/// member from the same creation parameter, seed and entry time.
/// </summary>
public abstract partial class InGameSkillBase : InGameReplicatorBase
{
    /// <summary>The frames per second that the table's frame counts are written in.</summary>
    public const float FIXED_FPS = 60.0f;

    /// <summary>The table's distances are in hundredths of a unit.</summary>
    public const float DISTANCE_UNIT = 0.01f;
}
