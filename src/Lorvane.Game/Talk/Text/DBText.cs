// The talk text books: eleven books of story lines and shared names. The label enums follow the ordinal order of the label
// names, which is the order in which each label object pairs with its file.

namespace Lorvane.Game.Talk;

/// <summary>The story scenes' text books, read from their own folder.</summary>
public sealed class DBText : DBTextBase, DBTextInterface.IDBText
{
    /// <summary>
    /// Each book is made once, and m_books and the properties below share that one object, so what
    /// is put into a book through the list is seen through its property.
    /// </summary>
    private readonly Book_TxTalkEventChapter0 m_TxTalkEventChapter0 = new();
    private readonly Book_TxTalkEventChapter1 m_TxTalkEventChapter1 = new();
    private readonly Book_TxTalkEventChapter2 m_TxTalkEventChapter2 = new();
    private readonly Book_TxTalkEventChapter99 m_TxTalkEventChapter99 = new();
    private readonly Book_TxTalkEventEvent01 m_TxTalkEventEvent01 = new();
    private readonly Book_TxTalkEventEvent02 m_TxTalkEventEvent02 = new();
    private readonly Book_TxTalkEventEvent03 m_TxTalkEventEvent03 = new();
    private readonly Book_TxTalkEventEvent04 m_TxTalkEventEvent04 = new();
    private readonly Book_TxTalkEventEvent05 m_TxTalkEventEvent05 = new();
    private readonly Book_TxTalkEventEvent06Halloween m_TxTalkEventEvent06Halloween = new();
    /// <summary>
    /// Stands last, although ordinal sorting would put the shortest name first: the books follow
    /// eBook and not, like the labels, the ordinal order of their names.
    /// </summary>
    private readonly Book_TxTalkEvent m_TxTalkEvent = new();

    /// <summary>
    /// Lists the books in the order of eBook: entry 3 is m_TxTalkEventChapter99 and entry 10 is
    /// m_TxTalkEvent. The body runs after the field initializers and after the base constructor, so
    /// the list is not there yet while the base constructor runs.
    /// </summary>
    public DBText() => m_books = [m_TxTalkEventChapter0, m_TxTalkEventChapter1, m_TxTalkEventChapter2, m_TxTalkEventChapter99, m_TxTalkEventEvent01, m_TxTalkEventEvent02, m_TxTalkEventEvent03, m_TxTalkEventEvent04, m_TxTalkEventEvent05, m_TxTalkEventEvent06Halloween, m_TxTalkEvent];

    /// <summary>
    /// The values run from 0 without a gap, so each is the index of its book in m_books and in
    /// bookNames. A new book needs a field, the same place here and in the constructor's list, and
    /// its two properties with the matching member of IDBText.
    /// </summary>
    public enum eBook
    {
        TxTalkEventChapter0 = 0,
        TxTalkEventChapter1 = 1,
        TxTalkEventChapter2 = 2,
        TxTalkEventChapter99 = 3,
        TxTalkEventEvent01 = 4,
        TxTalkEventEvent02 = 5,
        TxTalkEventEvent03 = 6,
        TxTalkEventEvent04 = 7,
        TxTalkEventEvent05 = 8,
        TxTalkEventEvent06Halloween = 9,
        TxTalkEvent = 10,
    }

    /// <summary>
    /// GetNames sorts by value and not by text, so name 10 is TxTalkEvent, in step with entry 10 of
    /// m_books. The strings are the member names themselves: renaming a member renames the book for
    /// whoever reads this array.
    /// </summary>
    public override string[] bookNames { get; } = Enum.GetNames<eBook>();

