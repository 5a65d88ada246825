namespace Lorvane.Game.Battle;

// Why a lost fight ended, so that its result can say it. The master decides it with the result, as the clock and the ships stood
// then, and it goes out with the state that decides the fight: every member's result tells the same end, whatever its own clock
// read a frame later.
public sealed partial class InGameProgress
{
    public enum EndReason : uint
    {
        None = 0,
        TimeUp = 1,
        ShotDown = 2,
    }

    /// <summary>Why the master's last decision lost the fight; none while it is undecided or was won.</summary>
    [SerializeSyncField]
    public EndReason _endReason { get; set; }

    /// <summary>
    /// Whether the lost fight was offered a continue and it was turned down; a stage without continues ends at its loss. The offer
    /// follows the stage, which every member flies alike.
    /// </summary>
    public bool IsRetreated { get; private set; }

    /// <summary>On the master, as it decides the fight: a squad that has no ship left was shot down, else its clock ran out.</summary>
    private void noteEndReason() => _endReason = _resultType != ResultType.GameOver ? EndReason.None
        : WipedOut ? EndReason.ShotDown
        : EndReason.TimeUp;

    /// <summary>On every member, as the lost battle ends.</summary>
    private void noteRetreat() => IsRetreated = Field?.IsContinueAllowed ?? false;
}
