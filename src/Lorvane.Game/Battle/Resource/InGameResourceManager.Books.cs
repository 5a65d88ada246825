using Lorvane.Game.Assets;
using Lorvane.Game.MessageLabels;
using Lorvane.Game.UI;

namespace Lorvane.Game.Battle;

// The texts a battle shows: its own and the home's message books, and the pilots', quests' and abilities' names.
public sealed partial class InGameResourceManager
{
    private static readonly Book.eBookKeys[] MessageBooks = [Book.eBookKeys.ingame, Book.eBookKeys.home];

    private static readonly DBText.eBook[] TextBooks = [DBText.eBook.TxChara, DBText.eBook.TxQuest, DBText.eBook.TxAbility];

    private static void requestTextBooks()
    {
        foreach (var book in MessageBooks)
            FwUISSManager.MessageManager?.requestLoadBook(book, isResident: false);
        foreach (var book in TextBooks)
            FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(book);
    }

    /// <summary>The name books are read by the HUD from its first frame; a book that failed counts as done rather than hold the battle.</summary>
    private static bool isTextBooksSettled() =>
        FwUISSManager.DBTextManagerOrNull is not { } texts || !texts.IsLoading() || TextBooks.All(texts.IsLoadedBook);

    /// <summary>The pilots' names stay: the result and the room read them after the battle.</summary>
    private static void releaseTextBooks()
    {
        foreach (var book in MessageBooks)
            FwUISSManager.MessageManager?.releaseBook(book, isForce: false);
        if (!FwUISSManager.checkInstance())
            return;
        FwUISSManager.DBTextManagerOrNull?.ReleaseBook(DBText.eBook.TxQuest);
        FwUISSManager.DBTextManagerOrNull?.ReleaseBook(DBText.eBook.TxAbility);
    }
}
