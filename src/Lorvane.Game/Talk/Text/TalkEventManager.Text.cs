using TalkBooks = Lorvane.Game.Talk.DBText;

namespace Lorvane.Game.Talk;

// The text service of the story player: a scene's lines by text id, the player's name filled in, and its markup taken apart.
public sealed partial class TalkEventManager
{
    public const uint SecretCharaNameKey = 0xFFFFFF01;

    /// <summary>The books that a scene's lines can be read from by id; the others hold shared or later texts.</summary>
    private const TalkBooks.eBook LastLineBook = TalkBooks.eBook.TxTalkEventEvent05;

    private static uint _talkEventId;
    private static DBTextManager? _dbTextManager;

    /// <summary>The scene being loaded or played: the last one asked for.</summary>
    public static uint talkEventId => _talkEventId;

    public static DBTextInterface.IDBText? DBText => _dbTextManager?.DBText;

    /// <summary>The line of a text id of the current scene, as the line without tags and the frame its tags make.</summary>
    public static string[] getTalkText(uint textId) => getTalkText(getTextString(textId));

    /// <summary>
    /// A line without its markup, and a frame that puts a part of it back into its first two tags, or empty. The player's name goes in
    /// after the tags are out and is never read as markup, so a name with brackets or braces shows as it was typed.
    /// </summary>
    public static string[] getTalkText(string talkText) => TalkTextMarkup.split(talkText, getPlayerName);

    /// <summary>The raw line of a text id of the current scene; empty when its book or label is not one that holds lines.</summary>
    /// <exception cref="KeyNotFoundException">The scene or its text type is missing from the tables.</exception>
    public static string getTextString(uint textId)
    {
        if (TalkEventDataAccessor.getTalkEventSystem() is not { } system || _dbTextManager?.Books is not { } books)
            return "";

        var scene = system.DataRecordTalkeventEventTypeTable.FindByevent_id(_talkEventId);
        var textType = system.DataRecordTalkeventTextTypeTable.FindByid(scene.text_id);
        if (!Enum.TryParse<TalkBooks.eBook>(textType.resource_label, out var book) || book > LastLineBook || !Enum.IsDefined(book))
            return "";

        var bookObject = books.books[(int)book];
        var index = Array.IndexOf(bookObject.labelNames, textType.resource_name);
        return index < 0 ? "" : bookObject.labels[index].get(textId);
    }

    public static string getSecretCharaName() => DBText?.TxTalkEvent.Name.get(SecretCharaNameKey) ?? "";

    /// <summary>The name of a talk character, by its label; empty for a label no character has.</summary>
    public static string getCharaName(string? charaLabel)
    {
        var id = TalkEventDataAccessor.getTalkEventCharacterId(charaLabel);
        if (id == TalkEventDataAccessor.InvalidId || TalkEventDataAccessor.getTalkEventSystem() is not { } system)
            return "";
        var chara = system.DataRecordTalkeventCharacterTypeTable.FindByid(id);
        return DBText?.TxTalkEvent.Name.get(chara.chara_id) ?? "";
    }

    public static string getTitleText(uint titleId) => DBText?.TxTalkEvent.Title.get(titleId) ?? "";

    /// <summary>Asks for the book of this name; a name that is no book asks for nothing.</summary>
    public static void loadText(string? bookName)
    {
        if (Enum.TryParse<TalkBooks.eBook>(bookName, out var book) && Enum.IsDefined(book) && !int.TryParse(bookName, out _))
            _dbTextManager?.RequestLoadBook(book);
    }

    /// <summary>True while a book is still loading.</summary>
    public static bool isLoadEndText() => _dbTextManager?.IsLoading() ?? false;

    /// <summary>The player's name, or the empty text before anyone has logged in.</summary>
    public static string getPlayerName() => NetworkClient.checkInstance() ? NetworkClient.Instance.getUserNickname() : "";
}
