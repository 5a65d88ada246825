using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

/// <summary>
/// How long an enemy's attack state lasts for one cycle. An enemy without phases has one time for its shots and one for its rapid
/// shots, worked out once from its settings; each attack action of a phase order takes the longest of its sub-attacks, kept on the
/// action. The enemy owns one; its attack states read the times.
/// </summary>
internal sealed class EnemyCycleTimes
{
    private const float MIN_STATE_TIME = 0.5f;
    private const float FRAMES_PER_SECOND = 60f;

    private float _attackStateTime;
    private float _attackStateTimeRapid;

    /// <summary>The attack state's time for a cycle of plain shots: the volleys or the attack animation, and the wait.</summary>
    public float AttackStateTime => _attackStateTime;

    /// <summary>The attack state's time for a cycle of rapid shots: every burst's volleys, the gaps between them, and the wait.</summary>
    public float AttackStateTimeRapid => _attackStateTimeRapid;

    public void compute(EnemySettingParam param, InGameGimmickEnemyResource? resource)
    {
        var sum = volleySum(param._shotTypeId);
        var count = param._rapidShotCount;
        var wait = param._attackWaitTime;
        _attackStateTimeRapid = wait + (sum * count) + (param._rapidShotInterval * (count - 1));
        _attackStateTime = MathF.Max(sum, resource?.getAnimLength(AnimType.Attack, 0) ?? 0) + wait;
        if (_attackStateTime == 0)
            _attackStateTime = MIN_STATE_TIME;
    }

    /// <summary>Each attack action's time: the longest of its sub-attacks, with the attack animation of the motion variant in force.</summary>
    public static void computePhases(
        IReadOnlyList<InGameEnemyPhaseAction> actions, EnemySettingParam param, InGameGimmickEnemyResource? resource, int attackMotionIndex)
    {
        foreach (var action in actions)
        {
            var longest = 0f;
            for (var i = 0; i < action._attackActionId.Length; i++)
                longest = MathF.Max(longest, subAttackTime(action, i, param, resource, attackMotionIndex));
            action._attackStateTime = longest;
        }
    }

    private static float subAttackTime(
        InGameEnemyPhaseAction action, int i, EnemySettingParam param, InGameGimmickEnemyResource? resource, int attackMotionIndex)
    {
        var sum = i < action._shotTypeId.Length ? volleySum(action._shotTypeId[i]) : 0;
        var wait = param._attackWaitTime;
        switch ((AttackAction)action._attackActionId[i])
        {
            case AttackAction.None:
                return 0;
            case AttackAction.RapidShot:
                var count = param._rapidShotCount;
                return wait + (sum * count) + (param._rapidShotInterval / speedOf(action) * (count - 1));
            case AttackAction.Skill:
                return MathF.Max(skillSeconds(i < action._skillId.Length ? action._skillId[i] : 0), MIN_STATE_TIME);
            default:
                var anim = action._attackAnim == 1
                    ? resource?.getAnimLength(AnimType.SPAttack, 0) ?? 0
                    : resource?.getAnimLength(AnimType.Attack, attackMotionIndex) ?? 0;
                var time = MathF.Max(anim, sum) + wait;
                return time == 0 ? MIN_STATE_TIME : time;
        }
    }

    /// <summary>The seconds of one volley table of a shot-type group, order by order.</summary>
    private static float volleySum(uint shotTypeId)
    {
        var group = InGameEnemy.findShotTypes(shotTypeId);
        if (group.Count == 0)
            return 0;
        var table = new float[group.Count];
        var maxOrder = 0;
        foreach (var record in group)
        {
            if (record.order >= 0 && record.order < table.Length)
                table[record.order] = record.order_interval;
            maxOrder = Math.Max(maxOrder, record.order);
        }

        var sum = 0f;
        for (var k = 0; k <= Math.Min(maxOrder, table.Length - 1); k++)
            sum += table[k];
        return sum;
    }

    /// <summary>A skill effect's time in seconds, from its record's frames.</summary>
    public static float skillSeconds(uint skillEffectId)
    {
        var id = skillEffectId == MasterValue.NoId ? 0 : skillEffectId;
        return (MasterData.DataTableBattleSkillEffect._Data?.getInternalRecordFromPrimaryKeyNoError(id)?.effect_time ?? 0) / FRAMES_PER_SECOND;
    }

    /// <summary>A zero speed would stretch the rapid interval without end; it counts as the usual pace.</summary>
    public static float speedOf(InGameEnemyPhaseAction action) => action._speed > 0 ? action._speed : 1;
}
