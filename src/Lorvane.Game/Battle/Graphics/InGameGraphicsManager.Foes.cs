namespace Lorvane.Game.Battle;

// The foes as the views and the HUD read them: which stand up and fighting, and the bodies of the boss and its copies.
public sealed partial class InGameGraphicsManager
{
    /// <summary>Where a foe stands that is up and fighting: an enemy or a boss, not a gimmick, a clone or one still to come.</summary>
    public static Vector3? foeAt(InGameEnemyManager enemies, int index) =>
        enemies.getEnemyTargetType(index) is DataRecordAbilityEffect.eEnemyTargetType.Zako or DataRecordAbilityEffect.eEnemyTargetType.Boss
            && enemies.getEnemy(index) is { } enemy && enemy.isExisting() && enemy.isAlive()
            ? enemy.getPosition()
            : null;

    /// <summary>
    /// Fills <paramref name="bodies"/> with the bodies of the boss up and fighting and of each copy of it standing on the deck,
    /// the copies first and the boss last. A copy strikes as the boss does and looks the same, so it counts as much as the boss.
    /// </summary>
    public static void bossBodies(InGameEnemyManager enemies, List<BossBody> bodies)
    {
        bodies.Clear();
        var index = enemies.getBossIndex();
        if (index < 0 || foeAt(enemies, index) is not { } foot || enemies.getEnemy(index) is not { } boss)
            return;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (i != index && enemies.getCloneBaseIndex(i) == index && enemies.getEnemy(i) is { } copy && copy.isVisible() && copy.isExisting() && copy.isAlive())
                bodies.Add(BossBody.of(copy, copy.getPosition()) with { Drawn = drawnBody(copy) });
        }

        bodies.Add(BossBody.of(boss, foot) with { Drawn = drawnBody(boss) });
    }

    /// <summary>The box round an enemy's body as its model is drawn now; null for one with no model built.</summary>
    public static Bounds? drawnBody(InGameEnemyBase enemy) =>
        enemy is InGameEnemy { GraphicsId: var id } && Instance?.getObject<InGameGraphicsEnemy>(new InGameGraphicsObjectId((uint)id)) is { Model: { } model }
            ? model.drawnBounds()
            : null;
}
