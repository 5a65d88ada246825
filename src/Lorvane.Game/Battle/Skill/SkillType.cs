namespace Lorvane.Game.Battle;

/// <summary>Whose skill a skill is: it chooses the attack kind, the attack value and the effects that apply to it.</summary>
public enum SkillType
{
    Chara = 0,
    Strike = 1,
    Ship = 2,
    Friend = 3,
    Enemy = 4,
    EnemyDamageFromBuff = 5,
    AbilityAddAttackShotAtk = 6,
    AbilityAddAttackSkillAtk = 7,
    AbilityShot = 8,
    __Default__ = Chara,
}
