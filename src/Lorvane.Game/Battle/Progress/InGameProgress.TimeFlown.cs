namespace Lorvane.Game.Battle;

// The time a battle flew, as its result tells it: the battle's own clock, which runs only while the squad fights. It stands still
// through a pause, the questions at a game over and the wait for a continue's answer, so none of those is flown. Each member counts
// its own steps of the fight, and a member's steps follow the master's decisions a frame or two late, so in a room the members'
// counts part by a fraction of a second and their results read a second apart whenever a count crosses one. The master's count is
// the room's: it goes out with the state that decides the fight.
public sealed partial class InGameProgress
{
    /// <summary>The master's count of the flight when it last decided the fight; 0 until then.</summary>
    [SerializeSyncField]
    public long _decidedFlownUs { get; set; }

    /// <summary>
    /// The flight up to the fight's last decision on the battle's clock, every clock that a continue gave included, as the master
    /// counted it; this member's own count while none has come.
    /// </summary>
    public long FlownMicroseconds => _decidedFlownUs > 0 ? _decidedFlownUs : GameNoiseElapsedTimeUs;

    /// <summary>On the master, as it decides the fight: its count becomes the room's.</summary>
    private void noteFlown() => _decidedFlownUs = GameNoiseElapsedTimeUs;
}