    /// <summary>
    /// Gives the book as its class, so that a caller holding a DBText also reaches what
    /// DBTextBookBase offers, such as labelNames.
    /// </summary>
    public Book_TxTalkEventChapter0 TxTalkEventChapter0 => m_TxTalkEventChapter0;
    /// <summary>
    /// C# asks for the exact return type of the interface member, so the property above, which
    /// returns the class, cannot serve for it. This one does, and is reached only through an
    /// IDBText reference; both return the same object.
    /// </summary>
    DBTextInterface.IBook_TxTalkEventChapter0 DBTextInterface.IDBText.TxTalkEventChapter0 => m_TxTalkEventChapter0;
    public Book_TxTalkEventChapter1 TxTalkEventChapter1 => m_TxTalkEventChapter1;
    DBTextInterface.IBook_TxTalkEventChapter1 DBTextInterface.IDBText.TxTalkEventChapter1 => m_TxTalkEventChapter1;
    public Book_TxTalkEventChapter2 TxTalkEventChapter2 => m_TxTalkEventChapter2;
    DBTextInterface.IBook_TxTalkEventChapter2 DBTextInterface.IDBText.TxTalkEventChapter2 => m_TxTalkEventChapter2;
    public Book_TxTalkEventChapter99 TxTalkEventChapter99 => m_TxTalkEventChapter99;
    DBTextInterface.IBook_TxTalkEventChapter99 DBTextInterface.IDBText.TxTalkEventChapter99 => m_TxTalkEventChapter99;
    public Book_TxTalkEventEvent01 TxTalkEventEvent01 => m_TxTalkEventEvent01;
    DBTextInterface.IBook_TxTalkEventEvent01 DBTextInterface.IDBText.TxTalkEventEvent01 => m_TxTalkEventEvent01;
    public Book_TxTalkEventEvent02 TxTalkEventEvent02 => m_TxTalkEventEvent02;
    DBTextInterface.IBook_TxTalkEventEvent02 DBTextInterface.IDBText.TxTalkEventEvent02 => m_TxTalkEventEvent02;
    public Book_TxTalkEventEvent03 TxTalkEventEvent03 => m_TxTalkEventEvent03;
    DBTextInterface.IBook_TxTalkEventEvent03 DBTextInterface.IDBText.TxTalkEventEvent03 => m_TxTalkEventEvent03;
    public Book_TxTalkEventEvent04 TxTalkEventEvent04 => m_TxTalkEventEvent04;
    DBTextInterface.IBook_TxTalkEventEvent04 DBTextInterface.IDBText.TxTalkEventEvent04 => m_TxTalkEventEvent04;
    public Book_TxTalkEventEvent05 TxTalkEventEvent05 => m_TxTalkEventEvent05;
    DBTextInterface.IBook_TxTalkEventEvent05 DBTextInterface.IDBText.TxTalkEventEvent05 => m_TxTalkEventEvent05;
    public Book_TxTalkEventEvent06Halloween TxTalkEventEvent06Halloween => m_TxTalkEventEvent06Halloween;
    DBTextInterface.IBook_TxTalkEventEvent06Halloween DBTextInterface.IDBText.TxTalkEventEvent06Halloween => m_TxTalkEventEvent06Halloween;
    public Book_TxTalkEvent TxTalkEvent => m_TxTalkEvent;
    DBTextInterface.IBook_TxTalkEvent DBTextInterface.IDBText.TxTalkEvent => m_TxTalkEvent;

    /// <summary>A label of lines by text id.</summary>
    public sealed class Label_Default : DBTextLabel, DBTextInterface.ILabel_Default;

    /// <summary>
    /// Sixteen labels, numbered 0 to 15 but kept in the ordinal order of their names. A new label
    /// needs a field, a place in the constructor's list, an enum member at the same place and a
    /// property, with its member in the interface for callers who come that way. The other books
    /// are built alike.
    /// </summary>
    public sealed class Book_TxTalkEventChapter0 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventChapter0
    {
        /// <summary>
        /// The order of these declarations has no effect at run time; that of the constructor's
        /// list and of the enum does.
        /// </summary>
        private readonly Label_Default m_chapter0_0 = new();
        private readonly Label_Default m_chapter0_1 = new();
        private readonly Label_Default m_chapter0_10 = new();
        private readonly Label_Default m_chapter0_11 = new();
        private readonly Label_Default m_chapter0_12 = new();
        private readonly Label_Default m_chapter0_13 = new();
        private readonly Label_Default m_chapter0_14 = new();
        private readonly Label_Default m_chapter0_15 = new();
        private readonly Label_Default m_chapter0_2 = new();
        private readonly Label_Default m_chapter0_3 = new();
        private readonly Label_Default m_chapter0_4 = new();
        private readonly Label_Default m_chapter0_5 = new();
        private readonly Label_Default m_chapter0_6 = new();
        private readonly Label_Default m_chapter0_7 = new();
        private readonly Label_Default m_chapter0_8 = new();
        private readonly Label_Default m_chapter0_9 = new();

