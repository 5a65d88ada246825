/*
 * Advances the skill's own clock and runs its state controller on it, one handler per state.
 * stateIn passes to stateAttack, which moves the skill and tests its hits until the hit budget,
 * the time or the target is gone, and stateOut then plays the ending in numbered steps. All
 * members run the states, but only the master fires sub-effects and sends state changes. The clock
 * must advance before the controller runs, because the handlers compare _nowTime with _startTime
 * and _stateTimer.
 */
namespace Lorvane.Game.Battle;

// The skill's step and its states: In for one step, Attack while it lasts, Out for its ending looks, End before removal.
public sealed partial class InGameSkill
{
    private const float DeathParticleSeconds = 3f;

    public override void update()
    {
        var progress = ReplicatorManager?.Progress;
        // A pause gives a step of 0 seconds, so the clock stands still while the states still run.
        // Without a game manager the step is one data frame.
        _deltaTime = progress?.isPause() == true ? 0f : InGameManager.Instance?.DeltaTime ?? SecondsPerDataFrame;
        _preTime = _nowTime;
        _nowTime = _nowTime.addTime(_deltaTime);
        if (!_isInitialized && !initializeData())
        {
            return;
        }

        // Tested after the clock has advanced, so a stopped game holds the states but not the
        // time: an effect time can run out meanwhile.
        if (progress?.isGameStop() ?? false)
        {
            return;
        }

        // Compared across the whole update, so several changes in one step make a single sync
        // request.
        var before = CurrentState;
        _stateCtrlValue.update();
        if (IsMaster && CurrentState != before)
        {
            Work.syncRequest();
        }
    }

    // The table writes an endless skill's time as -1 frames, which the conversion to seconds turns into -1/60: any negative
    // time is endless.
    private bool isEffectTimeOver() => Data._effectTime >= 0f && _nowTime >= _startTime.addTime(Data._effectTime);

    /// <summary>
    /// Also used at the start by RootStart. The position is the one stateAttack moves to the
    /// nearest hit when the budget runs out.
    /// </summary>
    private void fireAtEnd() =>
        fireSubEffect(_subEffectStartPosition, _rotation, default, _random, EntryTime, default);

    private void stateIn()
    {
        if (IsMaster && (BattleSkillSubEffectFireType)Data._subEffecttFireType == BattleSkillSubEffectFireType.RootStart)
        {
            fireAtEnd();
        }

        if (!string.IsNullOrEmpty(Data._attachSeName))
        {
            Presentation?.playSE(getPosition(), Data._attachSeName);
        }

        updateMove();
        _stateCtrlValue.changeState(State.Attack, 0);
        // An effect time of 0 is already over here, so such a skill asks for Out without waiting
        // for an attack step.
        if (isEffectTimeOver())
        {
            _stateCtrlValue.changeState(State.Out, 0);
        }
    }

    private void stateAttack()
    {
        updateMove();
        updateHits(false);
        // updateHits may itself have left Attack; going on could replace the state it chose.
        if (CurrentState != State.Attack)
        {
            return;
        }

        updateObject();
        // The hit budget is tested before time and target, since this branch alone moves the
        // sub-effects' start to the hit.
        if (checkHitCount())
        {
            _subEffectStartPosition = nearestHitPosition();
            _stateCtrlValue.changeState(State.Out, 0);
        }
        else if (isEffectTimeOver() || hasLostTarget())
        {
            _stateCtrlValue.changeState(State.Out, 0);
        }
    }

    // A lock-on shot whose limits say it ends with its target ends when that target is gone or beaten.
    private bool hasLostTarget()
    {
        if (!TargetReplicatorId.IsValid || SkillLockonData is not { is_target_loss_end: true })
        {
            return false;
        }

        return getLockOnTargetReplicator() switch
        {
            null => true,
            InGameEnemyBase enemy => !enemy.isAlive(),
            _ => false,
        };
    }

    private void stateOut()
    {
        switch (_stateCtrlValue.getStateStep())
        {
            case 0:
                var fire = (BattleSkillSubEffectFireType)Data._subEffecttFireType;
                if (IsMaster && (fire == BattleSkillSubEffectFireType.RootEnd || (fire == BattleSkillSubEffectFireType.StrengthPowerZero && checkHitCount())))
                {
                    fireAtEnd();
                }

                nextOutStep();
                break;
            case 1:
                if (_nowTime < _startTime.addTime(Data._effectViewTime))
                {
                    updateMove();
                    break;
                }

                release(ref _startParticleGrapId);
                release(ref _reflectionLaserGraphicsId);
                release(ref _skillEffectModelGraphicsId);
                _grapReflectionLaserSkillLine = null;
                nextOutStep();
                break;
            case 2:
                // The timer is set to now first, so without a death particle the last step ends at
                // once; createDeathParticle pushes it 3 seconds on.
                _stateTimer = _nowTime;
                createDeathParticle();
                nextOutStep();
                break;
            default:
                if (_nowTime >= _stateTimer)
                {
                    _stateCtrlValue.changeState(State.End, 0);
                }

                updateMove();
                break;
        }
    }

    // A finished step of the ending moves once and goes straight on to the next.
    private void nextOutStep()
    {
        updateMove();
        _stateCtrlValue.nextStep();
        _stateCtrlValue.update();
    }

    private void createDeathParticle()
    {
        var data = Data;
        var pierce = (BattleSkillCollisionBehaviorType)data._wallCollisionBehavior == BattleSkillCollisionBehaviorType.Pierce;
        // A skill that has hit anything shows no death particle, unless its wall behaviour is
        // Pierce.
        if (data._deathParticleId == InGameAttackCommand.NoParticle || (_totalHitCount != 0 && !pierce) || Presentation is not { } presentation)
        {
            return;
        }

        _deathParticleGrapId = presentation.createParticle(this, data._deathParticleId, data._isFollowDeathParticlePos, data._isFollowDeathParticleRotate,
            data._isFollowDeathParticleScale, _subEffectStartPosition, Quaternion.Identity, Vector3.One * data._deathParticleScale);
        _stateTimer = _nowTime.addTime(DeathParticleSeconds);
    }

    private void stateEnd() => stayThenRemove(_stateCtrlValue, ref _stateTimer, _nowTime);
}
