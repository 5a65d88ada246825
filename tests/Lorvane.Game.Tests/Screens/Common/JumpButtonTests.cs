/*
 * Presses, drags and releases a pointer on one jump button and collects the operation messages it
 * sends. The constructor builds the button under a canvas, attaches a listener that stores each
 * reported state in _reports, and starts the button for a player. Finger() then plays one pointer
 * step and runs frames, so the order of calls in the test is the gesture itself.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>A player's jump button jumps when the finger that pressed it is let go on it, and not when it slides off first.</summary>
public sealed class JumpButtonTests : GameFixture
{
    private static readonly Vector2 OnButton = new(960, 540);
    private static readonly Vector2 OffButton = new(300, 200);

    private readonly CmnJumpUI _jump;
    private readonly List<AppOperationStateMessage.State> _reports = [];

    public JumpButtonTests()
    {
        AddManager<TouchInputManager>();
        var canvas = Spawn<Canvas>();
        var button = new SceneObject("Jump");
        // Kept inactive while it is put together, so the widget does not wake before its image is
        // bound.
        button.SetActive(false);
        button.AddComponent<RectTransform>().SetParent(canvas.Transform, keepWorldPose: false);
        var face = button.AddComponent<Image>();
        face.RectTransform.SizeDelta = new Vector2(200, 200);
        _jump = button.AddComponent<CmnJumpUI>();
        _jump._jumpImage = face;
        button.SetActive(true);
        FwMessagingSystemManager.Instance.attachListener(typeof(AppOperationStateMessage), message =>
        {
            _reports.Add(((AppOperationStateMessage)message).getState());
            return true;
        });
        RunFrames(3);
        _jump.startIn(AppDef.PlayerType.Player2);
        RunFrames();
    }

    /// <summary>
    /// Leaving out down only moves the pointer and keeps the press as it was, which is how a slide
    /// is played.
    /// </summary>
    private void Finger(Vector2 at, bool? down = null)
    {
        if (down is { } isDown)
            InputQueue.SetButton(at, isDown);
        else
            InputQueue.MovePointer(at);
        RunFrames();
    }

    [Fact]
    public void Let_go_on_the_button_it_jumps_once_and_slid_off_first_it_does_not()
    {
        Assert.True(_jump.isStay());
        Finger(OnButton, down: true);
        Finger(OnButton, down: false);
        Assert.Equal([AppOperationStateMessage.State.JumpInputted], _reports);
        Assert.True(_jump.isStay());

        // The pointer is released at (300, 200), outside the 200 by 200 face around (960, 540).
        // The list still holds just the first jump.
        Finger(OnButton, down: true);
        Finger(OffButton);
        Finger(OffButton, down: false);
        Assert.Single(_reports);

        _jump.startOut();
        Assert.True(_jump.isEnd());
    }
}