        /// <summary>
        /// Entry i must belong to entry i of labelNames. With n for the number after the
        /// underscore, 0 and 1 sit at n, 10 to 15 at n - 8 and 2 to 9 at n + 6, so chapter0_10 is
        /// entry 2 and chapter0_2 is entry 8. The entries share the type Label_Default, so the
        /// compiler does not notice two that are swapped.
        /// </summary>
        public Book_TxTalkEventChapter0() => m_labels = [m_chapter0_0, m_chapter0_1, m_chapter0_10, m_chapter0_11, m_chapter0_12, m_chapter0_13, m_chapter0_14, m_chapter0_15, m_chapter0_2, m_chapter0_3, m_chapter0_4, m_chapter0_5, m_chapter0_6, m_chapter0_7, m_chapter0_8, m_chapter0_9];

        /// <summary>
        /// Without explicit values the members count up from 0 as written: chapter0_15 is 7 and
        /// chapter0_9 is 15. A member put in the middle moves those behind it: chapter0_16 would
        /// become 8 and push chapter0_2 to 9.
        /// </summary>
        public enum eLabel
        {
            chapter0_0,
            chapter0_1,
            chapter0_10,
            chapter0_11,
            chapter0_12,
            chapter0_13,
            chapter0_14,
            chapter0_15,
            chapter0_2,
            chapter0_3,
            chapter0_4,
            chapter0_5,
            chapter0_6,
            chapter0_7,
            chapter0_8,
            chapter0_9,
        }

        /// <summary>
        /// Taken from the enum, so there is no second list of names to keep in step. The
        /// initializer runs before the base constructor, while m_labels is filled only after it.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// Returns the field directly and not by index, so a wrong place in m_labels would not show
        /// here; it would show in the name the object is paired with.
        /// </summary>
        public DBTextInterface.ILabel_Default chapter0_0 => m_chapter0_0;
        public DBTextInterface.ILabel_Default chapter0_1 => m_chapter0_1;
        public DBTextInterface.ILabel_Default chapter0_10 => m_chapter0_10;
        public DBTextInterface.ILabel_Default chapter0_11 => m_chapter0_11;
        public DBTextInterface.ILabel_Default chapter0_12 => m_chapter0_12;
        public DBTextInterface.ILabel_Default chapter0_13 => m_chapter0_13;
        public DBTextInterface.ILabel_Default chapter0_14 => m_chapter0_14;
        public DBTextInterface.ILabel_Default chapter0_15 => m_chapter0_15;
        public DBTextInterface.ILabel_Default chapter0_2 => m_chapter0_2;
        public DBTextInterface.ILabel_Default chapter0_3 => m_chapter0_3;
        public DBTextInterface.ILabel_Default chapter0_4 => m_chapter0_4;
        public DBTextInterface.ILabel_Default chapter0_5 => m_chapter0_5;
        public DBTextInterface.ILabel_Default chapter0_6 => m_chapter0_6;
        public DBTextInterface.ILabel_Default chapter0_7 => m_chapter0_7;
        public DBTextInterface.ILabel_Default chapter0_8 => m_chapter0_8;
        public DBTextInterface.ILabel_Default chapter0_9 => m_chapter0_9;
    }

    /// <summary>
    /// Laid out like the book of chapter 0, with an eLabel of its own: chapter1_2 and chapter0_2
    /// are both 8, yet a value of one enum does not pass for the other without a cast.
    /// </summary>
    public sealed class Book_TxTalkEventChapter1 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventChapter1
    {
        private readonly Label_Default m_chapter1_0 = new();
        private readonly Label_Default m_chapter1_1 = new();
        private readonly Label_Default m_chapter1_10 = new();
        private readonly Label_Default m_chapter1_11 = new();
        private readonly Label_Default m_chapter1_12 = new();
        private readonly Label_Default m_chapter1_13 = new();
        private readonly Label_Default m_chapter1_14 = new();
        private readonly Label_Default m_chapter1_15 = new();
        /// <summary>
        /// Follows chapter1_15 because the names are compared character by character, and right
        /// after the underscore 1 is less than 2, whatever digits come next.
        /// </summary>
        private readonly Label_Default m_chapter1_2 = new();
        private readonly Label_Default m_chapter1_3 = new();
        private readonly Label_Default m_chapter1_4 = new();
        private readonly Label_Default m_chapter1_5 = new();
        private readonly Label_Default m_chapter1_6 = new();
        private readonly Label_Default m_chapter1_7 = new();
        private readonly Label_Default m_chapter1_8 = new();
        private readonly Label_Default m_chapter1_9 = new();

