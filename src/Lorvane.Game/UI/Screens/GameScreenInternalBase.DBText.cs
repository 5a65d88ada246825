using Lorvane.Game.Assets;

namespace Lorvane.Game.UI;

// Database text books that a screen holds while it is open.
public abstract partial class GameScreenInternalBase
{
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
