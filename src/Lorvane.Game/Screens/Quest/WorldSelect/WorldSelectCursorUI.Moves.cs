/*
 * Moves the row of planets and decides which world ends up in the centre. While the row rests,
 * stateStay turns a drag into poses through swipePlanetsPos; an arrow or the end of a drag goes to
 * a startChange overload, which records start poses and distances and enters the Change state.
 * There stateChange eases the planets along those distances, and only at the end steps
 * _worldIndex, lays the row out afresh and returns to Stay. The start and distance arrays are
 * shared by all these steps and run parallel to _planetsModels.
 */
namespace Lorvane.Game.Screens.Quest;

// Placing the planets at rest, along a move and under a drag.
public sealed partial class WorldSelectCursorUI
{
    private static float restY(bool isCentre) => isCentre ? 0 : PLANETS_MOVE_DISTY;

    private static float restScale(bool isCentre) => isCentre ? PLANETS_MOVE_SCALE_CENTER : PLANETS_MOVE_SCALE_SIDE;

    /// <summary>Every planet at rest around the centred world, with no move under way.</summary>
    private void initPlanetsPos()
    {
        // The centred planet sits at x = 0 and the others are spaced from it. With index 2
        // centred, planets 0 to 3 stand at -44, -22, 0 and 22.
        int c = _worldIndex.getIndex();
        for (int i = 0; i < _planetsModels.Length; i++)
        {
            _planetsModelMoveStartX[i] = PLANETS_MOVE_DISTX * i - PLANETS_MOVE_DISTX * c;
            _planetsModelMoveStartY[i] = restY(i == c);
            _planetsModelMoveStartScale[i] = restScale(i == c);
            _planetsModelDistY[i] = 0;
            _planetsModelDistScale[i] = 0;
        }

        _planetsModelDistX = 0;
    }

    /// <summary>
    /// Places each planet at its start plus its distance times the rate, so 0 gives the start pose
    /// and 1 the target. The x distance is one value for the whole row, while y and scale differ by
    /// planet. Depth is left as it is.
    /// </summary>
    private void changePlanetsPos(float rate)
    {
        for (int i = 0; i < _planetsModels.Length; i++)
        {
            if (_planetsModels[i].OrNull() is not { } model)
                continue;

            model.LocalPosition = new Vector3(
                _planetsModelMoveStartX[i] + _planetsModelDistX * rate,
                _planetsModelMoveStartY[i] + _planetsModelDistY[i] * rate,
                model.LocalPosition.Z);
            model.LocalScale = Vector3.One * (_planetsModelMoveStartScale[i] + _planetsModelDistScale[i] * rate);
        }
    }

    /// <summary>
    /// Poses the row under a drag, with rate as the share of one spacing moved. It adds to the
    /// start x values, so these must still be the resting ones. At rate -0.25 the row shifts by
    /// -5.5, the centred planet shrinks to 0.845 and rises to 0.95, and its right neighbour grows
    /// to 0.535 and sinks to 2.85.
    /// </summary>
    private void swipePlanetsPos(float rate)
    {
        int c = _worldIndex.getIndex();
        // At either end of the row this can be an index that no planet has; then only the centred
        // planet changes its size and height.
        int incoming = rate <= 0 ? c + 1 : c - 1;
        float b = MathF.Abs(rate);
        for (int i = 0; i < _planetsModels.Length; i++)
        {
            if (_planetsModels[i].OrNull() is not { } model)
                continue;

            (float y, float scale) = i == c
                ? (b * PLANETS_MOVE_DISTY, PLANETS_MOVE_SCALE_CENTER - b * (PLANETS_MOVE_SCALE_CENTER - PLANETS_MOVE_SCALE_SIDE))
                : i == incoming
                    ? ((1 - b) * PLANETS_MOVE_DISTY, PLANETS_MOVE_SCALE_SIDE + b * (PLANETS_MOVE_SCALE_CENTER - PLANETS_MOVE_SCALE_SIDE))
                    : (PLANETS_MOVE_DISTY, PLANETS_MOVE_SCALE_SIDE);
            model.LocalPosition = new Vector3(_planetsModelMoveStartX[i] + PLANETS_MOVE_DISTX * rate, y, model.LocalPosition.Z);
            model.LocalScale = Vector3.One * scale;
        }
    }

    /// <summary>Takes the current pose of every planet as the start of a move towards the planet at <paramref name="target"/>.</summary>
    private void beginMoveTowards(int target)
    {
        for (int i = 0; i < _planetsModels.Length; i++)
        {
            var model = _planetsModels[i].OrNull();
            // A planet without a model keeps its former start values. The shared x distance is not
            // set here but by the callers.
            _planetsModelMoveStartX[i] = model?.LocalPosition.X ?? _planetsModelMoveStartX[i];
            _planetsModelMoveStartY[i] = model?.LocalPosition.Y ?? _planetsModelMoveStartY[i];
            _planetsModelMoveStartScale[i] = model?.LocalScale.X ?? _planetsModelMoveStartScale[i];
            _planetsModelDistY[i] = restY(i == target) - _planetsModelMoveStartY[i];
            _planetsModelDistScale[i] = restScale(i == target) - _planetsModelMoveStartScale[i];
        }
    }