        /// <summary>
        /// Sorting this list by number would put chapter1_2 at entry 2, where labelNames has
        /// chapter1_10, and fourteen of the sixteen labels would stand beside a wrong name.
        /// </summary>
        public Book_TxTalkEventChapter1() => m_labels = [m_chapter1_0, m_chapter1_1, m_chapter1_10, m_chapter1_11, m_chapter1_12, m_chapter1_13, m_chapter1_14, m_chapter1_15, m_chapter1_2, m_chapter1_3, m_chapter1_4, m_chapter1_5, m_chapter1_6, m_chapter1_7, m_chapter1_8, m_chapter1_9];

        /// <summary>
        /// A longer name sorts after its own beginning, so a chapter1_20 would belong between
        /// chapter1_2 and chapter1_3, with the value 9.
        /// </summary>
        public enum eLabel
        {
            chapter1_0,
            chapter1_1,
            chapter1_10,
            chapter1_11,
            chapter1_12,
            chapter1_13,
            chapter1_14,
            chapter1_15,
            chapter1_2,
            chapter1_3,
            chapter1_4,
            chapter1_5,
            chapter1_6,
            chapter1_7,
            chapter1_8,
            chapter1_9,
        }

        /// <summary>
        /// Sixteen names for the sixteen entries of m_labels; the last is chapter1_9, not
        /// chapter1_15.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// The label is typed as its interface, so callers need not know Label_Default.
        /// </summary>
        public DBTextInterface.ILabel_Default chapter1_0 => m_chapter1_0;
        public DBTextInterface.ILabel_Default chapter1_1 => m_chapter1_1;
        public DBTextInterface.ILabel_Default chapter1_10 => m_chapter1_10;
        public DBTextInterface.ILabel_Default chapter1_11 => m_chapter1_11;
        public DBTextInterface.ILabel_Default chapter1_12 => m_chapter1_12;
        public DBTextInterface.ILabel_Default chapter1_13 => m_chapter1_13;
        public DBTextInterface.ILabel_Default chapter1_14 => m_chapter1_14;
        public DBTextInterface.ILabel_Default chapter1_15 => m_chapter1_15;
        public DBTextInterface.ILabel_Default chapter1_2 => m_chapter1_2;
        public DBTextInterface.ILabel_Default chapter1_3 => m_chapter1_3;
        public DBTextInterface.ILabel_Default chapter1_4 => m_chapter1_4;
        public DBTextInterface.ILabel_Default chapter1_5 => m_chapter1_5;
        public DBTextInterface.ILabel_Default chapter1_6 => m_chapter1_6;
        public DBTextInterface.ILabel_Default chapter1_7 => m_chapter1_7;
        public DBTextInterface.ILabel_Default chapter1_8 => m_chapter1_8;
        public DBTextInterface.ILabel_Default chapter1_9 => m_chapter1_9;
    }

    /// <summary>
    /// Its labels are reached by position through m_labels and by name through the properties, and
    /// both ways lead to the same sixteen objects.
    /// </summary>
    public sealed class Book_TxTalkEventChapter2 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventChapter2
    {
        private readonly Label_Default m_chapter2_0 = new();
        private readonly Label_Default m_chapter2_1 = new();
        private readonly Label_Default m_chapter2_10 = new();
        private readonly Label_Default m_chapter2_11 = new();
        private readonly Label_Default m_chapter2_12 = new();
        private readonly Label_Default m_chapter2_13 = new();
        private readonly Label_Default m_chapter2_14 = new();
        private readonly Label_Default m_chapter2_15 = new();
        private readonly Label_Default m_chapter2_2 = new();
        private readonly Label_Default m_chapter2_3 = new();
        private readonly Label_Default m_chapter2_4 = new();
        private readonly Label_Default m_chapter2_5 = new();
        private readonly Label_Default m_chapter2_6 = new();
        private readonly Label_Default m_chapter2_7 = new();
        private readonly Label_Default m_chapter2_8 = new();
        private readonly Label_Default m_chapter2_9 = new();

