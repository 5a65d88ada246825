namespace Lorvane.Game.Battle;

/// <summary>A short banner announcing an ability; it plays its clip once and is then taken away.</summary>
public sealed class InGameUIAbilityCutin : FwUIBase
{
    private bool _started;

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public bool isEnd() => _started && !HudAnim.isPlaying(_animator);

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_animator.OrNull() is not { } animator)
        {
            _started = true;
            return;
        }

        animator.setAnimatorEnable(true);
        HudAnim.play(animator, 0);
        _started = true;
    }
}
