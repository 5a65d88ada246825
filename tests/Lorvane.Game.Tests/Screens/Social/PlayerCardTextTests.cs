using Lorvane.Game.Screens.Social;

namespace Lorvane.Game.Tests.Screens.Social;

public class PlayerCardTextTests
{
    [Theory]
    [InlineData("Short", "Short")]
    [InlineData("Exactly fifteen", "Exactly fifteen")]
    [InlineData("Sixteen letters!", "Sixteen\nletters!")]
    [InlineData("Ready for launch!", "Ready for\nlaunch!")]
    [InlineData("Fifteen letters and more", "Fifteen letters\nand more")]
    [InlineData("Sixteenlettersss!", "Sixteenletterss\ns!")]
    [InlineData("", "")]
    public void ALongMessageBreaksAtItsLastSpaceWithinTheFirstLine(string message, string shown) =>
        Assert.Equal(shown, PlayerInformationScreenUIController.withLineBreak(message));
}
