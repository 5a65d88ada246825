/*
 * Drives the lock-on through its four states, each handler being called by the state controller's
 * update. In passes straight on to Wait, which follows the attacker and rebuilds the targets and
 * markers at each run. Wait ends through changeOutState, or by itself for the invisible circle.
 * Out then leads to End, which fires at the targets last gathered in Wait, held in the first
 * _targetCnt entries of _targets. Members other than the master pass through the same states
 * without firing.
 */
namespace Lorvane.Game.Battle;

// The lock-on's states: In starts the ring, Wait grows it and gathers targets, Out drops the markers, End fires the shots.
public partial class InGameSkillLockon
{
    /// <summary>The step of the end at which every shot has gone and the ring is let go.</summary>
    private const int FiredStep = 2;

    private void stateIn()
    {
        var data = Data!;
        // Fires from the pose that initialize left, because updatePose has not run yet.
        if (IsMaster && (BattleSkillSubEffectFireType)data._subEffecttFireType == BattleSkillSubEffectFireType.RootStart)
        {
            fireSubEffect(_position, _rotation, default, _random, _subSkillEntryTime, default);
        }

        updatePose();
        if (!string.IsNullOrEmpty(data._attachSeName))
        {
            Presentation?.playSE(_position, data._attachSeName);
        }

        // Restarts the clock, so the ring's growth counts from here and not from the start time
        // chosen at set-up.
        _startTime = InGameTime.Now;
        _stateCtrlValue.changeState(State.Wait, 0);
        // The extra update lets Wait run in this same pass, so the ring does not idle until the
        // next one.
        _stateCtrlValue.update();
    }

    private void stateWait()
    {
        var data = Data!;
        updatePose();
        // With radius 10, scales 0.2 to 1 and an effect time of 2, after 1 the scale is 0.6 and
        // the radius 6.
        var r = ringRadius();
        if (_grapLockonSkillAim is { } aim)
        {
            aim.setInnerScale(r);
            aim.setOuterScale(data._rangeRadius * data._endScale);
            aim.setDisplayed(aimDisplayed());
        }

        // registTarget returns early on an empty list and leaves the count alone, so it must be
        // zeroed here or lost targets would stay locked.
        _targetCnt = 0;
        registTarget(candidates(data, searchCentre(), r));
        updateMarkers(data);
        // This kind goes off by itself once fully grown with a target inside; the others wait for
        // changeOutState.
        if (ProcessType == BattleSkillProcessType.LockonCircleInvisible && isMaxRange() && existLockonTarget())
        {
            _stateCtrlValue.changeState(State.Out, 0);
        }
    }

    private void stateOut()
    {
        releaseMarkers();
        _stateCtrlValue.changeState(State.End, 0);
    }

    private void stateEnd()
    {
        var now = InGameTime.Now;
        var step = _stateCtrlValue.getStateStep();
        switch (step)
        {
            case 0:
                _fireCnt = 0;
                _stateTimer = now;
                _stateCtrlValue.nextStep();
                break;
            // Until the timer is reached no case matches, and the step simply waits for a later
            // update.
            case 1 when now >= _stateTimer:
                fireNextShot(now);
                break;
            case >= FiredStep:
                // The ring is let go in the first step after firing; later steps only run the stay
                // and removal.
                if (step == FiredStep)
                    releaseAim();
                stayThenRemove(_stateCtrlValue, ref _stateTimer, now, first: FiredStep);
                break;
        }
    }

    // One shot a step at the locked targets in turn; a target gone by its turn loses that shot.
    private void fireNextShot(InGameTime now)
    {
        // An attack count of 0 means one shot per target. With 5 shots and 2 targets, the indexes
        // run 0, 1, 0, 1, 0.
        var shots = AttackCount != 0 ? AttackCount : _targetCnt;
        if (!IsMaster || _targetCnt == 0 || _fireCnt >= shots)
        {
            _stateCtrlValue.nextStep();
            return;
        }

        var target = _targets[(int)(_fireCnt % _targetCnt)];
        _fireCnt++;
        // The shot is already counted but the timer is not moved, so the next target gets its turn
        // at the next update without waiting for the interval.
        if (InGameReplicatorTypes.replicatorOf(target.ReplicatorId) is null)
        {
            return;
        }

        if ((BattleSkillSubEffectFireType)Data!._subEffecttFireType == BattleSkillSubEffectFireType.RootEnd)
        {
            fireSubEffect(_position, _rotation, target.ReplicatorId, _random, _subSkillEntryTime, default);
        }

        _stateTimer = now.addTime(Data._fireInterval);
    }

    /// <summary>Sits on the attacker and keeps its heading and pitch, without its roll.</summary>
    private void updatePose()
    {
        _position = attackerPosition() + _offsetPos + InGameSkillManager.OriginPosOffset;
        var forward = (_attackerTransform?.getRotation() ?? Quaternion.Identity) * Vector3.Forward;
        _rotation = Quaternion.LookRotation(forward.Normalized, Vector3.Up) * _offsetRot;
    }

    /// <summary>
    /// The first pass gives newly locked targets a marker, the second rescales those still locked
    /// and releases the rest.
    /// </summary>
    private void updateMarkers(InGameSkillManager.InGameSkillEffectData data)
    {
        var visible = isVisibleLockonMarker();
        for (var i = 0; i < _targetCnt; i++)
        {
            var target = _targets[i];
            if (_lockonParticleList.TryGetValue(target.ReplicatorId, out var marker) && marker.IsValid)
            {
                continue;
            }

            // Recorded even when no marker can be made. Only valid entries are skipped above, so
            // the target is tried again at each update and can gain its marker later.
            var made = InGameGraphicsObjectId.Invalid;
            if (visible && data._hitParticleId != InGameAttackCommand.NoParticle && target is IInGameGraphicTransform shown && Presentation is { } presentation)
            {
                made = presentation.createFollowParticle(shown, data._hitParticleId, data._hitParticleScale, false);
                if (!string.IsNullOrEmpty(data._hitSeName))
                {
                    presentation.playSE(_position, data._hitSeName);
                }
            }

            _lockonParticleList[target.ReplicatorId] = made;
        }

        // Walks a copy, because the loop rewrites entries of the dictionary.
        foreach (var (id, marker) in _lockonParticleList.ToArray())
        {
            if (!marker.IsValid)
            {
                continue;
            }

            if (isLocked(id))
            {
                // A hidden marker is shrunk to zero and kept, so it can reappear without being
                // made again.
                Presentation?.setScale(marker, visible ? Vector3.One * data._hitParticleScale : Vector3.Zero);
                continue;
            }

            Presentation?.releaseObject(marker);
            _lockonParticleList[id] = InGameGraphicsObjectId.Invalid;
        }
    }

    /// <summary>
    /// Looks only at the first _targetCnt entries, since _targets may also hold candidates beyond
    /// the limit.
    /// </summary>
    private bool isLocked(FwMultiplayReplicatorId id)
    {
        for (var i = 0; i < _targetCnt; i++)
        {
            if (_targets[i].ReplicatorId == id)
            {
                return true;
            }
        }

        return false;
    }
}
