namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreen
{
    /// <summary>How much one notch of the mouse wheel zooms the panel.</summary>
    private const float WheelZoomStep = 0.1f;

    private readonly FwTimer _selectIconForcusTimer = new();
    private bool _isCanSkillPanelSwipe;
    private bool _isNowSkillPanelSwipe;
    private bool _isCanSwipeHideSkillInfo;
    private Vector3 _prevTouchPos;
    private Vector3 _touchStartPos;
    private float _prevPinchValue = INVALID_PINCH_VALUE;
    private Vector3 _selectIconForcusBeforePos;
    private Vector3 _selectIconForcusAfterPos;
    private bool _isSelectIconForcusNow;

    /// <summary>
    /// The finger on the panel: past a short way from where it went down it drags the panel, which follows it one to one (the
    /// pointer is read in the panel's own frame, so no rate or frame time stands between them); two fingers pinch.
    /// </summary>
    private void updateTouch()
    {
        if (TouchInputDef.isTap())
            _prevTouchPos = _touchStartPos = pointer();
        if (!_isCanSkillPanelSwipe)
            return;

        if (_isSelectIconForcusNow || TouchInputDef.isRelease())
        {
            _isCanSkillPanelSwipe = false;
            _isNowSkillPanelSwipe = false;
            _prevPinchValue = INVALID_PINCH_VALUE;
            return;
        }

        var panel = _uiController?.skillPanelRootTrans;
        if (panel == null)
            return;

        var pinch = TouchInputDef.getPinchDistance();
        if (pinch != 0)
        {
            if (_prevPinchValue != INVALID_PINCH_VALUE)
                setPanelScale(panel.LocalScale.X + ((pinch - _prevPinchValue) * FwGameTime.getDeltaTime() * PANEL_PINCH_IN_OUT_RATE));
            _prevPinchValue = pinch;
            return;
        }

        var now = pointer();
        if (!_isNowSkillPanelSwipe && Vector3.Distance(_touchStartPos, now) > SWIPE_MOVE_LEN)
        {
            _isNowSkillPanelSwipe = true;
            if (_isCanSwipeHideSkillInfo)
                reloadSelectMode(true);
        }

        if (_isNowSkillPanelSwipe && now != _prevTouchPos)
        {
            var moved = panel.LocalPosition + (now - _prevTouchPos);
            panel.LocalPosition = moved;
            applyDragLimits();
        }

        _prevTouchPos = now;
    }

    /// <summary>
    /// A press on a cell or the field: a drag may follow, measured from here. The press itself sets where it began, since the
    /// finger's tap can be seen a frame apart from the press, and a start left over from the last touch would drag at once.
    /// </summary>
    private void beginSwipe()
    {
        _isCanSkillPanelSwipe = true;
        _prevTouchPos = _touchStartPos = pointer();
    }

    private void onWheel(float notches)
    {
        if (!isInteractable || _uiController?.skillPanelRootTrans is not { } panel || notches == 0)
            return;
        setPanelScale(panel.LocalScale.X + (Math.Sign(notches) * WheelZoomStep));
    }

    // The pointer is in reference units, as the panel's frame is, so its moves carry over one to one.
    private static Vector3 pointer()
    {
        var at = TouchInputDef.getTapPosition();
        return new Vector3(at.X, at.Y, 0);
    }

    private void setPanelScale(float scale)
    {
        if (_uiController?.skillPanelRootTrans is not { } panel)
            return;
        var clamped = Math.Clamp(scale, MAX_ZOOM_OUT_SCALE, MAX_ZOOM_IN_SCALE);
        panel.LocalScale = new Vector3(clamped, clamped, 1);
        applyDragLimits();
    }

    /// <summary>Keeps the board in its field, where every outer cell can be brought wholly into view and no farther.</summary>
    private void applyDragLimits()
    {
        if (_uiController?.skillPanelRootTrans is not { } panel || _dragBounds is not { } bounds)
            return;
        var (at, scale) = (panel.LocalPosition, panel.LocalScale.X);
        var reach = new Vector2(Math.Clamp(at.X, -_swipeMaxX * scale, _swipeMaxX * scale), Math.Clamp(at.Y, -_swipeMaxY * scale, _swipeMaxY * scale));
        var kept = bounds.clamp(reach, scale);
        panel.LocalPosition = new Vector3(kept.X, kept.Y, at.Z);
    }

    /// <summary>
    /// Glides the panel so that the cell comes to rest in the middle of the field. A cell already wholly in view stays where it
    /// is: the board moving under the finger would put the next quick tap on another cell.
    /// </summary>
    private void skillPanelTouchForcus_Start(uint iconIndex, float time)
    {
        if (_uiController?.skillPanelRootTrans is not { } panel || _uiController.getIconTrans(iconIndex) is not { } cell || isWhollyInField(panel, cell))
            return;
        var scale = panel.LocalScale.X;
        _selectIconForcusBeforePos = panel.LocalPosition;
        _selectIconForcusAfterPos = SELECT_ICON_FORCUS_TARGET_POS - new Vector3(cell.LocalPosition.X * scale, cell.LocalPosition.Y * scale, 0);
        _selectIconForcusAfterPos.Z = panel.LocalPosition.Z;
        _selectIconForcusTimer.initTimer(time);
        _isSelectIconForcusNow = true;
    }

    private static bool isWhollyInField(RectTransform panel, Transform cell)
    {
        if (panel.Parent is not RectTransform field || cell is not RectTransform rect)
            return false;
        var scale = panel.LocalScale.X;
        var centre = panel.LocalPosition + new Vector3(cell.LocalPosition.X * scale, cell.LocalPosition.Y * scale, 0);
        var (halfWidth, halfHeight) = (rect.Rect.Width * scale * 0.5f, rect.Rect.Height * scale * 0.5f);
        var view = field.Rect;
        return centre.X - halfWidth >= view.X && centre.X + halfWidth <= view.X + view.Width
            && centre.Y - halfHeight >= view.Y && centre.Y + halfHeight <= view.Y + view.Height;
    }

    private void updateForcus()
    {
        if (_uiController?.skillPanelRootTrans is not { } panel)
            return;
        _selectIconForcusTimer.update();
        var rate = Math.Clamp(_selectIconForcusTimer.getElapsedRate(), 0, 1);
        panel.LocalPosition = _selectIconForcusBeforePos + ((_selectIconForcusAfterPos - _selectIconForcusBeforePos) * rate);
        applyDragLimits();
        if (_selectIconForcusTimer.isTimerEnd())
            _isSelectIconForcusNow = false;
    }
}
