/*
 * Gathers the texts of the master records into one set of eighteen books, each owning one or more
 * labels. A caller loads a book through the inherited loadBook, waits until isLoadedBook is true,
 * then reads through the book's property, a label's property and get; update must keep running for
 * released books to drop their texts. The inherited code knows books and labels only by position,
 * so the array built in each constructor must run in the order of the enumeration beside it. The
 * enumeration names also build the resource paths, so they are data as much as code.
 */
namespace Lorvane.Game.Assets;

/// <summary>The database texts of the master records: names, descriptions and titles, by book and label.</summary>
public sealed class DBText : DBTextBase, IDBText
{
    /// <summary>
    /// Each book is made once and reached two ways: by index through m_books for loading and
    /// releasing, and by property for reading. Both must be the same object, or a load would fill a
    /// book that no reader sees.
    /// </summary>
    private readonly Book_TxAbilityDescription m_TxAbilityDescription = new();
    private readonly Book_TxAbility m_TxAbility = new();
    private readonly Book_TxChallenge m_TxChallenge = new();
    private readonly Book_TxCharaVoice m_TxCharaVoice = new();
    private readonly Book_TxChara m_TxChara = new();
    private readonly Book_TxEvent m_TxEvent = new();
    private readonly Book_TxGacha m_TxGacha = new();
    private readonly Book_TxItemDescription m_TxItemDescription = new();
    private readonly Book_TxItem m_TxItem = new();
    private readonly Book_TxLoadComic m_TxLoadComic = new();
    private readonly Book_TxMission m_TxMission = new();
    private readonly Book_TxTalunCube m_TxTalunCube = new();
    private readonly Book_TxQuest m_TxQuest = new();
    private readonly Book_TxShopProduct m_TxShopProduct = new();
    private readonly Book_TxStamp m_TxStamp = new();
    private readonly Book_TxStillPicture m_TxStillPicture = new();
    private readonly Book_TxStrikeShip m_TxStrikeShip = new();
    private readonly Book_TxTips m_TxTips = new();

    /// <summary>
    /// The order must be that of eBook, because loadBook(eBook.TxItem) takes entry 8 of this array
    /// and entry 8 of bookNames. If two entries changed places here, each book would load under the
    /// other's name and look for its labels under the other's paths. The assignment sits in the
    /// constructor since m_books is an inherited field, which its own initializer leaves empty.
    /// </summary>
    public DBText() => m_books = [m_TxAbilityDescription, m_TxAbility, m_TxChallenge, m_TxCharaVoice, m_TxChara, m_TxEvent, m_TxGacha, m_TxItemDescription, m_TxItem, m_TxLoadComic, m_TxMission, m_TxTalunCube, m_TxQuest, m_TxShopProduct, m_TxStamp, m_TxStillPicture, m_TxStrikeShip, m_TxTips];

    /// <summary>
    /// Each value is an index into m_books and bookNames, so the numbers must run from 0 without
    /// gaps. A new book needs a value here and an entry at the same place in the constructor's
    /// array.
    /// </summary>
    public enum eBook
    {
        TxAbilityDescription = 0,
        TxAbility = 1,
        TxChallenge = 2,
        TxCharaVoice = 3,
        TxChara = 4,
        TxEvent = 5,
        TxGacha = 6,
        TxItemDescription = 7,
        TxItem = 8,
        TxLoadComic = 9,
        TxMission = 10,
        TxTalunCube = 11,
        TxQuest = 12,
        TxShopProduct = 13,
        TxStamp = 14,
        TxStillPicture = 15,
        TxStrikeShip = 16,
        TxTips = 17,
    }

    /// <summary>
    /// Enum.GetNames lists the names by ascending value, which makes entry i the name of book i.
    /// Each name becomes the start of a file name: book TxGacha with label Name gives TxGacha_Name.
    /// </summary>
    public override string[] bookNames { get; } = Enum.GetNames<eBook>();