        /// <summary>
        /// The fields are set before this body runs, so no entry is null. The list must be as long
        /// as labelNames: with chapter2_10 left out, chapter2_11 would move to entry 2, beside the
        /// name chapter2_10, and each label after it would be off by one as well.
        /// </summary>
        public Book_TxTalkEventChapter2() => m_labels = [m_chapter2_0, m_chapter2_1, m_chapter2_10, m_chapter2_11, m_chapter2_12, m_chapter2_13, m_chapter2_14, m_chapter2_15, m_chapter2_2, m_chapter2_3, m_chapter2_4, m_chapter2_5, m_chapter2_6, m_chapter2_7, m_chapter2_8, m_chapter2_9];

        /// <summary>
        /// The value is a position and not the number in the name: chapter2_3 is 9 and chapter2_12
        /// is 4. An index should come from the member, not from the scene's number.
        /// </summary>
        public enum eLabel
        {
            chapter2_0,
            chapter2_1,
            chapter2_10,
            chapter2_11,
            chapter2_12,
            chapter2_13,
            chapter2_14,
            chapter2_15,
            chapter2_2,
            chapter2_3,
            chapter2_4,
            chapter2_5,
            chapter2_6,
            chapter2_7,
            chapter2_8,
            chapter2_9,
        }

        /// <summary>
        /// Renaming an enum member changes the string here, and the compiler has nothing to compare
        /// it with, although the label pairs with its file by this order of names.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// Each call returns the same object, which lives as long as the book.
        /// </summary>
        public DBTextInterface.ILabel_Default chapter2_0 => m_chapter2_0;
        public DBTextInterface.ILabel_Default chapter2_1 => m_chapter2_1;
        public DBTextInterface.ILabel_Default chapter2_10 => m_chapter2_10;
        public DBTextInterface.ILabel_Default chapter2_11 => m_chapter2_11;
        public DBTextInterface.ILabel_Default chapter2_12 => m_chapter2_12;
        public DBTextInterface.ILabel_Default chapter2_13 => m_chapter2_13;
        public DBTextInterface.ILabel_Default chapter2_14 => m_chapter2_14;
        public DBTextInterface.ILabel_Default chapter2_15 => m_chapter2_15;
        public DBTextInterface.ILabel_Default chapter2_2 => m_chapter2_2;
        public DBTextInterface.ILabel_Default chapter2_3 => m_chapter2_3;
        public DBTextInterface.ILabel_Default chapter2_4 => m_chapter2_4;
        public DBTextInterface.ILabel_Default chapter2_5 => m_chapter2_5;
        public DBTextInterface.ILabel_Default chapter2_6 => m_chapter2_6;
        public DBTextInterface.ILabel_Default chapter2_7 => m_chapter2_7;
        public DBTextInterface.ILabel_Default chapter2_8 => m_chapter2_8;
        public DBTextInterface.ILabel_Default chapter2_9 => m_chapter2_9;
    }

    /// <summary>
    /// Four labels of one digit each, so ordinal and numeric order agree and the number after the
    /// underscore is also the index.
    /// </summary>
    public sealed class Book_TxTalkEventChapter99 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventChapter99
    {
        private readonly Label_Default m_chapter99_0 = new();
        private readonly Label_Default m_chapter99_1 = new();
        private readonly Label_Default m_chapter99_2 = new();
        private readonly Label_Default m_chapter99_3 = new();

        /// <summary>
        /// The agreement ends at two digits: a chapter99_10 would belong at entry 2, ahead of
        /// chapter99_2, which would move to 3.
        /// </summary>
        public Book_TxTalkEventChapter99() => m_labels = [m_chapter99_0, m_chapter99_1, m_chapter99_2, m_chapter99_3];

        public enum eLabel
        {
            chapter99_0,
            chapter99_1,
            chapter99_2,
            chapter99_3,
        }

        /// <summary>
        /// The array is made once for each book object, and later reads return that same array, so
        /// a caller who writes to it changes it for the others.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default chapter99_0 => m_chapter99_0;
        public DBTextInterface.ILabel_Default chapter99_1 => m_chapter99_1;
        public DBTextInterface.ILabel_Default chapter99_2 => m_chapter99_2;
        public DBTextInterface.ILabel_Default chapter99_3 => m_chapter99_3;
    }

