/*
 * Covers message books from their text form to their removal. MessageBookFormat.read fills a
 * dictionary from lines of an id and a Base64 text, and MessageManager counts the users of a book.
 * The manager tests follow one order: requestLoadBook creates the book, onLoadEnd hands it its
 * text, getMessage reads it, and releaseBook gives it back. Calls to update then stand in for
 * frames and count down to the drop.
 */
using System.Text;
using Lorvane.Game.MessageLabels;
using Lorvane.Game.Tests.Assets;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

// Loads are started through the asset system and ended by hand, since no frame runs.
public class MessageBookTests : AssetFixture
{
    /// <summary>
    /// The release has to be on disk before the assets boot, and both must be done before a test
    /// requests a book.
    /// </summary>
    public MessageBookTests()
    {
        WriteRelease();
        BootAssets();
    }

    /// <summary>
    /// Base64 contains no comma, so a text such as "a,b" cannot be mistaken for a second separator.
    /// </summary>
    private static string Line(uint id, string text) => $"{id},{Convert.ToBase64String(Encoding.UTF8.GetBytes(text))}";

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void ABookIsReadLineByLineWithTheLaterOfTwoEqualIdsWinning(string lineEnd)
    {
        // "abc" has no comma and is skipped without counting as malformed, "7," is a valid empty
        // text, and the closing empty string ends the book with a line break.
        string text = string.Join(lineEnd, Line(12345, "Hello"), "abc", "7,", Line(9, "a,b"), Line(12345, "Hi"), "");
        var messages = new Dictionary<uint, string>();

        int malformed = MessageBookFormat.read(text, messages);

        Assert.Equal(0, malformed);
        Assert.Equal(new Dictionary<uint, string> { [12345] = "Hi", [7] = "", [9] = "a,b" }, messages);
    }

    [Fact]
    public void AMalformedLineIsLeftOutAndCounted()
    {
        var messages = new Dictionary<uint, string>();

        // The three faults are an id that is no number, an id above the uint limit of 4294967295,
        // and a text that is not Base64. The good line after them is still read.
        int malformed = MessageBookFormat.read("x1,SGk=\n99999999999,SGk=\n5,%%%\n6,SGk=", messages);

        Assert.Equal(3, malformed);
        Assert.Equal("Hi", Assert.Single(messages).Value);
    }

    [Fact]
    public void ABookWithoutUsersIsDroppedAtTheTenthUpdateAndANewUserRestartsTheWait()
    {
        var manager = new MessageManager();
        uint home = (uint)Book.eBookKeys.home;
        Assert.Equal(0, manager.requestLoadBook(home, isResident: false));
        manager.getBook(home)!.onLoadEnd(Line(1, "Base"));
        manager.releaseBook(home, isForce: false);

        for (int i = 0; i < 5; i++)
            manager.update();
        manager.requestLoadBook(home, isResident: false);
        manager.releaseBook(home, isForce: false);
        // Had the five earlier updates still counted, the book would have gone at the fifth of
        // these nine.
        for (int i = 0; i < 9; i++)
            manager.update();
        Assert.True(manager.isLoadedBook(home));

        manager.update();
        Assert.False(manager.isLoadedBook(home));
        Assert.Null(manager.getBook(home));
    }

    [Fact]
    public void AResidentBookGoesOnlyByAForcedRelease()
    {
        var manager = new MessageManager();
        uint system = (uint)Book.eBookKeys.system;
        manager.requestLoadBook(system, isResident: true);
        manager.requestLoadBook(system, isResident: true);
        manager.getBook(system)!.onLoadEnd(Line(1, "x"));

        manager.releaseBook(system, isForce: false);
        // Two resident requests and one plain release leave the count at 1, and a single forced
        // release below is enough to let the book go.
        Assert.Equal(1, manager.getBook(system)!.referenceCounter);

        manager.releaseBook(system, isForce: true);
        for (int i = 0; i < MessageManager.RELEASE_WAIT_FRAME; i++)
            manager.update();
        Assert.Null(manager.getBook(system));
    }

    [Fact]
    public void MessagesAreFoundByIdAndEveryFailureGivesAnEmptyTextAndAnError()
    {
        var manager = new MessageManager();
        Assert.Equal("", manager.getMessage(MessageLabels.system.error.ERROR));
        Assert.Contains(Log, entry => entry.Message.Contains("MessageManager Not loaded book : key=system"));

        manager.requestLoadBook(Book.eBookKeys.system, isResident: true);
        Assert.Equal("", manager.getMessage(MessageLabels.system.error.ERROR));
        Assert.Contains(Log, entry => entry.Message.Contains("Now loading book : key=system"));

        // The upper 32 bits of a message key name the book and the lower 32 the message, so the
        // unchecked cast keeps just the id. The book gets no line for ERROR, which therefore fails
        // below as an invalid key.
        manager.getBook((uint)Book.eBookKeys.system)!.onLoadEnd(Line(unchecked((uint)MessageLabels.system.error.ERROR_CODE_FORMAT), "Code {0:X8}"));
        Assert.Equal("Code 03020003", manager.getFormatMessage(MessageLabels.system.error.ERROR_CODE_FORMAT, 0x3020003L));
        Assert.Equal("", manager.getMessage(MessageLabels.system.error.ERROR));
        Assert.Contains(Log, entry => entry.Message.Contains("MessageManger Invalid key"));

        Assert.Equal(-1, manager.requestLoadBook(0x1234u, isResident: false));
        // The upper half is 0x1234, which the log shows in decimal as 4660.
        Assert.Equal("", manager.getMessage(0x1234_0000_0001UL));
        Assert.Contains(Log, entry => entry.Message.Contains("Invalid book key : key=4660"));
    }

    [Fact]
    public void AFailedBookLeavesAtTheNextUpdateAndIsLoadedAgainOnTheNextRequest()
    {
        var manager = new MessageManager();
        uint title = (uint)Book.eBookKeys.title;
        manager.requestLoadBook(title, isResident: false);
        manager.getBook(title)!.onLoadEnd(null);
        Assert.True(manager.getBook(title)!.status == MessageManager.BookData.eStatus.Error);

        // One update removes the failed book although its user never released it; the ten-update
        // wait does not apply.
        manager.update();
        Assert.Null(manager.getBook(title));

        manager.requestLoadBook(title, isResident: false);
        Assert.Equal(MessageManager.BookData.eStatus.Loading, manager.getBook(title)!.status);
    }
}
