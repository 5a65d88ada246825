using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.UI;

// Message books that a screen holds while it is open.
public abstract partial class GameScreenInternalBase
{
    private Book.eBookKeys[] _loadMessageBookKeyList = [];

    /// <summary>
    /// The message books that the screen reads, held from its first load step to its release. The scene's director loads its book
    /// and holds it for the scene, but a screen released in the scene's cleanup while it still loads finishes loading first, and can
    /// run on after the director is gone.
    /// </summary>
    public virtual IEnumerable<Book.eBookKeys> getLoadMessageBookKeyList() => [];

    private void requestMessageBooks()
    {
        _loadMessageBookKeyList = [.. getLoadMessageBookKeyList()];
        foreach (var book in _loadMessageBookKeyList)
            FwUISSManager.MessageManager?.requestLoadBook(book, isResident: false);
    }

    private void releaseMessageBooks()
    {
        foreach (var book in _loadMessageBookKeyList)
            FwUISSManager.MessageManager?.releaseBook(book, isForce: false);
        _loadMessageBookKeyList = [];
    }
}
