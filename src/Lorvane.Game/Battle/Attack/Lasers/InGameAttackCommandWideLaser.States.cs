namespace Lorvane.Game.Battle;

// The laser's phases: a second straight ahead, then half a sweep to one side and full sweeps to and fro until its particle's
// time is over.
public sealed partial class InGameAttackCommandWideLaser
{
    public void StateShotLaser() => holdThen(_attackProcessStateCtrl, ref _rotDelayTimer, StraightSeconds, AttackProcess.RotLaser);

    public void StateRotLaser()
    {
        switch (_attackProcessStateCtrl.getStateStep())
        {
            case 0:
                _beforeRot = _rot.Euler.Y;
                _afterRot = _beforeRot + (_isWideLaserRotClockwise ? _wideLaserAngle * 0.5f : -_wideLaserAngle * 0.5f);
                _particleEndTimer = InGameTime.Now.addTime(getParticleEndTime());
                _attackProcessStateCtrl.nextStep();
                break;
            case 1:
                sweep();
                if (InGameTime.Now >= _particleEndTimer)
                {
                    _attackProcessStateCtrl.nextStep();
                }

                break;
            case 2:
                releaseGraphics(ref _graphicsId);
                _attackProcessStateCtrl.nextStep();
                break;
        }
    }

    private void sweep()
    {
        _rot = yaw(Maths.Lerp(_beforeRot, _afterRot, Maths.Clamp01(_elapsedTime)));
        var dt = InGameManager.Instance?.DeltaTime ?? 0f;

        // The first half sweep covers half the angle, so it runs at twice the pace to take the same share of the move time.
        _elapsedTime += 1f / _wideLaserMoveTime * (_isFirstMoveAngle ? 2f * dt : dt);
        if (_elapsedTime < 1f)
        {
            return;
        }

        _isWideLaserRotClockwise = !_isWideLaserRotClockwise;
        _elapsedTime = 0f;
        _beforeRot = _rot.Euler.Y;
        _isFirstMoveAngle = false;
        _afterRot = _beforeRot + (_isWideLaserRotClockwise ? _wideLaserAngle : -_wideLaserAngle);
    }
}
