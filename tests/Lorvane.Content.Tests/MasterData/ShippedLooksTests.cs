using System.Text.RegularExpressions;
using Lorvane.Data;
using Lorvane.Data.Master;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;

namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// The shipped looks of the fight: every skill that hurts, mends or guards shows a look of its own and every one that hurts a hit
/// of its own, every shot that flies shows itself and its hit, the attacks that strike the floor warn with a sign first, and every
/// enemy blow shows itself as it strikes and on each ship it catches. A look whose row or template is missing plays nothing, and
/// nothing else would notice.
/// </summary>
public sealed partial class ShippedLooksTests
{
    private const uint None = 0xFFFFFFFF;

    /// <summary>
    /// The looks that the blows play by number: the spark mine's blast and its hit on each ship, a rammer's clash, the cutter's
    /// mark, the seeker's mark, the arm of its cross, the cross's blast and the drop's scorch, and the doom mark.
    /// </summary>
    private static readonly uint[] NumberedBlowLooks = [1, 4, 8, 350, 908, 909, 911, 969, 971];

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

    [Fact]
    public void Every_enemy_blow_shows_a_look_as_it_strikes_and_on_each_ship_it_catches()
    {
        var bombs = Master.DataRecordBattleEnemyTable.All.Select(enemy => enemy.bomb_attack_id).ToHashSet();
        var rings = Master.DataRecordBattleEnemyPhaseTable.All
            .SelectMany(phase => phase.attack_action.Zip(phase.attack_id))
            .Where(pair => pair.First == (uint)AttackAction.RingAttack).Select(pair => pair.Second)
            .Concat(ScriptedRings())
            .ToHashSet();
        // A blow with no flight plays the looks of its kind by number; every other reads them from its row.
        var blows = Master.DataRecordBattleAttackTable.All
            .Where(attack => (BattleAttackType)attack.attack_type != BattleAttackType.Direct)
            .Select(attack => (attack.id, Effect: Master.DataRecordBattleAttackEffectTable.All.First(effect => effect.effect_id == attack.effect_id)))
            .Where(blow => (BattleAttackTargetType)blow.Effect.target_type is BattleAttackTargetType.Player or BattleAttackTargetType.PlayerAndStage
                && blow.Effect.power_rate > 0)
            .ToList();

        Assert.Contains(blows, blow => bombs.Contains(blow.id));
        Assert.Contains(blows, blow => rings.Contains(blow.id));
        Assert.All(blows, blow =>
        {
            // A thrown bomb's hit is its blast, and a ring's blast is its phase's second look: neither plays the row's own look.
            if (!bombs.Contains(blow.id) && !rings.Contains(blow.id))
            {
                Assert.True(blow.Effect.effect != None, $"The enemy blow {blow.id} strikes unseen.");
                playable(blow.Effect.effect);
            }

            Assert.True(blow.Effect.effect_hit != None, $"The enemy blow {blow.id} shows nothing where it strikes.");
            playable(blow.Effect.effect_hit);
        });
        Assert.All(NumberedBlowLooks, playable);
    }

    /// <summary>The attacks that the bosses' own scripts fire as shock rings.</summary>
    private static IEnumerable<uint> ScriptedRings() =>
        Directory.GetFiles(Path.Combine(Installation.ContentSources, "scripts", "lua", "enemyaiphase"), "*.lua")
            .SelectMany(script => RingAttackCall().Matches(File.ReadAllText(script)))
            .Select(call => uint.Parse(call.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    [GeneratedRegex(@"AttackKind\.RingAttack,\s*\d+,\s*(\d+)")]
    private static partial Regex RingAttackCall();

    /// <summary>The particle has a row, and the row's template is built where the game loads it from.</summary>
    private static void playable(uint particleId)
    {
        Assert.True(Master.DataRecordParticleTable.TryFindByid(particleId, out var row), $"No particle row {particleId}.");
        Assert.Contains($"Particle/{row.res_path}/Prefabs/PfPtc_{row.res_name}", Paths.Value);
    }
}
