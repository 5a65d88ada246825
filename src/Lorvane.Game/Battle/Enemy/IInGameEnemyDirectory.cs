namespace Lorvane.Game.Battle;

/// <summary>What the battle's rules need to know of the enemies: the boss type and the damage settings of an enemy slot.</summary>
public interface IInGameEnemyDirectory
{
    /// <summary>The level of the stage's enemies.</summary>
    int Level { get; }

    InGameEnemyBossType getBossType(int characterIndex);

    InGameEnemySettingParam getSettingParam(int characterIndex);
}

/// <summary>An enemy slot's setting: its damage range and the factor its skills scale that damage by.</summary>
public readonly record struct InGameEnemySettingParam(uint id, int _damageMin, int _damageMax, float _skillDamage);