    /// <summary>
    /// The labels begin with a small letter, unlike Event01 in the book's name. Ordinal order tells
    /// the two apart and puts capitals before small letters, so the case of a new label decides its
    /// place.
    /// </summary>
    public sealed class Book_TxTalkEventEvent01 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventEvent01
    {
        private readonly Label_Default m_event01_0 = new();
        private readonly Label_Default m_event01_1 = new();
        private readonly Label_Default m_event01_2 = new();
        private readonly Label_Default m_event01_3 = new();

        /// <summary>
        /// Entries 0 to 3 are event01_0 to event01_3, the same as the values of eLabel.
        /// </summary>
        public Book_TxTalkEventEvent01() => m_labels = [m_event01_0, m_event01_1, m_event01_2, m_event01_3];

        public enum eLabel
        {
            event01_0,
            event01_1,
            event01_2,
            event01_3,
        }

        /// <summary>
        /// GetNames goes by the members' values, so the text order holds only because the enum is
        /// written in it.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default event01_0 => m_event01_0;
        public DBTextInterface.ILabel_Default event01_1 => m_event01_1;
        public DBTextInterface.ILabel_Default event01_2 => m_event01_2;
        public DBTextInterface.ILabel_Default event01_3 => m_event01_3;
    }

    /// <summary>
    /// The label names carry the event's number, so they differ from those of event 01, while the
    /// positions 0 to 3 are the same in both books. A position means something only together with
    /// its book.
    /// </summary>
    public sealed class Book_TxTalkEventEvent02 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventEvent02
    {
        /// <summary>
        /// Readonly keeps the field, and with it the property, on the object that the constructor
        /// puts into m_labels.
        /// </summary>
        private readonly Label_Default m_event02_0 = new();
        private readonly Label_Default m_event02_1 = new();
        private readonly Label_Default m_event02_2 = new();
        private readonly Label_Default m_event02_3 = new();

        /// <summary>
        /// Assigns a whole new list to the base class's field and does not add to one, so each
        /// label has to be named here.
        /// </summary>
        public Book_TxTalkEventEvent02() => m_labels = [m_event02_0, m_event02_1, m_event02_2, m_event02_3];

        public enum eLabel
        {
            event02_0,
            event02_1,
            event02_2,
            event02_3,
        }

        /// <summary>
        /// Four names to match the four entries above; a label added to only one side leaves the
        /// two lengths apart.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default event02_0 => m_event02_0;
        public DBTextInterface.ILabel_Default event02_1 => m_event02_1;
        public DBTextInterface.ILabel_Default event02_2 => m_event02_2;
        public DBTextInterface.ILabel_Default event02_3 => m_event02_3;
    }

    /// <summary>
    /// Eight labels, the most a book here has without reaching two digits, so the index still
    /// equals the number: event03_7 is entry 7.
    /// </summary>
    public sealed class Book_TxTalkEventEvent03 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventEvent03
    {
        private readonly Label_Default m_event03_0 = new();
        private readonly Label_Default m_event03_1 = new();
        private readonly Label_Default m_event03_2 = new();
        private readonly Label_Default m_event03_3 = new();
        private readonly Label_Default m_event03_4 = new();
        private readonly Label_Default m_event03_5 = new();
        private readonly Label_Default m_event03_6 = new();
        private readonly Label_Default m_event03_7 = new();

        /// <summary>
        /// event03_8 and event03_9 could go at the end, as 8 and 9. An event03_10 would go to entry
        /// 2 and move event03_2 and those behind it up by one.
        /// </summary>
        public Book_TxTalkEventEvent03() => m_labels = [m_event03_0, m_event03_1, m_event03_2, m_event03_3, m_event03_4, m_event03_5, m_event03_6, m_event03_7];

        /// <summary>
        /// The same eight places as in m_labels; code that stores these values as plain numbers
        /// would read other labels after an insertion in the middle.
        /// </summary>
        public enum eLabel
        {
            event03_0,
            event03_1,
            event03_2,
            event03_3,
            event03_4,
            event03_5,
            event03_6,
            event03_7,
        }

