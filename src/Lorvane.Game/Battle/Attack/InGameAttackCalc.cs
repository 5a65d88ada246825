using ProcessKind = Lorvane.Data.BattleSkillProcessType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The damage parameters an attack command carries from the moment it was made: who attacks, with what, when and how hard.
/// A hit turns them into one whole damage (negative for a recovery) against the unit that was hit.
/// </summary>
public partial struct InGameAttackCalc
{
    public enum AttackType
    {
        Normal = 0,
        Skill = 1,
    }

    private InGameStatus _status;
    private AttackType _attackType;
    private SkillType _skillType;
    private InGameTime _attackTime;
    private float _addBaseAtk;
    private float _attackRate;
    private Element _attackElement;
    private uint _enemyAttackType;
    private ushort _enemyTeam;

    /// <summary>What a skill does with its value; only damage and recovery compute.</summary>
    public ProcessKind ProcessType { get; set; }

    /// <summary>Set by the last calculation: the hit enemy is of the attack's own element.</summary>
    public bool IsCalcCritical { get; set; }

    public readonly bool IsDamage => ProcessType == ProcessKind.Damage;

    public readonly bool Docking => true;

    public readonly int StartPos => _status.PlayerStartPos;

    public readonly InGameStatus Status => _status;

    public readonly SkillType SkillType => _skillType;

    public void setParam(
        InGameStatus status,
        AttackType attackType,
        SkillType skillType,
        float addBaseAtk,
        float attackRate,
        ProcessKind processType,
        Element attackElement,
        InGameTime time,
        uint enemyAttackType,
        ushort enemyTeam)
    {
        _status = status;
        _attackType = attackType;
        _skillType = skillType;
        _addBaseAtk = addBaseAtk;
        _attackRate = attackRate;
        ProcessType = processType;
        _attackElement = attackElement;
        _attackTime = time;
        _enemyAttackType = enemyAttackType;
        _enemyTeam = enemyTeam;
    }

    /// <summary>A ship's shot: its own element, the effect's power rate.</summary>
    public void setParamNormalAttack(InGameStatus status, float attackPowerRate, InGameTime time) =>
        setParam(status, AttackType.Normal, SkillType.Chara, 0f, attackPowerRate, ProcessKind.Damage, status.Element, time, 0, 0);

    /// <summary>An enemy's attack: its computed attack damage on top of its base attack.</summary>
    public void setParamEnemy(InGameStatus status, float attackPower, float attackPowerRate, InGameTime time, uint enemyAttackType, ushort enemyTeam) =>
        setParam(status, AttackType.Normal, SkillType.Chara, attackPower, attackPowerRate, ProcessKind.Damage, status.Element, time, enemyAttackType, enemyTeam);

    public void setParamSkill(
        InGameStatus status,
        SkillType skillType,
        float processVal,
        ProcessKind processType,
        Element attackElement,
        InGameTime time,
        uint enemyAttackType,
        ushort enemyTeam)
    {
        var addBaseAtk = status.CharacType == InGameStatus.CharacterType.Enemy ? enemySkillBaseAtk(status.CharacterIndex) : 0f;
        setParam(status, AttackType.Skill, skillType, addBaseAtk, processVal, processType, attackElement, time, enemyAttackType, enemyTeam);
    }

    /// <summary>An enemy's skills grow with the stage's enemy level, from its least to its most damage over levels 1 to 101.</summary>
    public static float enemySkillBaseAtk(int level, in InGameEnemySettingParam param)
    {
        var t = Math.Clamp((level - 1) / 100f, 0f, 1f);
        var baseDamage = (int)(param._damageMin + ((param._damageMax - param._damageMin) * t));
        return param._skillDamage * baseDamage;
    }

    private static float enemySkillBaseAtk(int characterIndex) =>
        InGameManager.Instance?.ReplicatorManager?.EnemyDirectory is { } enemies
            ? enemySkillBaseAtk(enemies.Level, enemies.getSettingParam(characterIndex))
            : 0f;

