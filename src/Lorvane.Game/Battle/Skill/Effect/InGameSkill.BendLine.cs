using Lorvane.Game.MasterData;
using HitType = Lorvane.Game.Battle.InGamePhysicsManager.HitType;

namespace Lorvane.Game.Battle;

// A laser that bends off walls and enemies: its corners are traced anew every step on every member, and its hits are tested
// along each of its segments.
public sealed partial class InGameSkill
{
    /// <summary>What a bending laser bounces off: enemies, the stage and area walls.</summary>
    private const InGameColliderTypeMask BendLineMask = (InGameColliderTypeMask)100;

    private static DataRecordBattleSkillReflection? reflectionRow(uint reflectionId) =>
        DataTableBattleSkillReflection._MasterTable is { } table && table.TryFindByreflection_id(reflectionId, out var row) ? row : null;

    private void createReflectionLaserSkillLine(InGameSkillManager.InGameSkillEffectData data)
    {
        if (reflectionRow(data._reflectionId) is not { } row || SkillPresentation is not { } skills)
        {
            return;
        }

        _reflectionLaserGraphicsId = skills.createReflectionLaserSkillLine(row.res_id, row.line_width * DISTANCE_UNIT, row.limit_count, row.limit_after_type,
            row.root_particle, row.root_particle_scale, row.reflection_particle, row.reflection_particle_scale, row.end_particle, row.end_particle_scale, AttackerId);
        _grapReflectionLaserSkillLine = skills.getReflectionLaserSkillLine(_reflectionLaserGraphicsId);
        _grapReflectionLaserSkillLine?.setLine(0, _positionNodes);
    }

    /// <summary>
    /// Traces the corners from the skill's pose. A line never holds more corners than the buffer: a limit past it, or none at
    /// all, stops at the buffer's end rather than writing beyond it.
    /// </summary>
    private void traceBendLine(InGameSkillManager.InGameSkillEffectData data)
    {
        var row = reflectionRow(data._reflectionId);
        var limit = row is { limit_count: >= 0 } ? row.limit_count : _positionNodes.Length;
        var pierceAfter = (BattleSkillReflectLimitAfterType?)row?.limit_after_type == BattleSkillReflectLimitAfterType.Pierce;
        _positionNodes[0] = new PositionNode(getPosition(), _rotation);
        _positionNodeCount = 1;
        var remaining = data._effectRange;
        var radius = data._rangeRadius * getScaleSize();
        while (true)
        {
            var last = _positionNodes[_positionNodeCount - 1];
            var d = last._rotation * Vector3.Forward;
            if (reflectOnce(last._position, d, radius, ref remaining) is not { } corner)
            {
                if (remaining >= MinCast)
                {
                    appendNode(new PositionNode(last._position + (d * remaining), last._rotation));
                }

                break;
            }

            if (!appendNode(corner))
            {
                break;
            }

            if (_positionNodeCount - 1 < limit)
            {
                continue;
            }

            if (remaining >= MinCast && pierceAfter)
            {
                var end = _positionNodes[_positionNodeCount - 1];
                appendNode(new PositionNode(end._position + (end._rotation * Vector3.Forward * remaining), end._rotation));
            }

            break;
        }

        _grapReflectionLaserSkillLine?.setLine(isVisible() ? _positionNodeCount : 0, _positionNodes);
    }

    private bool appendNode(in PositionNode node)
    {
        if (_positionNodeCount >= _positionNodes.Length)
        {
            return false;
        }

        _positionNodes[_positionNodeCount++] = node;
        return true;
    }

    // The first wall-like face of an enemy or the stage ahead turns the line; the corner lies where it met it.
    private PositionNode? reflectOnce(Vector3 origin, Vector3 d, float radius, ref float remaining)
    {
        if (radius < MinCast || remaining < MinCast || PhysicsManager is not { } physics)
        {
            return null;
        }

        foreach (var hit in physics.SphereCast(origin, radius, d, remaining, BendLineMask, HitType.Skill, QueryTag))
        {
            var kind = InGameReplicatorTypes.of(physics.getReplicator(hit.collider) as InGameReplicatorBase);
            if (hit.distance < MinCast || kind is not (InGameReplicatorTypes.Kind.Enemy or InGameReplicatorTypes.Kind.Stage) || MathF.Abs(hit.normal.Y) > WallNormalY)
            {
                continue;
            }

            remaining -= hit.distance;
            var turned = d - (2f * Vector3.Dot(d, hit.normal) * hit.normal);
            return new PositionNode(origin + (d * hit.distance), getLookRotation(turned));
        }

        return null;
    }
}
