namespace Lorvane.Game.Presentation;

// Speed, pause and the engine animator's own settings.
public partial class FwPlayableAnimator
{
    /// <summary>Ignored while paused; the speed from before the pause comes back when it ends.</summary>
    public void setAnimSpeed(float speed)
    {
        if (_isPause || _animBlender == null)
            return;

        _setAnimSpeed(speed);
    }

    public void _setAnimSpeed(float speed)
    {
        _animSpeed = speed;
        _animBlender?.setAnimSpeed(speed);
    }

    public float getAnimSpeed() => _animSpeed;

    public void setAnimPause(bool isPause)
    {
        if (_animator != null)
            _animator.Enabled = !isPause;

        _setAnimSpeed(isPause ? 0f : _beforePauseAnimSpeed);
    }

    public void setAnimatorEnable(bool isEnable)
    {
        _isAnimatorEnable = isEnable;
        if (_animator != null)
            _animator.Enabled = isEnable;
    }

    public bool isAnimatorEnable() => _isAnimatorEnable;

    /// <summary>Whether the pose is still written while the object is hidden.</summary>
    public void setAnimatorCullingMode(AnimatorCullingMode mode)
    {
        if (_animator != null)
            _animator.PosesWhileHidden = mode == AnimatorCullingMode.AlwaysAnimate;
    }

    /// <summary>The blend timers of the clips now playing follow the same clock.</summary>
    public void setTimeUpdateMode(AnimatorClock mode)
    {
        if (_playableGraph == null)
            return;

        _playableGraph.Timing = mode;
        _animBlender?.setUnscaledTimer(mode == AnimatorClock.Unscaled);
    }

    protected override void callbackPauseScript(bool isPause)
    {
        base.callbackPauseScript(isPause);
        if (isPause != _isPause)
        {
            if (isPause)
                _beforePauseAnimSpeed = _animSpeed;

            _isPause = isPause;
            _setAnimSpeed(isPause ? 0f : _beforePauseAnimSpeed);
        }

        // A resume leaves an animator that its owner switched off switched off.
        if (_animator != null)
            _animator.Enabled = !_isPause && _isAnimatorEnable;
    }
}

/// <summary>When an animator keeps posing.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate,
    CullCompletely,
}
