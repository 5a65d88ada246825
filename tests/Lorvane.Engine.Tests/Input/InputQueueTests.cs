/*
 * Queues twenty clicks and key taps before any frame runs, then steps frames until the queue is
 * empty and counts what the game would have seen. Each click's x is its index, so a lost or
 * reordered one shows in the list.
 */
namespace Lorvane.Engine.Tests;

public sealed class InputQueueTests : RunningEngine
{
    [Fact]
    public void InstantClicksAndKeyTapsAreSpreadOverFramesAndNoneIsLost()
    {
        for (int i = 0; i < 20; i++)
        {
            InputQueue.SetButton(new(i, 0), isDown: true);
            InputQueue.SetButton(new(i, 0), isDown: false);
            InputQueue.SetKey(Key.Space, isDown: true);
            InputQueue.SetKey(Key.Space, isDown: false);
        }

        List<float> taps = [];
        int keyPresses = 0;
        while (!InputQueue.IsEmpty)
        {
            RunFrames();
            // A press and its release must never share a frame.
            Assert.False(Mouse.WasPressed && Mouse.WasReleased);
            if (Touches.Count > 0 && Touches.Get(0) is { Phase: FingerPhase.Began } finger)
                taps.Add(finger.Position.X);
            keyPresses += Keyboard.WasPressed(Key.Space) && Keyboard.IsHeld(Key.Space) ? 1 : 0;
        }

        Assert.Equal(Enumerable.Range(0, 20).Select(i => (float)i), taps);
        Assert.Equal(20, keyPresses);
    }
}
