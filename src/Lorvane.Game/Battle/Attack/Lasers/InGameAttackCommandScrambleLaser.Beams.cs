/*
 * Moves one end of the laser per step: calcPos advances the head while _isEndMoving holds and the
 * tail otherwise, then tests hits and redraws the line. Once the tail closes to within _scale of
 * the head, scramble replaces the beam with two that leave that point in opposite directions. Both
 * then follow the same flag, and the next time the tail closes up, _rootHasReachedEnd is set.
 */
namespace Lorvane.Game.Battle;

// The beams' growth: the head runs out, the tail follows, and at the end the beam splits into two at right angles.
public sealed partial class InGameAttackCommandScrambleLaser
{
    public void calcPos()
    {
        var now = InGameTime.Now;
        var dt = now.Time - _prevTime.Time;
        _prevTime = now;
        if (_isEndMoving)
        {
            _endPos += _dir * (dt * _speed);
        }
        else
        {
            _rootPos += _dir * (dt * _speed);
        }

        testFirstBeam();
        _laserObj?.setLine(_rootPos, _endPos);
        if (_hasScrambled)
        {
            calcSecondPos(dt);
        }

        if (!_isEndMoving && Vector3.Distance(_endPos, _rootPos) < _scale)
        {
            if (_hasScrambled)
            {
                _rootHasReachedEnd = true;
            }
            else
            {
                scramble(now);
            }

            if (!_isEndMoving)
            {
                return;
            }
        }

        // Decided anew from the length, so at full length the ends take turns: with a limit of 10
        // and steps of 1, the head reaches 10, the tail cuts that to 9, and the head moves again.
        // Once _endMoveTime has passed, only the tail moves.
        _isEndMoving = Vector3.Distance(_rootPos, _endPos) < (_hasScrambled ? _maxDistance : _dist);
        if (_endMoveTime <= _prevTime)
        {
            _isEndMoving = false;
        }
    }

    // Before the split, the first accepted hit stops the head where it is.
    private void testFirstBeam()
    {
        var count = checkHit(_rootPos, _endPos, _rot, _attackEffect!.size * 0.5f, _hitLayer, false, false);
        for (var i = 0; i < count; i++)
        {
            if (!acceptHit(_hits[i]))
            {
                continue;
            }

            reportAndShowHit(true, _rot, _scale);
            // After the split the flag also drives the second beam, so a hit no longer changes it.
            if (!_hasScrambled && _isEndMoving)
            {
                _isEndMoving = false;
            }
        }
    }

    private void scramble(InGameTime now)
    {
        _hasScrambled = true;
        releaseGraphics(ref _graphicsId);

        // From an old heading of 0 degrees the beams leave at 90 and 270, both starting at the old
        // head.
        _rot *= yaw(90f);
        _initPos = _rootPos = _endPos;
        _dir = _rot * Vector3.Forward;
        _endPos = _rootPos + (_dir * _scale);
        (_graphicsId, _laserObj) = createBeam(_rot);

        var back = _rot * yaw(180f);
        _secondRootPos = _initPos;
        _secondDir = back * Vector3.Forward;
        _secondEndPos = _secondRootPos + (_secondDir * _scale);
        (_secondGraphicsId, _secondLaserObj) = createBeam(back);

        _isEndMoving = true;
        _endMoveTime = now.addTime(_effectTime);
    }

    /// <summary>The second beam moves with the first; it hits with its full width and shows nothing of its own.</summary>
    public void calcSecondPos(float elapsedTime)
    {
        if (_isEndMoving)
        {
            _secondEndPos += _secondDir * (elapsedTime * _speed);
        }
        else
        {
            _secondRootPos += _secondDir * (elapsedTime * _speed);
        }

        // The first beam's _rot serves here too, as both beams lie along one line.
        var count = checkHit(_secondRootPos, _secondEndPos, _rot, _attackEffect!.size, _hitLayer, false, false);
        for (var i = 0; i < count; i++)
        {
            if (acceptHit(_hits[i]))
            {
                requestEffect(true);
            }
        }

        _secondLaserObj?.setLine(_secondRootPos, _secondEndPos);
    }
}