        /// <summary>
        /// With eight members counted from 0, the names run from event03_0 at 0 to event03_7 at 7.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default event03_0 => m_event03_0;
        public DBTextInterface.ILabel_Default event03_1 => m_event03_1;
        public DBTextInterface.ILabel_Default event03_2 => m_event03_2;
        public DBTextInterface.ILabel_Default event03_3 => m_event03_3;
        public DBTextInterface.ILabel_Default event03_4 => m_event03_4;
        public DBTextInterface.ILabel_Default event03_5 => m_event03_5;
        public DBTextInterface.ILabel_Default event03_6 => m_event03_6;
        public DBTextInterface.ILabel_Default event03_7 => m_event03_7;
    }

    /// <summary>
    /// The same shape as the books of events 01 and 02, but with an interface of its own, so a
    /// caller asks for event04 labels by name and the compiler checks them.
    /// </summary>
    public sealed class Book_TxTalkEventEvent04 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventEvent04
    {
        private readonly Label_Default m_event04_0 = new();
        private readonly Label_Default m_event04_1 = new();
        private readonly Label_Default m_event04_2 = new();
        private readonly Label_Default m_event04_3 = new();

        /// <summary>
        /// The four objects are all Label_Default, so only their place here ties event04_2 to name
        /// 2.
        /// </summary>
        public Book_TxTalkEventEvent04() => m_labels = [m_event04_0, m_event04_1, m_event04_2, m_event04_3];

        /// <summary>
        /// Counts from 0 to 3; the constructor's list has to follow any change of order made here.
        /// </summary>
        public enum eLabel
        {
            event04_0,
            event04_1,
            event04_2,
            event04_3,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default event04_0 => m_event04_0;
        public DBTextInterface.ILabel_Default event04_1 => m_event04_1;
        public DBTextInterface.ILabel_Default event04_2 => m_event04_2;
        public DBTextInterface.ILabel_Default event04_3 => m_event04_3;
    }

    /// <summary>
    /// Five labels, event05_0 to event05_4, with index and number still the same.
    /// </summary>
    public sealed class Book_TxTalkEventEvent05 : DBTextBookBase, DBTextInterface.IBook_TxTalkEventEvent05
    {
        private readonly Label_Default m_event05_0 = new();
        private readonly Label_Default m_event05_1 = new();
        private readonly Label_Default m_event05_2 = new();
        private readonly Label_Default m_event05_3 = new();
        private readonly Label_Default m_event05_4 = new();

        /// <summary>
        /// event05_4 is the last entry, at 4; an event05_5 would simply follow it, here and in the
        /// enum.
        /// </summary>
        public Book_TxTalkEventEvent05() => m_labels = [m_event05_0, m_event05_1, m_event05_2, m_event05_3, m_event05_4];

        /// <summary>
        /// The value of a member is its place in the list above, so event05_4 is 4.
        /// </summary>
        public enum eLabel
        {
            event05_0,
            event05_1,
            event05_2,
            event05_3,
            event05_4,
        }

        /// <summary>
        /// Five strings, spelled as the members are, from event05_0 to event05_4.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default event05_0 => m_event05_0;
        public DBTextInterface.ILabel_Default event05_1 => m_event05_1;
        public DBTextInterface.ILabel_Default event05_2 => m_event05_2;
        public DBTextInterface.ILabel_Default event05_3 => m_event05_3;
        public DBTextInterface.ILabel_Default event05_4 => m_event05_4;
    }

    /// <summary>
    /// Eleven labels, numbered 0 to 10, so one name has two digits and the order leaves the numeric
    /// one. The 06 in the prefix plays no part, as the names differ only after the underscore.
    /// </summary>
    public sealed class Book_TxTalkEventEvent06Halloween : DBTextBookBase, DBTextInterface.IBook_TxTalkEventEvent06Halloween
    {
        private readonly Label_Default m_event06Halloween_0 = new();
        private readonly Label_Default m_event06Halloween_1 = new();
        /// <summary>
        /// Third and not last: its name continues event06Halloween_1 and so sorts right behind it,
        /// ahead of event06Halloween_2.
        /// </summary>
        private readonly Label_Default m_event06Halloween_10 = new();
        private readonly Label_Default m_event06Halloween_2 = new();
        private readonly Label_Default m_event06Halloween_3 = new();
        private readonly Label_Default m_event06Halloween_4 = new();
        private readonly Label_Default m_event06Halloween_5 = new();
        private readonly Label_Default m_event06Halloween_6 = new();
        private readonly Label_Default m_event06Halloween_7 = new();
        private readonly Label_Default m_event06Halloween_8 = new();
        private readonly Label_Default m_event06Halloween_9 = new();

