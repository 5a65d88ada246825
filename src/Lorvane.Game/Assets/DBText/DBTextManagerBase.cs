namespace Lorvane.Game.Assets;

/// <summary>
/// Owns one set of database text books while it lives: the screens' set and the story player's set are each kept by one of these.
/// Books are counted, so a book asked for twice stays until it is released twice.
/// </summary>
public abstract class DBTextManagerBase<TText, TBook, TEnum>
    where TText : BaseDBTextBase<TBook, TEnum>, new()
    where TBook : IDBTextBook
    where TEnum : struct, Enum
{
    /// <summary>The loader's language folder is fixed; our texts are English all the same.</summary>
    public const string LanguageName = "Ja";

    /// <summary>The books to look up, or null before <see cref="Initialize"/>.</summary>
    protected TText? Texts { get; private set; }

    public void Initialize()
    {
        Texts = new TText();
        Texts.initialize();
    }

    public void Terminate()
    {
        Texts?.terminate();
        Texts = null;
    }

    public void Update() => Texts?.update();

    public int RequestLoadBook(TEnum book)
    {
        Texts?.loadBook(LanguageName, book);
        return 0;
    }

    public void ReleaseBook(TEnum book) => Texts?.releaseBook(book);

    public bool IsLoadedBook(TEnum book) => Texts?.isLoadedBook(book) ?? false;

    public bool IsLoading() => Texts?.isLoading() ?? false;
}
