using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

/// <summary>A text that shows a message holds its book while it is enabled, and moves that hold when it is given another message.</summary>
public sealed class LocalizeTextTests : IDisposable
{
    private static readonly ulong TitleText = MessageLabels.title.close.TITLE;
    private static readonly ulong TutorialText = MessageLabels.tutorial.common.NGWORD_TITLE;

    private readonly ScreenTestBed _game = new();

    public void Dispose() => _game.Dispose();

    private static MessageManager Messages => FwUISSManager.MessageManager!;

    private static int? holdsOf(ulong key) => Messages.getBook(MessageManager.getBookKey(key))?.referenceCounter;

    private static LocalizeText NewText(ulong key)
    {
        var holder = new SceneObject("Caption");
        holder.AddComponent<Text>();
        var text = holder.AddComponent<LocalizeText>();
        text.changeMessage(key, isForceChange: true);
        return text;
    }

    [Fact]
    public void AnEnabledTextMovesItsHoldToTheNewBookAndShowsTheNewMessage()
    {
        var text = NewText(TitleText);
        _game.RunUntil(() => text.text == "Close the game?");
        Assert.Equal(1, holdsOf(TitleText));

        text.changeMessage(TutorialText, isForceChange: false);
        Assert.Equal((0, 1), (holdsOf(TitleText), holdsOf(TutorialText)));
        _game.RunUntil(() => text.text == "That name is not allowed");
    }

    [Fact]
    public void ADisabledTextHoldsNoBookAndChangingItsMessageTakesOrGivesBackNone()
    {
        var text = NewText(TitleText);
        _game.RunUntil(() => text.text == "Close the game?");
        text.Enabled = false;
        Assert.Equal(0, holdsOf(TitleText));

        // Asked while it holds nothing, the text neither gives back the old book a second time nor takes the new one.
        text.changeMessage(TutorialText, isForceChange: false);
        Assert.Equal(0, holdsOf(TitleText));
        Assert.Null(holdsOf(TutorialText));

        // Enabled again, it takes the book of the message it now has, and only that one.
        text.Enabled = true;
        Assert.Equal((0, 1), (holdsOf(TitleText), holdsOf(TutorialText)));
        _game.RunUntil(() => text.text == "That name is not allowed");
    }
}
