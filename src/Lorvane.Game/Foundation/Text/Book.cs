namespace Lorvane.Game.MessageLabels;

/// <summary>
/// The message books. The constants that name their messages, <c>MessageLabels.book.sheet.LABEL</c>, are generated from
/// <c>content/text</c>.
/// </summary>
public static class Book
{
    /// <summary>The CRC-32 of a book's name, and the upper half of the ids of its messages.</summary>
    public enum eBookKeys : uint
    {
        commonGame = 0x86F23432,
        framework = 0x9D766E19,
        home = 0x71D60CD0,
        ingame = 0xBA54D88D,
        standby = 0x9E382793,
        system = 0xC94D118B,
        talk = 0x9F24D5BB,
        title = 0x2B36786B,
        tutorial = 0xC66BFFE9,
        worldSelect = 0x4706D165,
    }

    public static readonly IReadOnlyDictionary<eBookKeys, BookInfo> BookList = Enum.GetNames<eBookKeys>()
        .Order(StringComparer.Ordinal)
        .ToDictionary(Enum.Parse<eBookKeys>, name => new BookInfo(name));

    public sealed class BookInfo(string bookName)
    {
        public readonly string m_bookName = bookName;
    }
}
