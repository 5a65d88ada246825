/*
 * Turns pointer events into press, release and click, with a clip for the looks. Pointer down just
 * sets _isClick, and processUpdate then calls press until release clears it. Overrides of push and
 * release must call the base, or the flag goes wrong.
 */
namespace Lorvane.Game.UI;

/// <summary>An animated button: off, press and release clips, with hooks for subclasses. An index of -1 plays nothing.</summary>
public class FwButtonUIBase : FwAnimUIBase, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum AnimId
    {
        OffType = 0,
        Press = 1,
        Release = 2,
    }

    [Stored]
    public int _offAnimIndex { get; set; } = (int)AnimId.OffType;

    [Stored]
    public int _pressAnimIndex { get; set; } = (int)AnimId.Press;

    [Stored]
    public int _releaseAnimIndex { get; set; } = (int)AnimId.Release;

    protected bool _isClick { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData) => push();

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Read before release clears it; read afterwards, no click would ever follow.
        bool wasClicked = _isClick;
        release();
        if (wasClicked)
            click();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => enter();

    /// <summary>
    /// Leaving the button does not clear _isClick, so the press goes on.
    /// </summary>
    public virtual void OnPointerExit(PointerEventData eventData) => exit();

    public virtual void press() => playIfSet(_pressAnimIndex);

    /// <summary>
    /// Called during a press, this cancels it: the later pointer up finds the flag cleared and does
    /// not click.
    /// </summary>
    public virtual void release()
    {
        playIfSet(_releaseAnimIndex);
        _isClick = false;
    }

    public virtual void push() => _isClick = true;

    public virtual void enter()
    {
    }

    public virtual void exit()
    {
    }

    public virtual void click()
    {
    }

    public virtual void off() => playIfSet(_offAnimIndex);

    protected override void processInitialize()
    {
        base.processInitialize();
        off();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Repeats on each update while held, so an override must bear repeated calls.
        if (_isClick)
            press();
    }

    private void playIfSet(int animIndex)
    {
        if (animIndex != -1)
            playAnimation(animIndex);
    }
}
