using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Notes every kind of attack that the enemies of a battle make, as the campaign flies it: each attack command that an enemy owns
/// and each skill that an enemy fires. Over the whole campaign every kind must turn up. It notes too every attack that should hit
/// by its look's shapes and has none, which would hurt only where it stands.
/// </summary>
internal sealed class EnemyAttackLog
{
    /// <summary>The attack kinds that enemies make; a skill counts under the kind of its sender.</summary>
    public static readonly IReadOnlyList<string> EveryKind =
    [
        .. Enum.GetNames<InGameAttackType>().Where(name => name.StartsWith("Enemy_", StringComparison.Ordinal)
            && name is not nameof(InGameAttackType.Enemy_TouchDamage) and not nameof(InGameAttackType.Enemy_Skill)),
        nameof(SkillType.Enemy), nameof(SkillType.EnemyDamageFromBuff),
    ];

    private readonly SortedSet<string> _seen = new(StringComparer.Ordinal);

    private readonly SortedSet<uint> _shapeless = [];

    /// <summary>The attack effects that take their hit from their look's shapes, seen running without them.</summary>
    public IReadOnlyCollection<uint> Shapeless => _shapeless;

    public IReadOnlyCollection<string> Seen => _seen;

    public IEnumerable<string> Missing => EveryKind.Where(kind => !_seen.Contains(kind));

    /// <summary>Looks over the battle's live attacks and the enemies' skills once.</summary>
    public void look(InGameManager root)
    {
        if (root.ReplicatorManager is not { } manager)
            return;
        // A blow with no flight lives a single step, so the entries that wait to be made are looked at as well.
        var entries = (manager.AttackManager?.getActiveCommands() ?? []).Select(command => command.Entry)
            .Concat(manager.AttackManager?.getWaitingEntries() ?? []);
        foreach (var command in manager.AttackManager?.getActiveCommands() ?? [])
        {
            if (command.getAttackEffectRecord() is { particle_collision: true } effect && !command.hasParticleCollision())
                _shapeless.Add(effect.effect_id);
        }

        foreach (var entry in entries)
        {
            if (InGameReplicatorTypes.of(entry._ownId) == InGameReplicatorTypes.Kind.Enemy)
                _seen.Add(entry._attackType.ToString());
        }

        if (manager.EnemyManager is not { } enemies || manager.SkillManager is not { } skills)
            return;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getEnemy(i) is not { } enemy)
                continue;
            foreach (var skill in skills.getSkills<InGameSkillBase>(enemy.ReplicatorId))
                _seen.Add(skill.SkillType.ToString());
        }
    }
}
