/*
 * Checks that a player card message longer than fifteen characters gets a line break after the
 * fifteenth, even inside a word, and that a space found there opens the second line.
 */
using Lorvane.Game.Screens.Social;

namespace Lorvane.Game.Tests.Screens.Social;

public class PlayerCardTextTests
{
    [Theory]
    [InlineData("Short", "Short")]
    [InlineData("Exactly fifteen", "Exactly fifteen")]
    [InlineData("Sixteen letters!", "Sixteen letters\n!")]
    [InlineData("Host of the Hollow run", "Host of the Hol\nlow run")]
    [InlineData("Fifteen letters and more", "Fifteen letters\n and more")]
    [InlineData("", "")]
    public void ALongMessageBreaksAfterItsFifteenthCharacterSpaceOrNot(string message, string shown) =>
        Assert.Equal(shown, PlayerInformationScreenUIController.withLineBreak(message));
}
