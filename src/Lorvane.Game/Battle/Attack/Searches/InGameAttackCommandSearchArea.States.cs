/*
 * Holds the steps that follow the chase. When the search time is over, both forms pass through
 * AiryLaser, which waits out the attack delay, and then enter Drop. Drop swaps the marks in one
 * step and tests for hits in the next, then leaves it to update to end the command once
 * _dropEndTimer has passed.
 */
namespace Lorvane.Game.Battle;

// The chase, the held mark (with the airy form's start burst) and the drop.
public sealed partial class InGameAttackCommandSearchArea
{
    protected override void endSearch(InGameTime now) => _attackProcessStateCtrl.changeState(AttackProcess.AiryLaser, 0);

    public void StateAiryLaser()
    {
        // Limited to step 0 so the burst does not repeat during the hold. With the attacker at (0,
        // 6, 0), the mark at (8, 0, 0) and a space of 5, it appears at (4, 3, 0).
        if (_attackProcessStateCtrl.getStateStep() == 0 && _shootAirEffect && _attackerTransform is { } attacker)
        {
            var from = attacker.getPosition();
            var burst = from + ((_nowPos - from).Normalized * _laserSpace);
            playParticleOneShot(burst, Quaternion.Identity, _laserScale, AiryStartParticle);
            playSE(burst, ShotSeName);
        }

        holdThen(_attackProcessStateCtrl, ref _attackDelayTimer, _searchAttackDelay, AttackProcess.Drop);
    }

    public void StateDrop()
    {
        switch (_attackProcessStateCtrl.getStateStep())
        {
            case 0:
                releaseGraphics(ref _searchGraphicsId);
                // The drop mark reuses the search id, so the scaling in update and the release in
                // updateEnd cover it too.
                _searchGraphicsId = createFollowParticle(this, _shootAirEffect ? AiryDropParticle : GroundDropParticle, _scale);
                playParticleOneShot(_nowPos, Quaternion.Identity, _scale, _attackEffect!.effect);
                if (!_shootAirEffect)
                {
                    releaseGraphics(ref _crossGraphicsId);
                    releaseGraphics(ref _secondCrossGraphicsId);
                    playParticleOneShot(_nowPos, Quaternion.Identity, _scale, CrossBurstParticle);
                    playParticleOneShot(_nowPos, yaw(90f), _scale, CrossBurstParticle);
                }

                _attackProcessStateCtrl.nextStep();
                break;
            case 1:
                calcPos();
                if (!_shootAirEffect)
                {
                    calcCrossPos();
                    // Until this is set, updateEnd sends the ground form back to update instead of
                    // releasing its marks.
                    _hasDoneCrossAttack = true;
                }

                _dropEndTimer = InGameTime.Now.addTime(_attackEffect!.effect_time);
                _attackProcessStateCtrl.nextStep();
                break;
        }
    }
}
