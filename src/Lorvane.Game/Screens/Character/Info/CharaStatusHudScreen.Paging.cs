using Arrow = Lorvane.Game.Screens.CharaStatusUIController.eArrowButton;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;
using Visible = Lorvane.Game.Screens.CharaStatusUIController.eVisibleGroup;

namespace Lorvane.Game.Screens;

// Paging through the units of the list that opened the tabs: by the arrows, shown for three units or more, or by a flick,
// which works from two. A step waits until the tab screen has shown the next unit.
public sealed partial class CharaStatusHudScreen
{
    /// <summary>The arrows show only from this many units on; two units page by flick alone.</summary>
    private const int ArrowsFromLastIndex = 2;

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
        if (distance > 0 && _currentDataIndex < _maxDataCount)
            onArrowButtonClick(Arrow.Right);
        else if (distance < 0 && _currentDataIndex > 0)
            onArrowButtonClick(Arrow.Left);
    }
}
