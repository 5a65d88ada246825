using Lorvane.Data;
using Lorvane.Data.Master;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;

namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// The shipped looks of the fight: every skill that hurts, mends or guards shows a look of its own and every one that hurts a hit
/// of its own, every shot that flies shows itself and its hit, and the attacks that strike the floor warn with a sign first. A
/// look whose row or template is missing plays nothing, and nothing else would notice.
/// </summary>
public sealed class ShippedLooksTests
{
    private const uint None = 0xFFFFFFFF;

    /// <summary>The look the skills all shared before each had its own.</summary>
    private const uint SharedHitSpark = 10;

    private static readonly MemoryDatabase Master = new(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));

    private static readonly Lazy<HashSet<string>> Paths = new(() =>
        new HashSet<string>(ShippedContent.Build.Exports.Select(export => export.Path), StringComparer.OrdinalIgnoreCase));

    [Fact]
    public void Every_unit_skill_that_hurts_mends_or_guards_has_a_look_and_a_hit_of_its_own()
    {
        BattleSkillProcessType[] shown = [BattleSkillProcessType.Damage, BattleSkillProcessType.Recovery, BattleSkillProcessType.DeleteNormalSHot, BattleSkillProcessType.GiveStatusEffect];
        var effects = ShippedRosterTests.ReachableEffects()
            .Where(effect => shown.Contains((BattleSkillProcessType)effect.process_type)
                && (BattleSkillCollisionBehaviorType)effect.wall_collision_behavior != BattleSkillCollisionBehaviorType.ReflectionBendLine)
            .ToList();
        var damage = effects.Where(effect => (BattleSkillProcessType)effect.process_type == BattleSkillProcessType.Damage).ToList();

        Assert.NotEmpty(damage);
        Assert.All(effects, effect => Assert.True(effect.start_particle != None, $"Skill effect {effect.id} shows nothing as it goes."));
        Assert.All(damage, effect => Assert.True(effect.hit_particle is not None and not SharedHitSpark, $"Skill effect {effect.id} has no hit of its own."));
        Assert.Equal(effects.Count, effects.Select(effect => effect.start_particle).Distinct().Count());
        Assert.Equal(damage.Count, damage.Select(effect => effect.hit_particle).Distinct().Count());
        Assert.All(effects.Select(effect => effect.start_particle).Concat(damage.Select(effect => effect.hit_particle)), playable);
    }

    [Fact]
    public void The_shock_ring_and_the_board_warn_before_they_strike()
    {
        var rings = Master.DataRecordBattleEnemyPhaseTable.All.Where(phase => phase.attack_action.Contains((uint)AttackAction.RingAttack)).ToList();

        Assert.NotEmpty(rings);
        Assert.All(rings, phase => Assert.Equal(2, phase.add_particle.Length));
        Assert.All(rings.SelectMany(phase => phase.add_particle), playable);
        // The board's plates (cross and X) and arm lines are fixed; its lasers reach along the arms as far as their hit shape.
        Assert.All((uint[])[1001, 1002, 1010], playable);
        var boards = Master.DataRecordBattleEnemyPhaseTable.All
            .Where(phase => phase.attack_action.Any(action => action is (uint)AttackAction.ChessHeart or (uint)AttackAction.ChessDiamond))
            .SelectMany(phase => phase.attack_id).Distinct()
            .Select(id => Master.DataRecordBattleAttackEffectTable.All.First(row => row.effect_id == Master.DataRecordBattleAttackTable.FindByid(id).effect_id))
            .ToList();
        Assert.NotEmpty(boards);
        Assert.All(boards, laser =>
        {
            Assert.True(laser.particle_collision);
            playable(laser.effect);
            var row = Master.DataRecordParticleTable.FindByid(laser.effect);
            Assert.Contains($"Particle/{row.res_path}/ScriptableObject/Sto_{row.res_name}", Paths.Value);
        });
    }

    [Fact]
    public void Every_shot_that_flies_shows_itself_as_it_goes_and_where_it_hits_and_each_pilots_is_its_own()
    {
        var flying = Master.DataRecordBattleAttackTable.All
            .Where(attack => (BattleAttackType)attack.attack_type == BattleAttackType.Shot)
            .SelectMany(attack => Master.DataRecordBattleAttackEffectTable.All.Where(effect => effect.effect_id == attack.effect_id))
            .Where(effect => effect.speed > 0)
            .Distinct()
            .ToList();
        var pilots = flying.Where(effect => (BattleAttackTargetType)effect.target_type is BattleAttackTargetType.Enemy or BattleAttackTargetType.EnemyAndStage).ToList();

        Assert.NotEmpty(pilots);
        Assert.True(flying.Count > pilots.Count, "No enemy shot flies.");
        Assert.All(flying, effect =>
        {
            Assert.True(effect.effect != None, $"The shot {effect.effect_id} flies unseen.");
            Assert.True(effect.effect_hit != None, $"The shot {effect.effect_id} hits unseen.");
            playable(effect.effect);
            playable(effect.effect_hit);
        });
        // A squad can tell whose shots are whose.
        Assert.Equal(pilots.Count, pilots.Select(effect => effect.effect).Distinct().Count());
        Assert.Equal(pilots.Count, pilots.Select(effect => effect.effect_hit).Distinct().Count());
    }

    /// <summary>The particle has a row, and the row's template is built where the game loads it from.</summary>
    private static void playable(uint particleId)
    {
        Assert.True(Master.DataRecordParticleTable.TryFindByid(particleId, out var row), $"No particle row {particleId}.");
        Assert.Contains($"Particle/{row.res_path}/Prefabs/PfPtc_{row.res_name}", Paths.Value);
    }
}