    /// <summary>An arrow's move by one world; refused silently at either end of the row.</summary>
    private void startChange(ArrowType arrowType)
    {
        if ((arrowType == ArrowType.Left && _worldIndex.isMin()) || (arrowType == ArrowType.Right && _worldIndex.isMax()))
            return;

        _planetsTimer.initTimer(PLANETS_MOVE_SPEED);
        _arrowType = arrowType;
        // The row moves against the arrow: going right brings the next planet in from the right,
        // so everything shifts by -22.
        _planetsModelDistX = arrowType == ArrowType.Right ? -PLANETS_MOVE_DISTX : PLANETS_MOVE_DISTX;
        int c = _worldIndex.getIndex();
        beginMoveTowards(arrowType == ArrowType.Right ? c + 1 : c - 1);
        SoundAcc.playSE_Select();
        report(MsgState.ChangeStart);
        _stateCtrl.changeState(State.Change);
    }

    /// <summary>The snap at the end of a drag: to the neighbour past the change rate, else back to the centred world.</summary>
    private void startChange(float swipeRate)
    {
        int c = _worldIndex.getIndex();
        int step = 0;
        // Stands for no direction, so that stateChange leaves the index alone when the row only
        // snaps back.
        _arrowType = ArrowType.__Count__;
        if (swipeRate < -SWIPE_CHANGE_RATE && !_worldIndex.isMax())
        {
            _arrowType = ArrowType.Right;
            step = 1;
            SoundAcc.playSE_Select();
        }
        else if (swipeRate > SWIPE_CHANGE_RATE && !_worldIndex.isMin())
        {
            _arrowType = ArrowType.Left;
            step = -1;
            SoundAcc.playSE_Select();
        }

        // The distance left is measured from where planet 0 stands now. With index 1 centred and a
        // release at rate -0.35, planet 0 is at -29.7 and step is 1, so d = 44 - 29.7 = 14.3. The
        // row then moves by -14.3, which brings planet 0 to -44, and the timer gets 14.3 / 22 of
        // the full 0.5.
        float planet0X = _planetsModels.Length > 0 ? _planetsModels[0].OrNull()?.LocalPosition.X ?? 0 : 0;
        float d = PLANETS_MOVE_DISTX * (step + c) + planet0X;
        _planetsModelDistX = -d;
        _planetsTimer.initTimer(MathF.Abs(d / PLANETS_MOVE_DISTX) * PLANETS_MOVE_SPEED);
        beginMoveTowards(c + step);
        report(MsgState.ChangeStart);
        _stateCtrl.changeState(State.Change);
    }

    private void stateStay()
    {
        if (TouchInputDef.isSwipe())
        {
            _isSwipe = true;
            float rate = TouchInputDef.getSwipeDistance().X / SwipeWidth;
            swipePlanetsPos(rate);
            // A drag past this rate starts the move without waiting for the release.
            if (rate < -SWIPE_MAX_RATE || rate > SWIPE_MAX_RATE)
                startChange(rate);
        }
        else if (_isSwipe && TouchInputDef.isRelease())
        {
            _isSwipe = false;
            startChange(TouchInputDef.getSwipeDistance().X / SwipeWidth);
        }
    }

    private void stateChange()
    {
        _planetsTimer.update();
        // A drag released with no distance left gives a timer of length 0, which counts as
        // finished at once.
        float t = _planetsTimer.getLimiTime() <= 0 ? 1 : _planetsTimer.getElapsedRate();
        // Cubic ease-out, quick at first and slow at the end: t = 0 gives 0, 0.5 gives 0.875 and 1
        // gives 1.
        changePlanetsPos(1 + MathF.Pow(t - 1, 3));
        if (!_planetsTimer.isTimerEnd())
            return;

        // The index must step before initPlanetsPos, which lays the row out around it. The ends
        // need no check here, because both startChange overloads refuse a step beyond them.
        if (_arrowType == ArrowType.Right)
            _worldIndex.next(1);
        else if (_arrowType == ArrowType.Left)
            _worldIndex.next(-1);
        initPlanetsPos();
        changePlanetsPos(0);
        // A drag still held keeps its flag, so its later release is still handled in stateStay.
        // The distance is restarted because the row now rests around its new centre.
        if (!TouchInputDef.isSwipe())
            _isSwipe = false;
        TouchInputDef.restartSwipeDistance();
        report(MsgState.ChangeEnd);
        _stateCtrl.changeState(State.Stay);
    }
}
