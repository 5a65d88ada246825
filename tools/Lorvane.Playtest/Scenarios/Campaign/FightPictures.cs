using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Takes a picture the first time the campaign's fights show each thing worth looking at: the shock ring's sign on the floor and
/// its blast, a board's plate and arms and their lasers, a boss split into copies, and each of the squad's skills as it goes off.
/// </summary>
internal sealed class FightPictures(PlaytestGame game)
{
    /// <summary>A look loads when it is first shown, so the picture waits a moment for it to appear.</summary>
    private const float LoadSeconds = 0.25f;

    /// <summary>Copies spread out from their boss for a second or so before they stand and fight.</summary>
    private const float CopiesSpreadSeconds = 2f;

    /// <summary>A boss's entry: as the camera has turned to it, and a few seconds on, while the crew's lines on it play.</summary>
    private const float BossEntrySeconds = 1.5f;

    private const float BossEnteredSeconds = 4f;

    private readonly List<BossBody> _bodies = [];

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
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
                    break;
                case InGameAttackCommandChessPiece board:
                    take(board.hasShotLaser() ? "sign-board-lasers" : "sign-board");
                    break;
            }
        }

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

    private void take(string name, float after = LoadSeconds)
    {
        if (_seen.Add(name))
            _waiting.Add((name, _now + after));
    }
}
