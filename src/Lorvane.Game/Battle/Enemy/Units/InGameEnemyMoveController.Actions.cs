/*
 * Carries out the formation row that update has put into _formationTable. startAction runs once
 * per row and stores what the movement needs in each used slot, such as start rotation and end
 * point; stepAction then moves the slots from those values and from the time left until
 * _actionTimeValue. Turning rows also use the controller's own position and rotation as centre and
 * accumulated turn. The rows that move to end points, on a line, on a circle or back to the spawn
 * points, share moveToEndPoints.
 */
using FormationAction = Lorvane.Data.DataRecordBattleEnemyFormationAction.BattleEnemyFormationAction;

namespace Lorvane.Game.Battle;

// The formation rows: each starts once, then moves the used slots every step until its end time.
public sealed partial class InGameEnemyMoveController
{
    /// <summary>
    /// A squared distance: end points less than 0.00001 apart count as the same.
    /// </summary>
    private const float SAME_END_POINT_SQR = 1e-10f;

    private FormationAction CurrentAction => (FormationAction)_formationTable!.action;

    private void startAction()
    {
        var row = _formationTable!;
        switch (CurrentAction)
        {
            case FormationAction.Rotation:
                forEachUsed(slot => slot._rotStartRot = slot._rotation);
                break;
            case FormationAction.Turning:
                if (turningCentre(row, fromStart: true) is not { } centre)
                    break;
                // The controller's position keeps the centre of the start; with a fixed centre,
                // turningCentre reads it back from here on later steps.
                _positionValue = centre;
                _rotationValue = Quaternion.Identity;
                forEachUsed(slot => (slot._moveStartPos, slot._rotStartRot) = (slot._position, slot._rotation));
                break;
            case FormationAction.Move:
                forEachUsed(slot =>
                {
                    slot._moveEndPos = lineEndPoint(row, slot);
                    slot._rotStartRot = slot._rotation;
                });
                break;
            case FormationAction.BossCircleMove:
                if (bossPosition() is { } boss)
                    setCircleEndPoints(row.value1, row.value2, boss.X, boss.Z, row.value3);
                break;
            case FormationAction.PosCircleMove:
                // Here value3 and value4 are the centre and value5 the radius, whereas a boss
                // circle takes its radius from value3.
                setCircleEndPoints(row.value1, row.value2, row.value3, row.value4, row.value5);
                break;
            case FormationAction.MoveInitPos:
                forEachUsed(slot => (slot._moveEndPos, slot._rotStartRot) = (slot._spawnPos, slot._rotation));
                break;
        }
    }

    private void stepAction(InGameTime now)
    {
        var row = _formationTable!;
        switch (CurrentAction)
        {
            case FormationAction.Rotation:
                // Runs from 0 to 1 as the time left shrinks: with a row of 2 s and 0.5 s left, t
                // is 1 - 0.25 = 0.75. The goal is an absolute angle, so all used slots end up
                // facing the same way.
                var t = Maths.Clamp01(1 - (_actionTimeValue.diffTime(now) / row.time));
                var goal = Quaternion.AngleAxis(row.value1, Vector3.Up);
                forEachUsed(slot => slot._rotation = Quaternion.Slerp(slot._rotStartRot, goal, t));
                break;
            case FormationAction.Turning:
                stepTurning(row);
                break;
            case FormationAction.BossCircleMove:
                // Without a boss the slots stay where they are for this step.
                if (bossPosition() is not { } boss)
                    break;
                followBoss(row, boss);
                moveToEndPoints(now);
                break;
            case FormationAction.Move or FormationAction.PosCircleMove or FormationAction.MoveInitPos:
                moveToEndPoints(now);
                break;
        }
    }

    private void stepTurning(DataRecordBattleEnemyFormation row)
    {
        if (turningCentre(row, fromStart: false) is not { } centre)
            return;
        // Adds this step's share of value1: 90 degrees over 3 s with a step of 0.1 s gives 3
        // degrees.
        _rotationValue *= Quaternion.AngleAxis(row.value1 / row.time * InGameEnemyManager.StepSeconds, Vector3.Up);
        var controller = _positionValue;
        var turn = _rotationValue;
        forEachUsed(slot =>
        {
            // Worked out from the start offset each time, so rounding does not build up in the
            // radius. The offset is taken from the centre at the start and added to the present
            // one, which carries the ring along with a moving boss.
            slot._position = centre + (turn * (slot._moveStartPos - controller));
            slot._rotation = look(new Vector3(slot._position.X - controller.X, 0, slot._position.Z - controller.Z));
        });
    }

    // A fixed centre when value3 is set; otherwise the boss, which may have moved since the start.
    private Vector3? turningCentre(DataRecordBattleEnemyFormation row, bool fromStart) =>
        row.value3 != 0 ? (fromStart ? new Vector3(row.value4, 0, row.value5) : _positionValue) : bossPosition();

