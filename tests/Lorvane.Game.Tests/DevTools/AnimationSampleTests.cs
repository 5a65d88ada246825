/*
 * Drives the animation sample through queued mouse input and reads the result from the animator it
 * controls. The sample gets its animator and six clips before it becomes ready, since the clip
 * count is checked right after that. A listener counts the messages sent when the animator is
 * slowed.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.DevTools;

public sealed class AnimationSampleTests : GameFixture
{
    [Fact]
    public void The_left_and_right_buttons_cross_fade_and_the_middle_one_slows_the_animator_and_says_so()
    {
        var holder = new SceneObject("AnimationSample");
        var animator = holder.AddComponent<FwPlayableAnimator>();
        var sample = holder.AddComponent<Dbg_FwPlayableAnimatorPlaySample>();
        sample._playableAnimator = animator;
        sample._animClips = [.. Enumerable.Range(0, 6).Select(i => (AnimationClip?)new AnimationClip { Name = $"Clip{i}", Length = 1 })];
        var slowed = 0;
        FwMessagingSystemManager.FwMessageHandlerDelegate heard = message => ++slowed > 0;
        // The delegate is kept in a variable because the same one must be passed to detachListener
        // at the end.
        FwMessagingSystemManager.attachListener<SampleAnimMessage>(heard);
        RunUntil(sample.isScriptReady);
        Assert.Equal(6, animator.getAnimationClipCount());

        InputQueue.SetButton(new Vector2(10, 10), isDown: true);
        RunFrames();
        Assert.Equal(2, animator.getCurrentAnimIndex());
        // Buttons stay down until released, so the left one is let go before the right one is
        // tried.
        InputQueue.SetButton(new Vector2(10, 10), isDown: false);
        InputQueue.SetSideButton(MouseButton.Right, isDown: true);
        RunFrames(2);
        Assert.Equal(1, animator.getCurrentAnimIndex());

        InputQueue.SetSideButton(MouseButton.Right, isDown: false);
        InputQueue.SetSideButton(MouseButton.Middle, isDown: true);
        RunFrames(2);
        Assert.Equal(0.25f, animator.getAnimSpeed());
        // The middle button is held over two frames, yet one message arrives: a press counts once.
        Assert.Equal(1, slowed);
        FwMessagingSystemManager.detachListener<SampleAnimMessage>(heard);
    }
}
