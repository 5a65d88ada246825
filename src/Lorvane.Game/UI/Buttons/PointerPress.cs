using State = Lorvane.Game.UI.CustomButton.eState;

namespace Lorvane.Game.UI;

/// <summary>
/// One finger's press on a control, as the game's buttons and checkboxes count it: the first finger down owns the press,
/// only that finger's up, exit and click count, and a release clears at the control's next update, so that the click which
/// follows an up in the same frame still knows whose press it was.
/// </summary>
public sealed class PointerPress
{
    public const int NoPointer = -99;

    public State state { get; private set; }

    public int pointerId { get; private set; } = NoPointer;

    public bool isDown => state == State.Down;

    public bool owns(int pointer) => pointer == pointerId;

    /// <summary>Gives the press to <paramref name="pointer"/> unless another finger holds it.</summary>
    public bool tryDown(int pointer)
    {
        if (pointerId >= 0)
            return false;

        state = State.Down;
        pointerId = pointer;
        return true;
    }

    public void up(int pointer)
    {
        if (owns(pointer))
            state = State.Release;
    }

    // Leaving the control stops what a held press counts; the press still ends with the finger's up.
    public void exit(int pointer)
    {
        if (owns(pointer) && state == State.Down)
            state = State.Exit;
    }

    public void release() => state = State.Release;

    /// <summary>Ends a released press; whether one ended.</summary>
    public bool endReleased()
    {
        if (state != State.Release)
            return false;

        cancel();
        return true;
    }

    /// <summary>Drops the press at once, as a control that turns off does.</summary>
    public void cancel()
    {
        state = State.None;
        pointerId = NoPointer;
    }
}
