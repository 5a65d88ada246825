/*
 * Runs a clone through its two states. stateClone puts it in the boss's pose, sends it to its own
 * angle on the ring and, when the travel time is up, sets its colliders and hands over to the
 * attack state; stateCloneDelete sends it back and hides it. Both advance by Step over repeated
 * calls, use _cloneTime as the deadline of the current travel, and read distance and time through
 * cloneRecord.
 */
namespace Lorvane.Game.Battle;

// The clone ring: clones spread around their boss on the floor, and gather back into it when they are called in.
public sealed partial class InGameEnemy
{
    private void stateClone()
    {
        var manager = Manager;
        var source = manager.getCloneBaseEnemy(Index);
        switch (Step)
        {
            case CloneStep.Appear:
                _visible = true;
                if (source != null)
                {
                    _position = source.getPosition();
                    _rotation = source.getRotation();
                    _direction = _rotation * Vector3.Forward;
                }

                nextStep();
                break;
            case CloneStep.Spread:
                var record = cloneRecord();
                var distance = record?.clone_distance ?? 0;
                var seconds = record?.clone_time ?? 0;
                var count = manager.getCloneCount(manager.getCloneBaseIndex(Index));
                // The clones share the circle evenly: of four, index 1 stands at 90 degrees and
                // index 2 at 180. A count of 0 gives angle 0 instead of a division by zero.
                var angle = count == 0 ? 0 : (360 / count) * _cloneIndex;

                // The ring lies on the floor around the boss: it turns about the up axis.
                var offset = Quaternion.AngleAxis(angle, Vector3.Up) * Vector3.Left;
                // The speed is derived so that the trip lasts clone_time: 6 units in 2 seconds
                // gives speed 3.
                setTargetPos(_position + (offset * distance), seconds > 0 ? distance / seconds : 0);
                _cloneTime = _updateTime.addTime(seconds);
                nextStep();
                break;
            case CloneStep.Settle:
                if (_updateTime < _cloneTime)
                    break;
                // Only the solid colliders come on here; triggers are switched off.
                foreach (var collider in _colliders)
                    collider.Enabled = !collider.IsTrigger;
                changeState(State.Attack);
                nextStep();
                break;
        }
    }

    private void stateCloneDelete()
    {
        switch (Step)
        {
            case CloneDeleteStep.Gather:
                var seconds = cloneRecord()?.clone_time ?? 0;
                offCollider();
                _cloneTime = _updateTime.addTime(seconds);
                // Without a boss the clone gets no new target, but it still vanishes at
                // _cloneTime.
                if (Manager.getCloneBaseEnemy(Index) is { } source)
                {
                    var speed = seconds > 0 ? Vector3.Distance(source.getPosition(), _position) / seconds : 0;
                    setTargetPos(pointToward(source.getPosition(), speed));
                    var angle = angleBetween(_rotation, source.getRotation());
                    setTargetRot(angle == 0 || angle <= speed ? source.getRotation() : Quaternion.RotateTowards(_rotation, source.getRotation(), speed));
                }

                nextStep();
                break;
            case CloneDeleteStep.Vanish:
                if (_updateTime >= _cloneTime)
                    inVisible();
                break;
        }
    }

    // The clone ring's distance and time are the boss's: its placement's battle enemy row.
    private DataRecordBattleEnemy? cloneRecord()
    {
        // A clone whose boss is gone reads its own row. When no row is found, the callers use 0
        // for distance and time.
        var source = Manager.getCloneBaseEnemy(Index) ?? (InGameEnemyBase)this;
        var id = Manager.getSettingParam(source.Index)._id;
        return MasterData.DataTableBattleEnemy._Data?.findById(id);
    }
}
