namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    private bool _isInputHeld;

    /// <summary>Whether the screen holds its own count of the input lock (see <see cref="holdInput"/>).</summary>
    protected bool isInputHeld => _isInputHeld;

    /// <summary>
    /// Takes or gives back the screen's own count of the input lock, once however often it is asked, so that a request and its
    /// answer may both let go without the count falling below what the rest of the screen holds. Answers whether it changed.
    /// </summary>
    protected bool holdInput(bool hold)
    {
        if (hold == _isInputHeld)
            return false;

        _isInputHeld = hold;
        prohibitInputCounter += hold ? 1 : -1;
        return true;
    }
}
