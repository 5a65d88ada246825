namespace Lorvane.Game.Talk;

/// <summary>Owns the talk books for the story player while it exists. The talk books are always read in the loader's one language.</summary>
public sealed class DBTextManager
{
    public const string LanguageName = "Ja";

    private DBText? m_dbText;

    public DBTextInterface.IDBText? DBText => m_dbText;

    public DBText? Books => m_dbText;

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
        m_dbText?.loadBook(LanguageName, book);
        return 0;
    }

    public void ReleaseBook(DBText.eBook book) => m_dbText?.releaseBook(book);

    public bool IsLoadedBook(DBText.eBook book) => m_dbText?.isLoadedBook(book) ?? false;

    public bool IsLoading() => m_dbText?.isLoading() ?? false;
}
