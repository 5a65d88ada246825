namespace Lorvane.Game.DW;

/// <summary>
/// What a debug window asks of a pad: which buttons are held and how far the sticks push. The focus change is asked every frame;
/// the rest only while the window has the focus.
/// </summary>
public abstract class DebugWindowInputModule
{
    public abstract bool isDecide();

    public abstract bool isCancel();

    public abstract bool isUp();

    public abstract bool isDown();

    public abstract bool isLeft();

    public abstract bool isRight();

    public abstract bool isSliderDown();

    public abstract bool isSliderUp();

    public virtual bool isSclollUp() => false;

    public virtual bool isSclollDown() => false;

    public virtual bool isFocusChange() => false;

    /// <summary>How far to move the window this frame, in canvas units.</summary>
    public virtual Vector2 getMovePos() => Vector2.Zero;

    /// <summary>How much to grow the window this frame, in canvas units.</summary>
    public virtual Vector2 getResizeSize() => Vector2.Zero;
}
