namespace Lorvane.Game.Battle;

// The cubes that the fight was decided on. The base's master takes and loses its cubes by its own hand, and it may be another member
// than the one who decides: a cube that it took or lost in the frame before the decision reached it comes to the others after the
// decision, and their HUDs and results would count one more or one less than the fight was won or lost with. The master notes the
// cubes with the result and they go out with the state that decides the fight, so that every member's base reads them from then on.
public sealed partial class InGameProgress
{
    private const int NoTeam = -1;

    /// <summary>The cubes on the deciding member's base when it last decided the fight, in the base's order.</summary>
    [SerializeSyncField]
    public List<InGameDropId> _decidedCubes { get; set; } = [];

    /// <summary>The team of that base; none until a decision, and again once a continue reopens the fight.</summary>
    [SerializeSyncField]
    public int _decidedCubesTeam { get; set; } = NoTeam;

    /// <summary>The cubes that a team's base brings home once the fight is decided; none while it is on, or for another team.</summary>
    public List<InGameDropId>? getDecidedCubes(int teamId) =>
        _resultType != ResultType.None && teamId == _decidedCubesTeam ? _decidedCubes : null;

    /// <summary>On the master, as it decides the fight: the base's own list, as the clear condition just read it.</summary>
    private void noteDecidedCubes()
    {
        var strikeBase = Field?.getLocalBase();
        _decidedCubes = strikeBase is null ? [] : [.. strikeBase._cubes];
        _decidedCubesTeam = strikeBase?.TeamId ?? NoTeam;
    }

    /// <summary>A continue reopens the fight, and the base counts its own cubes again.</summary>
    private void forgetDecidedCubes()
    {
        _decidedCubes = [];
        _decidedCubesTeam = NoTeam;
    }
}
