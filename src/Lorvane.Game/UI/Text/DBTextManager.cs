using Lorvane.Game.Assets;

namespace Lorvane.Game.UI;

/// <summary>The database text books: the names and descriptions of master-data records, loaded for the screens that show them.</summary>
public sealed class DBTextManager
{
    // The loader's language folder is fixed; our texts are English all the same.
    private const string LANGUAGE = "Ja";

    private DBText? m_dbText;

    /// <summary>The texts to look up, or null before <see cref="Initialize"/>.</summary>
    public DBText? DBText => m_dbText;

    public void Initialize()
    {
        m_dbText = new DBText();
        m_dbText.initialize();
    }

    public void Terminate()
    {
        m_dbText?.terminate();
        m_dbText = null;
    }

    public void Update() => m_dbText?.update();

    public int RequestLoadBook(DBText.eBook book)
    {
        m_dbText?.loadBook(LANGUAGE, book);
        return 0;
    }

    public void ReleaseBook(DBText.eBook book) => m_dbText?.releaseBook(book);

    public bool IsLoadedBook(DBText.eBook book) => m_dbText?.isLoadedBook(book) ?? false;

    public bool IsLoading() => m_dbText?.isLoading() ?? false;
}