    /// <summary>
    /// The slots line up from (value1, value2) with value4 between them, and value3 picks axis and
    /// direction. With values 10, 20, 2 and 3, the slot of index 2 goes to X 16, Z 20. Any other
    /// value3 keeps the slot's earlier end point; the height never changes.
    /// </summary>
    private static Vector3 lineEndPoint(DataRecordBattleEnemyFormation row, EnemyParam slot)
    {
        var offset = row.value4 * slot._index;
        var y = slot._position.Y;
        return (int)row.value3 switch
        {
            0 => new Vector3(row.value1, y, row.value2 + offset),
            1 => new Vector3(row.value1, y, row.value2 - offset),
            2 => new Vector3(row.value1 + offset, y, row.value2),
            3 => new Vector3(row.value1 - offset, y, row.value2),
            _ => slot._moveEndPos,
        };
    }

    private void setCircleEndPoints(float startAngle, float stepAngle, float centreX, float centreZ, float radius) =>
        forEachUsed(slot =>
        {
            slot._moveEndPos = circlePoint(startAngle, stepAngle, centreX, centreZ, radius, slot);
            slot._rotStartRot = slot._rotation;
        });

    // The ring moves with the boss: the end points are set again whenever the boss has moved.
    private void followBoss(DataRecordBattleEnemyFormation row, Vector3 boss)
    {
        EnemyParam? first = null;
        foreach (var slot in _enemyDatas.Values)
        {
            if (slot._isUse)
            {
                first = slot;
                break;
            }
        }

        // One used slot is enough for the test, since all share the same centre. Setting the
        // points again also restarts _rotStartRot from the present rotation, so it is skipped
        // while the boss stands still.
        if (first == null || (circlePoint(row.value1, row.value2, boss.X, boss.Z, row.value3, first) - first._moveEndPos).LengthSquared < SAME_END_POINT_SQR)
            return;
        setCircleEndPoints(row.value1, row.value2, boss.X, boss.Z, row.value3);
    }

    /// <summary>
    /// Angles are in degrees and run from the X axis toward Z. With start 0, step 90, centre (5, 5)
    /// and radius 2, the slot of index 1 lands at X 5, Z 7.
    /// </summary>
    private static Vector3 circlePoint(float startAngle, float stepAngle, float centreX, float centreZ, float radius, EnemyParam slot)
    {
        var radians = (startAngle + (stepAngle * slot._index)) * (MathF.PI / 180f);
        return new Vector3(centreX + (radius * MathF.Cos(radians)), slot._position.Y, centreZ + (radius * MathF.Sin(radians)));
    }

    private void moveToEndPoints(InGameTime now)
    {
        var remaining = _actionTimeValue.diffTime(now);
        var delta = InGameEnemyManager.StepSeconds;
        var elapsedMs = (_formationTable!.time * 1000) - _actionTimeValue.diffMilliseconds(now);
        forEachUsed(slot =>
        {
            var before = slot._position;
            var toEnd = slot._moveEndPos - slot._position;
            // Covering delta / remaining of what is left gives an even speed: with 2 s left and a
            // step of 0.5 s it is a quarter of the way, then a third of the other three quarters,
            // and so on.
            slot._position = remaining > 0 ? slot._position + (toEnd * (delta / remaining)) : slot._moveEndPos;
            // A last step longer than the time left would carry the slot past its end point, so it
            // is set exactly there.
            if (remaining > 0 && (slot._moveEndPos - before).LengthSquared < (slot._position - before).LengthSquared)
                slot._position = slot._moveEndPos;
            var step = slot._position - before;
            var heading = look(new Vector3(step.X, 0, step.Z));
            // Turns from the start rotation during the first 200 ms: 100 ms into the row the slot
            // is halfway to its heading.
            slot._rotation = elapsedMs <= LOOK_MILLISECONDS ? Quaternion.Slerp(slot._rotStartRot, heading, elapsedMs / LOOK_MILLISECONDS) : heading;
        });
    }

    /// <summary>
    /// A zero vector has no heading, so it gives the identity rotation.
    /// </summary>
    private static Quaternion look(Vector3 direction) =>
        direction.LengthSquared > 0 ? Quaternion.LookRotation(direction, Vector3.Up) : Quaternion.Identity;

    /// <summary>
    /// Null when there is no manager, no boss index or no enemy at that index; the callers then
    /// leave the slots alone.
    /// </summary>
    private static Vector3? bossPosition()
    {
        var manager = InGameEnemyManager.Instance;
        var index = manager?.getBossIndex() ?? -1;
        return index >= 0 ? manager!.getEnemy(index)?.getPosition() : null;
    }

    /// <summary>
    /// Slots taken out of use keep their last position and rotation.
    /// </summary>
    private void forEachUsed(Action<EnemyParam> action)
    {
        foreach (var slot in _enemyDatas.Values)
        {
            if (slot._isUse)
                action(slot);
        }
    }
}
