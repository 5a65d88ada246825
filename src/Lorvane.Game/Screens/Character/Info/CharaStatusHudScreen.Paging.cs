using Arrow = Lorvane.Game.Screens.CharaStatusUIController.eArrowButton;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;
using Visible = Lorvane.Game.Screens.CharaStatusUIController.eVisibleGroup;

namespace Lorvane.Game.Screens;

// Paging through the units of the list that opened the tabs: by the arrows, by the arrow keys, by the wheel or by a flick,
// all from two units on. A step waits until the tab screen has shown the next unit.
public sealed partial class CharaStatusHudScreen
{
    /// <summary>
    /// The arrows show from two units on, as the flick works: with two cubes and hidden arrows nothing told the player that
    /// a second one was there to see.
    /// </summary>
    private const int ArrowsFromLastIndex = 1;

    private readonly List<CharaData> _charaDatas = [];
    private Action<CharaData>? _onArrowButtonClickEvent;
    private Vector3 _prevTapPosition;
    private int _currentDataIndex = -1;
    private int _maxDataCount;
    private bool _isEnableInput = true;

    public int currentDataIndex => _currentDataIndex;

    public void SetIsEnableInput(bool isEnable) => _isEnableInput = isEnable;

    public bool getIsEnableInput() => _isEnableInput;

    private void setupPaging(CharaStatusUIController ui, long dataIndex, ObjectIDValue objId, IReadOnlyList<CharaData> charaDatas, Action<CharaData>? onArrow)
    {
        _charaDatas.Clear();
        _charaDatas.AddRange(charaDatas);
        _onArrowButtonClickEvent = onArrow;
        bool showArrows = false;
        if (_charaDatas.Count > 0)
        {
            _maxDataCount = _charaDatas.Count - 1;
            _currentDataIndex = _charaDatas.FindIndex(data => data._dataIndex == dataIndex && data._objId == objId);
            showArrows = _maxDataCount >= ArrowsFromLastIndex;
        }

        ui.setVisible(Visible.LeftArrowButton, showArrows && _currentDataIndex > 0);
        ui.setVisible(Visible.RightArrowButton, showArrows && _currentDataIndex < _maxDataCount);
    }

    private void onArrowButtonClick(Arrow direction)
    {
        if (!_isEnableInput || _charaDatas.Count == 0)
            return;

        _isEnableInput = false;
        _currentDataIndex = direction == Arrow.Right ? Math.Min(_currentDataIndex + 1, _maxDataCount) : Math.Max(_currentDataIndex - 1, 0);
        _onArrowButtonClickEvent?.Invoke(_charaDatas[_currentDataIndex]);
    }

    /// <summary>A flick to the left shows the next unit, one to the right the one before.</summary>
    private void updatePagingSwipe()
    {
        if (TouchInputDef.isTap(0))
            _prevTapPosition = TouchInputDef.getTapPosition(0);
        if (!isInteractable || _charaDatas.Count < 2 || !TouchInputDef.isFlick(0))
            return;

        float distance = _prevTapPosition.X - TouchInputDef.getTapPosition(0).X;
        if (distance > 0)
            pageBy(Arrow.Right);
        else if (distance < 0)
            pageBy(Arrow.Left);
    }

    /// <summary>
    /// The arrow keys page as the arrows do, and so does a turn of the wheel that no list under the pointer scrolled by: toward
    /// the player shows the next unit, as a list shows what lies below. Only the HUD of the screen in front hears them, so a
    /// dialog over the unit keeps its keys.
    /// </summary>
    private void updatePagingKeys()
    {
        if (keyedStep() is not { } direction || !isInteractable || _charaDatas.Count < 2 || !isParentInFront())
            return;

        pageBy(direction);
    }

    private static Arrow? keyedStep()
    {
        if (Keyboard.IsTyping)
            return null;
        if (Keyboard.WasPressed(Key.Right))
            return Arrow.Right;
        if (Keyboard.WasPressed(Key.Left))
            return Arrow.Left;

        float wheel = EventSystem.FreeWheel;
        return wheel < 0f ? Arrow.Right : wheel > 0f ? Arrow.Left : null;
    }

    private bool isParentInFront() =>
        FwUISSManager.ScreenManager?.getForwardInternalScreen() is { } front && front.screenUniqueId == parentScreenUniqueID && front.isInteractable;

    /// <summary>A step toward a unit that is there; none past either end of the list.</summary>
    private void pageBy(Arrow direction)
    {
        if (direction == Arrow.Right ? _currentDataIndex < _maxDataCount : _currentDataIndex > 0)
            onArrowButtonClick(direction);
    }
}
