using Lorvane.Game.Screens.Social;

namespace Lorvane.Game.Tests.Screens.Social;

public class PlayerCardTextTests
{
    [Theory]
    [InlineData("Short", "Short")]
    [InlineData("Exactly fifteen", "Exactly fifteen")]
    [InlineData("Sixteen letters!", "Sixteen letters\n!")]
    [InlineData("", "")]
    public void ALongMessageBreaksAfterItsFifteenthCharacter(string message, string shown) =>
        Assert.Equal(shown, PlayerInformationScreenUIController.withLineBreak(message));
}
