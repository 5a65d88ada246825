using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// A co-op fight with a crowd added, for counting traffic: every member adds the same crowd, the count runs from the moment the
/// whole crowd stands for a while of the fight's own time, and then the crowd goes so that the squad can clear the stage.
/// </summary>
internal sealed class CrowdedFight(InGameManager root, int crowd)
{
    /// <summary>The second of the fight at which the crowd comes on: by then every member has added it.</summary>
    private const int ComesOnAt = 20;

    /// <summary>Seconds of the fight counted while the crowd stands.</summary>
    private const float CountedFor = 40f;

    private MemberTraffic? _traffic;
    private float _stoodAt;
    private string? _counted;

    /// <summary>Adds the crowd; call it as the fight begins.</summary>
    public void Begin() => BenchBattle.AddCrowd(root, crowd, ComesOnAt);

    /// <summary>One step of the fight: the player's own ships are kept up, and the count starts and ends.</summary>
    public void Watch()
    {
        BenchBattle.KeepSquadUp(root);
        var now = root.ReplicatorManager?.Progress?.ElapsedTime ?? 0f;
        if (_traffic == null && BenchBattle.CrowdStanding(root) >= crowd)
            (_traffic, _stoodAt) = (MemberTraffic.Start(), now);
        if (_traffic != null && _counted == null && now - _stoodAt >= CountedFor)
            _counted = _traffic.Report();
        if (_counted != null)
            BenchBattle.DisperseCrowd(root);
    }

    /// <summary>The traffic while the crowd stood, as <see cref="MemberTraffic.Report"/> gives it.</summary>
    public string Report() => _counted ?? _traffic?.Report() ?? "0 0 0";
}
