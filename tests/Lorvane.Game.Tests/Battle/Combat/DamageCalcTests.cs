/*
 * Checks InGameAttackCalc directly on hand-built statuses, without an arena or any running frames.
 * Each test fills a calc through setParamSkill or setParamNormalAttack and then reads the damage,
 * critical flag or attack kind from it; the enemy level curve is a static function and needs no
 * calc. Attacker, Enemy and Unit supply statuses that differ only in id, type and element, so a
 * changed result comes from the case's own inputs.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Battle.Session;
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class DamageCalcTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every case gets its own rig, and Dispose
    /// releases it afterwards.
    /// </summary>
    private readonly BattleRig _rig = new();

    /// <summary>
    /// The plain hit of 1000 is the base for the other rows: the enemy's own element gives 1000 x
    /// 1.5 = 1500, and three shares give 333.3, rounded up to 334. Recovery returns the amount
    /// negated, and a process that does no damage returns 0.
    /// </summary>
    [Theory]
    [InlineData(BattleSkillProcessType.Damage, Element.Fire, 1, 1, 1000)]
    [InlineData(BattleSkillProcessType.Damage, Element.Water, 1, 1, 1500)] // the enemy's own element
    [InlineData(BattleSkillProcessType.Damage, Element.Fire, 4, 1, 682)] // one of four docked ships
    [InlineData(BattleSkillProcessType.Damage, Element.Fire, 1, 3, 334)] // shared among three
    [InlineData(BattleSkillProcessType.Recovery, Element.Fire, 1, 1, -1000)]
    [InlineData(BattleSkillProcessType.SetObject, Element.Fire, 1, 1, 0)]
    public void A_hit_turns_attack_and_rates_into_whole_damage(BattleSkillProcessType process, Element element, int joins, int shares, int damage)
    {
        var calc = default(InGameAttackCalc);
        calc.setParamSkill(Attacker(), SkillType.AbilityShot, 1f, process, element, BattleRig.Time(1), 0, 0);

        Assert.Equal(damage, calc.calcDamage(Enemy(Element.Water), joins, shares));
    }

    [Fact]
    public void Only_an_enemy_hit_with_its_own_element_is_critical()
    {
        var calc = default(InGameAttackCalc);
        calc.setParamNormalAttack(Attacker(Element.Water), 1f, BattleRig.Time(1));

        calc.calcDamage(new InGameStatus(Unit(3, CharacterType.Player, Element.Water)), 1, 1);
        // The flag describes the latest calcDamage call, so it is read after each one.
        Assert.False(calc.IsCalcCritical);

        Assert.Equal(1500, calc.calcDamage(Enemy(Element.Water), 1, 1));
        Assert.True(calc.IsCalcCritical);
    }

    [Fact]
    public void A_negative_rate_deals_nothing_rather_than_healing()
    {
        // Negative damage means healing, as the recovery case above shows, so a rate of -2 has to
        // stop at 0 instead of giving -2000.
        var calc = default(InGameAttackCalc);
        calc.setParamNormalAttack(Attacker(), -2f, BattleRig.Time(1));

        Assert.Equal(0, calc.calcDamage(Enemy(Element.Water), 1, 1));
    }

    [Theory]
    [InlineData(SkillType.Chara, DataRecordAbilityEffect.eAttackType.CharaSkill)]
    [InlineData(SkillType.Enemy, DataRecordAbilityEffect.eAttackType.StrikeSkill)]
    [InlineData(SkillType.AbilityAddAttackSkillAtk, (DataRecordAbilityEffect.eAttackType)0)]
    [InlineData(SkillType.AbilityShot, DataRecordAbilityEffect.eAttackType.Shot)]
    [InlineData((SkillType)12, DataRecordAbilityEffect.eAttackType.StrikeSkill)]
    public void A_players_skill_is_matched_against_effects_by_its_kind(SkillType skill, DataRecordAbilityEffect.eAttackType kind)
    {
        var calc = default(InGameAttackCalc);
        calc.setParamSkill(Attacker(), skill, 1f, BattleSkillProcessType.Damage, Element.Fire, BattleRig.Time(1), 0, 0);

        Assert.Equal(kind, calc.getAttackType());
    }

    /// <summary>
    /// Level 1 gives 100 and fifty levels more add 50; levels outside the curve are held to 100 and
    /// 200. The last parameter then scales the result, so level 51 yields 150 x 0.5 = 75.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(51, 150)]
    [InlineData(500, 200)] // the level curve stops at its top
    [InlineData(-5, 100)]
    public void An_enemy_skill_grows_with_the_enemy_level(int level, float baseAtk) =>
        Assert.Equal(baseAtk * 0.5f, InGameAttackCalc.enemySkillBaseAtk(level, new InGameEnemySettingParam(1, 100, 200, 0.5f)));

    /// <summary>
    /// Fire by default, so a hit on the Water enemy gets no element bonus unless a test asks for
    /// it.
    /// </summary>
    private static InGameStatus Attacker(Element element = Element.Fire) => new(Unit(1, CharacterType.Player, element));

    private static InGameStatus Enemy(Element element) => new(Unit(2, CharacterType.Enemy, element));

    private static BaseStatus Unit(int id, CharacterType type, Element element) => new(
        new FwMultiplayReplicatorId(86, id), type, 0, 0, new InGameTime(0), element, 5000f, 1000f, 1000f,
        1f, 10f, 10f, 10f, 10f, 0, DataRecordAbilityEffect.eEnemyTargetType.All);

    public void Dispose() => _rig.Dispose();
}
