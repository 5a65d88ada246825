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

    // Database text books that a screen holds while it is open.
    private DBText.eBook[] _loadDBTextKeyList = [];

    /// <summary>The database text books that the screen needs, asked for at its first load step.</summary>
    public virtual IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [];

    private void requestDBTextBooks()
    {
        _loadDBTextKeyList = [.. getLoadDBTextBookKeyList()];
        foreach (var book in _loadDBTextKeyList)
            FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(book);
    }

    private bool isDBTextBooksLoaded() => _loadDBTextKeyList.All(book => FwUISSManager.DBTextManagerOrNull?.IsLoadedBook(book) ?? true);

    private void releaseDBTextBooks()
    {
        foreach (var book in _loadDBTextKeyList)
            FwUISSManager.DBTextManagerOrNull?.ReleaseBook(book);
        _loadDBTextKeyList = [];
    }
}
