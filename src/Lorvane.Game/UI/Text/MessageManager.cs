using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.UI;

/// <summary>
/// The message books: loads them on request, counts their users, frees a book some frames after its last user has gone,
/// and looks texts up by message id (the book's key in the upper 32 bits, the id within the book in the lower).
/// </summary>
public sealed partial class MessageManager
{
    /// <summary>Frames that a loaded book without users waits before it is dropped.</summary>
    public const int RELEASE_WAIT_FRAME = 10;

    private const string BOOK_FOLDER = "Text/Message/";

    // The loader's language folder is fixed; our texts are English all the same.
    private const string BOOK_LANGUAGE = "Ja";

    private Dictionary<uint, BookData> m_bookDataDict = [];
    private readonly List<uint> m_deleteKeys = [];

    public void initialize() => m_bookDataDict = [];

    public void terminate() => m_bookDataDict = [];

    public static uint getBookKey(ulong key) => (uint)(key >> 32);

    public static string getBookAddress(string bookName) => BOOK_FOLDER + BOOK_LANGUAGE + "/msg_" + bookName;

    /// <returns>0, or -1 when the key names no book.</returns>
    public int requestLoadBook(uint bookKey, bool isResident)
    {
        if (m_bookDataDict.TryGetValue(bookKey, out var known))
        {
            // The flag of a later call does not change a book that is already there.
            if (!known.isResident)
                known.referenceCounter++;
            return 0;
        }

        if (!Book.BookList.TryGetValue((Book.eBookKeys)bookKey, out var info))
        {
            FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "MessageManager Invalid book key : {0}", bookKey);
            return -1;
        }

        var book = new BookData(isResident);
        book.loadRequest(getBookAddress(info.m_bookName));
        book.referenceCounter = 1;
        m_bookDataDict[bookKey] = book;
        return 0;
    }

    public int requestLoadBook(Book.eBookKeys bookKey, bool isResident) => requestLoadBook((uint)bookKey, isResident);

    public void releaseBook(uint bookKey, bool isForce)
    {
        if (m_bookDataDict.TryGetValue(bookKey, out var book) && (isForce || !book.isResident))
            book.referenceCounter--;
    }

    public void releaseBook(Book.eBookKeys bookKey, bool isForce) => releaseBook((uint)bookKey, isForce);

    public bool isLoading() => m_bookDataDict.Values.Any(book => book.status == BookData.eStatus.Loading);

    public bool isLoadedBook(uint bookKey) => m_bookDataDict.TryGetValue(bookKey, out var book) && book.status == BookData.eStatus.Loaded;

    public bool isLoadedBook(Book.eBookKeys bookKey) => isLoadedBook((uint)bookKey);

    /// <summary>The text of a message, or "" (with an error in the log) when its book is not loaded or has no such message.</summary>
    public string getMessage(ulong key)
    {
        uint bookKey = getBookKey(key);
        if (!m_bookDataDict.TryGetValue(bookKey, out var book))
        {
            bool isBook = Book.BookList.ContainsKey((Book.eBookKeys)bookKey);
            FwDebugLog.PrintErrorFormat(
                FwDebugLog.eTag.Text,
                isBook ? "MessageManager Not loaded book : key={0}" : "MessageManager Invalid book key : key={0}",
                bookName(bookKey));
            return "";
        }

        switch (book.status)
        {
            case BookData.eStatus.Loaded:
                string? text = book.getMessage(key);
                if (text == null)
                    FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "MessageManger Invalid key : {0}", (uint)key);
                return text ?? "";
            case BookData.eStatus.Loading:
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "MessageManager Now loading book : key={0}", bookName(bookKey));
                return "";
            case BookData.eStatus.Error:
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "MessageManager Load error book : key={0}", bookName(bookKey));
                return "";
            default:
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "MessageManager Not loaded book : key={0}", bookName(bookKey));
                return "";
        }
    }

    /// <summary>A text with its blanks filled: a count in a blank that names no format of its own reads as every count does.</summary>
    public string getFormatMessage(ulong key, params object?[] args) => string.Format(AmountText.Counts, getMessage(key), args);

    /// <summary>Once a frame: drops the failed books, and the loaded ones whose last user left long enough ago.</summary>
    public void update()
    {
        m_deleteKeys.Clear();
        foreach (var (key, book) in m_bookDataDict)
        {
            if (book.status == BookData.eStatus.Error)
            {
                m_deleteKeys.Add(key);
            }
            else if (book.status == BookData.eStatus.Loaded && book.referenceCounter == 0)
            {
                book.releaseWaitFrame--;
                if (book.releaseWaitFrame <= 0)
                    m_deleteKeys.Add(key);
            }
        }

        foreach (uint key in m_deleteKeys)
            m_bookDataDict.Remove(key);
    }

    internal BookData? getBook(uint bookKey) => m_bookDataDict.GetValueOrDefault(bookKey);

    private static object bookName(uint bookKey) =>
        Book.BookList.TryGetValue((Book.eBookKeys)bookKey, out var info) ? info.m_bookName : bookKey;
}
