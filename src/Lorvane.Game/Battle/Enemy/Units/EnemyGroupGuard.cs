namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy's invincibility bound to groups of other enemies: a phase binds it to groups, it is raised once a guarding group
/// shows, each group's bond ends once that group is cleared, and it breaks when no group guards any more. The enemy owns one; the
/// guard's effects live in the enemy's unit status, and only the master adds or ends them, so that the room holds one guard.
/// </summary>
internal sealed class EnemyGroupGuard
{
    /// <summary>Long enough to outlast any battle.</summary>
    private const float ENDLESS_SECONDS = 100_000_000f;

    // The groups guarding now, filled afresh each step into one kept list.
    private readonly List<int> _invBarrierGroups = [];
    private bool _invBarrierGroupVisible;

    /// <summary>Binds the invincibility to each of the groups.</summary>
    public void bind(InGameStatus? status, int[] groups)
    {
        foreach (var group in groups)
            status?.addStatusInvincibleBarrierGroupNow(ENDLESS_SECONDS, status.createHandle(), group);
    }

    /// <summary>
    /// One step of the guard: raises it once a guarding group shows, and ends the bond of each cleared group. True when no group
    /// guards any more but the enemy is still invincible: the guard breaks, and the caller shows it before <see cref="lower"/>.
    /// </summary>
    public bool update(InGameStatus? status, InGameEnemyManager manager, bool isMaster)
    {
        if (status is { })
            status.getInvBarrierGroupIds(_invBarrierGroups);
        else
            _invBarrierGroups.Clear();

        if (_invBarrierGroups.Count > 0 && !_invBarrierGroupVisible)
        {
            if (anyGroupVisible(_invBarrierGroups, manager))
            {
                _invBarrierGroupVisible = true;
                if (isMaster)
                    status?.addStatusInvincibleNow(ENDLESS_SECONDS, status.createHandle());
            }

            return false;
        }

        if (_invBarrierGroups.Count > 0)
        {
            for (var i = _invBarrierGroups.Count - 1; i >= 0; i--)
            {
                var group = _invBarrierGroups[i];
                if (manager.checkGroupCleared(group) && isMaster)
                    status?.addStatusResetInvincibleBarrierGroupNow(group);
            }

            return false;
        }

        return status?.isInvincible() ?? false;
    }

    /// <summary>The guard is broken: the next guarding group raises it again.</summary>
    public void lower(InGameStatus? status, bool isMaster)
    {
        _invBarrierGroupVisible = false;
        if (isMaster)
            status?.addStatusResetInvincibleNow();
    }

    // A loop rather than a method group, which would make a delegate on each frame that the enemy waits for its guards.
    private static bool anyGroupVisible(List<int> groups, InGameEnemyManager manager)
    {
        foreach (var group in groups)
        {
            if (manager.checkGroupVisible(group))
                return true;
        }

        return false;
    }
}
