namespace Lorvane.Game.UI;

/// <summary>A checkbox of two pictures, for the data deletion and trade reminder dialogs.</summary>
public sealed class DataDeleteCheckbox : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const int kInvalidPointerId = -99;

    private eState _state;
    private int _pointerId = kInvalidPointerId;
    private bool _isSelected;
    private bool _isButtonEnable = true;

    public enum eState
    {
        None,
        Down,
        Release,
        Exit,
    }

    public event Action? onClick;

    public event Action<bool>? onChangeState;

    [Stored]
    public Image? _onImage { get; set; }

    [Stored]
    public Image? _offImage { get; set; }

    public bool isButtonEnable
    {
        get => _isButtonEnable;
        set
        {
            if (value == _isButtonEnable)
                return;

            _isButtonEnable = value;
            if (!value)
            {
                _state = eState.None;
                _pointerId = kInvalidPointerId;
            }
        }
    }

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            if (value == _isSelected)
                return;

            _isSelected = value;
            setImage(value);
        }
    }

    public void setImage(bool isSelect)
    {
        FwEngineObj.setActive(_onImage, isSelect);
        FwEngineObj.setActive(_offImage, !isSelect);
    }

    public void setForceSelected(bool isSelected) => _isSelected = isSelected;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isButtonEnable || _pointerId >= 0)
            return;

        _state = eState.Down;
        _pointerId = eventData.PointerId;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
            _state = eState.Release;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId && _state == eState.Down)
            _state = eState.Exit;
    }

    // A press with one finger and a click with another toggles nothing.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId)
            return;

        if (_isButtonEnable)
        {
            _isSelected = !_isSelected;
            setImage(_isSelected);
            onClick?.Invoke();
            onChangeState?.Invoke(_isSelected);
        }

        _state = eState.Release;
    }

    protected override void callbackAwake() => setImage(_isSelected);

    protected override void callbackUpdate()
    {
        if (_state != eState.Release)
            return;

        _state = eState.None;
        _pointerId = kInvalidPointerId;
    }
}
