/*
 * Feeds side-button events through the input queue and reads the mouse state one frame at a time.
 * Queued events take effect only when a frame runs, so each change is followed by RunFrames.
 */
namespace Lorvane.Engine.Tests;

public sealed class MouseButtonTests : RunningEngine
{
    [Theory]
    [InlineData(MouseButton.Right)]
    [InlineData(MouseButton.Middle)]
    public void A_side_button_is_pressed_for_one_frame_held_until_released_and_moves_no_finger(MouseButton button)
    {
        InputQueue.SetSideButton(button, isDown: true);
        RunFrames();
        Assert.True(Mouse.WasButtonPressed(button));
        Assert.True(Mouse.IsButtonHeld(button));
        Assert.False(Mouse.IsHeld);
        Assert.Equal(0, Touches.Count);

        RunFrames();
        Assert.False(Mouse.WasButtonPressed(button));
        Assert.True(Mouse.IsButtonHeld(button));

        InputQueue.SetSideButton(button, isDown: false);
        RunFrames();
        Assert.False(Mouse.IsButtonHeld(button));
    }

    [Fact]
    public void An_instant_side_click_still_shows_as_a_press()
    {
        InputQueue.SetSideButton(MouseButton.Right, isDown: true);
        InputQueue.SetSideButton(MouseButton.Right, isDown: false);
        // Press and release land in this same frame: the press is still reported, while the held
        // state already shows the button up.
        RunFrames();

        Assert.True(Mouse.WasButtonPressed(MouseButton.Right));
        Assert.False(Mouse.IsButtonHeld(MouseButton.Right));
        Assert.False(Mouse.WasButtonPressed(MouseButton.Middle));
    }
}
