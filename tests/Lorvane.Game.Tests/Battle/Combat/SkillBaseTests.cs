/*
 * Checks the mapping from skill type to attack type as a plain table, with no battle set up.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class SkillBaseTests
{
    /// <summary>
    /// Both enemy skill types share one attack kind, an ability shot counts as a normal attack, and
    /// the bare number 9 lands on SkillOther.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Chara, InGameAttackType.SkillChara)]
    [InlineData(SkillType.Strike, InGameAttackType.SkillStrike)]
    [InlineData(SkillType.Ship, InGameAttackType.SkillShip)]
    [InlineData(SkillType.Friend, InGameAttackType.SkillFriend)]
    [InlineData(SkillType.Enemy, InGameAttackType.Enemy_Skill)]
    [InlineData(SkillType.EnemyDamageFromBuff, InGameAttackType.Enemy_Skill)]
    [InlineData(SkillType.AbilityAddAttackShotAtk, InGameAttackType.SkillOther)]
    [InlineData(SkillType.AbilityShot, InGameAttackType.Normal)]
    [InlineData((SkillType)9, InGameAttackType.SkillOther)]
    public void A_skill_counts_as_the_attack_kind_of_whoever_uses_it(SkillType skill, InGameAttackType attack) =>
        Assert.Equal(attack, InGameSkillBase.attackTypeOf(skill));
}
