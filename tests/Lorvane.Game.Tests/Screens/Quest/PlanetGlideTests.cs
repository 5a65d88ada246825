/*
 * Checks that a planet's glide moves by speed times seconds, is held between 0 and 1, and stops at
 * the end it reaches.
 */
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Tests.Screens.Quest;

public sealed class PlanetGlideTests
{
    /// <summary>
    /// The sign of the speed picks the end: 8 for 0.05 seconds gives 0.4, while 0.2 seconds would
    /// give 1.6 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 0.05f, 0.4f, true)]
    [InlineData(0f, 8f, 0.2f, 1f, false)]
    [InlineData(1f, -8f, 0.05f, 0.6f, true)]
    [InlineData(1f, -8f, 0.5f, 0f, false)]
    public void GlidesAtItsSpeedAndStopsOnTheEndItHeadsFor(float from, float speed, float seconds, float share, bool stillMoving)
    {
        var glide = PlanetGlide.start(from, speed).advance(seconds);

        Assert.Equal(share, glide.share, 4);
        Assert.Equal(stillMoving, glide.isMoving);
    }

    [Fact]
    public void AStoppedGlideStaysWhereItStopped()
    {
        var stopped = PlanetGlide.start(0, 8).advance(1);

        Assert.Equal(stopped, stopped.advance(1));
        Assert.Equal(1f, stopped.share);
    }
}
