/*
 * Passes play, stop, pause and speed calls on to the animator of a loaded camera, and does nothing
 * when there is none. Pausing is a speed of 0 on a freshly started clip, so resuming only sets the
 * speed back to 1.
 */
namespace Lorvane.Game.Presentation;

/// <summary>A camera loaded from an asset with an animation of its own: cut-ins, result views, presentations.</summary>
public class FwAdditionalCamera : FwCameraBase
{
    [Stored] private bool isActiveAtInitialize;

    public void setActiveAtInitialize(bool isActive) => isActiveAtInitialize = isActive;

    public void playAnimation(int animIndex, float initNormalizedTime)
    {
        if (_playableAnimator == null)
            return;

        // An earlier pause leaves the speed at 0, and a new clip takes over the stored speed.
        _playableAnimator.setAnimSpeed(1f);
        _playableAnimator.play(animIndex, initNormalizedTime);
    }

    public void stopAnimation() => _playableAnimator?.stopAnimation();

    public void stopAnimationLastFrame() => _playableAnimator?.stopAnimationLastFrame();

    public void pauseAnimation() => pauseAnimation(_playableAnimator?.getCurrentTime() ?? 0f);

    /// <summary>Holds the pose of that time of the first clip.</summary>
    public void pauseAnimation(float time)
    {
        if (_playableAnimator == null)
            return;

        var length = _playableAnimator.getAnimLength(0);
        _playableAnimator.play(0, length > 0f ? time / length : 0f);
        // The speed goes to 0 only after play, because setAnimSpeed is ignored until a clip has a
        // blender.
        _playableAnimator.setAnimSpeed(0f);
    }

    public void setAnimSpeed(float speed) => _playableAnimator?.setAnimSpeed(speed);

    public void resumeAnimation() => setAnimSpeed(1f);

    public bool isPlayingAnimation() => _playableAnimator?.isPlayingAnimation() ?? false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(isActiveAtInitialize);
    }
}
