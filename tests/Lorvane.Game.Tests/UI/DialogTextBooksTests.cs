using Lorvane.Game.MessageLabels;
using Lorvane.Game.Tests.Assets;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public sealed class DialogTextBooksTests : AssetFixture
{
    public DialogTextBooksTests()
    {
        WriteRelease();
        BootAssets();
    }

    private static ulong Label(Book.eBookKeys book, uint line) => ((ulong)book << 32) | line;

    [Fact]
    public void A_dialog_holds_the_books_of_its_labels_while_open_and_lets_them_go_on_release()
    {
        var messages = new MessageManager();
        var books = new HashSet<uint>();
        uint home = (uint)Book.eBookKeys.home;
        uint system = (uint)Book.eBookKeys.system;

        // Two labels of one book ask for it once; a text of the dialog's own (0) asks for nothing.
        DialogTextBooks.request(messages, books, [Label(Book.eBookKeys.home, 1), 0, Label(Book.eBookKeys.home, 2), Label(Book.eBookKeys.system, 3)]);

        Assert.Equal([home, system], books.Order());
        Assert.Equal(1, messages.getBook(home)!.referenceCounter);
        Assert.Equal(1, messages.getBook(system)!.referenceCounter);

        // No frame runs the loads, so they end by hand; a book still loading is never dropped.
        messages.getBook(home)!.onLoadEnd("1,SGk=");
        messages.getBook(system)!.onLoadEnd("3,SGk=");

        DialogTextBooks.release(messages, books);
        for (int i = 0; i < MessageManager.RELEASE_WAIT_FRAME; i++)
            messages.update();

        Assert.Null(messages.getBook(home));
        Assert.Null(messages.getBook(system));
    }
}
