/*
 * Checks which command type an enemy builds for each kind of laser, area and search entry, and how
 * a scramble laser's number is read from a resource name. `begin` sets up the attack manager,
 * places one enemy and sorts its volley; the test then hands `createAttackCommand` an entry of its
 * own making, so no battle step has to run.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The enemy's builders of its lasers, areas and searches: each due entry of those kinds becomes its own command.</summary>
public sealed class EnemyAreaAttackTests : IDisposable
{
    private const uint Gunner = 1;
    private const uint Sniper = 2;

    /// <summary>
    /// Both enemies use the one shot type record, so every entry yields a single command. They
    /// differ in their attack record: the Sniper's has `attack_type = 5`, which turns its search
    /// area into a search laser. `wide_laser_id` links the shot type to the wide laser's row.
    /// </summary>
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordBattleEnemy { id = Gunner, name = "Gunner", hp_min = 100, hp_max = 100, shot_attack_id = 1, shot_type_id = 1, tornado_attack_id = 1, shot_damage = 1 },
        new DataRecordBattleEnemy { id = Sniper, name = "Sniper", hp_min = 100, hp_max = 100, shot_attack_id = 2, shot_type_id = 1, shot_damage = 1 },
        new DataRecordBattleAttack { id = 1, effect_id = 1 },
        new DataRecordBattleAttack { id = 2, effect_id = 1, attack_type = 5 },
        new DataRecordBattleAttackEffect { effect_id = 1, attack_level = 1, power_rate = 1, effect = uint.MaxValue, effect_hit = uint.MaxValue },
        new DataRecordBattleAttackShotType { id = 1, shot_type_id = 1, order = 0, ring_value = [10, 2, 10, 1], wide_laser_id = 1 },
        new DataRecordBattleWideLaser { id = 1, wide_laser_angle = 60, wide_laser_move_time = 2, laser_base_damage = 5 },
    ];

    private readonly EnemyArena _arena = new(Rows);

    public void Dispose() => _arena.Dispose();

    private InGameEnemy begin(uint enemyId)
    {
        _arena.Root.ReplicatorManager = EnemyArena.Spawn<InGameReplicatorManager>();
        _arena.Root.ReplicatorManager.AttackManager = new InGameAttackManager();
        _arena.Stage.AddEnemy(enemyId, Vector3.Zero);
        _arena.Begin();
        var enemy = _arena.Enemy<InGameEnemy>();
        // Puts the records of group 0 in firing order before any is taken, as no attack state runs
        // here to do it.
        enemy.sortOrderIntervalInOrder(0);
        return enemy;
    }

    /// <summary>
    /// `Enemy_SearchArea` appears twice on purpose: the same entry gives a different command for
    /// each enemy. The two chess kinds share one command type.
    /// </summary>
    [Theory]
    [InlineData(Gunner, InGameAttackType.Enemy_HomingLaser, typeof(InGameAttackCommandHomingLaser))]
    [InlineData(Gunner, InGameAttackType.Enemy_Tornado, typeof(InGameAttackCommandTornado))]
    [InlineData(Gunner, InGameAttackType.Enemy_WideLaser, typeof(InGameAttackCommandWideLaser))]
    [InlineData(Gunner, InGameAttackType.Enemy_Slash, typeof(InGameAttackCommandSlash))]
    [InlineData(Gunner, InGameAttackType.Enemy_ScrambleLaser, typeof(InGameAttackCommandScrambleLaser))]
    [InlineData(Gunner, InGameAttackType.Enemy_ChessHeart, typeof(InGameAttackCommandChessPiece))]
    [InlineData(Gunner, InGameAttackType.Enemy_ChessDiamond, typeof(InGameAttackCommandChessPiece))]
    [InlineData(Gunner, InGameAttackType.Enemy_Ring, typeof(InGameAttackCommandRing))]
    [InlineData(Gunner, InGameAttackType.Enemy_SearchArea, typeof(InGameAttackCommandSearchArea))]
    [InlineData(Sniper, InGameAttackType.Enemy_SearchArea, typeof(InGameAttackCommandSearchLaser))]
    public void A_due_entry_of_each_kind_builds_its_command_once_per_record(uint enemyId, InGameAttackType kind, Type command)
    {
        var enemy = begin(enemyId);
        // The time is the current one, so the entry is already due, and the target point is given
        // because no ship exists to aim at.
        var entry = new InGameAttackCommandEntry { _attackType = kind, _time = _arena.Now, _additionalDataTargetPoses = [new Vector3(3, 0, 4)] };

        Assert.IsType(command, enemy.createAttackCommand(ref entry, 0));
        // Index 1 finds no second record, and null tells the caller that the entry is used up.
        Assert.Null(enemy.createAttackCommand(ref entry, 1));
    }

    /// <summary>
    /// Leading zeros and a trailing letter are ignored, so `SC_0042x` gives 42. Another prefix, a
    /// minus sign where a digit should be, or no number at all gives 0.
    /// </summary>
    [Theory]
    [InlineData("SC_0042x", 42u)]
    [InlineData("Enemy01", 0u)]
    [InlineData("SC_-123", 0u)]
    [InlineData("SC", 0u)]
    public void A_scramble_laser_takes_its_look_from_the_number_in_an_SC_resource_name(string resource, uint expected) =>
        Assert.Equal(expected, InGameEnemy.shootCharId(resource));
}
