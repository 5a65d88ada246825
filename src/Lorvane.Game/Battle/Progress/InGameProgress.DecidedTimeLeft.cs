namespace Lorvane.Game.Battle;

// The time left that a member reports at the battle's end: the master's clock as it decided the fight, not the member's own. A
// member's clock is the master's only as of the last image it heard, and seconds that land after the decision (a wave's extra
// time counted a frame late, or counted on one member and not yet on another) moved it on; the members then reported clocks a
// second apart, and their results read other points, scores and ranks of the one battle.
public sealed partial class InGameProgress
{
    private const long Undecided = -1;

    /// <summary>The master's clock as it last decided the fight; <see cref="Undecided"/> until then.</summary>
    [SerializeSyncField]
    public long _decidedRemainUs { get; set; } = Undecided;

    /// <summary>The time left on the clock as the fight was decided, as the master counted it; this member's own clock while none has come.</summary>
    public long DecidedRemainMicroseconds => _decidedRemainUs != Undecided ? _decidedRemainUs : _gameRemainTimeUsValue;

    /// <summary>On the master, as it decides the fight: its clock becomes the room's.</summary>
    private void noteTimeLeft() => _decidedRemainUs = _gameRemainTimeUsValue;
}
