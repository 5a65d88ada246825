/*
 * Numbers the kinds of battle asset. The value indexes ResourceLoadFuncTable directly and forms
 * half of each request's key, so the numbers must run from 0 without gaps or repeats. Renumbering
 * a kind is harmless only while the path table is filled by name.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameResourceManager
{
    /// <summary>The kinds of battle asset; an asset is named everywhere by its kind and an id.</summary>
    public enum ResourceType : uint
    {
        StrikeShip = 0,
        Character = 1,
        StrikeBase = 2,
        Ghost = 3,
        AimCircle = 4,
        StrikeBaseBuffCircle = 5,
        StrikeBaseBuffLine = 6,
        LockonSkillAim = 7,
        LockonSkillGuide = 8,
        SkillCutIn = 9,
        OperationUI = 10,
        BattleUI = 11,
        Item = 12,
        Cube = 13,
        ElementCube = 14,
        HatenaCube = 15,
        Gimmick = 16,
        Enemy = 17,
        CubeIcon = 18,
        HatenaCubeIcon = 19,
        CharaIcon = 20,
        ShipIcon = 21,
        AbilityIcon = 22,
        StampIcon = 23,
        ElementIcon = 24,
        CubeAnim = 25,
        ParticleCollision = 26,
        ReflectionLaser = 27,
        AbilityUIParticle = 28,
        ScrambleLaser = 29,
        Marker = 30,
        SkillEffectModel = 31,
        AbilityGauge = 32,
        ButtonSkillIcon = 33,
        CommonLuaScript = 34,
        EnemyAIPhaseLuaScript = 35,
        CharaMissionStart = 36,
        AbilityCutin = 37,
        /// <summary>
        /// Not a kind: it sizes the path table, 38 slots for 0 to 37. Raise it when adding a kind.
        /// </summary>
        __Count__ = 38,
    }
}
