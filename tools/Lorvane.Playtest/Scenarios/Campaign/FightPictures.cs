using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Takes a picture the first time the campaign's fights show each thing worth looking at: the shock ring's sign on the floor and
/// its blast, a board's plate and arms and their lasers, each of the enemies' other blows on the floor with its mark and as it
/// strikes, a boss split into copies, and each of the squad's skills as it goes off.
/// </summary>
internal sealed class FightPictures(PlaytestGame game)
{
    /// <summary>A look loads when it is first shown, so the picture waits a moment for it to appear.</summary>
    private const float LoadSeconds = 0.25f;

    /// <summary>Copies spread out from their boss for a second or so before they stand and fight.</summary>
    private const float CopiesSpreadSeconds = 2f;

    /// <summary>A boss's entry: as it has come in, and a few seconds on, while the crew's lines on it play.</summary>
    private const float BossEntrySeconds = 1.5f;

    private const float BossEnteredSeconds = 4f;

    private readonly List<BossBody> _bodies = [];

    /// <summary>A blow's look plays for well under a second: its picture is taken soon after it strikes.</summary>
    private const float StruckSeconds = 0.12f;

    /// <summary>The seeker's drop: its mark runs for 2.4 s and holds for 1.2 s, its laser searches for 2 s and holds for 1 s.</summary>
    private const float DropMarkSeconds = 1.5f;

    private const float DropSeconds = 3.6f + StruckSeconds;
    private const float SeekerLaserSeconds = 3f + StruckSeconds;

    /// <summary>The sweeper's beam shoots straight for a second before it turns.</summary>
    private const float SweepSeconds = 0.5f;

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    /// <summary>The blows on the floor in flight or marked, with when each was first seen; a blow that is gone has struck.</summary>
    private readonly Dictionary<InGameAttackCommand, (string Name, float Since)> _marked = [];
    private readonly List<(string Name, float Due)> _waiting = [];
    private float _now;

    public void look(InGameManager root)
    {
        if (root.ReplicatorManager is not { Progress: { } progress } manager)
            return;
        _now = progress.ElapsedTime;
        foreach (var (name, due) in _waiting.Where(entry => entry.Due <= _now).ToList())
        {
            game.Shot($"campaign-{name}");
            _waiting.Remove((name, due));
        }

        foreach (var command in manager.AttackManager?.getActiveCommands() ?? [])
        {
            switch (command)
            {
                case InGameAttackCommandRing ring:
                    take(ring.hasFired() ? "sign-ring-blast" : "sign-ring");
                    // A ring ends in the step it fires, so its blast is known by its going.
                    mark(command, "ring");
                    break;
                case InGameAttackCommandChessPiece board:
                    take(board.hasShotLaser() ? "sign-board-lasers" : "sign-board");
                    break;
                case InGameAttackCommandSlash cut:
                    take(cut.IsMarking ? "sign-cut" : "blow-cut", StruckSeconds);
                    break;
                case InGameAttackCommandBomb:
                    mark(command, "bomb");
                    break;
                case InGameAttackCommandSharedDamage:
                    mark(command, "doom");
                    break;
                case InGameAttackCommandSearchArea:
                    mark(command, "drop");
                    if (_now - _marked[command].Since >= DropMarkSeconds)
                        take("sign-drop", 0f);
                    if (_now - _marked[command].Since >= DropSeconds)
                        take("blow-drop", 0f);
                    break;
                case InGameAttackCommandSearchLaser:
                    mark(command, "seeker-laser");
                    if (_now - _marked[command].Since >= SeekerLaserSeconds)
                        take("blow-seeker-laser", 0f);
                    break;
                case InGameAttackCommandWideLaser:
                    mark(command, "sweep");
                    if (_now - _marked[command].Since >= SweepSeconds)
                        take("blow-sweep", 0f);
                    break;
            }
        }

        struck(manager.AttackManager);
        // A mine's blast lives one step, so it is known by its entry, which waits a moment before it goes off.
        if (manager.AttackManager?.getWaitingEntries().Any(entry => entry._attackType == InGameAttackType.Enemy_ExplosionOnDeath) == true)
            take("blow-mine", 0.35f);

        if (manager.EnemyManager is { } enemies)
        {
            InGameGraphicsManager.bossBodies(enemies, _bodies);
            if (_bodies.Count > 0)
            {
                take("boss-entry", BossEntrySeconds);
                take("boss-entered", BossEnteredSeconds);
            }

            if (_bodies.Count > 1)
                take("boss-copies", CopiesSpreadSeconds);
        }

        if (manager.SkillManager is not { } skills)
            return;
        foreach (var ship in manager.Players.Values.SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()))
        {
            foreach (var skill in skills.getSkills<InGameSkillBase>(ship.ReplicatorId))
                take($"skill-{skill.SkillEffectId}");
        }
    }

    private void mark(InGameAttackCommand command, string name)
    {
        if (_marked.TryAdd(command, ($"blow-{name}", _now)))
            take($"sign-{name}");
    }

    /// <summary>The marked blows that are no longer running have struck: the bomb's blast and the doom mark's go off as they end.</summary>
    private void struck(InGameAttackManager? attacks)
    {
        var running = attacks?.getActiveCommands().ToHashSet() ?? [];
        foreach (var (command, (name, _)) in _marked.Where(entry => !running.Contains(entry.Key)).ToList())
        {
            _marked.Remove(command);
            take(name, StruckSeconds);
        }
    }

    private void take(string name, float after = LoadSeconds)
    {
        if (_seen.Add(name))
            _waiting.Add((name, _now + after));
    }
}
