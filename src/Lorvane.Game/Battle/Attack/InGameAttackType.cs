namespace Lorvane.Game.Battle;

/// <summary>The kind of an entered attack: it tells the owner which commands to make.</summary>
public enum InGameAttackType
{
    __Invalid__ = -1,
    Normal = 0,
    SkillChara = 1,
    SkillStrike = 2,
    SkillShip = 3,
    SkillFriend = 4,
    SkillEnemy = 5,
    Enemy_Shot = 6,
    Enemy_Charge = 7,
    Enemy_RapidShot = 8,
    Enemy_ExplosionOnDeath = 9,
    Enemy_Bomb = 10,
    Enemy_HomingLaser = 11,
    Enemy_Skill = 12,
    Enemy_Tornado = 13,
    Enemy_SearchArea = 14,
    Enemy_TouchDamage = 15,
    Enemy_WideLaser = 16,
    Enemy_Slash = 17,
    Enemy_ScrambleLaser = 18,
    Enemy_SharedDamage = 19,
    Enemy_ChessHeart = 20,
    Enemy_ChessDiamond = 21,
    Enemy_Ring = 22,
    SkillOther = 23,
}
