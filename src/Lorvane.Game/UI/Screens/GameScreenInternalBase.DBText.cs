namespace Lorvane.Game.UI;

// Database text books that a screen holds while it is open.
public abstract partial class GameScreenInternalBase
{
    private void requestDBTextBooks()
    {
    }

    private bool isDBTextBooksLoaded() => true;

    private void releaseDBTextBooks()
    {
    }
}
