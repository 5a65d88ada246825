using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

// How an enemy's state becomes its clips.
public sealed partial class InGameGraphicsEnemy
{
    private void updateAnim()
    {
        var enemy = _transform!;
        var model = _model!;
        var state = enemy.getObjectState();
        var time = enemy.getObjectStateTime();
        model.updateAfterImage(enemy.isCharging(), time);
        if (!model.isAnimationFadeEnd())
            return;
        if (!updateAnimGuard(state, time))
            playState(enemy, model, state, time);
        _statePrevFrame = state;
        _stateTimePrevFrame = time;
    }

    private void playState(IInGameGraphicsEnemy enemy, InGameEnemyModel model, InGameObjectState state, float time)
    {
        switch (state)
        {
            case InGameObjectState.Wait:
                model.playAnimation(_waitAnim, time, true, _waitAnim, 1f, false, enemy.getWaitMotionIndex(), 0);
                break;
            case InGameObjectState.Run when _isRabbit:
                rabbitRun(time);
                break;
            case InGameObjectState.Run:
                model.playAnimation(AnimType.Run, time, true, AnimType.__Count__, _speed / InGameConfig.ENEMY_ANIM_MOVESPEED_BASE);
                break;

            // The first frame of an attack is the guard's to take.
            case InGameObjectState.Attack when _statePrevFrame == InGameObjectState.Attack:
                if (enemy.isSPAttack())
                    model.playAnimation(AnimType.SPAttack, time, true, _waitAnim, 1f);
                else
                    playAttack(enemy, model, time);

                break;
            case InGameObjectState.Damage when _isScorpion:
                if (_statePrevFrame != InGameObjectState.Damage || time < _stateTimePrevFrame)
                    model.getAnimator()?.playLayerAnim(1, SCORPION_DAMAGE_CLIP);
                break;
            case InGameObjectState.Damage:
                model.playAnimation(AnimType.Damage, time, true, _waitAnim, 1f, true, enemy.getDamageMotionIndex(), enemy.getWaitMotionIndex());
                break;
            case InGameObjectState.Dead:
                model.playAnimation(AnimType.Dead, time, true, AnimType.__Count__, 1f);
                break;
            case InGameObjectState.Stun:
                model.getAnimator()?.stopAnimationLastFrame();
                break;
            case InGameObjectState.FormChange:
                model.playAnimation(AnimType.FormChange, time, false, _waitAnim, 1f);
                break;
        }
    }

    // The attack clip's wind-up is stretched so that its release lands as the first shot leaves, however long the enemy waits before
    // it fires, and it follows through at its own pace after. Only the look changes: the attack keeps its timing.
    private void playAttack(IInGameGraphicsEnemy enemy, InGameEnemyModel model, float time)
    {
        int index = enemy.getAttackMotionIndex();
        int clip = model.getAnimIndex(AnimType.Attack, index);
        var animator = model.getAnimator();
        float length = animator?.getAnimLength(clip) ?? 0f, windUp = enemy.getAttackWindUp();
        float pace = attackClipPace(time, windUp, length);
        model.playAnimation(AnimType.Attack, attackClipTime(time, windUp, length), true, _waitAnim, pace, false, index, enemy.getWaitMotionIndex());
        if (animator?.getCurrentAnimIndex() == clip)
            animator.setAnimSpeed(pace);
    }

    /// <summary>How far into its attack clip an enemy stands, <paramref name="time"/> seconds into its attack.</summary>
    public static float attackClipTime(float time, float windUp, float clipLength)
    {
        float release = clipLength * ATTACK_CLIP_RELEASE_SHARE;
        if (windUp <= release)
            return time;
        return time < windUp ? time * (release / windUp) : release + (time - windUp);
    }

    /// <summary>How fast the attack clip plays at that moment: slowed through a long wind-up, at its own pace after.</summary>
    public static float attackClipPace(float time, float windUp, float clipLength)
    {
        float release = clipLength * ATTACK_CLIP_RELEASE_SHARE;
        return windUp > release && time < windUp ? release / windUp : 1f;
    }

    /// <summary>True when the guard took the frame: in, loop while a barrier stands, out once it falls.</summary>
    private bool updateAnimGuard(InGameObjectState state, float time)
    {
        var enemy = _transform!;
        var model = _model!;
        var animator = model.getAnimator();
        var cur = animator == null ? AnimType.__Count__ : model.getAnimType(animator.getCurrentAnimIndex());
        var loopDone = animator != null && animator.getCurrentAnimLoopCount() > 0;
        var barrier = enemy.isBarrierActive() || enemy.isInvBarrierActive();
        var engaged = barrier || cur == AnimType.GuardLoop;
        if (!engaged && cur != AnimType.GuardIn)
            return false;
        if (engaged && (cur is AnimType.Run or AnimType.Attack or AnimType.SPAttack || (cur == AnimType.GuardOut && loopDone)))
            return false;
        if (state != InGameObjectState.Wait && !(state == InGameObjectState.Attack && _statePrevFrame != InGameObjectState.Attack))
            return false;

        switch (cur)
        {
            case AnimType.GuardOut:
            case AnimType.GuardLoop when barrier:
                model.playAnimation(AnimType.GuardLoop, time, false, AnimType.GuardLoop, 1f);
                break;
            case AnimType.GuardLoop:
                model.playAnimation(AnimType.GuardOut, time, false, AnimType.Wait, 1f);
                break;
            case AnimType.GuardIn:
                if (loopDone)
                    model.playAnimation(AnimType.GuardLoop, time, false, AnimType.GuardLoop, 1f);
                break;
            default:
                model.playAnimation(AnimType.GuardIn, time, false, AnimType.GuardLoop, 1f);
                break;
        }

        return true;
    }

    /// <summary>The rabbit runs, and now and then hops: one chance in five, raffled at most once a second.</summary>
    private void rabbitRun(float time)
    {
        var model = _model!;
        var animator = model.getAnimator();
        if (animator?.getCurrentAnimIndex() == RABBIT_JUMP_CLIP)
        {
            if (animator.getCurrentAnimLoopCount() > 0)
                animator.stopAnimationLastFrame();
            return;
        }

        if (time >= _rabbitJumpTime)
        {
            _rabbitJumpTime = time + JUMP_RAFFLE_INTERVAL;
            if (ViewRandom.random(JUMP_RATE) == 0)
            {
                model.playAnimation(AnimType.Jump, time, true, AnimType.__Count__, 1f);
                _rabbitJumpTime += animator?.getAnimLength(RABBIT_JUMP_CLIP) ?? 0f;
                return;
            }
        }

        model.playAnimation(AnimType.Run, time, true, AnimType.__Count__, _speed / InGameConfig.ENEMY_ANIM_MOVESPEED_BASE);
    }
}
