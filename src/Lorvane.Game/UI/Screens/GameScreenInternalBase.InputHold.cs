namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    private bool _isInputHeld;
    private int _briefHolds;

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

    /// <summary>Whether a brief hold (see <see cref="holdInputBriefly"/>) is still to be given back.</summary>
    protected bool isInputBrieflyHeld => _briefHolds > 0;

    /// <summary>
    /// Takes one more count of the input lock for a moment, such as the frame after a click, so that one press cannot act twice;
    /// the screen gives it back with <see cref="releaseBriefHold"/> when the moment has passed.
    /// </summary>
    protected void holdInputBriefly()
    {
        prohibitInputCounter++;
        _briefHolds++;
    }

    /// <summary>Gives back one brief hold, if one is held.</summary>
    protected void releaseBriefHold()
    {
        if (_briefHolds <= 0)
            return;

        _briefHolds--;
        prohibitInputCounter--;
    }

    /// <summary>Gives back every brief hold still held, as the screen goes.</summary>
    protected void releaseBriefHolds()
    {
        prohibitInputCounter -= _briefHolds;
        _briefHolds = 0;
    }
}
