/*
 * Carries the attack from the end of the search to the end of the laser. The hold is step 2 of the
 * Search state, not a state of its own, and Attack then shows the laser, tests it once and waits
 * for its time to pass.
 */
namespace Lorvane.Game.Battle;

// Search, a held aim, then the laser.
public sealed partial class InGameAttackCommandSearchLaser
{
    protected override void endSearch(InGameTime now)
    {
        // With a search of 2 seconds and a delay of 0.5, the attack starts no sooner than 2.5
        // seconds after the search began.
        _attackDelayTimer = now.addTime(_searchAttackDelay);
        swapToSearchEnd();
        _attackProcessStateCtrl.nextStep();
    }

    protected override void holdAfterSearch(InGameTime now)
    {
        if (_attackProcessStateCtrl.getStateStep() == 2 && now >= _attackDelayTimer)
            _attackProcessStateCtrl.changeState(AttackProcess.Attack, 0);
    }

    // The beam that shows the search is over keeps the size the search beam had grown to.
    private void swapToSearchEnd()
    {
        var end = searchEffect(AddParticleData.SearchEnd);
        // With no end particle the search beam stays up through the hold.
        if (end == NoParticle)
        {
            return;
        }

        // At full scale 2 and a scale time of 4 seconds, a swap after 3 seconds starts at 1.5.
        var grown = searchScale(_searchScaleStartTime, _searchScaleTime, _scale);
        releaseGraphics(ref _searchGraphicsId);
        _searchGraphicsId = createFollowParticle(this, end, grown, _isBoss);
    }

    public void StateAttack()
    {
        switch (_attackProcessStateCtrl.getStateStep())
        {
            case 0:
                releaseGraphics(ref _searchGraphicsId);
                _laserGraphicsId = createFollowParticle(this, _attackEffect!.effect, _scale, _isBoss);
                _laserTimer = InGameTime.Now.addTime(LaserSeconds);
                _attackProcessStateCtrl.nextStep();
                break;
            case 1:
                calcPos();
                // Moving on at once keeps the hit test to a single update.
                _attackProcessStateCtrl.nextStep();
                break;
            case 2 when InGameTime.Now >= _laserTimer:
                releaseGraphics(ref _laserGraphicsId);
                // update returns false throughout, so this request is what ends an attack that has
                // run its time.
                setUpdateState(UpdateState.UpdateEnd);
                break;
        }
    }
}