        /// <summary>
        /// Label 0 and 1 sit at their number, 10 at entry 2, and 2 to 9 one place above their
        /// number: event06Halloween_2 is entry 3 and event06Halloween_9 is entry 10.
        /// </summary>
        public Book_TxTalkEventEvent06Halloween() => m_labels = [m_event06Halloween_0, m_event06Halloween_1, m_event06Halloween_10, m_event06Halloween_2, m_event06Halloween_3, m_event06Halloween_4, m_event06Halloween_5, m_event06Halloween_6, m_event06Halloween_7, m_event06Halloween_8, m_event06Halloween_9];

        /// <summary>
        /// Moving event06Halloween_10 to the end would give 2 to 9 their own numbers as values, but
        /// would part them from the constructor's list and from the ordinal order.
        /// </summary>
        public enum eLabel
        {
            event06Halloween_0,
            event06Halloween_1,
            event06Halloween_10,
            event06Halloween_2,
            event06Halloween_3,
            event06Halloween_4,
            event06Halloween_5,
            event06Halloween_6,
            event06Halloween_7,
            event06Halloween_8,
            event06Halloween_9,
        }

        /// <summary>
        /// Name 2 is event06Halloween_10 and name 10 is event06Halloween_9, in step with m_labels.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public DBTextInterface.ILabel_Default event06Halloween_0 => m_event06Halloween_0;
        public DBTextInterface.ILabel_Default event06Halloween_1 => m_event06Halloween_1;
        /// <summary>
        /// Reads its own field, so it returns label 10 even though that label is entry 2 of the
        /// list.
        /// </summary>
        public DBTextInterface.ILabel_Default event06Halloween_10 => m_event06Halloween_10;
        public DBTextInterface.ILabel_Default event06Halloween_2 => m_event06Halloween_2;
        public DBTextInterface.ILabel_Default event06Halloween_3 => m_event06Halloween_3;
        public DBTextInterface.ILabel_Default event06Halloween_4 => m_event06Halloween_4;
        public DBTextInterface.ILabel_Default event06Halloween_5 => m_event06Halloween_5;
        public DBTextInterface.ILabel_Default event06Halloween_6 => m_event06Halloween_6;
        public DBTextInterface.ILabel_Default event06Halloween_7 => m_event06Halloween_7;
        public DBTextInterface.ILabel_Default event06Halloween_8 => m_event06Halloween_8;
        public DBTextInterface.ILabel_Default event06Halloween_9 => m_event06Halloween_9;
    }

    /// <summary>
    /// Labels named by words and not by a scene's number, so their order is that of the first
    /// letters: I, N, T.
    /// </summary>
    public sealed class Book_TxTalkEvent : DBTextBookBase, DBTextInterface.IBook_TxTalkEvent
    {
        private readonly Label_Default m_Item = new();
        private readonly Label_Default m_Name = new();
        private readonly Label_Default m_Title = new();

        /// <summary>
        /// Item is entry 0, Name 1 and Title 2. A label called Place would go between Name and
        /// Title, as 2, and move Title to 3.
        /// </summary>
        public Book_TxTalkEvent() => m_labels = [m_Item, m_Name, m_Title];

        /// <summary>
        /// The values 0 to 2 follow the alphabet here; a new member takes its alphabetical place
        /// and not the end.
        /// </summary>
        public enum eLabel
        {
            Item,
            Name,
            Title,
        }

        /// <summary>
        /// The names have no prefix, so the strings are just Item, Name and Title; they tell a
        /// label apart only together with the book.
        /// </summary>
        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// C# gives an indexer the name Item by default, so with this property the class cannot
        /// also declare a plain this[] indexer.
        /// </summary>
        public DBTextInterface.ILabel_Default Item => m_Item;
        public DBTextInterface.ILabel_Default Name => m_Name;
        public DBTextInterface.ILabel_Default Title => m_Title;
    }
}
