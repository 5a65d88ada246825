/*
 * Toggles between an on and an off picture by pointer events. Pointer down hands the pointer's id
 * to the press tracker, up and exit report to it, and a click counts only when the tracker says
 * that pointer owns the press. A click changes the state and pictures first and then raises
 * onClick and onChangeState, in that order; setting isSelected from code changes both without
 * raising either.
 */
namespace Lorvane.Game.UI;

/// <summary>A checkbox of two pictures, for the data deletion and trade reminder dialogs.</summary>
public sealed class DataDeleteCheckbox : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const int kInvalidPointerId = PointerPress.NoPointer;

    private readonly PointerPress _press = new();
    private bool _isSelected;
    private bool _isButtonEnable = true;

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
            if (!Changes.Set(ref _isButtonEnable, value))
                return;

            // Drops a press already begun, so that it does not carry over if the box is enabled
            // again before the click.
            if (!value)
                _press.cancel();
        }
    }

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            if (!Changes.Set(ref _isSelected, value))
                return;

            setImage(value);
        }
    }

    public void setImage(bool isSelect)
    {
        FwEngineObj.setActive(_onImage, isSelect);
        FwEngineObj.setActive(_offImage, !isSelect);
    }

    /// <summary>
    /// Changes the state without the pictures, which follow at callbackAwake or by setImage.
    /// Setting isSelected to the same value afterwards returns early and does not redraw.
    /// </summary>
    public void setForceSelected(bool isSelected) => _isSelected = isSelected;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_isButtonEnable)
            _press.tryDown(eventData.PointerId);
    }

    public void OnPointerUp(PointerEventData eventData) => _press.up(eventData.PointerId);

    public void OnPointerExit(PointerEventData eventData) => _press.exit(eventData.PointerId);

    // A press with one finger and a click with another toggles nothing.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_press.owns(eventData.PointerId))
            return;

        if (_isButtonEnable)
        {
            _isSelected = !_isSelected;
            setImage(_isSelected);
            onClick?.Invoke();
            onChangeState?.Invoke(_isSelected);
        }

        // Also reached when the box is disabled, so the press is given up either way.
        _press.release();
    }

    protected override void callbackAwake() => setImage(_isSelected);

    protected override void callbackUpdate() => _press.endReleased();
}
