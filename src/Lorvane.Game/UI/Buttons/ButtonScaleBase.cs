namespace Lorvane.Game.UI;

/// <summary>A press effect of a button: something happens on press, and on release inside (decide) or outside (cancel).</summary>
public abstract class ButtonScaleBase : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const int NO_POINTER = -1;

    private int _pointerId = NO_POINTER;
    private bool _isEnter;
    private bool _isPressing;

    public enum eState
    {
        None,
        Pressing,
        Decide,
        Releasing,
    }

    public eState State { get; protected set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId >= 0)
            return;

        onPress();
        _isPressing = true;
        _pointerId = eventData.PointerId;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId)
            return;

        if (_isPressing)
        {
            if (!_isEnter || eventData.IsDragging)
                onCancel();
            else
                onDecide();
        }

        _isPressing = false;
        _pointerId = NO_POINTER;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _isEnter = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _isEnter = false;

    /// <summary>A long click decides at once; the pointer's later release then does nothing.</summary>
    public void OnLongClickDecide()
    {
        if (_pointerId < 0)
            return;

        if (_isEnter)
            onDecide();
        _isPressing = false;
    }

    /// <summary>Lets go of a press without deciding, as when a reused list cell is filled anew.</summary>
    public void cancel()
    {
        if (_isPressing)
            onCancel();
        _isPressing = false;
        _pointerId = NO_POINTER;
    }

    protected abstract void onPress();

    protected abstract void onDecide();

    protected abstract void onCancel();
}