    public Book_TxAbilityDescription TxAbilityDescription => m_TxAbilityDescription;
    /// <summary>
    /// Explicit, because C# wants the interface's exact return type and the public property returns
    /// the class. Through IDBText a caller gets the book's interface; through DBText it gets the
    /// class, with load and release on it.
    /// </summary>
    IBook_TxAbilityDescription IDBText.TxAbilityDescription => m_TxAbilityDescription;
    public Book_TxAbility TxAbility => m_TxAbility;
    IBook_TxAbility IDBText.TxAbility => m_TxAbility;
    public Book_TxChallenge TxChallenge => m_TxChallenge;
    IBook_TxChallenge IDBText.TxChallenge => m_TxChallenge;
    public Book_TxCharaVoice TxCharaVoice => m_TxCharaVoice;
    IBook_TxCharaVoice IDBText.TxCharaVoice => m_TxCharaVoice;
    public Book_TxChara TxChara => m_TxChara;
    IBook_TxChara IDBText.TxChara => m_TxChara;
    public Book_TxEvent TxEvent => m_TxEvent;
    IBook_TxEvent IDBText.TxEvent => m_TxEvent;
    public Book_TxGacha TxGacha => m_TxGacha;
    IBook_TxGacha IDBText.TxGacha => m_TxGacha;
    public Book_TxItemDescription TxItemDescription => m_TxItemDescription;
    IBook_TxItemDescription IDBText.TxItemDescription => m_TxItemDescription;
    public Book_TxItem TxItem => m_TxItem;
    IBook_TxItem IDBText.TxItem => m_TxItem;
    public Book_TxLoadComic TxLoadComic => m_TxLoadComic;
    IBook_TxLoadComic IDBText.TxLoadComic => m_TxLoadComic;
    public Book_TxMission TxMission => m_TxMission;
    IBook_TxMission IDBText.TxMission => m_TxMission;
    public Book_TxTalunCube TxTalunCube => m_TxTalunCube;
    IBook_TxTalunCube IDBText.TxTalunCube => m_TxTalunCube;
    public Book_TxQuest TxQuest => m_TxQuest;
    IBook_TxQuest IDBText.TxQuest => m_TxQuest;
    public Book_TxShopProduct TxShopProduct => m_TxShopProduct;
    IBook_TxShopProduct IDBText.TxShopProduct => m_TxShopProduct;
    public Book_TxStamp TxStamp => m_TxStamp;
    IBook_TxStamp IDBText.TxStamp => m_TxStamp;
    public Book_TxStillPicture TxStillPicture => m_TxStillPicture;
    IBook_TxStillPicture IDBText.TxStillPicture => m_TxStillPicture;
    public Book_TxStrikeShip TxStrikeShip => m_TxStrikeShip;
    IBook_TxStrikeShip IDBText.TxStrikeShip => m_TxStrikeShip;
    public Book_TxTips TxTips => m_TxTips;
    IBook_TxTips IDBText.TxTips => m_TxTips;

    /// <summary>A label looked up by any 64-bit id.</summary>
    public sealed class Label_Default : DBTextLabel, ILabel_Default;

    /// <summary>
    /// Its one label loads from Text/DBText/, then the language name, then
    /// TxAbilityDescription_Info.
    /// </summary>
    public sealed class Book_TxAbilityDescription : DBTextBookBase, IBook_TxAbilityDescription
    {
        private readonly Sheet_Info m_Info = new();

        /// <summary>
        /// Field initializers run before this body, so m_Info exists when the array is built. A
        /// book that kept the inherited empty m_labels would load nothing and never report loading
        /// or an error.
        /// </summary>
        public Book_TxAbilityDescription() => m_labels = [m_Info];

