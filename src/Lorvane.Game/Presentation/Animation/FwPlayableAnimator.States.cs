/*
 * Steps the blender chain for the state controller and decides when a clip is over. Playing leads
 * to LoopPlaying for a looping clip and otherwise to Stop, which halts playback and settles in
 * End. LoopPlaying has no step of its own here.
 */
namespace Lorvane.Game.Presentation;

// The work of each frame, by state.
public partial class FwPlayableAnimator
{
    // The head is put back this far before the section's end, so that a frame never shows the frames after it.
    private const float SoftLoopEndMargin = 0.01f;

    private void statePlaying()
    {
        if (!advanceChain(out var head))
            return;

        if (!hasPlayedOnce(head))
            return;

        if (isCurrentClipLooping())
        {
            changeState(State.LoopPlaying);
            return;
        }

        // Stop is set before the callback, so a clip started inside the callback is not stopped by
        // it.
        changeState(State.Stop);
        _callbackAnimationEnded?.Invoke(_currentAnimIndex);
    }

    private void stateSoftLoopPlaying()
    {
        if (!advanceChain(out var head) || _softLoopParam == null)
            return;

        var time = head.getAnimTime();
        var start = _softLoopParam.getAnimLoopStartTime();
        var end = _softLoopParam.getAnimLoopEndTime();
        if (!_isSoftLooping && start <= time && time < end)
            _isSoftLooping = true;

        // With a section from 1 to 2 seconds, the head jumps back to 1 once it reaches 1.99, for
        // as long as the timer runs.
        if (!_softLoopTimer.isTimerEnd() && time >= end - SoftLoopEndMargin)
            head.setAnimTime(start);

        if (_isSoftLooping && _softLoopTimer.update())
        {
            _isSoftLooping = false;
            // Landing exactly on the end keeps the entry check above, which needs time < end, from
            // starting the section again.
            head.setAnimTime(end);
        }

        if (!hasPlayedOnce(head))
            return;

        if (!isCurrentClipLooping())
            _callbackAnimationEnded?.Invoke(_currentAnimIndex);

        changeState(State.Stop);
    }

    private void stateStop()
    {
        stop();
        changeState(State.End);
    }

    private bool advanceChain(out FwAnimationBlender head)
    {
        head = _animBlender!;
        if (_animBlender == null)
            return false;

        head.update(1f);
        head.setMixerWeight(mainLayerWeight());
        return true;
    }

    /// <summary>
    /// A clip shorter than its fade is not over until the fade is.
    /// </summary>
    private static bool hasPlayedOnce(FwAnimationBlender head) => head.isBlendingEnd() && head.getAnimLoopCount() >= 1;

    private bool isCurrentClipLooping() => _currentAnimClip?.Loops ?? true;
}