    /// <summary>
    /// The damage of one hit on <paramref name="damagePlayer"/>, shared by <paramref name="joins"/> docked players and split among
    /// <paramref name="shares"/>. Every factor is a single-precision product taken in a fixed order, so all members agree.
    /// </summary>
    public int calcDamage(InGameStatus damagePlayer, int joins, int shares)
    {
        if (ProcessType is not (ProcessKind.Damage or ProcessKind.Recovery))
        {
            return 0;
        }

        IsCalcCritical = damagePlayer.CharacType == InGameStatus.CharacterType.Enemy && damagePlayer.Element == _attackElement;
        var atk = getAtkAndUp();
        var rate = _attackRate;
        var offStat = getOffStatRate();
        var offDmg = getOffDmgRate(damagePlayer);
        var defDmg = getDefDmgRate(damagePlayer);
        var weak = getWeakOdds(damagePlayer, IsCalcCritical);
        var joinsRate = getJoinsRate(joins);
        var final = getFinalDamageRate();

        var v = atk * rate;
        v *= offStat + 1f;
        v *= offDmg + 1f;
        v *= 1f - defDmg;
        v *= joinsRate;
        v /= shares;
        v = weak * v;
        v = final * v;
        var damage = Math.Max(InGameConvert.ToInt32(MathF.Ceiling(v)), 0);
        return ProcessType == ProcessKind.Damage ? damage : -damage;
    }

    public readonly float getAtkAndUp()
    {
        var statusType = isEnemyAttacker || _attackType == AttackType.Normal
            || _skillType is SkillType.AbilityShot or SkillType.AbilityAddAttackShotAtk
            ? eStatusType.ShotAtk
            : eStatusType.SkillAtk;
        var baseAdd = isEnemyAttacker ? _addBaseAtk : 0f;
        return _status.getStatusValue(_attackTime, statusType, baseAdd, 1f);
    }

    /// <summary>The ability-effect attack kind that the attacker's effects are matched against; 0 matches none.</summary>
    public readonly eAttackType getAttackType()
    {
        if (isEnemyAttacker)
        {
            return _skillType == SkillType.EnemyDamageFromBuff ? eAttackType.All : eAttackType.Shot;
        }

        if (_attackType == AttackType.Normal)
        {
            return eAttackType.Shot;
        }

        return _skillType switch
        {
            SkillType.Chara => eAttackType.CharaSkill,
            SkillType.Strike => eAttackType.StrikeSkill,
            SkillType.Ship => eAttackType.ShipSkill,
            SkillType.Friend => eAttackType.FriendSkill,
            SkillType.Enemy or SkillType.EnemyDamageFromBuff => eAttackType.StrikeSkill,
            SkillType.AbilityAddAttackShotAtk or SkillType.AbilityAddAttackSkillAtk => 0,
            SkillType.AbilityShot => eAttackType.Shot,
            _ => eAttackType.StrikeSkill,
        };
    }

    public readonly float getOffStatRate()
    {
        var kind = getAttackType();
        return kind == 0 ? 0f : _status.getAttackAddRate(_attackTime, kind);
    }

    public readonly float getFinalDamageRate() => _status.getFinalDamageRate(_attackTime, getAttackType());

    public readonly float getJoinsRate(int joins) => joins switch
    {
        2 => InGameConfig.ATTACK_PLAYER_COUNT_DAMAGE_RATE_2,
        3 => InGameConfig.ATTACK_PLAYER_COUNT_DAMAGE_RATE_3,
        4 => InGameConfig.ATTACK_PLAYER_COUNT_DAMAGE_RATE_4,
        _ => InGameConfig.ATTACK_PLAYER_COUNT_DAMAGE_RATE_1,
    };

    public readonly float getDefUp(InGameStatus damagePlayer) => 0f;

    private readonly bool isEnemyAttacker => _status.CharacType == InGameStatus.CharacterType.Enemy;
}
