/*
 * Counts the holders of each book and loads or drops its labels' texts to match. A set turns an
 * enumeration value into an array index and passes the call to that book, which loads its labels
 * on the first hold and starts a countdown on the last release. The owner must call update
 * repeatedly, since the countdown advances nowhere else, and pair each load with one release.
 */
namespace Lorvane.Game.Assets;

/// <summary>What a set drives its books with.</summary>
public interface IDBTextBook
{
    int referenceCounter { get; }
    string[] labelNames { get; }
    void initialize();
    void terminate();
    void update();
    void load(string languageName, string bookName);
    void release();
    bool isLoading();
    bool isLoadError();
}

/// <summary>One book: its labels load together while anybody holds the book, and drop their texts ten updates after the last release.</summary>
public abstract class BaseDBTextBookBase<TLabel> : IDBTextBook where TLabel : DBTextLabel
{
    public const int RELEASE_WAIT_FRAME = 10;

    protected int m_referenceCounter;
    protected int m_releaseWaitFrame;
    protected TLabel[] m_labels = [];

    public int referenceCounter => m_referenceCounter;

    public abstract string[] labelNames { get; }

    public TLabel[] labels => m_labels;

    public void initialize()
    {
        foreach (var label in m_labels)
            label.initialize();
        (m_referenceCounter, m_releaseWaitFrame) = (0, 0);
    }

    public void terminate()
    {
        foreach (var label in m_labels)
            label.terminate();
        (m_referenceCounter, m_releaseWaitFrame) = (0, 0);
    }

    /// <summary>
    /// The wait goes from 10 down to 0, and the call that reaches 0 drops the texts. A new hold
    /// stops the count, and the next last release sets it back to 10.
    /// </summary>
    public void update()
    {
        if (m_referenceCounter > 0 || m_releaseWaitFrame == 0)
            return;
        if (--m_releaseWaitFrame == 0)
        {
            foreach (var label in m_labels)
                label.release();
        }
    }

    public void load(string languageName, string bookName)
    {
        // Only the first holder starts a load, so a language passed while the book is held is
        // ignored; changing it needs the count back at zero.
        if (m_referenceCounter == 0)
        {
            for (var i = 0; i < m_labels.Length; i++)
                m_labels[i].load(languageName, bookName, labelNames[i]);
        }

        m_referenceCounter++;
    }

    public void release()
    {
        // A surplus release neither takes the count below zero nor restarts the wait.
        if (m_referenceCounter < 1)
            return;
        if (--m_referenceCounter == 0)
            m_releaseWaitFrame = RELEASE_WAIT_FRAME;
    }

    public bool isLoading() => m_labels.Any(label => label.isLoading());

    public bool isLoadError() => m_labels.Any(label => label.isLoadError());
}

/// <summary>A set of books, indexed by its book enumeration.</summary>
public abstract class BaseDBTextBase<TBook, TEnum>
    where TBook : IDBTextBook
    where TEnum : struct, Enum
{
    protected TBook[] m_books = [];

    public abstract string[] bookNames { get; }

    public TBook[] books => m_books;

    public virtual void initialize() { }

    public virtual void terminate() { }

    public void loadBook(string languageName, TEnum book)
    {
        var index = Convert.ToInt32(book);
        m_books[index].load(languageName, bookNames[index]);
    }

    public void releaseBook(TEnum book) => m_books[Convert.ToInt32(book)].release();

    /// <summary>
    /// Gives back one hold per book, so a book held twice stays loaded.
    /// </summary>
    public void release()
    {
        foreach (var book in m_books)
            book.release();
    }

    public void update()
    {
        foreach (var book in m_books)
            book.update();
    }

    public bool isLoading() => m_books.Any(book => book.isLoading());

    /// <summary>
    /// Also true after a failed load, so ask isLoadError as well. A book waiting to drop its texts
    /// counts as not loaded.
    /// </summary>
    public bool isLoadedBook(TEnum book)
    {
        var index = Convert.ToInt32(book);
        return index >= 0 && index < m_books.Length && m_books[index].referenceCounter > 0 && !m_books[index].isLoading();
    }

    public bool isLoadError() => m_books.Any(book => book.isLoadError());

    public bool isLoadError(TEnum book) => m_books[Convert.ToInt32(book)].isLoadError();
}

public abstract class DBTextBookBase : BaseDBTextBookBase<DBTextLabel>;

public abstract class DBTextBase : BaseDBTextBase<DBTextBookBase, DBText.eBook>;