        /// <summary>
        /// Declared in the order of m_labels, as load pairs the two by index.
        /// </summary>
        public enum eLabel
        {
            Info,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Info Info => m_Info;
        ISheet_TxAbilityDescription_Info IBook_TxAbilityDescription.Info => m_Info;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Info : DBTextLabel, ISheet_TxAbilityDescription_Info
        {
            /// <summary>
            /// The base call is needed: a plain get(id) would pick this same uint overload and call
            /// itself without end. Widening keeps the value, so 4294967295 stays 4294967295 instead
            /// of becoming -1, and matches the keys, which parse reads as unsigned 32-bit numbers.
            /// </summary>
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// Kept apart from TxAbilityDescription, with its own holder count, so the names can be loaded
    /// while the descriptions are not.
    /// </summary>
    public sealed class Book_TxAbility : DBTextBookBase, IBook_TxAbility
    {
        private readonly Sheet_Name m_Name = new();

        public Book_TxAbility() => m_labels = [m_Name];

        public enum eLabel
        {
            Name,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Name Name => m_Name;
        ISheet_TxAbility_Name IBook_TxAbility.Name => m_Name;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxAbility_Name
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// Both labels start loading on the first hold, and the book reports loading until both have
    /// ended. An error in one makes the whole book report an error, though the other label's texts
    /// can still be read.
    /// </summary>
    public sealed class Book_TxChallenge : DBTextBookBase, IBook_TxChallenge
    {
        private readonly Label_Default m_ChallengeQuestLcokOpen = new();
        private readonly Label_Default m_ChallengeQuestFullName = new();

        public Book_TxChallenge() => m_labels = [m_ChallengeQuestLcokOpen, m_ChallengeQuestFullName];

        public enum eLabel
        {
            /// <summary>
            /// The spelling is part of the path, TxChallenge_ChallengeQuestLcokOpen, so changing it
            /// here without renaming the resource makes the load fail.
            /// </summary>
            ChallengeQuestLcokOpen,
            ChallengeQuestFullName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default ChallengeQuestLcokOpen => m_ChallengeQuestLcokOpen;
        ILabel_Default IBook_TxChallenge.ChallengeQuestLcokOpen => m_ChallengeQuestLcokOpen;
        public Label_Default ChallengeQuestFullName => m_ChallengeQuestFullName;
        ILabel_Default IBook_TxChallenge.ChallengeQuestFullName => m_ChallengeQuestFullName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_event_quest_name : DBTextLabel, ISheet_TxChallenge_event_quest_name
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// Its label takes 64-bit ids, but the keys come from unsigned 32-bit numbers, so an id below 0
    /// or above 4294967295 is never found: get logs it and returns an empty string.
    /// </summary>
    public sealed class Book_TxCharaVoice : DBTextBookBase, IBook_TxCharaVoice
    {
        private readonly Label_Default m_Text = new();

        public Book_TxCharaVoice() => m_labels = [m_Text];

        public enum eLabel
        {
            Text,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default Text => m_Text;
        ILabel_Default IBook_TxCharaVoice.Text => m_Text;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxCharaVoice_Name
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// Both labels are of the one class Sheet_Name but are separate objects with separate texts.
    /// The compiler can't tell them apart, so swapping them in m_labels would show short names as
    /// full ones without an error.
    /// </summary>
    public sealed class Book_TxChara : DBTextBookBase, IBook_TxChara
    {
        private readonly Sheet_Name m_FullName = new();
        private readonly Sheet_Name m_ShortName = new();

        public Book_TxChara() => m_labels = [m_FullName, m_ShortName];

        public enum eLabel
        {
            FullName,
            ShortName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Name FullName => m_FullName;
        ISheet_TxChara_Name IBook_TxChara.FullName => m_FullName;
        public Sheet_Name ShortName => m_ShortName;
        ISheet_TxChara_Name IBook_TxChara.ShortName => m_ShortName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxChara_Name
        {
            /// <summary>
            /// On the class, a negative int variable does not convert to uint and binds to the
            /// inherited get(long) instead, where it finds no key.
            /// </summary>
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// Mixes label kinds: the first is read by 64-bit id and the second by record id. Both derive
    /// from DBTextLabel, so they fit in one m_labels array and load alike.
    /// </summary>
    public sealed class Book_TxEvent : DBTextBookBase, IBook_TxEvent
    {
        private readonly Label_Default m_EventQuestLcokOpen = new();
        private readonly Sheet_event_quest_name m_EventQuestFullName = new();

        public Book_TxEvent() => m_labels = [m_EventQuestLcokOpen, m_EventQuestFullName];

        public enum eLabel
        {
            EventQuestLcokOpen,
            EventQuestFullName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default EventQuestLcokOpen => m_EventQuestLcokOpen;
        ILabel_Default IBook_TxEvent.EventQuestLcokOpen => m_EventQuestLcokOpen;
        public Sheet_event_quest_name EventQuestFullName => m_EventQuestFullName;
        ISheet_TxEvent_event_quest_name IBook_TxEvent.EventQuestFullName => m_EventQuestFullName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_event_quest_name : DBTextLabel, ISheet_TxEvent_event_quest_name
        {
            /// <summary>
            /// After the last release the texts stay readable until the wait of ten updates ends;
            /// from then on this logs an error and returns an empty string until the next load.
            /// </summary>
            public string get(uint id) => base.get(id);
        }
    }

    public sealed class Book_TxGacha : DBTextBookBase, IBook_TxGacha
    {
        private readonly Label_Default m_AppearName = new();
        private readonly Label_Default m_ContentName = new();
        private readonly Label_Default m_Name = new();

        /// <summary>
        /// Three labels of one class, told apart only by position. With entries 0 and 1 exchanged,
        /// AppearName would hold the texts of TxGacha_ContentName.
        /// </summary>
        public Book_TxGacha() => m_labels = [m_AppearName, m_ContentName, m_Name];

        /// <summary>
        /// Numbered by declaration: AppearName is 0, ContentName 1 and Name 2. A member inserted in
        /// the middle shifts those after it, and m_labels must shift with them.
        /// </summary>
        public enum eLabel
        {
            AppearName,
            ContentName,
            Name,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default AppearName => m_AppearName;
        ILabel_Default IBook_TxGacha.AppearName => m_AppearName;
        public Label_Default ContentName => m_ContentName;
        ILabel_Default IBook_TxGacha.ContentName => m_ContentName;
        public Label_Default Name => m_Name;
        ILabel_Default IBook_TxGacha.Name => m_Name;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_clear_condition : DBTextLabel, ISheet_TxGacha_clear_condition
        {
            public string get(uint id) => base.get(id);
        }

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_quest_name : DBTextLabel, ISheet_TxGacha_quest_name
        {
            public string get(uint id) => base.get(id);
        }

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_world_name : DBTextLabel, ISheet_TxGacha_world_name
        {
            public string get(uint id) => base.get(id);
        }
    }

    public sealed class Book_TxItemDescription : DBTextBookBase, IBook_TxItemDescription
    {
        private readonly Label_Default m_Description = new();

        public Book_TxItemDescription() => m_labels = [m_Description];

        public enum eLabel
        {
            Description,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// Texts can be read even when some lines of the file were bad: the good lines are kept,
        /// while isLoaded is false and isLoadError is true.
        /// </summary>
        public Label_Default Description => m_Description;
        ILabel_Default IBook_TxItemDescription.Description => m_Description;
    }

    /// <summary>
    /// The label's class is Sheet_Name, but the path follows the enumeration and so ends in
    /// TxItem_FullName.
    /// </summary>
    public sealed class Book_TxItem : DBTextBookBase, IBook_TxItem
    {
        private readonly Sheet_Name m_FullName = new();

        public Book_TxItem() => m_labels = [m_FullName];

        public enum eLabel
        {
            FullName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Name FullName => m_FullName;
        ISheet_TxItem_Name IBook_TxItem.FullName => m_FullName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxItem_Name
        {
            public string get(uint id) => base.get(id);
        }
    }

    public sealed class Book_TxLoadComic : DBTextBookBase, IBook_TxLoadComic
    {
        private readonly Label_Default m_Title = new();

        public Book_TxLoadComic() => m_labels = [m_Title];

        public enum eLabel
        {
            Title,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// Read by id through get, or without one through getRandom, which returns an empty string
        /// and logs nothing when no texts are loaded.
        /// </summary>
        public Label_Default Title => m_Title;
        ILabel_Default IBook_TxLoadComic.Title => m_Title;
    }

    /// <summary>
    /// The two labels have classes of their own, so the typed properties can't be crossed by
    /// mistake, but m_labels accepts them in any order and nothing checks it.
    /// </summary>
    public sealed class Book_TxMission : DBTextBookBase, IBook_TxMission
    {
        private readonly Sheet_Description m_Description = new();
        private readonly Sheet_Tab m_Tab = new();

        public Book_TxMission() => m_labels = [m_Description, m_Tab];

        public enum eLabel
        {
            Description,
            Tab,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Description Description => m_Description;
        ISheet_TxMission_Description IBook_TxMission.Description => m_Description;
        public Sheet_Tab Tab => m_Tab;
        ISheet_TxMission_Tab IBook_TxMission.Tab => m_Tab;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Description : DBTextLabel, ISheet_TxMission_Description
        {
            public string get(uint id) => base.get(id);
        }

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Tab : DBTextLabel, ISheet_TxMission_Tab
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// Stands at index 11 of the set, between TxMission and TxQuest, so the books are not in
    /// alphabetical order and must not be sorted in one place alone.
    /// </summary>
    public sealed class Book_TxTalunCube : DBTextBookBase, IBook_TxTalunCube
    {
        private readonly Sheet_Name m_FullName = new();
        private readonly Sheet_Name m_ShortName = new();

        public Book_TxTalunCube() => m_labels = [m_FullName, m_ShortName];

        public enum eLabel
        {
            FullName,
            ShortName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Name FullName => m_FullName;
        ISheet_TxTalunCube_Name IBook_TxTalunCube.FullName => m_FullName;
        public Sheet_Name ShortName => m_ShortName;
        ISheet_TxTalunCube_Name IBook_TxTalunCube.ShortName => m_ShortName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxTalunCube_Name
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// The largest book: the three area labels take 64-bit ids, while the condition, quest and
    /// world labels take unsigned 32-bit record ids. One hold starts six loads, and isLoading stays
    /// true until the last has ended.
    /// </summary>
    public sealed class Book_TxQuest : DBTextBookBase, IBook_TxQuest
    {
        private readonly Label_Default m_AreaName = new();
        private readonly Label_Default m_AreaNumName = new();
        private readonly Label_Default m_ShortAreaNumName = new();
        private readonly Sheet_clear_condition m_ConditionName = new();
        private readonly Sheet_quest_name m_QuestFullName = new();
        private readonly Sheet_world_name m_WorldFullName = new();

        /// <summary>
        /// Entries follow eLabel from 0 to 5. Entry 3 is m_ConditionName and labelNames[3] is
        /// ConditionName, so it loads TxQuest_ConditionName; the class name Sheet_clear_condition
        /// plays no part in the path.
        /// </summary>
        public Book_TxQuest() => m_labels = [m_AreaName, m_AreaNumName, m_ShortAreaNumName, m_ConditionName, m_QuestFullName, m_WorldFullName];

        /// <summary>
        /// A new label needs a field, a member here, an entry at the same index in m_labels and the
        /// two properties. A member added at the end without an entry is never loaded; an entry
        /// without a member makes labelNames[i] throw.
        /// </summary>
        public enum eLabel
        {
            AreaName,
            AreaNumName,
            ShortAreaNumName,
            ConditionName,
            QuestFullName,
            WorldFullName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default AreaName => m_AreaName;
        ILabel_Default IBook_TxQuest.AreaName => m_AreaName;
        public Label_Default AreaNumName => m_AreaNumName;
        ILabel_Default IBook_TxQuest.AreaNumName => m_AreaNumName;
        public Label_Default ShortAreaNumName => m_ShortAreaNumName;
        ILabel_Default IBook_TxQuest.ShortAreaNumName => m_ShortAreaNumName;
        public Sheet_clear_condition ConditionName => m_ConditionName;
        ISheet_TxQuest_clear_condition IBook_TxQuest.ConditionName => m_ConditionName;
        public Sheet_quest_name QuestFullName => m_QuestFullName;
        ISheet_TxQuest_quest_name IBook_TxQuest.QuestFullName => m_QuestFullName;
        public Sheet_world_name WorldFullName => m_WorldFullName;
        ISheet_TxQuest_world_name IBook_TxQuest.WorldFullName => m_WorldFullName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_clear_condition : DBTextLabel, ISheet_TxQuest_clear_condition
        {
            public string get(uint id) => base.get(id);
        }

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_quest_name : DBTextLabel, ISheet_TxQuest_quest_name
        {
            public string get(uint id) => base.get(id);
        }

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_world_name : DBTextLabel, ISheet_TxQuest_world_name
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// A second load while the book is held only raises the count, so callers can load and release
    /// it without knowing of each other.
    /// </summary>
    public sealed class Book_TxShopProduct : DBTextBookBase, IBook_TxShopProduct
    {
        private readonly Label_Default m_Name = new();

        public Book_TxShopProduct() => m_labels = [m_Name];

        public enum eLabel
        {
            Name,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default Name => m_Name;
        ILabel_Default IBook_TxShopProduct.Name => m_Name;
    }

    /// <summary>
    /// Description shares the class Sheet_Name, which only fixes the id type; its texts come from
    /// TxStamp_Description, apart from those of Name.
    /// </summary>
    public sealed class Book_TxStamp : DBTextBookBase, IBook_TxStamp
    {
        private readonly Sheet_Name m_Name = new();
        private readonly Sheet_Name m_Description = new();

        public Book_TxStamp() => m_labels = [m_Name, m_Description];

        public enum eLabel
        {
            Name,
            Description,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Name Name => m_Name;
        ISheet_TxStamp_Name IBook_TxStamp.Name => m_Name;
        public Sheet_Name Description => m_Description;
        ISheet_TxStamp_Name IBook_TxStamp.Description => m_Description;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxStamp_Name
        {
            public string get(uint id) => base.get(id);
        }
    }

    public sealed class Book_TxStillPicture : DBTextBookBase, IBook_TxStillPicture
    {
        private readonly Label_Default m_UnlockCondText = new();

        public Book_TxStillPicture() => m_labels = [m_UnlockCondText];

        public enum eLabel
        {
            UnlockCondText,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        /// <summary>
        /// An id whose text is empty in the file returns an empty string without a log entry; a
        /// missing id returns the same but is logged.
        /// </summary>
        public Label_Default UnlockCondText => m_UnlockCondText;
        ILabel_Default IBook_TxStillPicture.UnlockCondText => m_UnlockCondText;
    }

    public sealed class Book_TxStrikeShip : DBTextBookBase, IBook_TxStrikeShip
    {
        private readonly Sheet_Name m_FullName = new();
        private readonly Sheet_Name m_ShortName = new();

        public Book_TxStrikeShip() => m_labels = [m_FullName, m_ShortName];

        public enum eLabel
        {
            FullName,
            ShortName,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Sheet_Name FullName => m_FullName;
        ISheet_TxStrikeShip_Name IBook_TxStrikeShip.FullName => m_FullName;
        public Sheet_Name ShortName => m_ShortName;
        ISheet_TxStrikeShip_Name IBook_TxStrikeShip.ShortName => m_ShortName;

        /// <summary>A label of record ids, widened without sign.</summary>
        public sealed class Sheet_Name : DBTextLabel, ISheet_TxStrikeShip_Name
        {
            public string get(uint id) => base.get(id);
        }
    }

    /// <summary>
    /// The last book, at index 17. A book added after it takes 18 in eBook and the last place in
    /// m_books; one added earlier renumbers those behind it.
    /// </summary>
    public sealed class Book_TxTips : DBTextBookBase, IBook_TxTips
    {
        private readonly Label_Default m_Title = new();

        public Book_TxTips() => m_labels = [m_Title];

        public enum eLabel
        {
            Title,
        }

        public override string[] labelNames { get; } = Enum.GetNames<eLabel>();

        public Label_Default Title => m_Title;
        ILabel_Default IBook_TxTips.Title => m_Title;
    }
}
