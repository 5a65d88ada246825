/*
 * Drives one controller through initializable and startIn, running frames after each call because
 * its state moves on with the frames.
 */
using Lorvane.Game.Foundation;

namespace Lorvane.Game.Tests.Screens.Common;

public sealed class StartingSceneTests : GameFixture
{
    [Fact]
    public void The_starting_scene_ends_only_after_a_start_and_otherwise_waits()
    {
        var controller = Spawn<StartingSceneController>();
        controller.initializable();
        RunFrames(5);
        Assert.Equal(StartingSceneController.State.End, controller.state);
        // The End state alone does not make isEnd true; no start has been made yet.
        Assert.False(controller.isEnd());

        controller.startIn();
        RunFrames(30);
        Assert.Equal(StartingSceneController.State.Stay, controller.state);
        Assert.False(controller.isEnd());
    }
}
