/*
 * Fills the gesture flags and finger positions once a frame from a snapshot of the touches.
 * touchPhase copies the touches and rebuilds the finger-to-slot map, on which the later passes and
 * the public getters rely. Tap, press, swipe and release follow from the phase alone, while double
 * taps and flicks also carry a timer for each slot from frame to frame. direction comes last and
 * stores the positions that flick and the pinch passes read in the next frame.
 */
namespace Lorvane.Game.Foundation;

// The passes of a frame, in order. Positions are written last, so flicks and pinches compare with the frames before.
public sealed partial class TouchInputManager
{
    private const float DirectionSectorWidth = 45;
    /// <summary>
    /// Half a sector, so that each of the eight directions lies in the middle of its sector and not
    /// on an edge.
    /// </summary>
    private const float DirectionSectorStart = 22.5f;
    private const float FullTurn = 360;

    private void touchPhase()
    {
        _fingerDict.Clear();
        for (var i = 0; i < getTouchCount(); i++)
        {
            _touchs[i] = Touches.Get(i);
            _fingerDict[_touchs[i].Id] = i;
        }
    }

    private void tap()
    {
        for (var i = 0; i < getTouchCount(); i++)
            _isTap[i] = _touchs[i].Phase == FingerPhase.Began;
    }

    // The window counts real time, so two short taps minutes apart are two single taps.
    private void doubleTap()
    {
        var delta = FwGameTime.getUnscaledDeltaTime();
        // Timers of empty slots run on too, because the finger is up between the two taps.
        for (var i = 0; i < TOUCH_MAX; i++)
        {
            _isDoubleTap[i] = false;
            if (_doubleTapTime[i] < DOUBLE_TAP_FRAME)
                _doubleTapTime[i] += delta;
        }

        for (var i = 0; i < getTouchCount(); i++)
        {
            if (!_isTap[i])
                continue;

            // An expired timer makes this a first tap and opens the window of about 0.417 s. A tap
            // 0.2 s later finds 0.2 and counts as double; the timer is then set to expired, so a
            // third quick tap starts a new pair.
            if (_doubleTapTime[i] >= DOUBLE_TAP_FRAME)
            {
                _doubleTapTime[i] = 0;
            }
            else
            {
                _isDoubleTap[i] = true;
                _doubleTapTime[i] = DOUBLE_TAP_FRAME;
            }
        }
    }

    private void press()
    {
        for (var i = 0; i < getTouchCount(); i++)
            _isPress[i] = isDown(_touchs[i].Phase);
    }

    private void flick()
    {
        for (var i = 0; i < getTouchCount(); i++)
        {
            var touch = _touchs[i];
            _isFlick[i] = false;
            if (touch.Phase == FingerPhase.Began)
                _flickTime[i] = 0;

            // The elapsed time is game delta time, unlike the double tap's. A finger lifted after
            // 0.2 s whose last stored position is 200 from its start passes both limits, 0.25 and
            // 192.
            if (isDown(touch.Phase))
                _flickTime[i] += FwGameTime.getDeltaTime();
            else if (touch.Phase == FingerPhase.Ended && _flickTime[i] < FLICK_FRAME && hasPositions(touch.Id))
                _isFlick[i] = Vector3.Distance(_startPos[touch.Id], _nowPos[touch.Id]) > FLICK_DIST;
        }
    }

    private void swipe()
    {
        for (var i = 0; i < getTouchCount(); i++)
            _isSwipe[i] = _touchs[i].Phase == FingerPhase.Moved;
    }

    /// <summary>
    /// Once set, the flag holds while either touch keeps moving, even if the distance then grows,
    /// and drops in the first frame without movement.
    /// </summary>
    private void pinchIn() => _isPinchIn = pinchChange(out var change) ? _isPinchIn || change < 0 : false;

    private void pinchOut() => _isPinchOut = pinchChange(out var change) ? _isPinchOut || change > 0 : false;

    /// <summary>How much the first two fingers' distance changed, when either moved.</summary>
    private bool pinchChange(out float change)
    {
        change = 0;
        if (_touchs[0].Phase != FingerPhase.Moved && _touchs[1].Phase != FingerPhase.Moved)
            return false;

        // direction has not run yet, so _nowPos still holds the earlier positions: 300 before and
        // 280 now give -20, a pinch in.
        var previous = Vector3.Distance(_nowPos[0], _nowPos[1]);
        change = Vector3.Distance(tapPosition(0), tapPosition(1)) - previous;
        return true;
    }

    private void release()
    {
        for (var i = 0; i < getTouchCount(); i++)
            _isRelease[i] = _touchs[i].Phase == FingerPhase.Ended;
    }

    private void direction()
    {
        for (var i = 0; i < getTouchCount(); i++)
        {
            var fingerId = _touchs[i].Id;
            if (!hasPositions(fingerId))
                continue;

            var phase = _touchs[i].Phase;
            var position = tapPosition(fingerId);
            if (phase == FingerPhase.Began)
                _startPos[fingerId] = _nowPos[fingerId] = position;

            if (phase == FingerPhase.Moved)
                _nowPos[fingerId] = position;

            if (phase is FingerPhase.Moved or FingerPhase.Stationary)
                _endPos[fingerId] = position;

            if (phase != FingerPhase.Moved)
                continue;

            // X comes before Y in angleOf's Atan2, so a move of (0, 1) gives 0, (1, 0) gives 90
            // and (-1, 0) gives 270.
            var angle = angleOf(_endPos[fingerId] - _startPos[fingerId]);
            _directionAngle[i] = angle;
            _direction[i] = directionOf(angle);
        }
    }

    private static bool isDown(FingerPhase phase) => phase is FingerPhase.Began or FingerPhase.Moved or FingerPhase.Stationary;

    /// <summary>Degrees clockwise from screen-up, in 0..360.</summary>
    internal static float angleOf(Vector3 move) => repeat(MathF.Atan2(move.X, move.Y) * Maths.RadToDeg);

    /// <summary>The eighth of the circle that an angle falls in. An angle that rounds to the full turn is up, where it belongs.</summary>
    internal static TouchInputDef.InputDirection directionOf(float angle)
    {
        // Angle 90 gives 67.5 / 45, sector 1; angle 0 wraps to 337.5, sector 7. The cast needs the
        // enum numbered clockwise in this order.
        var sector = (int)(repeat(angle - DirectionSectorStart) / DirectionSectorWidth);
        return sector >= (int)TouchInputDef.InputDirection.Up + 1 ? TouchInputDef.InputDirection.Up : (TouchInputDef.InputDirection)sector;
    }

    /// <summary>
    /// Floor wraps negatives upwards, -90 to 270. A tiny negative can round to 360 itself, so the
    /// upper end is reachable.
    /// </summary>
    internal static float repeat(float t) => Math.Clamp(t - (MathF.Floor(t / FullTurn) * FullTurn), 0, FullTurn);
}
