using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// What the fight holds at a moment, as the frame's cost follows it: the enemies standing, the attacks in flight and the
/// effects playing. Read between frames; it allocates nothing.
/// </summary>
internal readonly record struct BattleState(int Enemies, int Attacks, int Effects)
{
    public static BattleState Of(InGameManager root)
    {
        var enemies = root.ReplicatorManager?.EnemyManager?.getLivingCount() ?? 0;
        var attacks = 0;
        if (root.ReplicatorManager?.AttackManager is { } attackManager)
        {
            foreach (var _ in attackManager.RunningCommandsNow)
                attacks++;
        }

        var effects = root.GraphicsManager is { } graphics ? graphics.PendingOneShotCount + graphics.FollowingOneShotCount : 0;
        return new(enemies, attacks, effects);
    }

    public override string ToString() => $"{Enemies} enemies standing, {Attacks} attacks in flight, {Effects} effects";
}

/// <summary>
/// The fight over a timed span: as it stood at the first frame and at the last, and the fewest and most enemies standing
/// between, so that two runs' figures can be told to have timed the same battle.
/// </summary>
internal sealed class BattleSpan
{
    private BattleState? _first;
    private BattleState _last;
    private int _fewest = int.MaxValue;
    private int _most;

    /// <summary>Looks at the fight before a timed frame.</summary>
    public void Observe(InGameManager root)
    {
        _last = BattleState.Of(root);
        _first ??= _last;
        _fewest = Math.Min(_fewest, _last.Enemies);
        _most = Math.Max(_most, _last.Enemies);
    }

    /// <summary>The enemies that stood while it was timed, for the table beside the figure.</summary>
    public string Standing => _first == null ? "none looked at" : _fewest == _most ? $"{_most} standing" : $"{_fewest} to {_most} standing";

    public override string ToString() => _first is not { } first
        ? "the fight not looked at"
        : $"at the start {first}; {_fewest} to {_most} enemies standing while timed; at the end {_last}";
}
