/*
 * Checks how a book of texts is read from its label files, looked up by id and dropped again. The
 * constructor writes five files of the TxQuest book with some broken lines, boots the assets and
 * then initializes the texts. Load starts a book and runs frames until nothing is loading, whether
 * its labels succeeded or failed.
 */
using System.Text;
using Lorvane.Game.Assets;

namespace Lorvane.Game.Tests.Assets;

public sealed class DatabaseTextTests : IDisposable
{
    private readonly AssetFixture _game = new();
    private readonly DBText _texts = new();

    public DatabaseTextTests()
    {
        // One line of a text file: the id, a comma, and the UTF-8 text in Base64, which keeps
        // commas and line breaks out of it.
        string Line(uint id, string text) => $"{id},{Convert.ToBase64String(Encoding.UTF8.GetBytes(text))}";
        // The area names mix line endings and have a line without a comma; the quest names repeat
        // id 1 and have an id that is no number. WorldFullName is left out so that one label
        // fails.
        var quest = new[] { "AreaName", "AreaNumName", "ShortAreaNumName", "ConditionName", "QuestFullName" }
            .Select(label => ($"_builtin_/_res_/text/dbtext/ja/txquest_{label.ToLowerInvariant()}", label switch
            {
                "AreaName" => $"{Line(12, "Crater Rim")}\r\nno comma here\n{Line(uint.MaxValue, "Last")}\n",
                "QuestFullName" => $"{Line(1, "First")}\n{Line(1, "Second")}\nx,{Line(2, "bad id")}\n",
                _ => "",
            }));
        _game.WriteRelease(null, null, [.. quest]);
        _game.BootAssets();
        _texts.initialize();
    }

    public void Dispose() => _game.Dispose();

    private void Load(DBText.eBook book)
    {
        _texts.loadBook("Ja", book);
        _game.RunUntil(() => !_texts.isLoading());
    }

    [Fact]
    public void TextsAreReadByIdAndAMissingFileIsAnErrorOfItsLabelOnly()
    {
        Load(DBText.eBook.TxQuest);
        var quest = _texts.TxQuest;

        Assert.Equal("Crater Rim", quest.AreaName.get(12));
        // The interface takes a long, and 4294967295 is the largest uint, so the id must survive
        // the narrowing.
        Assert.Equal("Last", ((IDBText)_texts).TxQuest.AreaName.get(4294967295L));
        // Of two lines with the same id, the later one wins.
        Assert.Equal("Second", quest.QuestFullName.get(1u));
        Assert.Equal("", quest.AreaName.get(99));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("Not found Key in Dictionary 0x63 = 99: TxQuest.AreaName has no text for it (content/text/TxQuest.yaml)."));

        // The world names were never written: that label fails, and is not taken for loaded.
        Assert.True(_texts.isLoadError(DBText.eBook.TxQuest));
        Assert.Equal(DBTextLabel.eStatus.Error, quest.WorldFullName.status);
        Assert.False(quest.WorldFullName.isLoaded);
        // The book counts as loaded once all its labels have ended, even with an error among them.
        Assert.True(_texts.isLoadedBook(DBText.eBook.TxQuest));
        _game.TakeExceptions();
    }

    [Fact]
    public void ABookDropsItsTextsTenUpdatesAfterItsLastRelease()
    {
        // Each load takes a reference, so it takes two releases to start the countdown.
        Load(DBText.eBook.TxQuest);
        Load(DBText.eBook.TxQuest);
        var area = _texts.TxQuest.AreaName;

        _texts.releaseBook(DBText.eBook.TxQuest);
        _texts.releaseBook(DBText.eBook.TxQuest);
        // Nine updates leave the texts in place; the tenth, below, drops them.
        for (var i = 0; i < 9; i++)
            _texts.update();
        Assert.True(area.isLoaded);

        _texts.update();
        Assert.False(area.isLoaded);
        Assert.Equal("", area.get(12));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("Not loaded DBText."));

        // Releasing a book that nobody holds changes nothing.
        _texts.releaseBook(DBText.eBook.TxTips);
        // The counter stops at zero; below it, the next load would not count as a holder.
        Assert.Equal(0, _texts.TxTips.referenceCounter);
    }
}
