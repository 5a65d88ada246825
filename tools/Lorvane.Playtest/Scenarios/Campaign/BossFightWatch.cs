using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Times a stage's boss, from when it shows on the field to its fall, on the battle's own clock, and adds up the life that the
/// squad loses while it stands, and over the whole flight. It also sees whether the boss's blows on a spot of floor (its slashes,
/// rings and boards) show their warning mark before they fall: a player who looks at the screen must have time to leave the spot.
/// </summary>
internal sealed class BossFightWatch
{
    /// <summary>
    /// Each of the boss's marked blows seen, by its attack's id, and whether its mark showed when it was first seen. The battle
    /// keeps its spent commands to make the next ones, so a command is known by its id, never by itself.
    /// </summary>
    private readonly Dictionary<InGameAttackId, bool> _markedBlows = [];

    private float? _shown;
    private float _lastSeen;
    private long _lastHp = -1;
    private long _lastSquadHp = -1;

    /// <summary>The squad's life lost over the whole flight, each heal aside: a squad may end at full life after a hard fight.</summary>
    public long SquadHpLost { get; private set; }

    /// <summary>How long the boss stood, or null on a stage whose boss never showed.</summary>
    public float? Seconds => _shown is { } shown ? _lastSeen - shown : null;

    /// <summary>The squad's life lost while the boss stood, each heal aside.</summary>
    public long HpLost { get; private set; }

    /// <summary>How many of the boss's blows on a spot the watch saw.</summary>
    public int MarkedBlows => _markedBlows.Count;

    /// <summary>How many of those had already fallen, their mark gone, when first seen: blows that came with too short a warning.</summary>
    public int UnwarnedBlows => _markedBlows.Values.Count(wasMarked => !wasMarked);

    public void look(InGameManager root)
    {
        if (root.ReplicatorManager is not { Progress: { } progress, EnemyManager: { } enemies } manager)
            return;
        var hp = manager.Players.Values.SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()).Sum(ship => (long)ship.getHp());
        if (_lastSquadHp >= 0 && hp < _lastSquadHp)
            SquadHpLost += _lastSquadHp - hp;
        _lastSquadHp = hp;

        var boss = enemies.getBossIndex() is var index and >= 0 ? enemies.getEnemy(index) : null;
        if (boss is not { IsSyncDead: false } || !boss.isAlive())
            return;

        _shown ??= progress.ElapsedTime;
        _lastSeen = progress.ElapsedTime;
        if (_lastHp >= 0 && hp < _lastHp)
            HpLost += _lastHp - hp;
        _lastHp = hp;
        lookAtBlows(manager, boss);
    }

    private void lookAtBlows(InGameReplicatorManager manager, InGameEnemyBase boss)
    {
        foreach (var command in manager.AttackManager?.getActiveCommands() ?? [])
        {
            if (command.Entry._ownId != boss.ReplicatorId || isMarking(command) is not { } marking)
                continue;
            _markedBlows.TryAdd(command.Entry.AttackId, marking);
        }
    }

    /// <summary>Whether a blow on a spot still shows its mark; null for an attack of another kind.</summary>
    private static bool? isMarking(InGameAttackCommand command) => command switch
    {
        InGameAttackCommandSlash slash => slash.IsMarking,
        InGameAttackCommandRing ring => !ring.hasFired(),
        InGameAttackCommandChessPiece board => !board.hasShotLaser(),
        _ => null,
    };
}
